/*
 * Tests two menu views inside a UiTestWorld. The first class builds a MultipleMenuView by hand,
 * with three pages, three toggles and a close button, and follows a tab choice to the shown page
 * and to the analytics event it sends. It needs the save database because that event carries the
 * player's progress. The second class checks that the sound toggles of GameSettingView reach both
 * the audio volume and the stored setting.
 */
using Project.Infrastructure.Analytics;
using Project.UI.Menu;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.UI;
using Tolvar.Game.Tests.Foundation.AnalyticsEvents;
using Tolvar.Game.Tests.Foundation.SaveDb;

namespace Tolvar.Game.Tests.Foundation.Menu;

[Collection(SaveDatabaseCollection.Name)]
public sealed class MultipleMenuViewTests : IDisposable
{
    private readonly TempSaveDatabase db = new();
    private readonly RecordingAnalyticsSink events = new();
    private readonly UiTestWorld world = new();
    private readonly MultipleMenuView menu;
    private readonly Toggle[] toggles;

    /// <summary>
    /// Counts its calls and passes SetChanged on to onChanged, so a test can see whether the menu
    /// wired that callback.
    /// </summary>
    private sealed class Page : SubView
    {
        public string Name = "";
        public int Initialized, Refreshed;
        public override void Initialize() => Initialized++;
        public override void Refresh() => Refreshed++;
        public override void SetChanged() => onChanged?.Invoke();
    }

    public MultipleMenuViewTests()
    {
        Analytics.Configure(events, NullAnalyticsSink.Instance, () => "");
        var root = Ui.CreateElement("Menu", world.Root);
        menu = root.GameObject.AddComponent<MultipleMenuView>();
        menu.menuId = 7;
        menu.viewContainer = Ui.CreateElement("Pages", root.Transform).Transform;
        // The pages differ only in name, which is how a test tells which one is shown. The cast
        // makes the result a SubView array rather than a Page array.
        menu.viewOrigins = Enumerable.Range(1, 3).Select(i =>
        {
            var template = new GameObject("Page " + i);
            var page = template.AddComponent<Page>();
            page.Name = "page " + i;
            return (SubView)page;
        }).ToArray();
        var group = root.GameObject.AddComponent<ToggleGroup>();
        toggles = Enumerable.Range(0, 3).Select(i =>
        {
            var toggle = Ui.CreateElement("Tab " + i, root.Transform).GameObject.AddComponent<Toggle>();
            toggle.Group = group;
            return toggle;
        }).ToArray();
        menu.toggles = toggles;
        menu.closeButton = Ui.CreateButton("Close", root.Transform, new System.Numerics.Vector2(80, 80));
    }

    public void Dispose()
    {
        Analytics.Reset();
        db.Dispose();
    }

    /// <summary>
    /// Only for use after Initialize, which selects the first page.
    /// </summary>
    private Page Shown => (Page)menu.selectedView!;

    [Fact]
    public void Opening_shows_tab_one_without_a_browse_event_and_each_later_choice_sends_its_tab_number()
    {
        menu.Initialize();
        Assert.Equal(("page 1", 1), (Shown.Name, Shown.Initialized));
        Assert.Empty(events.Events);

        var first = Shown;
        // Index 2 is the third tab, so the event below says tap=3.
        toggles[2].IsOn = true;
        Assert.False(first.GameObject.IsAlive);
        Assert.Equal("page 3", Shown.Name);
        toggles[0].IsOn = true;

        // Two events for two choices: neither the opening tab nor a toggle that goes off adds one.
        Assert.Equal(new[] { "log_taskbar_browse: acc_lv=0, best_floor=0, menu=7, tap=3", "log_taskbar_browse: acc_lv=0, best_floor=0, menu=7, tap=1" }, events.Events);
        // The outgoing pages have left the container, so they don't pile up as tabs change.
        Assert.Single(menu.viewContainer!.Children);
    }

    [Fact]
    public void Page_changes_reach_the_owner_and_refresh_reaches_the_page()
    {
        var changed = 0;
        var closed = 0;
        menu.onChanged = () => changed++;
        menu.onClose = () => closed++;
        menu.Initialize();

        Shown.SetChanged();
        menu.Refresh();
        menu.closeButton!.OnPointerClick(new PointerEventData());

        Assert.Equal((1, 1, 1), (changed, Shown.Refreshed, closed));
        // The page gets no close callback from the menu; closing runs through the menu's own
        // button.
        Assert.Null(Shown.onClose);
    }
}

public class GameSettingViewTests
{
    private readonly UiTestWorld world = new();

    [Fact]
    public void Sound_toggles_set_and_store_the_master_volume()
    {
        var root = Ui.CreateElement("Settings", world.Root);
        var view = root.GameObject.AddComponent<GameSettingView>();
        var group = root.GameObject.AddComponent<ToggleGroup>();
        view.toggles = Enumerable.Range(0, 2).Select(i =>
        {
            var toggle = Ui.CreateElement("Sound " + i, root.Transform).GameObject.AddComponent<Toggle>();
            toggle.Group = group;
            return toggle;
        }).ToArray();
        // The view isn't initialized by hand, so a frame runs after its toggles are assigned and
        // before they are used.
        world.Step();

        view.toggles[1].IsOn = true;
        // The fallback of -1 tells a missing setting from a stored 0. Toggle 1 mutes, and toggle 0
        // brings back full volume.
        Assert.Equal((0f, 0f), (world.Runtime.Audio.MasterVolume, world.Runtime.Settings.GetFloat("game-setting-volume", -1f)));
        view.toggles[0].IsOn = true;
        Assert.Equal((1f, 1f), (world.Runtime.Audio.MasterVolume, world.Runtime.Settings.GetFloat("game-setting-volume", -1f)));
    }
}
