using Project.Application.Initialization;
using Project.Domain.Battle.Headless;
using Project.Domain.Initialization;
using Project.Domain.Items;
using Project.Infrastructure.SQLite;
using Project.Infrastructure.SQLite.Tables;
using Tolvar.Engine;
using Xunit.Abstractions;

namespace Tolvar.Game.Tests.Battle;

/// <summary>
/// A fresh character, as the title's new game writes it, on auto for long stretches of stepped play: what a new
/// player meets before any menu makes them stronger.
/// </summary>
[Collection(BattleWorldCollection.Name)]
public sealed class StageBalanceTests(ITestOutputHelper output)
{
    /// <summary>Plays a fresh save on auto on one stage of theme 1 for the given game seconds.</summary>
    internal static BattleReport PlayFresh(int theme, int stage, float seconds, int seed = 11)
    {
        using var world = new BattleTestWorld(new RandomSource(seed));
        SQLiteService.RunInTransaction(() =>
        {
            new CharacterService(new CharacterRepository(new ItemRepository(), world.Runtime.Random), new ManualClock(new DateTime(2026, 12, 27, 9, 0, 0))).Create();
            new StageLocationService(new StageLocationRepository()).CreateStageLocation();
            var row = SQLiteService.Connection.Table<StageLocationTable>().First();
            SQLiteService.Connection.Update(new StageLocationTable(row.ID, theme, stage));
        });
        var battle = new HeadlessBattle(world.Runtime) { HeldStage = (theme, stage), FramesPerCommit = 600 };
        battle.Start();
        battle.Run(seconds);
        return battle.Report();
    }

    [Fact]
    public void A_fresh_save_on_auto_on_stage_1_1_does_not_die_in_an_hour_of_play()
    {
        var report = PlayFresh(1, 1, 3600f);
        output.WriteLine(report.ToString());

        Assert.Equal(0, report.Deaths);
        Assert.True(report.Kills > 300, $"only {report.Kills} kills in an hour");
        Assert.True(report.Coins > 0m && report.Experience > 0, report.ToString());
    }
}
