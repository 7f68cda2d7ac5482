/*
 * Tests the tomb menu from opening to a paid challenge, with coins, floor records and the running
 * stage type as its inputs. Each test prepares those in the save and the shared StageManager,
 * builds a ContentPresenter on a recording view, and checks the view together with the stored
 * rows. A challenge costs 10,000 coins and is refused while a floor is running, so tests that
 * challenge repeatedly set the stage type back to Theme in between. Floors are numbered from 1 in
 * the save and from 0 in the presenter.
 */
using Project.Domain.Battle;
using Project.Domain.Items;
using Project.Infrastructure.SQLite;
using Project.Infrastructure.SQLite.Tables;
using Project.Presentation.Menu.Contents;
using Tolvar.Engine.Rendering;
using Tolvar.Game.Tests.Shell;

namespace Tolvar.Game.Tests.Economy;

/// <summary>The Royal Tomb menu's presenter and challenge rule on a two-floor chart and a real save.</summary>
public sealed class TombTests : ShellWorld
{
    /// <summary>
    /// Selected holds only the latest call, while Changed and Loaded count calls, so a refused
    /// challenge can be shown to have triggered neither.
    /// </summary>
    private sealed class FakeView : IContentView
    {
        public int Rows, Changed, Loaded;
        public readonly Dictionary<int, (string Floor, string[] Counts, bool Completed)> Floors = new();
        public (int Index, string Reward, string Count, string Cost, bool Challengeable, bool Completed, bool Down, bool Up) Selected;

        public void SetTombAmount(int amount) => Rows = amount;
        public void SetTombInitial(int index, string floor, Sprite?[] monsterIcons, string[] monsterCounts, bool completed) =>
            Floors[index] = (floor, monsterCounts, completed);
        public void SetSelectedTomb(int index, Sprite? rewardIcon, string rewardCount, string challengeCount, Sprite? costIcon, string costCount,
            bool challengeable, bool completed, bool floorDownEnabled, bool floorUpEnabled) =>
            Selected = (index, rewardCount, challengeCount, costCount, challengeable, completed, floorDownEnabled, floorUpEnabled);
        public void SetTombListVerticalNormalizedPosition(int index) { }
        public void SetChanged() => Changed++;
        public void SetChallenge() => Loaded++;
    }

    public TombTests()
    {
        OpenSave();
        // Challenges leave the shared StageManager on Content, and that would make the next test's
        // challenge fail as already running.
        StageManager.Reset();
        // Monster ids and counts are quoted because each field is itself a comma list; the counts
        // 1,5 appear on floor 1 as x1 and x5.
        Chart("Royal_Tomb_Chart", "1,1,Undead Crystal,10003,1500,\"300101,300002\",\"1,5\",60",
            "2,2,Red Scroll,10008,3,\"300102,300003\",\"1,6\",60");
    }

    protected static decimal Coins() => new ItemRepository().Find(10001).Count;

    /// <summary>
    /// Sets the coin count rather than adding to it, so a second call replaces the first amount.
    /// </summary>
    private static void GiveCoins(decimal count) => new ItemRepository().Save(new Item(10001, 0, count));

    private static List<ContentTable> Contents() => SQLiteService.Connection.Table<ContentTable>().OrderBy(c => c.floor).ToList();

    private static List<ContentLocationTable> Locations() => SQLiteService.Connection.Table<ContentLocationTable>().ToList();

    /// <summary>
    /// The price is inclusive: 9,999 coins leave the challenge disabled and 10,000 enable it.
    /// </summary>
    [Fact]
    public void A_new_game_opens_on_floor_1_and_the_challenge_follows_the_coins_at_exactly_the_price()
    {
        GiveCoins(9999);
        var view = new FakeView();
        var presenter = new ContentPresenter(view);
        Assert.Equal(2, view.Rows);
        Assert.Equal(("1F", false), (view.Floors[0].Floor, view.Floors[0].Completed));
        Assert.Equal(["x1", "x5"], view.Floors[0].Counts);
        // Down leads to higher indexes, so on the first floor Down is enabled and Up is not; on
        // the last floor it is the reverse.
        Assert.Equal((0, "1,500", "0 Times", "10,000", false, false, true, false), view.Selected);

        GiveCoins(10000);
        // Coins were written straight to the save, so the presenter has to be told to read them
        // again.
        presenter.Refresh();
        Assert.True(view.Selected.Challengeable);

        // The floor buttons stop at both ends.
        presenter.MoveFloor(5);
        Assert.Equal((1, false, true), (view.Selected.Index, view.Selected.Down, view.Selected.Up));
        presenter.MoveFloor(-1);
        Assert.Equal(0, view.Selected.Index);
    }

