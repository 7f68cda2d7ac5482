/*
 * Follows the title's start button into a new or continued game and checks what is written to the
 * save and the settings, and which scene comes next. PressStart opens the title, calls StartGame
 * and runs one frame so the scene change takes effect; Rows reads whole tables back. To play a
 * second run, a test closes SQLiteService, moves the clock or clears the settings, and presses
 * start again. The remaining tests cover a failed start and the engine values set by the title.
 */
using Project.Application.Shell;
using Project.Infrastructure.SQLite;
using Project.Infrastructure.SQLite.Tables;
using Project.Presentation.Prologue;
using Project.Presentation.Title;

namespace Tolvar.Game.Tests.Shell;

public sealed class StartUpTests : ShellWorld
{
    /// <summary>
    /// Returns the scene StartGame chose, or null when the start failed and the title stays open.
    /// The connection is left open, so callers can read rows straight away.
    /// </summary>
    private string? PressStart()
    {
        Open(GameScenes.Title);
        var next = Find<TitleScene>().Presenter!.StartGame();
        Step();
        return next;
    }

    private static List<T> Rows<T>() where T : new() => SQLiteService.Connection.Table<T>().ToList();

    [Fact]
    public void The_first_start_writes_every_new_game_row_and_opens_the_prologue()
    {
        // The first costume gets three option slots, drawn from the nine tier-1 option stat types.
        Chart("Costume_List_Chart", "1,120001,1,3,5,Cotton Robe,Costume_120001", "2,120002,1,1,5,Constable's Garb,Costume_120002");
        // Six draws serve three slots, in pairs of pick and fill: (0.5, 0.25), (0.5, 1) and (0,
        // 0).
        Random.Enqueue(0.5f, 0.25f, 0.5f, 1f, 0f, 0f);

        Assert.Equal(GameScenes.Prologue, PressStart());

        Assert.Equal(GameScenes.Prologue, Runtime.Scenes.ActiveScene);
        Assert.Equal(1, Runtime.Settings.GetInt("account_play_count"));
        Assert.True(File.Exists(Path.Combine(Save.DataFolder, TitlePresenter.DebugDatabase)));
        var account = Assert.Single(Rows<AccountTable>());
        Assert.Equal((1, 0L), (account.level, account.experiencePoint));
        Assert.Equal(["STR:1", "INT:1", "HP:1", "MP:1", "Critical_Dam_Per:1", "Critical_Rate:1"],
            Rows<StatTable>().Select(s => $"{s.statType}:{s.statLevel}"));
        var weapon = Assert.Single(Rows<WeaponTable>());
        Assert.Equal((110001, true), (weapon.weaponId, weapon.mounted));
        var helper = Assert.Single(Rows<HelperTable>());
        Assert.Equal((130001, 1, 0L, true, false, 0), (helper.helperId, helper.level, helper.experiencePoint, helper.mounted,
            helper.awakened, helper.usedSkillPoint));
        Assert.Equal(0, helper.strengthPercentLevel + helper.intelligencePercentLevel + helper.coinDropPercentLevel
            + helper.experiencePointDropPercentLevel);
        // The first weapon and costume are also stored as items; the helper is not.
        Assert.Equal(["110001:1:1", "120001:1:1"], Rows<ItemTable>().Select(i => $"{i.itemId}:{i.level}:{i.count}"));
        var costume = Assert.Single(Rows<CostumeTable>());
        Assert.Equal((120001, true, false), (costume.costumeId, costume.mounted, costume.awaken));
        // Draws alternate index and fill: 0.5 × 9 picks the fifth type, 0.5 × 8 the fifth of the eight left (one
        // further on, as the first pick is gone), 0 the first; no type comes twice.
        Assert.Equal(["120001 Att_Speed_Per 0.25", "120001 Move_Speed_Per 1", "120001 STR_Per 0"],
            Rows<CostumeOptionTable>().Select(o => FormattableString.Invariant($"{o.costumeId} {o.statType} {o.fillAmount}")));
        var location = Assert.Single(Rows<StageLocationTable>());
        Assert.Equal((0, 1, 1), (location.ID, location.Theme_No, location.Stage_No));
    }

    [Fact]
    public void A_second_start_the_same_day_keeps_the_missions_and_goes_to_the_attendance_after_a_skipped_prologue()
    {
        PressStart();
        var prologue = Find<PrologueScene>();
        // A quarter of a second in, the skip text is partly transparent, so the range catches both
        // a hidden and a finished fade.
        Step(15);
        Assert.InRange(prologue.skipText!.Color.A, 0.5f, 0.99f);
        // Skipping stores the prologue setting as 1, which lets the second start go directly to
        // the attendance.
        prologue.skipButton!.OnClick.Invoke();
        Step();
        Assert.Equal(GameScenes.Attendance, Runtime.Scenes.ActiveScene);
        Assert.Equal(1, Runtime.Settings.GetInt("prologue"));
        // The mission is counted at 11:30 and the second start falls at 14:30 on the same date, so
        // nothing may be reset.
        var counted = Clock.Now.AddHours(2);
        SQLiteService.Connection.Insert(new MissionTable(0, 1005, counted, true, 7));
        // Ends the first run; the next PressStart has to read everything back from the file.
        SQLiteService.Close();

        Clock.Now = Clock.Now.AddHours(5);
        Assert.Equal(GameScenes.Attendance, PressStart());

        Assert.Equal(2, Runtime.Settings.GetInt("account_play_count"));
        Assert.Single(Rows<AccountTable>());
        var weaponUp = Assert.Single(Rows<MissionTable>(), m => m.missionId == 1005);
        Assert.Equal((7, true, counted), (weaponUp.count, weaponUp.completed, weaponUp.datetime));
    }

