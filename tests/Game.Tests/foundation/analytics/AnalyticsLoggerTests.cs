/*
 * Checks the path of an analytics event from an AnalyticsLogger call through the static Analytics
 * class to its two sinks, analytics and attribution. The constructor points that class at
 * recording sinks and a log list, a test writes progress rows or leaves them out, and the recorded
 * text is compared. Sinks, log hook and database connection are shared static state, so Dispose
 * has to undo them after each test. The last class needs none of this and checks how an install id
 * is made and kept.
 */
using System.Globalization;
using System.Text.Json;
using Project.Domain.Items;
using Project.Infrastructure.Analytics;
using Project.Infrastructure.SQLite;
using Project.Infrastructure.SQLite.Tables;
using Tolvar.Game.Tests.Foundation.SaveDb;

namespace Tolvar.Game.Tests.Foundation.AnalyticsEvents;

/// <summary>
/// Shares a collection with the other save database tests, so xUnit never runs them side by side;
/// they would otherwise swap each other's connection and sinks.
/// </summary>
[Collection(SaveDatabaseCollection.Name)]
public sealed class AnalyticsLoggerTests : IDisposable
{
    private readonly TempSaveDatabase db = new();
    private readonly RecordingAnalyticsSink analytics = new();
    private readonly RecordingAnalyticsSink attribution = new();
    private readonly List<string> log = new();

    public AnalyticsLoggerTests()
    {
        Analytics.Configure(analytics, attribution, () => "install-1");
        Analytics.Log = log.Add;
    }

    public void Dispose()
    {
        Analytics.Reset();
        db.Dispose();
    }

    /// <summary>
    /// Fails on zero events as well as on two, so a caller also proves that exactly one was sent.
    /// </summary>
    private string Last() => Assert.Single(analytics.Events);

    /// <summary>
    /// Writes one account row and one content row per floor straight to the tables. With (1, true),
    /// (7, false), (2, true) the events report best_floor=7: the highest floor counts even though
    /// it isn't completed.
    /// </summary>
    private static void Progress(int level, params (int floor, bool completed)[] floors)
    {
        SQLiteService.Connection.Insert(new AccountTable(0, level, 0));
        foreach (var (floor, completed) in floors)
            SQLiteService.Connection.Insert(new ContentTable(0, floor, completed, 1));
    }

