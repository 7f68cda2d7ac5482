/*
 * Checks the rules for training, choosing and awakening helpers by calling the services and
 * repositories directly, without a view. A test puts rows and crystals into the save, runs a
 * service, and then reads the tables and the recorded events again, so what counts is what was
 * stored and reported. Services take a helper's index in chart order, while rows are found by
 * helper id: index 0 is 130001 and index 1 is 130002. Randomness comes from scripted values, and a
 * counting wrapper shows whether a rule drew at all.
 */
using Project;
using Project.Application.Menu.Helpers;
using Project.Domain.Items;
using Project.Domain.Menu.Helpers;
using Project.Infrastructure.SQLite;
using Project.Infrastructure.SQLite.Tables;
using Tolvar.Engine;
using Tolvar.Game.Tests.Shell;

namespace Tolvar.Game.Tests.Progression;

/// <summary>Counts the draws a rule makes, replaying scripted values.</summary>
internal sealed class CountingRandom(params float[] values) : IRandomSource
{
    /// <summary>
    /// Holds the scripted values; this wrapper adds the count and passes each request through.
    /// </summary>
    private readonly ScriptedRandom inner = new(values);
    public int Draws { get; private set; }
    /// <summary>
    /// Reading this property has an effect: it raises the count and takes a scripted value, so a
    /// test should read Draws, not Value, when asserting.
    /// </summary>
    public float Value { get { Draws++; return inner.Value; } }
    public int Range(int min, int max) { Draws++; return inner.Range(min, max); }
    public float Range(float min, float max) { Draws++; return inner.Range(min, max); }
}

/// <summary>The helper rules and services on a real save file with the shipped charts unless a test replaces one.</summary>
public sealed class HelperRuleTests : ShellWorld
{
    private const int Starter = 130001, Second = 130002;
    private const int Holy = (int)Enums.ItemType.PurityCrystal, Brave = (int)Enums.ItemType.CourageCrystal;

    /// <summary>
    /// xUnit creates a new instance for each test, so every test starts by opening a save of its
    /// own accord.
    /// </summary>
    public HelperRuleTests() => OpenSave();

    private static void Row(int helperId, int level, bool mounted = false, bool awakened = false, int used = 0, int str = 0, long experience = 0) =>
        SQLiteService.Connection.Insert(new HelperTable(0, helperId, level, experience, mounted, awakened, used, str, 0, 0, 0));

    /// <summary>
    /// Reads the row from the table on each call, so it shows stored state and not an object held
    /// by a service. First throws when the helper has no row.
    /// </summary>
    private static HelperTable Stored(int helperId) =>
        SQLiteService.Connection.Table<HelperTable>().First(r => r.helperId == helperId);

    // The events without the two keys every event carries.
    private List<string> Sent() => Events.Events.Select(e => e.Replace("acc_lv=0, best_floor=0, ", "")).ToList();

    private static List<HelperTable> AllRows() => SQLiteService.Connection.Table<HelperTable>().ToList();

    /// <summary>
    /// Sets the two amounts outright instead of adding to them, which lets the awakening cases
    /// reuse one save.
    /// </summary>
    private static void Crystals(decimal holy, decimal brave)
    {
        new ItemRepository().Save(Holy, 1, holy);
        new ItemRepository().Save(Brave, 1, brave);
    }

    [Fact]
    public void Stat_limits_truncate_the_float_span_and_grow_on_awakening()
    {
        // STR 2 → 5 (awake 8); INT 1.5 → 5.2 (awake 9.9); coin locked until awakened (0, awake 6); experience 1 → 5 (10).
        Chart("Helper_List_Chart", "1,130001,0,1,20,40,2,5,8,1.5,5.2,9.9,1,0,6,1,5,10,10001,0,1,1,3.5,3,Y,Helper,Bangja,Helper_130001");
        // The limit is the span between the first and last value plus one, cut to a whole number.
        // INT 1.5 to 5.2 gives 3.7 + 1 = 4.7, so 4; awakened, 8.4 + 1 = 9.4 gives 9. Coin runs
        // from 1 to 0 and gives 0, which is what locks it.
        var product = new ShopRepository().Get().FindInitialProduct(Starter);

        var cases = new (Enums.StatType Stat, int Normal, int Awake)[]
        {
            (Enums.StatType.STR_Per, 4, 7), (Enums.StatType.INT_Per, 4, 9),
            (Enums.StatType.Coin_Drop_Per, 0, 6), (Enums.StatType.Exp_Drop_Per, 5, 10),
        };
        foreach (var (stat, normal, awake) in cases)
            Assert.Equal((stat, normal, awake), (stat, product.FindNormalStatMaxLevel(stat), product.FindAwakeStatMaxLevel(stat)));

        // Level 0 is worth nothing, level 1 gives the first value and each further level adds 1,
        // so STR reads 2, 3 and, at level 4, 5.
        Assert.Equal(["0", "2", "3", "5"], new[] { 0, 1, 2, 4 }.Select(l => product.FindStat(l, Enums.StatType.STR_Per).ToString()));
        // 1.5 plus three steps gives 4.5, below the chart's 5.2, which a whole number of steps
        // can't reach.
        Assert.Equal("4.5", product.FindStat(4, Enums.StatType.INT_Per).ToString());
    }

