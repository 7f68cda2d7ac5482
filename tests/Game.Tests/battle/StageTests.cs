/*
 * Drives theme stages and content floors through their repositories against a stepped battle world
 * and a database, without any presenter. The constructor stores the location and account rows and
 * creates the field object; a test then gets a character and a stage, calls StartBattle and steps
 * time or kills monsters. The later tests skip the battle and call the saving methods directly,
 * then read back the rows, the analytics events and the StageManager singleton. That singleton and
 * the connection are static, so the class runs in a collection, whose tests do not run in
 * parallel.
 */
using System.Numerics;
using Project.Domain.Battle;
using Project.Domain.Items;
using Project.Infrastructure.SQLite;
using Project.Infrastructure.SQLite.Tables;
using Project.Utility;
using Tolvar.Engine;
using Tolvar.Engine.Scenes;

namespace Tolvar.Game.Tests.Battle;

[Collection(BattleWorldCollection.Name)]
public sealed class StageTests : IDisposable
{
    private readonly BattleTestWorld world = new(new RandomSource(11));
    private readonly Transform field;

    /// <summary>
    /// The world field is initialized before this body runs, so the connection is ready for these
    /// rows. They put the player on stage 1-1, which the theme tests rely on: the stage id 101 and
    /// the event's acc_lv=1 both follow from them.
    /// </summary>
    public StageTests()
    {
        SQLiteService.Connection.Insert(new StageLocationTable(0, 1, 1));
        SQLiteService.Connection.Insert(new AccountTable(0, 1, 0));
        field = world.Runtime.CreateObject("World").Transform;
    }

    public void Dispose() => world.Dispose();

    private Character NewCharacter() => new CharacterRepository(world.Runtime).Get();

    private ThemeStage Theme() => (ThemeStage)new ThemeStageRepository(world.Runtime).Get();

    [Fact]
    public void A_theme_stage_shows_thirty_monsters_in_ten_groups_on_the_ring()
    {
        var character = NewCharacter();
        var stage = Theme();
        stage.StartBattle(field, character);

        Assert.Equal(30, stage.GetMonsterAmount());
        var monsters = stage.Monsters.ToList();
        Assert.Equal(30, monsters.Count);
        Assert.Equal(30, MonsterManager.For(world.Runtime).GetActiveMonsters().Length);
        Assert.Equal(30, monsters.Select(m => m.UUID).Distinct().Count());
        Assert.All(monsters, m => Assert.StartsWith("300001_", m.UUID));
        // Ten centres 36 degrees apart close a full circle of radius 7. Group 0 sits at angle 0,
        // group 5 at 180, and each holds three monsters within 3 units of its centre. The extra
        // 0.0001 absorbs float rounding.
        for (var g = 0; g < 10; g++)
        {
            var centre = MathHelper.GetPosition(36f * g, 7f);
            var group = stage.MonstersOfGroup(g).Values;
            Assert.Equal(3, group.Count());
            Assert.All(group, m => Assert.InRange(Vector2.Distance(stage.SpawnPositionOf(m), centre), 0f, 3.0001f));
        }
        Assert.Equal((101, 1, 1, 0), (stage.GetId(), stage.GetThemeNo(), stage.GetStageNo(), stage.GetFloor()));
    }

    [Fact]
    public void The_first_visit_of_a_map_is_recorded_and_reported_once()
    {
        Theme();
        // The second load finds the map already recorded, so it must add neither a row nor an
        // analytics event.
        Theme();
        Assert.Single(SQLiteService.Connection.Table<ThemeStageTable>().ToList());
        Assert.Equal("log_map_enter: acc_lv=1, best_floor=0, idx=101", Assert.Single(world.Analytics.Events));
    }

    [Fact]
    public void A_killed_monster_returns_on_the_next_wave_where_it_first_stood_or_three_units_from_a_character_near_it()
    {
        var character = NewCharacter();
        var stage = Theme();
        stage.StartBattle(field, character);
        var far = stage.Monsters.First();
        var near = stage.Monsters.Last();
        // One unit from the spawn of near, so that monster cannot simply reappear where it first
        // stood; far belongs to another group and keeps its own spot.
        character.SetPosition(stage.SpawnPositionOf(near) + new Vector2(1f, 0f));
        foreach (var m in new[] { far, near }) m.ApplyAttack(new Project.StatValue(1e9m), false, 1);
        // Stopped monsters neither wander nor fight, so the character stays where it was put and
        // the distances below hold.
        foreach (var m in stage.Monsters) m.StopBattle();

        world.Step(14.9f);
        Assert.False(far.ActiveSelf);
        // The wave is due at about 15 seconds. Twelve frames at 60 a second cover 14.9 to 15.1,
        // and stopping at the first active frame reads the positions before anything can move on.
        for (var i = 0; i < 12 && !far.ActiveSelf; i++) world.Frame();

        Assert.True(far.ActiveSelf && near.ActiveSelf);
        Assert.Equal(stage.SpawnPositionOf(far), far.GetPosition());
        Assert.Equal(3f, Vector2.Distance(near.GetPosition(), character.GetPosition()), 3);
        Assert.Equal(far.GetMaxHealthPoint(), far.GetHealthPoint());
        // The returning monsters are the same ones revived, so the stage still lists 30 and not
        // 32.
        Assert.Equal(30, stage.Monsters.Count());
    }