    /// <summary>
    /// Pairs each Send call with the full text the recording sink makes of it; acc_lv=4 and
    /// best_floor=7 come from the rows the theory writes, the rest from the arguments. Lists are
    /// joined by a bare comma, an empty list leaves nothing after the equals sign, booleans become
    /// 0 or 1, and a decimal keeps its scale, so 12.50m stays 12.50. The last row differs: it shows
    /// its arguments 9 and 2, not the stored 4 and 7. A changed key, order or format has to be
    /// changed here too.
    /// </summary>
    public static TheoryData<Action, string> Catalogue => new()
    {
        { () => AnalyticsLogger.SendMenuOpenLog(), "log_menu_open: acc_lv=4, best_floor=7" },
        { () => AnalyticsLogger.SendMenuPopLog(2), "log_menu_pop: acc_lv=4, best_floor=7, menu=2" },
        { () => AnalyticsLogger.SendStatuesOpenLog(1), "log_statues_open: acc_lv=4, best_floor=7, menu=1" },
        { () => AnalyticsLogger.SendTaskbarOpenLog(3), "log_taskbar_open: acc_lv=4, best_floor=7, menu=3" },
        { () => AnalyticsLogger.SendTaskbarBrowseLog(6, 2), "log_taskbar_browse: acc_lv=4, best_floor=7, menu=6, tap=2" },
        { () => AnalyticsLogger.SendMapOpenLog(), "log_map_open: acc_lv=4, best_floor=7" },
        { () => AnalyticsLogger.SendMapDefeatLog(101), "log_map_defeat: acc_lv=4, best_floor=7, idx=101" },
        { () => AnalyticsLogger.SendMapEnter(102), "log_map_enter: acc_lv=4, best_floor=7, idx=102" },
        { () => AnalyticsLogger.SendSkillMakeLog(160001, [10016], [3m], [0m, 12m]), "log_skill_make: acc_lv=4, best_floor=7, idx=160001, used_goods_idx=10016, used_goods_quan=3, after_quan=0,12" },
        { () => AnalyticsLogger.SendSkillSetLog(160002, 1), "log_skill_set: acc_lv=4, best_floor=7, idx=160002, slot=1" },
        { () => AnalyticsLogger.SendSkillUpLog(160002, 5, 9m), "log_skill_up: acc_lv=4, best_floor=7, idx=160002, after_lv=5, after_quan=9" },
        { () => AnalyticsLogger.SendSkillCombLog([1], [2m], [3], [4m], [5m], [6m]), "log_skill_comb: acc_lv=4, best_floor=7, get_goods_idx=1, get_goods_quan=2, used_goods_idx=3, used_goods_quan=4, after_get_quan=5, after_used_quan=6" },
        { () => AnalyticsLogger.SendGachaSkillLog([3, 17, 3], [1, 1, 1], 10000, 500m, 1500m), "log_gacha_skill: acc_lv=4, best_floor=7, get_goods_idx=3,17,3, get_goods_quan=1,1,1, used_type=10000, used_quan=500, after_quan=1500" },
        { () => AnalyticsLogger.SendGachaWeaponLog([110001], [1], 10000, 50m, 0m, 2), "log_gacha_weapon: acc_lv=4, best_floor=7, get_goods_idx=110001, get_goods_quan=1, used_type=10000, used_quan=50, after_quan=0, gacha_lv=2" },
        { () => AnalyticsLogger.SendGachaCostumeLog([], [], 10000, 50m, 0m, 1), "log_gacha_costume: acc_lv=4, best_floor=7, get_goods_idx=, get_goods_quan=, used_type=10000, used_quan=50, after_quan=0, gacha_lv=1" },
        { () => AnalyticsLogger.SendBadgeGetLog(140001), "log_badge_get: acc_lv=4, best_floor=7, idx=140001" },
        { () => AnalyticsLogger.SendBadgeLvupLog(140001, false, 2, 2, 0m, 3m, 1m, 0m), "log_badge_lvup: acc_lv=4, best_floor=7, idx=140001, result=0, before_lv=2, after_lv=2, used_bless=0, after_bless=3, used_will=1, after_will=0" },
        { () => AnalyticsLogger.SendWeaponUpLog(110001, 3, 20m, 80m), "log_weapon_up: acc_lv=4, best_floor=7, idx=110001, after_lv=3, used_quan=20, after_quan=80" },
        { () => AnalyticsLogger.SendHelperGetLog(130001, 10000, 300m, 0m), "log_helper_get: acc_lv=4, best_floor=7, idx=130001, used_type=10000, used_quan=300, after_quan=0" },
        { () => AnalyticsLogger.SendHelperSkillLog(130001, "STR_Per", 4), "log_helper_skill: acc_lv=4, best_floor=7, idx=130001, skill_idx=STR_Per, after_lv=4" },
        { () => AnalyticsLogger.SendHelperAwakeLog(130001, true, 60, [10004, 10005], [5m, 5m], [1m, 0m]), "log_helper_awake: acc_lv=4, best_floor=7, idx=130001, result=1, after_lv=60, used_goods_idx=10004,10005, used_goods_quan=5,5, after_quan=1,0" },
        { () => AnalyticsLogger.SendCostumeGet(120001), "log_costume_get: acc_lv=4, best_floor=7, idx=120001" },
        { () => AnalyticsLogger.SendCostumeLvupLog(120001, 2, 1m, 3m), "log_costume_lvup: acc_lv=4, best_floor=7, idx=120001, after_lv=2, used_quan=1, after_quan=3" },
        { () => AnalyticsLogger.SendCostumeAwakeLog(120001, false, 5, [120002], [1m], [0m]), "log_costume_awake: acc_lv=4, best_floor=7, idx=120001, result=0, after_lv=5, used_goods_idx=120002, used_goods_quan=1, after_quan=0" },
        { () => AnalyticsLogger.SendCostumeMixLog([1], [1m], [2, 3], [2m, 2m], [1m], [0m, 0m]), "log_costume_mix: acc_lv=4, best_floor=7, get_goods_idx=1, get_goods_quan=1, used_goods_idx=2,3, used_goods_quan=2,2, after_get_quan=1, after_used_quan=0,0" },
        { () => AnalyticsLogger.SendCostumeAbilLog(120001, 1m, 9m, ["STR", "HP"], ["1.5", "20"], ["HP"], ["20"], ["INT", "HP"], ["0.75", "20"]), "log_costume_abil: acc_lv=4, best_floor=7, idx=120001, used_quan=1, after_quan=9, before_abil_idx=STR,HP, before_abil_val=1.5,20, lock_abil_idx=HP, lock_abil_val=20, after_abil_idx=INT,HP, after_abil_val=0.75,20" },
        { () => AnalyticsLogger.SendTombResultLog(3, 2, 10000, 0m, 100m, 10001, 5000m), "log_tomb_result: acc_lv=4, best_floor=7, floor=3, result=2, used_type=10000, used_quan=0, after_quan=100, reward_idx=10001, reward_quan=5000" },
        { () => AnalyticsLogger.SendCollectionLog(2, 5, 3), "log_collection: acc_lv=4, best_floor=7, type=2, idx=5, after_lv=3" },
        { () => AnalyticsLogger.SendMissionLog(1, 8, 2, 10000, 50m, 150m), "log_mission: acc_lv=4, best_floor=7, type=1, idx=8, count=2, reward_idx=10000, reward_quan=50, after_quan=150" },
        { () => AnalyticsLogger.SendItemMakeLog(170001, [10003], [10m], [2m]), "log_item_make: acc_lv=4, best_floor=7, idx=170001, used_goods_idx=10003, used_goods_quan=10, after_quan=2" },
        { () => AnalyticsLogger.SendAttendLog(31, 10000, 100m, 250m), "log_attend: acc_lv=4, best_floor=7, count=31, reward_idx=10000, reward_quan=100, after_quan=250" },
        { () => AnalyticsLogger.SendShopLog(130001, 10001, 1500m, 12.50m), "log_shop: acc_lv=4, best_floor=7, idx=130001, used_type=10001, used_quan=1500, after_quan=12.50" },
        { () => AnalyticsLogger.SendTutoLog(3, 10000, 100m, 350m), "log_tuto: idx=3, best_floor=7, acc_lv=4, reward_type=10000, reward_quan=100, after_quan=350" },
        { () => AnalyticsLogger.SendAccLvupLog(9, 2), "log_acc_lvup: acc_lv=9, best_floor=2" },
    };

