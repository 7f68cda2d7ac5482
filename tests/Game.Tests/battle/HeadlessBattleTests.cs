/*
 * Plays whole battles through HeadlessBattle and checks both the running objects and the rows
 * saved through SQLiteService.Connection. The constructor inserts the location, account and helper
 * rows before it builds and starts the battle. Tests advance time with battle.Run, force an
 * outcome with overwhelming damage, and then read Ends, Scenes, Stage and Report. A battle's end
 * and the scene reload lie about a second apart, so several tests look at the state between the
 * two.
 */
using System.Numerics;
using Project.Domain.Battle;
using Project.Domain.Battle.Headless;
using Project.Domain.Battle.Rewards;
using Project.Domain.Items;
using Project.Infrastructure.SQLite;
using Project.Infrastructure.SQLite.Tables;
using Tolvar.Engine;
using Tolvar.Engine.Scenes;

namespace Tolvar.Game.Tests.Battle;

/// <summary>
/// The connection and StageManager.Instance are static, and xUnit runs the tests of one collection
/// one after another, so these tests do not change that state under each other.
/// </summary>
[Collection(BattleWorldCollection.Name)]
public sealed class HeadlessBattleTests : IDisposable
{
    /// <summary>
    /// The fixed seed makes the long automatic battles repeatable.
    /// </summary>
    private readonly BattleTestWorld world = new(new RandomSource(5));
    private readonly HeadlessBattle battle;

    public HeadlessBattleTests()
    {
        // The battle begins at stage 1-2, so a fall back to 1-1 after a death can be told from
        // staying in place.
        SQLiteService.Connection.Insert(new StageLocationTable(0, 1, 2));
        SQLiteService.Connection.Insert(new AccountTable(0, 1, 0));
        SQLiteService.Connection.Insert(new HelperTable(0, 130001, 1, 0, true, false, 0, 0, 0, 0, 0));
        battle = new HeadlessBattle(world.Runtime);
        battle.Start();
    }

    public void Dispose() => world.Dispose();

    // Hits are ignored while the character dashes or casts, so it is struck until it falls.
    private void Kill(Character character)
    {
        // The limit of 300 frames makes a character that cannot be killed fail the assertion below
        // instead of looping forever.
        for (var i = 0; i < 300 && !character.IsDead; i++)
        {
            character.ApplyAttack(new Project.StatValue(1e12m), false, 1);
            if (!character.IsDead) world.Frame();
        }
        Assert.True(character.IsDead);
    }

    // Reloads the battle onto the first dungeon floor, with its monsters placed.
    private ContentStage EnterFirstFloor()
    {
        SQLiteService.Connection.Insert(new ContentLocationTable(0, 1));
        SQLiteService.Connection.Insert(new ContentTable(0, 1, false, 1));
        // Must be set before Reload, which builds the next stage from it.
        StageManager.Instance.stageType = StageManager.StageType.Content;
        battle.Reload();
        battle.Run(0.1f);
        return Assert.IsType<ContentStage>(battle.Stage);
    }

    [Fact]
    public void An_automatic_battle_kills_collects_and_saves_as_it_goes()
    {
        battle.Run(180f);

        Assert.True(battle.Kills > 10, $"only {battle.Kills} kills");
        var counts = SQLiteService.Connection.Table<MonsterCollectionTable>().ToList();
        // Each kill must have reached the collection table, whose rows are added up over the kinds
        // of monster.
        Assert.Equal(battle.Kills, counts.Sum(r => r.monsterCount));
        var account = Assert.Single(SQLiteService.Connection.Table<AccountTable>().ToList());
        Assert.Equal((battle.Character.Account.GetLevel(), battle.Character.Account.GetExperiencePoint()), (account.level, account.experiencePoint));
        var coins = battle.Character.GetInventory().FindItem(10001).Count;
        Assert.True(coins > 0m);
        Assert.Equal(coins, new ItemRepository().Find(10001).Count);
        var helper = Assert.Single(SQLiteService.Connection.Table<HelperTable>().ToList());
        // A level up can leave the experience at 0, so a higher level counts as progress too.
        Assert.True(helper.experiencePoint > 0 || helper.level > 1);
    }

