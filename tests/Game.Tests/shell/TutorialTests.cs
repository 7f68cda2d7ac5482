using Project.Application.Tutorials;
using Project.Domain.Tutorials;
using Project.Infrastructure.SQLite;
using Project.Infrastructure.SQLite.Tables;
using Project.Domain.Items;

namespace Tolvar.Game.Tests.Shell;

public sealed class TutorialTests : ShellWorld
{
    public TutorialTests()
    {
        OpenSave();
        Chart("Tutorial_Chart",
            "1,1,Auto_Btn,Turn on auto battle,1,10001,12000",
            "2,2,Stat_Up,Train a stat three times,3,10000,50",
            "3,3,Stat_Up,Train a stat twice more,2,10000,70");
    }

    private static Project.Domain.Tutorials.CharacterRepository Bar() => new(new TutorialRepository());

    private static void Complete(Action? done = null) =>
        new CompleteTutorialService(Bar(), new DescriptionRepository()).CompleteTutorial(done);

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
        Assert.Equal(3, performed);
        Assert.Equal(1, Bar().Get().GetTutorial()!.Id);

        perform.PerformTutorial("Auto_Btn");
        Complete();
        var shown = Bar().Get();
        Assert.Equal((2, 3), (shown.GetTutorial()!.Id, shown.GetTutorial()!.GetCount()));

        Complete();
        perform.PerformTutorial("Stat_Up");
        Assert.Equal([(1, 1, true), (2, 3, true), (3, 1, false)], Stored());
    }

    [Fact]
    public void Completing_pays_the_reward_once_and_only_at_the_target()
    {
        new ItemRepository().Save(10001, 1, 500);
        var completions = 0;

        Complete(() => completions++);
        Assert.Equal(0, completions);
        Assert.Equal(500m, new ItemRepository().Find(10001).Count);

        new PerformTutorialService().PerformTutorial("Auto_Btn");
        Complete(() => completions++);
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
        perform.PerformTutorial("Stat_Up");
        Assert.All(Stored(), t => Assert.True(t.completed));
    }
}