    /// <summary>
    /// Level 2 with nothing used gives 2 points, enough for exactly two trainings; the calls after
    /// that must be refused.
    /// </summary>
    [Fact]
    public void Training_spends_a_point_per_level_from_level_0_and_refuses_without_points_or_at_the_limit()
    {
        Row(Starter, level: 2, mounted: true);
        var service = new UpgradeHelperStatService(new CharacterRepository(), new ShopRepository().Get());

        Assert.True(service.UpgradeHelperStat(0, Enums.StatType.STR_Per));
        Assert.True(service.UpgradeHelperStat(0, Enums.StatType.STR_Per));
        Assert.Equal((2, 2), (Stored(Starter).strengthPercentLevel, Stored(Starter).usedSkillPoint));
        Assert.Equal(["log_helper_skill: idx=130001, skill_idx=STR_Per, after_lv=1", "log_helper_skill: idx=130001, skill_idx=STR_Per, after_lv=2"],
            Sent());

        // No points left: a held button or a double press gets nowhere.
        Assert.False(service.UpgradeHelperStat(0, Enums.StatType.INT_Per));
        Assert.Equal((0, 2), (Stored(Starter).intelligencePercentLevel, Stored(Starter).usedSkillPoint));

        // At the limit (5 levels for the starter's 1 → 5) even with points to spare; a helper not owned has none.
        SQLiteService.Connection.Execute("UPDATE HelperTable SET level = 30, strengthPercentLevel = 5 WHERE helperId = ?", Starter);
        // Level 30 with 2 points used leaves 28, so the limit alone can refuse this call.
        Assert.False(service.UpgradeHelperStat(0, Enums.StatType.STR_Per));
        Assert.False(service.UpgradeHelperStat(1, Enums.StatType.STR_Per));
        Assert.Equal((5, 2), (Stored(Starter).strengthPercentLevel, Stored(Starter).usedSkillPoint));
        // The test inserted no row for the second helper; it exists because saving the starter's
        // training wrote the other chart helpers too.
        Assert.Equal(0, Stored(Second).strengthPercentLevel);
        // The three refused calls sent no event, so the two from the successful trainings remain.
        Assert.Equal(2, Events.Events.Count);
    }

    /// <summary>
    /// Plays the case where the battle writes to the same row while a menu holds an older copy of
    /// it.
    /// </summary>
    [Fact]
    public void Saving_keeps_the_level_and_experience_the_battle_stored_meanwhile_and_writes_every_chart_helper()
    {
        Row(Starter, level: 3, mounted: true);
        var repository = new CharacterRepository();
        var character = repository.Get();
        // The character in memory still has level 3 and experience 0. Saving it must bring in the
        // trained stat and the used point without putting those old values over 4 and 700.
        SQLiteService.Connection.Execute("UPDATE HelperTable SET level = 4, experiencePoint = 700 WHERE helperId = ?", Starter);

        Assert.True(character.UpgradeHelperStat(0, Enums.StatType.Exp_Drop_Per, new ShopRepository().Get()));
        repository.Save(character);

        var row = Stored(Starter);
        Assert.Equal((4, 700L, 1, 1, true), (row.level, row.experiencePoint, row.experiencePointDropPercentLevel, row.usedSkillPoint, row.mounted));
        Assert.Equal([130001, 130002, 130003, 130004], AllRows().Select(r => r.helperId));
        // Helpers that had no row are written at level 0 and not mounted, which is the stored form
        // of not owned.
        Assert.All(AllRows().Skip(1), r => Assert.Equal((0, false), (r.level, r.mounted)));
    }

    [Fact]
    public void Choosing_moves_the_company_to_an_owned_helper_only()
    {
        Row(Starter, level: 1, mounted: true);
        Row(Second, level: 1);
        var service = new MountHelperService(new CharacterRepository());

        // Helper 2 has no row. The count of 2 afterwards shows that the refusal skipped the save,
        // which would have added rows for the other chart helpers.
        Assert.False(service.MountHelper(2));
        Assert.Equal(2, AllRows().Count);
        Assert.True(service.MountHelper(1));
        // Choosing the mounted helper again succeeds and leaves it mounted; it does not work as a
        // toggle.
        Assert.True(service.MountHelper(1));
        Assert.Equal([Second], AllRows().Where(r => r.mounted).Select(r => r.helperId));
    }

