/*
 * Checks the tutorial quest line from counting through reward to display. xUnit builds a new
 * instance per test, so the constructor opens a save and installs the same three-quest chart
 * before each one. PerformTutorialService adds to a quest's count by key, CompleteTutorialService
 * pays and closes the shown quest, and the results are read back through a new repository or
 * straight from the SQLite table. The last test drives the same services through TutorialView,
 * where a tap on the bar does the completing.
 */
using Project.Application.Tutorials;
using Project.Domain.Tutorials;
using Project.Infrastructure.SQLite;
using Project.Infrastructure.SQLite.Tables;
using Project.Domain.Items;
using Project.UI.Menu.Tutorials;
using Project.UI.Navigation;
using Tolvar.Engine.UI;

namespace Tolvar.Game.Tests.Shell;

public sealed class TutorialTests : ShellWorld
{
    public TutorialTests()
    {
        OpenSave();
        // Quest 1 needs one Auto_Btn and pays 12000 of item 10001. Quests 2 and 3 share the key
        // Stat_Up with targets 3 and 2, which lets the tests see which of two matching quests
        // receives a count.
        Chart("Tutorial_Chart",
            "1,1,Auto_Btn,Turn on auto battle,1,10001,12000",
            "2,2,Stat_Up,Train a stat three times,3,10000,50",
            "3,3,Stat_Up,Train a stat twice more,2,10000,70");
    }

    private static Project.Domain.Tutorials.CharacterRepository Bar() => new(new TutorialRepository());

    private static void Complete(Action? done = null) =>
        new CompleteTutorialService(Bar(), new DescriptionRepository()).CompleteTutorial(done);

    /// <summary>
    /// ToList loads the rows first, so the tuples are built in memory and not by the SQLite query.
    /// Sorting by id keeps the comparisons independent of row order. A quest that has not been
    /// counted has no row here.
    /// </summary>
    private static (int id, int count, bool completed)[] Stored() =>
        SQLiteService.Connection.Table<TutorialTable>().ToList().Select(t => (t.tutorialId, t.count, t.completed)).OrderBy(t => t.tutorialId).ToArray();

    [Fact]
    public void A_key_counts_its_first_incomplete_quest_up_to_the_target_even_before_the_bar_shows_it()
    {
        var perform = new PerformTutorialService();
        var performed = 0;
        for (var i = 0; i < 5; i++) perform.PerformTutorial("Stat_Up", () => performed++);

        // Quest 2 stops at 3 and quest 3 waits until quest 2 is completed.
        Assert.Equal([(2, 3, false)], Stored());
        // The callback runs for the three calls that raised the count and not for the two made
        // after the target was reached.
        Assert.Equal(3, performed);
        Assert.Equal(1, Bar().Get().GetTutorial()!.Id);

        perform.PerformTutorial("Auto_Btn");
        Complete();
        var shown = Bar().Get();
        // Quest 2 becomes the shown quest with the count of 3 it gathered while quest 1 was still
        // open, so it can be completed at once.
        Assert.Equal((2, 3), (shown.GetTutorial()!.Id, shown.GetTutorial()!.GetCount()));

        Complete();
        // With quest 2 completed, the same key now reaches quest 3, which stands at 1 of 2.
        perform.PerformTutorial("Stat_Up");
        Assert.Equal([(1, 1, true), (2, 3, true), (3, 1, false)], Stored());
    }

    [Fact]
    public void Completing_pays_the_reward_once_and_only_at_the_target()
    {
        new ItemRepository().Save(10001, 1, 500);
        var completions = 0;

        // Nothing has been counted yet, so this attempt neither runs the callback nor touches the
        // balance of 500.
        Complete(() => completions++);
        Assert.Equal(0, completions);
        Assert.Equal(500m, new ItemRepository().Find(10001).Count);

        new PerformTutorialService().PerformTutorial("Auto_Btn");
        Complete(() => completions++);
        // The first completion paid 500 + 12000 = 12500. This second one meets quest 2 with no
        // counts, so it pays nothing and sends no second event.
        Complete(() => completions++);

        Assert.Equal(1, completions);
        Assert.Equal(12500m, new ItemRepository().Find(10001).Count);
        Assert.Equal([(1, 1, true)], Stored());
        var sent = Assert.Single(Events.Events);
        Assert.StartsWith("log_tuto: idx=1", sent);
        Assert.Contains("reward_quan=12000", sent);
        Assert.Contains("after_quan=12500", sent);
    }

