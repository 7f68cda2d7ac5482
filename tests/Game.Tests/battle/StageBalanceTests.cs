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

    /// <summary>
    /// Each stage of theme 1 asks more of the same fresh character: more deaths and fewer kills an hour, stage by
    /// stage. Prints the table of docs/BALANCE.md; TOLVAR_BALANCE_MINUTES=60 gives the hour-long figures it shows.
    /// </summary>
    [Fact]
    public void Theme_1_gets_harder_stage_by_stage()
    {
        var minutes = int.TryParse(Environment.GetEnvironmentVariable("TOLVAR_BALANCE_MINUTES"), out var m) ? m : 20;
        var reports = Enumerable.Range(1, 5).Select(stage => PlayFresh(1, stage, minutes * 60f)).ToList();
        output.WriteLine($"fresh save on auto, {minutes} min per stage, per hour:");
        output.WriteLine("| stage | deaths | kills | coins | experience | level reached |");
        for (var i = 0; i < reports.Count; i++)
        {
            var r = reports[i];
            output.WriteLine(FormattableString.Invariant(
                $"| 1-{i + 1} | {r.DeathsPerHour:0} | {r.KillsPerHour:#,0} | {r.CoinsPerHour:#,0} | {r.ExperiencePerHour:#,0} | {r.Level} |"));
        }

        Assert.Equal(0, reports[0].Deaths);
        for (var i = 1; i < reports.Count; i++)
        {
            Assert.True(reports[i].Deaths > reports[i - 1].Deaths, $"1-{i + 1} kills the character no more often than 1-{i}");
            Assert.True(reports[i].Kills < reports[i - 1].Kills, $"1-{i + 1} is cleared no slower than 1-{i}");
        }
        // The wall: the last stage of the theme is more death than progress for a character no menu has grown.
        Assert.True(reports[^1].DeathsPerHour > 60, $"1-5 costs only {reports[^1].DeathsPerHour:0} deaths an hour");
    }
}
