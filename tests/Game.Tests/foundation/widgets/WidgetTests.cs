/*
 * Drives the shared widgets inside a simulated UI world and checks what a player would see or
 * trigger. Tests build a widget under the world's root, send pointer input or call it directly,
 * and advance time with Run or Step, so that delays and fades are exact in frames rather than in
 * real time. Timing figures assume 60 frames per second: half a second is 30 frames.
 */
using System.Numerics;
using Project.UI.Common;
using Tolvar.Engine;
using Tolvar.Engine.UI;
using CaptionLabel = Project.UI.Common.Label;
using TextLabel = Tolvar.Engine.UI.Label;

namespace Tolvar.Game.Tests.Foundation.Widgets;

public class AccelerationButtonTests
{
    private readonly UiTestWorld world = new();
    private readonly AccelerationButton button;
    private readonly List<long> firedAtFrame = new();

    public AccelerationButtonTests()
    {
        var image = world.Box("Hold", world.Root, 100, 100, 200, 100);
        button = image.GameObject.AddComponent<AccelerationButton>();
        // Records the frame number of each firing; tests subtract the frame of the press and
        // compare offsets.
        button.onDown = () => firedAtFrame.Add(world.Runtime.Time.FrameCount);
        world.Step();
    }

    [Fact]
    public void Held_for_0_58_seconds_it_fires_at_once_at_half_a_second_and_one_delay_later()
    {
        world.Down(150, 150);
        var pressFrame = firedAtFrame.Single();
        // The hold lasts 0.58 seconds, about 35 frames. It fires at the press, at frame 30 and one
        // delay of 3 frames later; the next firing, at 36, falls after the release.
        world.Run(0.58f - UiTestWorld.Frame);
        world.Up(150, 150);
        world.Run(0.5f);

        Assert.Equal(new long[] { 0, 30, 33 }, firedAtFrame.Select(f => f - pressFrame));
    }

    [Fact]
    public void A_delay_set_after_the_button_was_added_sets_the_repeat_interval()
    {
        button.delay = 0.2f;
        world.Down(150, 150);
        var pressFrame = firedAtFrame.Single();
        world.Run(0.95f - UiTestWorld.Frame);
        world.Up(150, 150);

        // A delay of 0.2 seconds is 12 frames, so repeats follow at 42 and 54; 66 lies beyond the
        // 57-frame hold. The wait before the first repeat stays at 30 frames.
        Assert.Equal(new long[] { 0, 30, 42, 54 }, firedAtFrame.Select(f => f - pressFrame));
    }

    [Fact]
    public void Leaving_the_button_stops_the_repeat()
    {
        world.Down(150, 150);
        // The pointer is still down but outside the button, so only the firing of the press itself
        // remains.
        world.MoveTo(600, 600);
        world.Run(1f);
        Assert.Single(firedAtFrame);
    }

    [Fact]
    public void Interactability_is_checked_only_at_the_press()
    {
        var changes = new List<bool>();
        button.onInteractableChanged.AddListener(changes.Add);

        world.Down(150, 150);
        // Disabling during a hold does not stop the repeat; it blocks the next press. The listener
        // hears the change once.
        button.SetInteractable(false);
        world.Run(0.6f);
        Assert.True(firedAtFrame.Count >= 3);
        world.Up(150, 150);

        firedAtFrame.Clear();
        world.Down(150, 150);
        world.Run(1f);
        Assert.Empty(firedAtFrame);
        Assert.Equal(new[] { false }, changes);
    }
}

public class ToastViewerTests
{
    private readonly UiTestWorld world = new();
    private readonly ToastViewer toast;

    public ToastViewerTests()
    {
        toast = ToastViewer.Create(world.Root);
        world.Step();
    }

    private bool Shown => toast.canvasGroup!.GameObject.ActiveSelf;