    [Fact]
    public void Completing_the_last_quest_leaves_nothing_to_show_or_count()
    {
        var perform = new PerformTutorialService();
        perform.PerformTutorial("Auto_Btn");
        Complete();
        for (var i = 0; i < 3; i++) perform.PerformTutorial("Stat_Up");
        Complete();
        for (var i = 0; i < 2; i++) perform.PerformTutorial("Stat_Up");
        Complete();

        var done = Bar().Get();
        Assert.Null(done.GetTutorial());
        Assert.Equal((3, 3), (done.TutorialAmount, done.GetCompletedTutorialCount()));
        // No incomplete quest is left for the key. A newly opened row would have completed set to
        // false and fail the check below.
        perform.PerformTutorial("Stat_Up");
        Assert.All(Stored(), t => Assert.True(t.completed));
    }

    [Fact]
    public void The_bar_shows_the_quest_refreshes_once_battle_counted_and_moves_on_after_a_tap()
    {
        var canvas = Ui.CreateCanvas(Runtime);
        var bar = TutorialView.Create(Runtime, canvas.Transform, System.Numerics.Vector2.Zero);
        var changes = 0;
        // Counts notifications from here on. The total is still 1 after the first tap, so neither
        // Initialize nor the Refresh calls raise it.
        bar.onChanged = () => changes++;
        bar.Initialize();
        Step();

        Assert.Equal(Project.Domain.Charts.TutorialChart.Instance.FindAtId(1).description, bar.descriptionText!.Text);
        Assert.False(bar.countText!.GameObject.ActiveSelf);
        Assert.False(bar.clearedImage!.GameObject.ActiveSelf);
        Assert.Equal("12,000", bar.rewardCountText!.Text);

        var perform = new PerformTutorialService();
        perform.PerformTutorial("Auto_Btn");
        for (var i = 0; i < 3; i++) perform.PerformTutorial("Stat_Up");
        // Quest 1 is at its target, yet the cleared image stays hidden until TutorialKey has been
        // pushed as true. The Refresh after the push is the one that shows it.
        bar.Refresh();
        Assert.False(bar.clearedImage.GameObject.ActiveSelf);
        IntentManager.Push(IntentManager.TutorialKey, true);
        bar.Refresh();
        Assert.True(bar.clearedImage.GameObject.ActiveSelf);

        // The tap completes quest 1 and redraws the bar for quest 2, already at 3 of 3, without a
        // Refresh from the test. The count text, hidden for quest 1 with its target of one,
        // appears now.
        bar.button!.OnClick.Invoke();

        Assert.Equal(1, changes);
        Assert.Equal(Project.Domain.Charts.TutorialChart.Instance.FindAtId(2).description, bar.descriptionText.Text);
        Assert.Equal((true, "(3/3)"), (bar.countText.GameObject.ActiveSelf, bar.countText.Text));
        Assert.True(bar.clearedImage.GameObject.ActiveSelf);
        Step(40);
        Assert.InRange(bar.clearedImage.Color.A, 0.01f, 0.99f);

        // This tap completes quest 2. The two counts then fill quest 3, and the next tap completes
        // it with no Refresh between, which hides the bar. Three taps give three changes.
        bar.button.OnClick.Invoke();
        perform.PerformTutorial("Stat_Up");
        perform.PerformTutorial("Stat_Up");
        bar.button.OnClick.Invoke();
        Assert.False(bar.GameObject.ActiveSelf);
        Assert.Equal(3, changes);
    }
}