    [Theory]
    [MemberData(nameof(Catalogue))]
    public void Each_event_sends_its_keys_in_order_with_invariant_texts_to_both_services(Action send, string expected)
    {
        Progress(4, (1, true), (7, false), (2, true));
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // German uses a decimal comma, so a culture-bound format would turn 12.50 into 12,50,
            // which reads like two list entries.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            send();
        }
        finally
        {
            // Put back even when the send throws, so later code on this thread doesn't inherit
            // German formats.
            CultureInfo.CurrentCulture = saved;
        }
        Assert.Equal(expected, Last());
        Assert.Equal(analytics.Events, attribution.Events);
    }

    [Fact]
    public void The_catalogue_holds_34_events_with_no_repeated_key()
    {
        Assert.Equal(34, Catalogue.Count);
        // Counts the public methods by reflection, so adding a Send method, or an overload of one,
        // fails here until the numbers and the catalogue are brought into line.
        Assert.Equal(34, typeof(AnalyticsLogger).GetMethods().Count(m => m.Name.StartsWith("Send", StringComparison.Ordinal)));
        foreach (var row in Catalogue)
        {
            // Takes the text after the event name and cuts it at comma plus space. List values
            // hold commas without a space, so get_goods_idx=3,17,3 stays one piece and yields the
            // key get_goods_idx.
            var keys = ((string)row[1]).Split(": ")[1].Split(", ").Select(p => p.Split('=')[0]).ToList();
            Assert.Equal(keys.Count, keys.Distinct().Count());
        }
    }

    [Fact]
    public void Progress_values_are_zero_without_rows()
    {
        // No progress rows are written here, so the logger has to fall back to 0 instead of
        // failing on a missing row.
        AnalyticsLogger.SendMapOpenLog();
        Assert.Equal("log_map_open: acc_lv=0, best_floor=0", Last());
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(4, false)]
    [InlineData(5, false)]
    [InlineData(2, true)]
    [InlineData(6, true)]
    public void Quick_menus_1_4_and_5_are_not_reported(int menu, bool sent)
    {
        // The filter has to act ahead of both sinks, which is why both counts are compared below.
        AnalyticsLogger.SendTaskbarOpenLog(menu);
        Assert.Equal(sent ? 1 : 0, analytics.Events.Count);
        Assert.Equal(sent ? 1 : 0, attribution.Events.Count);
    }

    [Fact]
    public void An_event_waits_for_its_action_to_commit_and_is_dropped_when_it_rolls_back()
    {
        var items = new ItemRepository();
        SQLiteService.RunInTransaction(() =>
        {
            items.Save(new Item(10002, 1, 80));
            AnalyticsLogger.SendWeaponUpLog(110001, 3, 20m, 80m);
            // Still inside the transaction, so the event is only held back; sent now, it could
            // report a change that is later undone.
            Assert.Empty(analytics.Events);
        });
        Assert.Single(analytics.Events);

        // The exception leaves the action, so the transaction rolls back and the held event goes
        // with it; the count stays at the 1 from the committed action above.
        Assert.Throws<IOException>(() => SQLiteService.RunInTransaction(() =>
        {
            items.Save(new Item(10002, 1, 60));
            AnalyticsLogger.SendWeaponUpLog(110001, 4, 20m, 60m);
            throw new IOException("disk full");
        }));
        Assert.Single(analytics.Events);
        Assert.Empty(attribution.Events.Skip(1));
    }

    [Fact]
    public void A_failing_sink_never_reaches_the_game()
    {
        // Only the analytics sink fails. Initialize makes its Start throw and the map event makes
        // its Send throw, which gives the 2 log entries, while attribution still gets its event.
        analytics.FailWith = new InvalidOperationException("service down");
        Analytics.Initialize();
        AnalyticsLogger.SendMapOpenLog();

        Assert.Single(attribution.Events);
        Assert.Equal(2, log.Count);
        Assert.Contains("service down", log[0]);
    }

    [Fact]
    public void Initialize_starts_the_analytics_service_with_the_install_id()
    {
        Analytics.Initialize();
        // The id comes from the delegate given to Configure. The attribution sink isn't started,
        // so its UserId stays null.
        Assert.Equal(("install-1", TimeSpan.FromMinutes(30)), (analytics.UserId, analytics.SessionTimeout));
        Assert.Null(attribution.UserId);
    }

    [Fact]
    public void Json_lines_sink_appends_one_parseable_line_per_event_in_key_order()
    {
        var path = Path.Combine(db.DataFolder, "analytics", "events.jsonl");
        var sink = new JsonLinesAnalyticsSink(path, utcNow: () => new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc));
        Analytics.Configure(sink, NullAnalyticsSink.Instance, () => "install-9");
        Analytics.Initialize();

        AnalyticsLogger.SendHelperSkillLog(130001, "STR_Per", 4);
        AnalyticsLogger.SendMapOpenLog();

        // Read without closing the sink, so each event has to be in the file by the time its Send
        // call returns.
        var lines = File.ReadAllLines(path);
        Assert.Equal(2, lines.Length);
        using var first = JsonDocument.Parse(lines[0]);
        Assert.Equal("2026-01-02T03:04:05.000Z", first.RootElement.GetProperty("time").GetString());
        Assert.Equal("install-9", first.RootElement.GetProperty("user").GetString());
        Assert.Equal("log_helper_skill", first.RootElement.GetProperty("event").GetString());
        // Compared as a sequence, because a lookup by name wouldn't show that the parameters were
        // written in another order.
        Assert.Equal(new[] { "acc_lv", "best_floor", "idx", "skill_idx", "after_lv" },
            first.RootElement.GetProperty("params").EnumerateObject().Select(p => p.Name));
        Assert.Equal("STR_Per", first.RootElement.GetProperty("params").GetProperty("skill_idx").GetString());
    }

    /// <summary>
    /// Null is refused, unlike an empty list, which the costume gacha row of the catalogue sends as
    /// an empty value.
    /// </summary>
    [Fact]
    public void An_absent_list_is_an_argument_error() =>
        Assert.Throws<ArgumentNullException>(() => AnalyticsLogger.SendItemMakeLog(1, null!, [], []));
}

public class InstallUserIdTests
{
    [Fact]
    public void The_id_is_random_per_install_and_kept()
    {
        // Two separate in-memory stores act as two installs: the same store gives back the same
        // id, a new store gets another.
        var settings = Tolvar.Engine.Settings.SettingsStore.InMemory();
        var id = InstallUserId.GetOrCreate(settings);

        Assert.Matches("^[0-9a-f]{32}$", id);
        Assert.Equal(id, InstallUserId.GetOrCreate(settings));
        Assert.NotEqual(id, InstallUserId.GetOrCreate(Tolvar.Engine.Settings.SettingsStore.InMemory()));
    }
}
