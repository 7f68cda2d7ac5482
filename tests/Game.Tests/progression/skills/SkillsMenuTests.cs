/*
 * Clicks through the real skills menu and checks that every step agrees across the page, the
 * SQLite save and the running battle character. Items are saved first, then Open selects the quick
 * toggle and returns the current page, and the tests invoke the widgets' own click handlers.
 * world.Frame() runs between actions so that the screen and battle can follow before the next
 * check. The shared collection keeps these tests from running in parallel with others in it.
 */
using Project.Application.Initialization;
using Project.Application.Menu.Skills;
using Project.Application.Missions.Countings;
using Project.Domain.Battle;
using Project.Domain.Items;
using Project.Infrastructure.SQLite;
using Project.Infrastructure.SQLite.Tables;
using Project.Presentation.Battle;
using Project.Presentation.GamePlay;
using Project.Presentation.Menu.Characters.Skills;
using Project.UI.Navigation;
using Tolvar.Engine;
using Tolvar.Engine.UI;
using Tolvar.Game.Tests.Battle;
using Tolvar.Game.Tests.Battle.Screen;

namespace Tolvar.Game.Tests.Progression.Skills;

/// <summary>The shipped skills menu opened from quick toggle 5 over the real battle of a new game.</summary>
[Collection(BattleWorldCollection.Name)]
public sealed class SkillsMenuTests : IDisposable
{
    private readonly BattleTestWorld world = new(new RandomSource(3));
    private readonly ItemRepository items = new();

    public SkillsMenuTests() => world.OpenShippedGamePlay();

    public void Dispose() => world.Dispose();

    private GamePlayScene Frame => world.GamePlay;
    private Character Battle => Frame.battleView!.Presenter!.Character;
    /// <summary>
    /// Looked up afresh on each use; Single throws unless exactly one menu is open, so this can't
    /// be read after the menu closes.
    /// </summary>
    private SkillsMenuView Menu => world.Runtime.FindAll<SkillsMenuView>().Single();

    private SkillView Open()
    {
        Frame.quickMenuToggleGroup!.Select(SkillsMenuView.MenuId - 1);
        world.Frame();
        return Menu.Page!;
    }

    private static string Text(string key) => Project.Domain.Charts.StringDetailChart.GetText(key);

    /// <summary>
    /// Summing the matching rows gives 0 when the mission has no row yet.
    /// </summary>
    private static int SkillUpCount() =>
        SQLiteService.Connection.Table<MissionTable>().ToList().Where(r => r.missionId == 2009).Sum(r => r.count);

    [Fact]
    public void Learning_levelling_and_mounting_reach_the_battle_and_a_level_up_without_copies_is_not_offered()
    {
        items.Save(160000, 0, 2);
        items.Save(10008, 1, 1);
        var page = Open();
        var row = page.skillItems[0];
        var changes = 0;
        var forward = page.onChanged;
        // The page's own handler is wrapped, not replaced: without the forward call, whatever the
        // menu does on a change would stop and the battle checks below could fail.
        page.onChanged = () =>
        {
            changes++;
            forward?.Invoke();
        };
        Assert.False(row.levelText!.GameObject.ActiveSelf && row.levelText.Text.Length > 0);
        Assert.True(row.learnButton!.Interactable);

        row.learnButton.OnClick.Invoke();
        Assert.Equal(Text("Ingame_Expertise") + " 1", row.levelText.Text);
        Assert.Equal(Text("Ingame_Max_Expertise") + " 10", row.maxLevelText!.Text);
        // Learning spent one of the two copies, which leaves 1 against the cost of 1 at level 1.
        Assert.Equal("1/1", row.countText!.Text);
        Assert.Equal(string.Format(Text("Skill_Desc_Detail"), 6, 8), row.subStatText!.Text);
        Assert.Equal(1, changes);
        world.Frame();

        row.upgradeButton!.OnClick.Invoke();
        Assert.Equal((2, 0m), (items.Find(160000).Level, items.Find(160000).Count));
        // Level 2 costs 2 copies and none are left.
        Assert.False(row.upgradeButton.Interactable);
        world.Frame();

        // A press the button no longer offers, as a stale page or a held repeat would make it.
        page.presenter!.UpgradeSkill(0, 0);
        Assert.Equal(1, SkillUpCount());
        // One change from learning and one from the level-up; the refused press adds none.
        Assert.Equal(2, changes);

        row.mountButton!.OnClick.Invoke();
        var picker = page.skillPicker!;
        Assert.Equal(10, picker.slots.Count);
        Assert.Same(picker.GameObject, world.Runtime.FindAll<ModalLayer>().Single().TopPopup);
        // Slots count from zero, so this is order 3, the caster looked for below. Choosing a slot
        // also closes the picker.
        picker.slots[3].onClick!();
        Assert.Null(page.skillPicker);
        world.Frame();
        Assert.True(Battle.CasterGroup!.ContainsCaster(3));
        Assert.True(row.modifyButton!.GameObject.ActiveSelf);

        // The picker marks the skill's own slot and closes first on Escape.
        row.modifyButton.OnClick.Invoke();
        Assert.True(page.skillPicker!.slots[3].Selected);
        // Closes the picker alone, as the menu is still found afterwards.
        FragmentManager.For(world.Runtime).CloseTop();
        Assert.Null(page.skillPicker);
        Assert.Single(world.Runtime.FindAll<SkillsMenuView>());

        // With the menu closed, a minute of auto battle casts the mounted skill.
        Frame.UnselectQuickMenu();
        Frame.battleView!.autoToggle!.IsOn = true;
        var cast = false;
        // At most 600 steps of 0.1 make 60 seconds, ending at the first cast. Cooling counts as
        // well as using, so a cast that finished within a step is still noticed.
        for (var t = 0; t < 600 && !cast; t++)
        {
            world.Step(0.1f);
            cast = world.Runtime.FindAll<Project.Domain.Battle.Characters.Skills.Caster>().Any(c => c.Order == 3 && (c.IsCooling || c.IsUsing));
        }
        Assert.True(cast, "the mounted skill was never cast on auto");
    }

