using Project;
using Project.Application.Menu.Costumes;
using Project.Domain.Menu.Costumes.Options;
using Project.Domain.Menu.Costumes.Upgrades;
using Project.Infrastructure.SQLite;
using Project.Infrastructure.SQLite.Tables;
using static Project.Enums.StatType;

namespace Tolvar.Game.Tests.Progression.Costumes;

/// <summary>The option draw, locks, the paid re-roll and the warning before it.</summary>
public sealed class CostumeOptionTests : CostumeWorld
{
    // Tier 3, three slots; its pool is the nine tier-3 stats in chart order.
    private const int Inspector = 120008;
    private readonly CharacterRepository repository = new();

    private int Index => Array.FindIndex(repository.Get().GetCostumes(), c => c.Id == Inspector);
    private Costume Costume => repository.Get().FindCostumeAtIndex(Index);

    private void OwnInspector(decimal scrolls, int level = 1)
    {
        Own(Inspector, level, 0, true, false, (STR_Per, 0.1f), (INT_Per, 0.5f), (Critical_Rate, 0.9f));
        Scrolls(scrolls);
    }

    [Fact]
    public void The_draw_takes_distinct_types_out_of_the_pool_and_copies_locked_slots_in_place()
    {
        var pool = new List<Enums.StatType> { STR_Per, INT_Per, HP_Per, MP_Per };
        // Slot 0 draws index 2 of four, slot 2 index 0 of the three left.
        var random = new Tolvar.Engine.ScriptedRandom(0.5f, 0.25f, 0f, 0.75f);
        var source = new OrderedDictionary<Enums.StatType, float> { [STR_Per] = 0.1f, [INT_Per] = 0.2f, [MP_Per] = 0.3f };

        var drawn = OptionCreator.RandomOptionStatFillAmounts(3, pool, source, new Dictionary<int, bool> { [1] = true }, random);

        Assert.Equal([(HP_Per, 0.25f), (INT_Per, 0.2f), (STR_Per, 0.75f)], drawn.Select(p => (p.Key, p.Value)));
        Assert.Equal([INT_Per, MP_Per], pool);
        Assert.Throws<InvalidOperationException>(() =>
            OptionCreator.RandomOptionStatFillAmounts(3, [STR_Per, INT_Per], null, null, random));
    }

    [Fact]
    public void A_reroll_keeps_the_locked_slot_in_place_draws_distinct_new_types_and_stores_the_slots_in_order()
    {
        OwnInspector(scrolls: 30);
        Assert.Equal(15m, Costume.GetRandomOptionCost());
        Assert.True(repository.Get().ToggleCostumeLockState(Index, 1));
        Assert.Equal(20m, Costume.GetRandomOptionCost());
        // The pool without the locked INT_Per holds eight types: slot 0 takes the first (STR_Per), slot 2 the first left.
        Random.Enqueue(0f, 0.3f, 0f, 0.6f);

        Assert.True(new RandomCostumeOptionStatsService(repository, Random).RandomCostumeOptionStats(Index));

        Assert.Equal([("STR_Per", 0.3f), ("INT_Per", 0.5f), ("Critical_Rate", 0.6f)], Options(Inspector));
        Assert.Equal(10m, Held((int)Enums.ItemType.Scroll).Count);
        // The lock stays with the slot through the re-read, and the values follow the stored fills.
        Assert.True(Costume.FindOptionStatLockState(1));
        Assert.Equal(new StatValue(12m), Costume.GetOptionStats()[INT_Per]);
        Assert.Contains("idx=120008, used_quan=20, after_quan=10, before_abil_idx=STR_Per,INT_Per,Critical_Rate, before_abil_val=5.6,12,3.68, "
            + "lock_abil_idx=INT_Per, lock_abil_val=12, after_abil_idx=STR_Per,INT_Per,Critical_Rate, after_abil_val=8.8,12,2.72",
            Assert.Single(Sent("log_costume_abil")));
        // A page made anew starts with every slot unlocked.
        Assert.False(new CharacterRepository().Get().FindCostumeAtIndex(Index).FindOptionStatLockState(1));
    }

    [Fact]
    public void Slots_are_read_in_key_order_whatever_order_the_rows_were_written_in()
    {
        OwnInspector(scrolls: 0);
        var db = SQLiteService.Connection;
        var rows = db.Table<CostumeOptionTable>().Where(r => r.costumeId == Inspector).ToList();
        // Rewrite the first slot under a key above the others: it becomes the last slot, as its key says.
        db.Delete(rows[0]);
        db.Insert(new CostumeOptionTable(99, Inspector, "STR_Per", 0.1f));

        Assert.Equal([INT_Per, Critical_Rate, STR_Per], Costume.GetOptionStats().Keys);
    }

    public static TheoryData<string, int, decimal, int[]> Refusals => new()
    {
        { "scrolls short", 1, 14, [] },
        { "not owned", 0, 100, [] },
        { "every slot locked", 1, 100, [0, 1, 2] },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_reroll_is_refused_short_of_scrolls_for_an_unowned_costume_and_with_every_slot_locked(string _, int level, decimal scrolls, int[] locks)
    {
        OwnInspector(scrolls, level);
        foreach (var slot in locks) repository.Get().ToggleCostumeLockState(Index, slot);
        var before = Options(Inspector);

        Assert.False(new RandomCostumeOptionStatsService(repository, Random).RandomCostumeOptionStats(Index));

        Assert.Equal(before, Options(Inspector));
        Assert.Equal(scrolls, Held((int)Enums.ItemType.Scroll).Count);
        Assert.Empty(Sent("log_costume_abil"));
    }

    [Fact]
    public void Only_an_unlocked_slot_above_ninety_percent_of_a_real_range_warns()
    {
        // Tier 3 of a small option chart: STR_Per 0..10, INT_Per 0..10, HP_Per 5..5.
        Chart("Costume_Option_List_Chart", "1,A,3,STR_Per,0,10,1", "2,B,3,INT_Per,0,10,1", "3,C,3,HP_Per,5,5,1");
        Own(Inspector, 1, 0, false, false, (STR_Per, 0.9f), (INT_Per, 0.901f), (HP_Per, 1f));
        Assert.Equal(new StatValue(9m), Costume.GetOptionStats()[STR_Per]);
        Assert.Equal(new StatValue(9.01m), Costume.GetOptionStats()[INT_Per]);

        Assert.Equal([INT_Per], Costume.FindRandomOptionWarnings());
        repository.Get().ToggleCostumeLockState(Index, 1);
        Assert.Empty(Costume.FindRandomOptionWarnings());
    }
}
