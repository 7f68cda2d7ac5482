/*
 * Checks that a chart cell which cannot be parsed ends in the BrokenContentScreen scene, with a
 * message naming chart, row and column, and without new rows in the save. Tests swap in a bad line
 * through Chart, then start the game or load a scene, and read the panel through ShownDetail. The
 * last test holds the other side: an ordinary exception reported to the runtime leaves the title
 * open.
 */
using Project.Application.Shell;
using Project.Infrastructure.SQLite;
using Project.Infrastructure.SQLite.Tables;
using Project.Presentation.Title;
using Project.UI.Shell;
using Tolvar.Engine.UI;

namespace Tolvar.Game.Tests.Shell;

/// <summary>A broken chart met anywhere on the road from the title to the battle shows on screen and saves nothing.</summary>
public sealed class BrokenContentTests : ShellWorld
{
    public BrokenContentTests()
    {
        BrokenContentScreen.Install(Runtime);
        // The battle's pictures and figures, as a window would have them.
        Project.Domain.Battle.Headless.HeadlessTextures.UseWhenNoneRegistered(Runtime);
        Project.Domain.Battle.CharacterTemplate.Register(Runtime);
    }

    /// <summary>
    /// Sums the rows of six tables into one number to compare before and after. The connection must
    /// be open with its tables created, or the query itself fails.
    /// </summary>
    private static int SavedRows() =>
        SQLiteService.Connection.Table<AccountTable>().Count() + SQLiteService.Connection.Table<ItemTable>().Count() +
        SQLiteService.Connection.Table<StatTable>().Count() + SQLiteService.Connection.Table<MissionTable>().Count() +
        SQLiteService.Connection.Table<AttendanceCheckTable>().Count() + SQLiteService.Connection.Table<TutorialTable>().Count();

    private string ShownDetail()
    {
        Assert.Equal(BrokenContentScreen.SceneName, Runtime.Scenes.ActiveScene);
        return Runtime.FindAll<Label>().Single(l => l.GameObject.Name == "Detail").Text;
    }

    [Theory]
    [InlineData("Attendance_Check_Chart", "1,1,10000,lots", GameScenes.Attendance, "data row 1 (line 2), column \"Reward_Item_Count\"")]
    [InlineData("Monster_List_Chart", "1,300001,Rat,1,3,many,5,Monster_300001", GameScenes.GamePlay, "data row 1 (line 2), column \"HP\"")]
    [InlineData("Map_List_Chart", "1,101,1", GameScenes.GamePlay, "data row 1 (line 2), column \"Stage_No\"")]
    [InlineData("Tutorial_Chart", "1,1,Tutorial_Fin,Begin,one,10002,10", GameScenes.GamePlay, "data row 1 (line 2), column \"Count\"")]
    public void A_broken_chart_behind_a_scene_replaces_it_with_a_panel_naming_the_cell_and_saves_nothing(
        string chart, string line, string scene, string where)
    {
        // The game starts on healthy charts first, so the save is open and holds its new-game rows
        // before they are counted.
        Open(GameScenes.Title);
        Assert.NotNull(Find<TitleScene>().Presenter!.StartGame());
        Step();
        var saved = SavedRows();

        // Chart also resets the loaded design data; without that the next scene could go on using
        // the healthy values.
        Chart(chart, line);
        Open(scene);
        Step(30);

        var detail = ShownDetail();
        Assert.Contains(chart + ": " + where, detail);
        Assert.Equal(saved, SavedRows());
        Assert.Equal(detail, BrokenContentScreen.Message(Runtime));
    }

    [Fact]
    public void A_broken_chart_at_the_first_start_shows_the_panel_and_leaves_the_save_without_a_game()
    {
        Chart("Stat_Level_Chart", "1,STR,1,3000,2,6000,1,ten,1.5");
        Open(GameScenes.Title);

        Assert.Null(Find<TitleScene>().Presenter!.StartGame());
        Step();

        Assert.Contains("Stat_Level_Chart: data row 1 (line 2), column \"Start_Upgrade_Coin\"", ShownDetail());
        // Reading zero here also shows that the tables were created before the start failed.
        Assert.Equal(0, SavedRows());
        Assert.Equal(0, Runtime.Settings.GetInt("account_play_count"));
    }

    [Fact]
    public void A_fault_that_is_not_a_broken_file_stays_in_the_log()
    {
        Open(GameScenes.Title);
        Runtime.ReportFailure(new InvalidOperationException("a bug"), "a test");
        Step();

        Assert.Equal(GameScenes.Title, Runtime.Scenes.ActiveScene);
        Assert.Null(BrokenContentScreen.Message(Runtime));
    }
}