    [Fact]
    public void A_death_on_the_theme_stage_ends_once_and_the_scene_reloads_a_second_later_at_the_first_stage()
    {
        var character = battle.Character;
        var firstStage = battle.Stage;
        StageManager.Instance.stageType = StageManager.StageType.Theme;
        Kill(character);
        // Strikes the dead character again: Ends must still hold a single Death.
        character.ApplyAttack(new Project.StatValue(1e12m), false, 1);

        Assert.Equal([BattleEnd.Death], battle.Ends);
        Assert.Contains("log_map_defeat: acc_lv=1, best_floor=0, idx=102", world.Analytics.Events);
        // The reload comes one second after the death: still the first scene at 0.9 s, the second
        // by 1.1 s. The character object is carried over, while the old stage is destroyed.
        battle.Run(0.9f);
        Assert.Equal(1, battle.Scenes);
        battle.Run(0.2f);

        Assert.Equal(2, battle.Scenes);
        Assert.Same(character, battle.Character);
        Assert.False(firstStage.Exists());
        Assert.Equal((1, 1), (battle.Stage.GetThemeNo(), battle.Stage.GetStageNo()));
        Assert.False(character.IsDead);
        Assert.False(battle.Ended);
    }

    [Fact]
    public void The_report_counts_deaths_kills_and_gains_and_a_held_stage_survives_a_death()
    {
        battle.HeldStage = (1, 2);
        battle.Run(60f);
        Kill(battle.Character);
        // Long enough to pass the one-second wait, so the report is taken after the reload. It
        // brings the reported time to 60 + 1.5 = 61.5 s.
        battle.Run(1.5f);

        var report = battle.Report();
        Assert.Equal((1, battle.Kills), (report.Deaths, report.Kills));
        Assert.True(report.Kills > 0 && report.Experience >= 8L * report.Kills, report.ToString());
        Assert.Equal(new ItemRepository().Find(10001).Count, report.Coins);
        Assert.Equal(battle.Character.Account.GetLevel(), report.Level);
        Assert.Equal(61.5, report.Seconds, 3);
        // The game sends a fallen character back to 1-1; the runner puts it back on the stage it measures.
        Assert.Equal((2, 1, 2), (battle.Scenes, battle.Stage.GetThemeNo(), battle.Stage.GetStageNo()));
    }

    [Fact]
    public void What_is_picked_up_between_the_end_and_the_reload_is_kept()
    {
        var character = battle.Character;
        Kill(character);
        var pickup = RewardManager.For(world.Runtime).Pop();
        // The pickup lies on the helper, which still collects while the character is dead. The 9
        // items must then survive the reload in the table and in the live inventory.
        pickup.Transform.Position = character.GetHelper()!.GetPosition();
        pickup.Initialize(new Item(10002, 0, 9));

        battle.Run(1.5f);

        Assert.Equal(2, battle.Scenes);
        Assert.Equal(9m, new ItemRepository().Find(10002).Count);
        Assert.Equal(9m, character.GetInventory().FindItem(10002).Count);
    }

    [Fact]
    public void A_floor_lost_by_time_saves_one_result_even_when_the_character_falls_in_the_closing_second()
    {
        var floor = EnterFirstFloor();
        // With the monsters and the character both stopped, the floor can be neither cleared nor
        // lost by death before its 60 seconds are up.
        foreach (var m in floor.Monsters) m.StopBattle();
        battle.Character.Auto = false;
        battle.Character.StopBattle();

        battle.Run(60.2f);
        // The time-out has already ended the floor, so this death may add no second end, payment
        // or result event.
        Kill(battle.Character);
        battle.Run(1.2f);

        Assert.Equal([BattleEnd.TimeOut], battle.Ends);
        Assert.Equal(10000m, new ItemRepository().Find(10001).Count);
        Assert.Single(world.Analytics.Events, e => e.StartsWith("log_tomb_result", StringComparison.Ordinal));
        Assert.IsType<ThemeStage>(battle.Stage);
    }

    [Fact]
    public void Clearing_a_floor_pays_its_reward_and_the_next_scene_is_the_theme_stage()
    {
        var floor = EnterFirstFloor();

        foreach (var m in floor.Monsters) m.ApplyAttack(new Project.StatValue(1e12m), false, 1);
        battle.Run(1.2f);

        Assert.Equal([BattleEnd.Victory], battle.Ends);
        Assert.Equal(30m, new ItemRepository().Find(10003).Count);
        Assert.True(Assert.Single(SQLiteService.Connection.Table<ContentTable>().ToList()).completed);
        Assert.IsType<ThemeStage>(battle.Stage);
        // The stage is a theme stage again, yet playingType still names the content that was just
        // played.
        Assert.Equal(StageManager.StageType.Content, StageManager.Instance.playingType);
    }
}