    [Fact]
    public void A_start_on_a_later_day_resets_the_daily_missions_only_and_stores_every_daily_mission()
    {
        PressStart();
        var yesterday = Clock.Now;
        SQLiteService.Connection.Insert(new MissionTable(0, 1005, yesterday, true, 10));
        // A standing mission beside the daily one shows that the reset picks by kind and does not
        // clear the whole table.
        SQLiteService.Connection.Insert(new MissionTable(0, 2003, yesterday, false, 4));
        SQLiteService.Close();

        // One minute past midnight is under fifteen hours after the 9:30 start, yet it is a new
        // date, and that is what triggers the reset.
        Clock.Now = yesterday.Date.AddDays(1).AddMinutes(1);
        PressStart();

        var missions = Rows<MissionTable>().ToDictionary(m => m.missionId);
        Assert.Equal((0, false, Clock.Now), (missions[1005].count, missions[1005].completed, missions[1005].datetime));
        Assert.Equal((4, yesterday), (missions[2003].count, missions[2003].datetime));
        // Every daily mission of the chart now has a row of its own, started today.
        var daily = new[] { 1001, 1002, 1003, 1004, 1005, 1006, 1007, 1008, 1009 };
        Assert.All(daily, id => Assert.Equal((0, Clock.Now), (missions[id].count, missions[id].datetime)));
        // Nine daily rows plus the standing one make ten, so standing missions that were never
        // counted get no row.
        Assert.Equal(daily.Length + 1, missions.Count);
    }

    [Fact]
    public void The_save_decides_between_a_new_game_and_continuing_not_the_start_counter()
    {
        // Settings cleared over an existing save: continue it rather than adding a second game's rows.
        PressStart();
        SQLiteService.Close();
        // This clears the start counter and the prologue mark together, leaving the save as the
        // only trace of the first game.
        Runtime.Settings.DeleteAll();
        PressStart();
        Assert.Single(Rows<AccountTable>());
        Assert.Single(Rows<WeaponTable>());
        // The counter begins again from zero, so this start is number 1 although the game is an
        // old one.
        Assert.Equal(1, Runtime.Settings.GetInt("account_play_count"));

        // A lost save with the counter still set: the player gets a new game, not an empty one.
        SQLiteService.Close();
        // The file is deleted only after the connection to it is closed.
        SQLiteService.Delete(TitlePresenter.DebugDatabase);
        PressStart();
        Assert.Single(Rows<AccountTable>());
        Assert.Single(Rows<StageLocationTable>());
        // The settings survived this time, so the counter goes on from 1 to 2 although the game is
        // new.
        Assert.Equal(2, Runtime.Settings.GetInt("account_play_count"));
    }

    [Fact]
    public void A_failed_new_game_writes_nothing_counts_no_start_and_stays_on_the_title()
    {
        // With no data lines the chart holds its header only, so there is no helper to give a new
        // player.
        Chart("Helper_List_Chart");

        Assert.Null(PressStart());

        Assert.Equal(GameScenes.Title, Runtime.Scenes.ActiveScene);
        // The tables can be queried and are empty: a failed start must leave no half-written game,
        // since the save decides what the next start does.
        Assert.Empty(Rows<AccountTable>());
        Assert.Empty(Rows<StatTable>());
        Assert.Equal(0, Runtime.Settings.GetInt("account_play_count"));
        // Unlike a cell that cannot be parsed, this failure is told on the title itself and not on
        // the broken content panel.
        Assert.Contains("Helper_List_Chart", Find<TitleScene>().messageText!.Text);
    }

    [Fact]
    public void The_title_sets_up_the_engine_and_a_release_build_writes_english()
    {
        // These values are all set before the title opens. The time scale and frame rate are
        // deliberately off, so the check for 1 and 60 shows that the title sets them itself.
        Runtime.Time.TimeScale = 0.25f;
        Runtime.Time.TargetFrameRate = 30;
        // The stored volume has to reach the audio master when the title opens.
        Runtime.Settings.SetFloat("game-setting-volume", 0.4f);
        // The build kind decides both the database name and the language, so it must be set before
        // the title opens.
        Runtime.IsDebugBuild = false;

        Open(GameScenes.Title);

        Assert.Equal((60, 1f, true), (Runtime.Time.TargetFrameRate, Runtime.Time.TimeScale, Runtime.Screen.NeverSleep));
        Assert.Equal(0.4f, Runtime.Audio.MasterVolume);
        Assert.Equal(2, Runtime.Settings.GetInt("language"));
        Assert.Equal(TitlePresenter.ReleaseDatabase, Find<TitleScene>().Presenter!.DatabaseName);
        Assert.Equal("Start", Find<TitleScene>().startButton!.GameObject.GetComponentInChildren<Tolvar.Engine.UI.Label>()!.Text);
        Assert.Equal(18, Tolvar.Engine.UI.UiSystem.For(Runtime).DragThreshold);
    }

    /// <summary>
    /// Half a centimetre is dpi / 5.08, rounded down: 326 gives 64.2 and so 64, 96 gives 18.9 and
    /// so 18. A density of zero or NaN gives 18 as well.
    /// </summary>
    [Theory]
    [InlineData(326f, 64)]
    [InlineData(96f, 18)]
    [InlineData(0f, 18)]
    [InlineData(float.NaN, 18)]
    public void The_drag_threshold_is_half_a_centimetre_of_screen(float dpi, int pixels) =>
        Assert.Equal(pixels, TitleScene.DragThresholdFor(dpi));
}