    [Fact]
    public void A_floor_places_its_listed_monsters_five_to_eight_units_out_and_counts_down_its_limit()
    {
        SQLiteService.Connection.Insert(new ContentLocationTable(0, 1));
        var character = NewCharacter();
        var stage = (ContentStage)new ContentStageRepository(world.Runtime).Get();
        var ticks = 0;
        var completions = 0;
        stage.onLimitTimer = () => ticks++;
        stage.onLimitTimerCompleted = () => completions++;
        foreach (var m in stage.Monsters) m.StopBattle();
        stage.StartBattle(field, character);
        // Stopped again after StartBattle so that the monsters still stand where they were placed
        // when their distance from the origin is measured.
        foreach (var m in stage.Monsters) m.StopBattle();

        Assert.Equal(6, stage.GetMonsterAmount());
        Assert.Equal([300101, 300002, 300002, 300002, 300002, 300002], stage.Monsters.Select(m => m.Id));
        Assert.All(stage.Monsters, m => Assert.InRange(m.GetPosition().Length(), 4.9999f, 8.0001f));
        Assert.Equal(60f, stage.GetLimitTime());

        world.Step(59.9f);
        Assert.Equal(0, completions);
        world.Step(0.2f);
        Assert.Equal(0f, stage.GetLimitTime());
        Assert.Equal(1, completions);
        // The tick callback runs once a frame: 60 seconds at 60 frames make 3600, and adding up
        // float steps can cost one more.
        Assert.InRange(ticks, 3600, 3601);
        world.Step(1f);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Clearing_a_floor_reports_victory_once_its_last_monster_dies()
    {
        SQLiteService.Connection.Insert(new ContentLocationTable(0, 1));
        var character = NewCharacter();
        var stage = (ContentStage)new ContentStageRepository(world.Runtime).Get();
        var won = 0;
        var dead = new List<Monster>();
        stage.onMonsterAllDead = () => won++;
        stage.onMonsterDead = dead.Add;
        stage.StartBattle(field, character);

        foreach (var m in stage.Monsters.Take(5)) m.ApplyAttack(new Project.StatValue(1e9m), false, 1);
        Assert.Equal(0, won);
        // Five of the six are dead with no victory yet; this last kill must raise it, and only
        // once.
        stage.Monsters[5].ApplyAttack(new Project.StatValue(1e9m), false, 1);

        Assert.Equal(1, won);
        Assert.Equal(6, dead.Count);
        Assert.All(stage.Monsters, m => Assert.False(m.GameObject.ActiveSelf));
    }

    /// <summary>
    /// Death and running out of time share result code 2 and a used quantity of 0, because a defeat
    /// gives the cost back. Only a victory spends the 10000 and completes the floor.
    /// </summary>
    public static TheoryData<string, int, decimal, bool> FloorResults => new()
    {
        // outcome, result code, used quantity, completed afterwards (the floor was not completed before)
        { "victory", 1, 10000m, true },
        { "death", 2, 0m, false },
        { "time", 2, 0m, false },
    };

    [Theory]
    [MemberData(nameof(FloorResults))]
    public void A_floor_result_pays_the_reward_or_returns_the_cost_and_sends_the_next_scene_home(
        string outcome, int result, decimal used, bool completed)
    {
        SQLiteService.Connection.Insert(new ContentLocationTable(0, 1));
        SQLiteService.Connection.Insert(new ContentTable(0, 1, false, 3));
        // Starts as Content so that the last assertion can show the save turning the next scene to
        // Theme while playingType still says Content.
        StageManager.Instance.stageType = StageManager.StageType.Content;
        var items = new ItemRepository();
        var repository = new ContentStageRepository(world.Runtime);
        var stage = repository.Get();

        if (outcome == "victory") repository.SaveVictory(stage);
        else repository.SaveDefeat(stage, outcome == "death");

        var row = Assert.Single(SQLiteService.Connection.Table<ContentTable>().ToList());
        Assert.Equal((completed, 3), (row.completed, row.challengeCount));
        Assert.Equal(outcome == "victory" ? 30m : 0m, items.Find(10003).Count);
        var coins = items.Find(10001).Count;
        // No entry cost is taken in this test, so the balance starts at 0: a defeat's refund shows
        // as 10000 coins, and a victory leaves 0.
        Assert.Equal(outcome == "victory" ? 0m : 10000m, coins);
        Assert.Equal($"log_tomb_result: acc_lv=1, best_floor=1, floor=1, result={result}, used_type=10001, used_quan={used}, after_quan={coins}, reward_idx=10003, reward_quan=30",
            Assert.Single(world.Analytics.Events));
        Assert.Equal((StageManager.StageType.Theme, StageManager.StageType.Content),
            (StageManager.Instance.stageType, StageManager.Instance.playingType));
    }

    [Fact]
    public void A_death_on_a_theme_stage_sends_the_character_back_to_the_first_stage()
    {
        // Replaces the constructor's 1-1 row with 3-4; otherwise the reset to 1-1 would pass
        // without Save doing anything.
        SQLiteService.Connection.DeleteAll<StageLocationTable>();
        SQLiteService.Connection.Insert(new StageLocationTable(0, 3, 4));
        StageManager.Instance.playingType = StageManager.StageType.Content;

        new StageNavigationRepository().Save();

        var row = Assert.Single(SQLiteService.Connection.Table<StageLocationTable>().ToList());
        Assert.Equal((1, 1), (row.Theme_No, row.Stage_No));
        Assert.Equal((StageManager.StageType.Theme, StageManager.StageType.Theme),
            (StageManager.Instance.stageType, StageManager.Instance.playingType));
    }
}
