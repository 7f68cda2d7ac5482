/*
 * Plays the coin shop and the making menu in the built game, run as a separate process with
 * scripted clicks. Prepare writes a save in its own subfolder and closes it, Play runs the game on
 * it with the clicks that lead into battle placed first, and the test then reads the database or
 * keeps the picture. The first test checks the save after one long run; the second makes four
 * pictures, each from a fresh save. Both write a line and pass when there is no display.
 */
using System.Globalization;
using System.Numerics;
using Project.Infrastructure.SQLite.Tables;
using Project.Presentation.Battle;
using Project.Presentation.Menu.AttendanceChecks;
using Project.Presentation.Prologue;
using Project.Presentation.Title;
using SQLite;
using Tolvar.Desktop.Tests.Screenshots;
using Tolvar.TestSupport;
using Xunit.Abstractions;

namespace Tolvar.Desktop.Tests.Menus;

/// <summary>
/// The coin shop and the making menu played in the built game from a prepared save: buy stones and a helper, make and
/// upgrade a badge, craft once, then read the save back. With TOLVAR_SCREENS set to a folder the menus' pictures are
/// kept there (docs/screens is where they are published).
/// </summary>
public sealed class EconomyMenuRoadTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// Item ids used both to fill the save and to read it back.
    /// </summary>
    private const int Coin = 10001, Enchant = 10002, Undead = 10003, Purity = 10004, Blessing = 10006;
    /// <summary>
    /// xUnit creates a new instance for each test, so each test has its own folder, removed by
    /// Dispose.
    /// </summary>
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("tolvar-economy-");

    // Canvas points of the controls the player presses.
    private static readonly Vector2 ShopToggle = new(672, 818), BuyFirst = new(512, 806), BuySecond = new(512, 926);
    /// <summary>
    /// These positions are fixed canvas pixels, so moving a control in the menus means changing its
    /// point here.
    /// </summary>
    private static readonly Vector2 MenuSwitch = new(456, 146), MakingButton = new(520, 296);
    private static readonly Vector2 FirstBadgeButton = new(588, 456), UpgradeButton = new(360, 1040), CraftingTab = new(518, 272);
    private static readonly Vector2 FirstRecipe = new(588, 370), CraftButton = new(360, 1026);

    public void Dispose() => folder.Delete(recursive: true);

    private static string At(Vector2 point, int frame) => HostProcess.At(point, frame);

    private string Prepare(string name)
    {
        var data = Path.Combine(folder.FullName, name);
        // Disposed on return, before the game process opens the same database.
        using var save = PreparedSave.NewGame(data);
        // Purity is left out on purpose: a crystal found later must have come from the craft.
        save.Give(Coin, 1_000_000m).Give(Undead, 25m).Give(Blessing, 3m);
        return data;
    }

    private (int Code, string Log) Play(string data, int frames, string? shot, params string[] clicks)
    {
        // The caller's clicks have to be timed after the ones in IntoBattle, since presses may not
        // overlap.
        var result = HostProcess.Play(data, frames, [.. HostProcess.IntoBattle, .. clicks], shot);
        output.WriteLine(result.Output);
        return result;
    }

    [Fact]
    public void Buying_making_upgrading_and_crafting_in_the_window_leave_a_sound_save()
    {
        if (!HostProcess.HasDisplay)
        {
            output.WriteLine("skipped: no DISPLAY here; .ci/run runs this under xvfb-run");
            return;
        }

        var data = Prepare("road");
        // Order matters: the shop is closed by a second press on its toggle before the other menu
        // is opened, and the badge button is pressed twice before the upgrade. The gaps of at
        // least 30 frames let each view open before the next press.
        var (code, _) = Play(data, 700, null,
            "--click", At(ShopToggle, 240), "--click", At(BuyFirst, 270), "--click", At(BuySecond, 300), "--click", At(BuySecond, 330),
            "--click", At(ShopToggle, 360), "--click", At(MenuSwitch, 390), "--click", At(MakingButton, 420),
            "--click", At(FirstBadgeButton, 460), "--click", At(FirstBadgeButton, 500), "--click", At(UpgradeButton, 540),
            "--click", At(CraftingTab, 580), "--click", At(FirstRecipe, 610), "--click", At(CraftButton, 640));
        Assert.Equal(0, code);

        using var db = new SQLiteConnection(Path.Combine(data, PreparedSave.DebugSaveName), SQLiteOpenFlags.ReadOnly);
        Assert.Equal("ok", db.ExecuteScalar<string>("PRAGMA integrity_check"));
        // ToDictionary throws on a repeated key, so this also requires one history row for each
        // item.
        var history = db.Table<PurchaseHistoryTable>().ToList().ToDictionary(h => h.itemId, h => h.count);
        Assert.Equal(1, history[Enchant]);
        Assert.Equal(1, history[130002]); // the second press met a sold-out helper and bought nothing
        var helper = db.Table<HelperTable>().Single(h => h.helperId == 130002);
        Assert.Equal((1, false), (helper.level, helper.awakened));
        // A missing row reads as 0 in both helpers, so the checks below also fail for an item that
        // was never made.
        int Level(int id) => db.Table<ItemTable>().Where(i => i.itemId == id).Select(i => i.level).FirstOrDefault();
        decimal Count(int id) => db.Table<ItemTable>().Where(i => i.itemId == id).Select(i => i.count).FirstOrDefault();
        // The exact level is left open; at least 1 shows that the badge exists.
        Assert.InRange(Level(140001), 1, 4);
        Assert.True(Count(Purity) >= 1m, "the craft gave a purity crystal");
        // The balance must fall below 950,000, so a run in which the purchases cost nothing fails.
        Assert.True(Count(Coin) < 1_000_000m - 50_000m, "the stones, the helper and the upgrade were paid for");
        // Checks the whole table, so overspending of any item shows up, not just of coins.
        Assert.All(db.Table<ItemTable>().ToList(), i => Assert.True(i.count >= 0m, $"item {i.itemId} went negative"));
    }

    [Fact]
    public void The_menus_pictures_are_kept_when_asked_for()
    {
        // Unlike the test above, this one runs only on request, since its purpose is the pictures.
        var keep = Environment.GetEnvironmentVariable("TOLVAR_SCREENS");
        if (string.IsNullOrEmpty(keep) || !HostProcess.HasDisplay)
        {
            output.WriteLine("skipped: set TOLVAR_SCREENS to a folder (and have a display) to make the menu pictures");
            return;
        }
        Directory.CreateDirectory(keep);
        // The name serves as save folder and as picture name, so it must be unique: a repeated one
        // would share a save and overwrite the picture.
        void Shot(string name, int frames, params string[] clicks)
        {
            var (code, _) = Play(Prepare(name), frames, Path.Combine(keep, name + ".png"), clicks);
            Assert.Equal(0, code);
        }
        // The run ends 30 frames after the last click, which gives the menu time to settle before
        // the picture; the runs below leave 30 to 50.
        Shot("shop", 330, "--click", At(ShopToggle, 240), "--click", At(BuyFirst, 270), "--click", At(BuySecond, 300));
        Shot("badges", 420, "--click", At(MenuSwitch, 300), "--click", At(MakingButton, 330), "--click", At(FirstBadgeButton, 370));
        // Repeats the steps of the badge picture from the start, because nothing carries over from
        // one save to the next.
        Shot("badge-upgrade", 480, "--click", At(MenuSwitch, 300), "--click", At(MakingButton, 330), "--click", At(FirstBadgeButton, 370),
            "--click", At(FirstBadgeButton, 400), "--click", At(UpgradeButton, 430));
        Shot("crafting", 450, "--click", At(MenuSwitch, 300), "--click", At(MakingButton, 330), "--click", At(CraftingTab, 360),
            "--click", At(FirstRecipe, 390), "--click", At(CraftButton, 420));
    }
}
