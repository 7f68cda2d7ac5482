/*
 * Checks what the battle presenter shows on its view and saves to the database as a battle goes
 * on, both on theme stages and on floors. Each test opens its own PresenterWorld, which supplies
 * the presenter, a recording view and the character, and disposes it at the end. Events are raised
 * by hitting monsters or the character, by handing over rewards, or by calling the stage's
 * callbacks directly; the tests then compare the view's recorded values with the stored rows.
 */
using System.Reflection;
using Project;
using Project.Domain.Battle;
using Project.Domain.Calculaters;
using Project.Domain.Charts;
using Project.Domain.Items;
using Project.Infrastructure.SQLite;
using Project.Infrastructure.SQLite.Tables;
using Project.UI.Navigation;

namespace Tolvar.Game.Tests.Battle.Screen;

[Collection(BattleWorldCollection.Name)]
public sealed class BattlePresenterTests
{
    private const int MonsterHunt = 1003, MonsterHunt2 = 2001, ConnectTime = 1002;

    /// <summary>
    /// Reads a private field by name so that a test can compare object identity before and after a
    /// change. The compiler does not check the name: if the field is renamed, GetField returns null
    /// and the call throws at run time.
    /// </summary>
    private static T Source<T>(TotalStatCalculater calculater, string field) =>
        (T)typeof(TotalStatCalculater).GetField(field, BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(calculater)!;

    /// <summary>
    /// Only active monsters qualify, and First throws when none is left, so call it while the stage
    /// still has living monsters.
    /// </summary>
    private static Monster FirstMonster(Stage stage) => stage switch
    {
        ThemeStage theme => theme.Monsters.First(m => m.ActiveSelf),
        ContentStage floor => floor.Monsters.First(m => m.ActiveSelf),
        _ => throw new InvalidOperationException(),
    };

    private static void Kill(Monster monster) => monster.ApplyAttack(new StatValue(1e12m), false, 1);

    [Fact]
    public void A_theme_stage_opens_with_its_label_and_no_time_box_and_counts_the_scene_start()
    {
        using var w = new PresenterWorld();
        var stage = w.Presenter.Stage;
        Assert.Equal(StringDetailChart.GetText($"Thema_1_Stage_Label_{stage.GetId()}"), w.View.Location);
        Assert.NotEqual(StringDetailChart.Error, w.View.Location);
        Assert.Equal((true, false), (w.View.LocationVisible, w.View.TimeVisible));
        Assert.Equal(30, w.View.MonsterAmount);
        Assert.Equal((1, "0", "0"), (w.View.Account.Level, w.View.Coin, w.View.Gem));
        Assert.Equal(1f, w.View.Health);
        var fin = Assert.Single(SQLiteService.Connection.Table<TutorialTable>().ToList());
        Assert.Equal(("Tutorial_Fin", 1), (fin.tutorialKey, fin.count));
        Assert.True(IntentManager.ContainsKey(IntentManager.TutorialKey));
    }

    [Fact]
    public void A_floor_opens_with_its_time_limit_and_no_stage_label()
    {
        using var w = new PresenterWorld(floor: true);
        Assert.Equal((false, true), (w.View.LocationVisible, w.View.TimeVisible));
        Assert.Equal("60s", w.View.Time);
        Assert.Equal(6, w.View.MonsterAmount);
        // After 1.5 of the 60 seconds 58.5 remain, and the view shows 58s, so a started second is
        // not rounded up.
        w.Run(1.5f);
        Assert.Equal("58s", w.View.Time);
    }

    [Fact]
    public void A_kill_counts_both_hunt_missions_one_collection_kill_and_the_hunt_quest_and_hides_the_bar()
    {
        using var w = new PresenterWorld();
        var monster = FirstMonster(w.Presenter.Stage);
        // The health bar is read after one frame, so the full bar of 1 is on the view before the
        // kill sets it to 0.
        w.World.Frame();
        Assert.Equal(1f, w.View.MonsterBars[monster.UUID]);
        var changes = w.View.Changes;

        Kill(monster);

        Assert.Equal(0f, w.View.MonsterBars[monster.UUID]);
        // One kill must advance both missions by exactly one, as each keeps its own count.
        Assert.Equal((1, 1), (PresenterWorld.MissionCount(MonsterHunt), PresenterWorld.MissionCount(MonsterHunt2)));
        var kills = SQLiteService.Connection.Table<MonsterCollectionTable>().ToList();
        Assert.Equal(monster.CollectionId, Assert.Single(kills).collectionId);
        Assert.Equal(1, kills[0].monsterCount);
        Assert.True(w.View.Changes > changes);
        Assert.Single(w.View.Damages);
    }

    /// <summary>
    /// The last argument names the stat source that must be rebuilt. Coins pass null, so neither
    /// source may change.
    /// </summary>
    [Theory]
    [InlineData(110001, "weapon")]
    [InlineData(160000, "skill")]
    [InlineData(10001, null)]
    public void A_collected_item_is_saved_and_rebuilds_only_its_own_source(int itemId, string? rebuilt)
    {
        using var w = new PresenterWorld();
        var calc = w.Character.TotalStatCalculater;
        // A rebuild puts a new object in the field, so keeping the old references is enough to
        // tell which source was rebuilt.
        var weapons = Source<object>(calc, "weaponStats");
        var skills = Source<object>(calc, "activeSkillStats");

        w.Character.TakeReward(new Item(itemId, 0, 3m));

        Assert.True(PresenterWorld.Held(itemId) >= 3m);
        Assert.Equal(rebuilt == "weapon", !ReferenceEquals(weapons, Source<object>(calc, "weaponStats")));
        Assert.Equal(rebuilt == "skill", !ReferenceEquals(skills, Source<object>(calc, "activeSkillStats")));
        Assert.Single(w.View.Rewards);
        // Coins are shown with thousands separators whatever the machine's culture, so 1234 would
        // read 1,234.
        if (itemId == 10001) Assert.Equal(w.Character.GetInventory().FindItem(10001).Count.ToString("#,0", System.Globalization.CultureInfo.InvariantCulture), w.View.Coin);
    }

    [Fact]
    public void Every_second_counts_connect_time_and_reports_a_change()
    {
        using var w = new PresenterWorld();
        var changes = w.View.Changes;
        // The extra 0.05 seconds makes sure the third whole second has passed despite float steps,
        // while staying far from a fourth.
        w.Run(3.05f);
        Assert.Equal(3, PresenterWorld.MissionCount(ConnectTime));
        Assert.True(w.View.Changes >= changes + 3);
    }

    [Fact]
    public void A_refused_cast_toasts_magic_before_target_and_an_empty_slot_does_nothing()
    {
        using var w = new PresenterWorld();
        // No skill is set yet, so slot 0 has no caster and the cast must end without a toast.
        w.Presenter.Cast(0);
        Assert.Empty(w.View.Toasts);

        SQLiteService.Connection.Insert(new ItemTable(0, 160000, 1, 0m));
        SQLiteService.Connection.Insert(new SkillTable(0, 160000, true, true, 0, 1));
        // The rows are inserted behind the presenter's back; this refresh is what builds the
        // caster that the next line looks up.
        w.Presenter.RefreshStatsAll();
        var casters = w.Character.CasterGroup!;
        var order = casters.GetCasters().Single().Order;
        Assert.Contains(order, w.View.Skills.Keys);
        // With every monster hidden and magic still available, the missing target is the only
        // reason to refuse the cast.
        foreach (var m in ((ThemeStage)w.Presenter.Stage).Monsters) m.GameObject.SetActive(false);

        w.Presenter.Cast(order);
        Assert.Equal(StringDetailChart.GetText("Attack_Target_None"), Assert.Single(w.View.Toasts));

        // A negative recovery drains the magic points. Now both reasons to refuse hold, and the
        // magic message must win.
        casters.RecoverMagicPoint(new StatValue(-1e9m));
        w.Presenter.Cast(order);
        Assert.Equal(StringDetailChart.GetText("Enough_MP"), w.View.Toasts[^1]);
    }

    [Fact]
    public void A_death_on_a_theme_stage_sends_the_character_back_once_yet_later_pickups_are_still_saved()
    {
        using var w = new PresenterWorld();
        StageManager.Instance.stageType = StageManager.StageType.Theme;
        var character = w.Character;
        // Repeats the hit, with a frame in between, until the character counts as dead, so the
        // test does not depend on a single hit being enough.
        while (!character.IsDead) { character.ApplyAttack(new StatValue(1e12m), false, 1); w.World.Frame(); }
        // A hit on a character already dead must not raise a second end, event or save.
        character.ApplyAttack(new StatValue(1e12m), false, 1);

        Assert.Equal(["dead"], w.View.Ends);
        Assert.Single(w.World.Analytics.Events, e => e.StartsWith("log_map_defeat", StringComparison.Ordinal));
        var location = Assert.Single(SQLiteService.Connection.Table<StageLocationTable>().ToList());
        Assert.Equal((1, 1), (location.Theme_No, location.Stage_No));
        Assert.Null(character.onPositionChanged);

        // The view is no longer told about pickups after the end, yet a reward still in flight
        // must reach the database.
        character.TakeReward(new Item(10001, 0, 5m));
        Assert.True(PresenterWorld.Held(10001) >= 5m);
        Assert.Empty(w.View.Rewards);
    }

    [Fact]
    public void Time_running_out_just_after_a_death_on_a_floor_saves_one_defeat()
    {
        using var w = new PresenterWorld(floor: true);
        var character = w.Character;
        var cost = RoyalTombChart.Instance.Find(1);
        while (!character.IsDead) { character.ApplyAttack(new StatValue(1e12m), false, 1); w.World.Frame(); }
        // Both callbacks are called by hand after the death, so a late timeout and a late clear
        // are each shown to add no further result.
        w.Presenter.Stage.onLimitTimerCompleted!();
        w.Presenter.Stage.onMonsterAllDead!();

        Assert.Equal(["defeat 1"], w.View.Ends);
        // The defeat returns the entry cost, so the amount held equals the chart's cost for floor
        // 1.
        Assert.Equal(cost.challengeCostCount, PresenterWorld.Held(cost.challengeCostId));
        Assert.Single(w.World.Analytics.Events, e => e.StartsWith("log_tomb_result", StringComparison.Ordinal));
        Assert.Equal((StageManager.StageType.Theme, StageManager.StageType.Content),
            (StageManager.Instance.stageType, StageManager.Instance.playingType));
    }

    [Fact]
    public void Clearing_a_floor_pays_its_reward_marks_it_completed_and_ends_once()
    {
        using var w = new PresenterWorld(floor: true);
        var floor = (ContentStage)w.Presenter.Stage;
        // Iterates over a copy, so deaths during the loop cannot disturb the enumeration.
        foreach (var m in floor.Monsters.ToList()) Kill(m);
        // The timer ends after the win and must not turn it into a defeat or add a second end.
        floor.onLimitTimerCompleted!();

        Assert.Equal(["victory 1"], w.View.Ends);
        var row = RoyalTombChart.Instance.Find(1);
        Assert.Equal(row.rewardCount, PresenterWorld.Held(row.rewardId));
        Assert.True(Assert.Single(SQLiteService.Connection.Table<ContentTable>().ToList()).completed);
        Assert.Equal(6, PresenterWorld.MissionCount(MonsterHunt));
    }

    [Fact]
    public void A_menu_change_rebuilds_the_named_source_once_and_a_reload_shows_the_stored_auto_mode()
    {
        using var w = new PresenterWorld();
        var calc = w.Character.TotalStatCalculater;
        var weapons = Source<object>(calc, "weaponStats");
        // The intent names the source to rebuild. Refresh must also remove it, or the next refresh
        // would rebuild the same source again.
        IntentManager.Push(IntentManager.StatsKey, new Intent("weapon", null));
        w.Presenter.Refresh();
        Assert.NotSame(weapons, Source<object>(calc, "weaponStats"));
        Assert.False(IntentManager.ContainsKey(IntentManager.StatsKey));
        Assert.Equal(false, w.View.Auto);

        w.Presenter.AutoOn();
        // The reload builds the scene a second time, so auto mode can only come back from what
        // AutoOn stored; the frame after it lets the new view show it.
        w.Reload();
        w.World.Frame();

        Assert.Equal(2, w.Scenes);
        Assert.True(w.Character.Auto);
        Assert.Equal(true, w.View.Auto);
    }

    [Fact]
    public void Potion_slots_show_a_set_potion_with_the_count_held_and_stay_empty_otherwise()
    {
        using var w = new PresenterWorld();
        Assert.All(w.View.Potions.Values, p => Assert.True(p.Icon is null && p.Count == ""));

        SQLiteService.Connection.Insert(new ItemTable(0, 10009, 1, 4m));
        SQLiteService.Connection.Insert(new PotionSettingTable(0, 1, true, 10009, 0.5f, 0f));
        // The rows alone change nothing on the view; this intent tells Refresh that the potion
        // settings have changed.
        IntentManager.Push(IntentManager.StatsKey, new Intent("potion-setting", null));
        w.Presenter.Refresh();
        Assert.NotNull(w.View.Potions[0].Icon);
        Assert.Equal("4", w.View.Potions[0].Count);
        Assert.Equal("", w.View.Potions[1].Count);

        // Picking up 2 more on top of the 4 held must update the slot to 6 without another
        // Refresh.
        w.Character.TakeReward(new Item(10009, 0, 2m));
        Assert.Equal("6", w.View.Potions[0].Count);
    }
}