    [Fact]
    public void Awakening_draws_only_when_allowed_succeeds_at_or_below_the_rate_and_spends_only_on_success()
    {
        // The starter costs 20 holy and 10 brave crystals at a rate of 0.5.
        var cases = new (string Name, decimal Holy, decimal Brave, bool Owned, bool Awakened, float Draw, bool Result, int Draws)[]
        {
            ("exact funds, draw at the rate", 20, 10, true, false, 0.5f, true, 1),
            ("unlucky draw", 25, 15, true, false, 0.51f, false, 1),
            ("brave short", 20, 9, true, false, 0f, false, 0),
            ("holy short", 19, 10, true, false, 0f, false, 0),
            ("not owned", 20, 10, false, false, 0f, false, 0),
            ("already awakened", 20, 10, true, true, 0f, false, 0),
        };
        // The refused cases script a draw of 0, which would win at a rate of 0.5, so a missing
        // check would show in the result as well as in the draw count.
        foreach (var c in cases)
        {
            // The cases share one save, so rows and events are cleared first; otherwise an
            // awakened starter or an old event would leak into the next case.
            SQLiteService.Connection.DeleteAll<HelperTable>();
            Events.Events.Clear();
            // Not owned is set up as a row at level 0, not as a missing row, so that Stored can
            // still find it afterwards.
            Row(Starter, level: c.Owned ? 1 : 0, mounted: c.Owned, awakened: c.Awakened);
            Crystals(c.Holy, c.Brave);
            var random = new CountingRandom(c.Draw);

            // Built anew for each case, after its rows and crystals are in place.
            var result = new AwakeHelperService(new CharacterRepository(), new ShopRepository().Get(), random).AwakeHelper(0);

            var held = (new ItemRepository().Find(Holy).Count, new ItemRepository().Find(Brave).Count);
            // The name stands on both sides of the tuples, so it can't fail the comparison but
            // does appear in the message of a failing case.
            Assert.Equal((c.Name, c.Result, c.Draws), (c.Name, result, random.Draws));
            Assert.Equal((c.Name, c.Result || c.Awakened), (c.Name, Stored(Starter).awakened));
            // Success at 20 and 10 leaves 0 and 0, while the unlucky draw keeps its 25 and 15
            // untouched.
            Assert.Equal((c.Name, c.Result ? (c.Holy - 20, c.Brave - 10) : (c.Holy, c.Brave)), (c.Name, held));
            // Events match draws: an attempt that reaches the draw is reported whether it wins or
            // loses, and one refused earlier is not.
            Assert.Equal((c.Name, c.Draws), (c.Name, Events.Events.Count));
        }
    }

    /// <summary>
    /// At a rate of 0.5 the draw of 0.9 fails and 0.2 succeeds, giving one event of each kind.
    /// </summary>
    [Fact]
    public void Awakening_reports_the_attempt_and_a_rate_of_0_never_succeeds()
    {
        Row(Starter, level: 1, mounted: true);
        Crystals(30, 10);
        var service = new AwakeHelperService(new CharacterRepository(), new ShopRepository().Get(), new ScriptedRandom(0.9f, 0.2f));

        Assert.False(service.AwakeHelper(0));
        Assert.True(service.AwakeHelper(0));
        // after_lv is the maximum level, not the helper's level of 1: it stays 20 on failure and
        // becomes 40 on success. A failure reports 0 spent and the full 30 and 10 left.
        Assert.Equal("log_helper_awake: idx=130001, result=0, after_lv=20, used_goods_idx=10004,10005, used_goods_quan=0,0, after_quan=30,10", Sent()[0]);
        Assert.Equal("log_helper_awake: idx=130001, result=1, after_lv=40, used_goods_idx=10004,10005, used_goods_quan=20,10, after_quan=10,0", Sent()[1]);

        // Makes awakening the second helper free at a rate of 0, so neither funds nor price can be
        // the cause of the refusal.
        Chart("Helper_Awakening_Chart", "1,130002,10004,0,10005,0,0,1");
        // Works on the row that the starter's awakening saved along with its own; an UPDATE
        // without a matching row would change nothing and raise no error.
        SQLiteService.Connection.Execute("UPDATE HelperTable SET level = 1 WHERE helperId = ?", Second);
        var random = new CountingRandom(0f);
        Assert.False(new AwakeHelperService(new CharacterRepository(), new ShopRepository().Get(), random).AwakeHelper(1));
        // A draw of 0 is not above a rate of 0 and would pass the comparison, so the rule has to
        // refuse before drawing.
        Assert.Equal((0, false), (random.Draws, Stored(Second).awakened));
    }
}