    [Fact]
    public void The_menu_opens_on_the_first_floor_not_cleared_or_on_the_last_when_all_are()
    {
        // The id is assigned on insert, which is why both rows in this test can pass 0. The other
        // values are the floor, its cleared flag and the number of challenges.
        SQLiteService.Connection.Insert(new ContentTable(0, 1, true, 3));
        var view = new FakeView();
        _ = new ContentPresenter(view);
        Assert.Equal((1, true), (view.Selected.Index, view.Floors[0].Completed));

        SQLiteService.Connection.Insert(new ContentTable(0, 2, true, 1));
        _ = new ContentPresenter(view);
        // With both floors cleared there is no open one left, so the menu falls back to index 1
        // and shows that floor's own count of 1.
        Assert.Equal((1, "1 Times", true), (view.Selected.Index, view.Selected.Count, view.Selected.Completed));
    }

    [Fact]
    public void A_challenge_pays_counts_stores_the_floor_and_starts_it_and_a_later_one_updates_the_same_rows()
    {
        // Enough for three challenges at 10,000 each: 35,000 falls to 25,000, 15,000 and at last
        // 5,000.
        GiveCoins(35000);
        var view = new FakeView();
        var presenter = new ContentPresenter(view);

        Assert.True(presenter.Challenge(0));
        Assert.Equal(25000m, Coins());
        var row = Assert.Single(Contents());
        Assert.Equal((1, false, 1), (row.floor, row.completed, row.challengeCount));
        Assert.Equal(1, Assert.Single(Locations()).floor);
        Assert.Equal(StageManager.StageType.Content, StageManager.Instance.stageType);
        Assert.Equal((1, 1, "1 Times"), (view.Changed, view.Loaded, view.Selected.Count));

        // The run was won (the battle marks the floor), then the player comes back for more.
        SQLiteService.Connection.Update(new ContentTable(row.id, 1, true, 1));
        StageManager.Instance.stageType = StageManager.StageType.Theme;
        var again = new ContentPresenter(new FakeView());
        Assert.True(again.Challenge(0));
        Assert.True(again.Challenge(1) is false); // the first floor is running now
        StageManager.Instance.stageType = StageManager.StageType.Theme;
        Assert.True(again.Challenge(1));

        // Replaying floor 1 raises its count to 2 and keeps its cleared flag; floor 2 gets a row
        // of its own.
        Assert.Equal([(1, true, 2), (2, false, 1)], Contents().Select(c => (c.floor, c.completed, c.challengeCount)));
        Assert.Equal(2, Assert.Single(Locations()).floor);
        Assert.Equal(5000m, Coins());
    }

    /// <summary>
    /// Each case isolates one reason: 9,999 coins is one short with no floor running, and 50,000 is
    /// plenty, so only the running floor can refuse it.
    /// </summary>
    [Theory]
    [InlineData(9999, false)]
    [InlineData(50000, true)]
    public void A_challenge_is_refused_and_writes_nothing_when_coins_are_short_or_a_floor_is_being_fought(int coins, bool floorRunning)
    {
        GiveCoins(coins);
        if (floorRunning) StageManager.Instance.stageType = StageManager.StageType.Content;
        var view = new FakeView();
        var presenter = new ContentPresenter(view);
        Assert.False(view.Selected.Challengeable);

        Assert.False(presenter.Challenge(0));
        Assert.Equal(coins, Coins());
        Assert.Empty(Contents());
        Assert.Empty(Locations());
        Assert.Equal((0, 0), (view.Changed, view.Loaded));
    }
}