    [Fact]
    public void A_learned_passive_raises_the_total_stats_at_once_and_shows_no_mount_button()
    {
        items.Save(160007, 0, 1);
        items.Save(10008, 1, 2);
        Open();
        Menu.toggles![1].IsOn = true;
        world.Frame();
        // Read again after the toggle, because the page Open returned was the one shown before the
        // switch to passives.
        var page = Menu.Page!;
        Assert.True(page.passive);
        page.skillTierToggles[1].IsOn = true;
        // Taken before learning, so the comparison below measures the passive's effect alone.
        var before = Battle.GetMaxHealthPoint();

        page.skillItems[0].learnButton!.OnClick.Invoke();
        world.Frame();

        Assert.True(Battle.GetMaxHealthPoint().value > before.value);
        Assert.False(page.skillItems[0].mountButton!.GameObject.ActiveSelf);
        Assert.False(page.skillItems[0].modifyButton!.GameObject.ActiveSelf);
        Assert.Equal("", page.skillItems[0].subStatText!.Text);
    }

    [Fact]
    public void A_combine_spends_in_step_with_the_battle_shows_its_results_and_goes_with_the_menu()
    {
        items.Save(160000, 1, 4);
        items.Save(160006, 1, 3);
        var page = Open();
        page.combineButton!.OnClick.Invoke();
        var combine = page.combineView!;
        var popup = combine.popup!;
        popup.autoMountButton!.OnClick.Invoke();
        // Four and three copies make seven; at five a roll that is one roll with two copies left
        // out.
        Assert.Equal("(+1)", popup.combineCountText!.Text);
        // Set just before the combine so that its roll takes these draws: 0.1 is below 0.75 and
        // stays in tier 1, and 0 picks 160000, leaving the count of 160006 to the spending alone.
        world.Runtime.Random = new ScriptedRandom(0.1f, 0f);

        popup.combineButton!.OnClick.Invoke();

        Assert.NotNull(popup.combineResultPopup);
        Assert.Equal(1, SQLiteService.Connection.Table<MissionTable>().ToList().Where(r => r.missionId == 2010).Sum(r => r.count));
        // The reward goes through the battle character, so the final 6 shows that it knew of the
        // two spent copies; a count still at 3 would end at 8.
        Battle.TakeReward(new Item(160006, 0, 5m));
        world.Frame();
        Assert.Equal(3m - 2m + 5m, items.Find(160006).Count); // auto-fill put in A, B, A, B, A

        Frame.UnselectQuickMenu();
        world.Frame();
        Assert.Empty(world.Runtime.FindAll<CombineView>());
        Assert.Empty(world.Runtime.FindAll<ModalLayer>());
    }
}