    [Fact]
    public void A_toast_holds_one_second_fades_half_a_second_then_hides_and_is_drawn_meanwhile()
    {
        Assert.False(Shown);
        Assert.Same(toast, ToastViewer.For(world.Runtime));

        toast.ShowToast("Crafting Successful!");
        world.Run(0.9f);
        Assert.Equal(1f, toast.canvasGroup!.Alpha);
        Assert.Contains(world.Draw().Texts, t => t.Value == "Crafting Successful!");

        // 1.25 seconds in, halfway through the fade, so the alpha lies strictly between 0 and 1.
        // The next run reaches 1.55, past the end at 1.5.
        world.Run(0.35f);
        Assert.InRange(toast.canvasGroup.Alpha, 0.01f, 0.99f);
        world.Run(0.3f);
        Assert.False(Shown);
        Assert.DoesNotContain(world.Draw().Texts, t => t.Value == "Crafting Successful!");
    }

    [Fact]
    public void A_second_toast_restarts_the_whole_sequence_with_its_own_text()
    {
        toast.ShowToast("first");
        world.Run(0.8f);
        toast.ShowToast(12345);

        Assert.Equal("12345", toast.toastText!.Text);
        Assert.Equal(1f, toast.canvasGroup!.Alpha);
        // 2.25 seconds after the first toast but 1.45 after the second. It is still shown, so the
        // first sequence was cancelled and cannot hide the new text early.
        world.Run(1.45f);
        Assert.True(Shown);
        world.Run(0.1f);
        Assert.False(Shown);
    }
}

public class SmallWidgetTests
{
    private readonly UiTestWorld world = new();

    [Fact]
    public void Material_rows_are_made_once_reused_and_coloured_by_enough()
    {
        var panel = MaterialPanel.Create(world.Root);
        world.Step();
        Assert.False(panel.itemOrigin!.GameObject.ActiveSelf);
        // No rows exist until SetAmount makes them, so even index 0 is out of range.
        Assert.Throws<IndexOutOfRangeException>(() => panel.SetCount(0, "1", "2", true));

        panel.SetAmount(3);
        // Lowering the amount hides the surplus rows and keeps them for reuse, hence three items
        // with one active.
        panel.SetAmount(1);
        panel.SetCount(0, "5", "10", false);

        Assert.Equal(3, panel.items.Count);
        Assert.Equal(new[] { true, false, false }, panel.items.Select(i => i.GameObject.ActiveSelf));
        Assert.Equal("<color=#ff002b>5</color>/10", panel.items[0].countText!.Text);
        panel.items[1].SetCount("7", "3", true);
        Assert.Equal("<color=#00686c>7</color>/3", panel.items[1].countText!.Text);
        // Each row must own its text element; a shared one would make the last SetCount overwrite
        // the others.
        Assert.NotSame(panel.items[0].countText, panel.items[1].countText);
    }

    /// <summary>
    /// A rank above the number of stars, such as 9 with three images, lights them all instead of
    /// failing.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { false, false, false })]
    [InlineData(2, new[] { true, true, false })]
    [InlineData(9, new[] { true, true, true })]
    public void Rank_shows_the_first_stars(int rank, bool[] shown)
    {
        var viewer = RankViewer.Create(world.Root, 3);
        viewer.SetRank(rank);
        Assert.Equal(shown, viewer.images.Select(i => i.ActiveSelf));
    }

    [Fact]
    public void Caption_and_funds_fill_their_texts()
    {
        var holder = Ui.CreateElement("Caption", world.Root).GameObject;
        var texts = new[] { Ui.CreateLabel("A", holder.Transform, ""), Ui.CreateLabel("B", holder.Transform, "") };
        var template = new Tolvar.Engine.Scenes.GameObject("Caption holder");
        var caption = template.AddComponent<CaptionLabel>();
        // The fields are set before the object joins the world, because the texts are expected to
        // be filled as soon as Add returns, with no step in between.
        caption.texts = texts;
        caption.label = "Lv.";
        world.Runtime.Add(template);
        Assert.All(texts, t => Assert.Equal(("Lv.", 13f), (t.Text, t.FontSize)));

        var funds = holder.AddComponent<FundsViewer>();
        funds.coinText = texts[0];
        funds.SetCoin("1,500");
        Assert.Equal("1,500", texts[0].Text);
    }
}
