/*
 * Checks how timed skill buffs start, replace each other and end. BuffWorld supplies the buff
 * table and a clock that moves only when Run steps it, so each test casts, advances a chosen time
 * and reads the stat. The last test connects the same table to a calculator to show that a running
 * buff enters its totals. Rounding uses the shared StatDecimals slot, set before each test and
 * reset after it.
 */
using Project;
using Tolvar.Game.Tests.Foundation.Core;
using static Project.Enums.StatType;
using static Tolvar.Game.Tests.Stats.StatFixtures;

namespace Tolvar.Game.Tests.Stats;

/// <summary>
/// StatDecimals is one shared slot, so the collection keeps these tests from running in parallel
/// with others that set it.
/// </summary>
[Collection(StatDecimalsCollection.Name)]
public sealed class ActiveSkillBuffStatsTests : IDisposable
{
    private readonly BuffWorld world = new();

    public ActiveSkillBuffStatsTests() => StatDecimals.Use(Decimals);

    public void Dispose() => StatDecimals.Reset();

    private decimal StrengthPercent => world.Buffs.FindStat(STR_Per).value;

    [Fact]
    public void The_latest_cast_of_a_stat_type_wins_and_ends_on_its_own_time()
    {
        world.Buffs.Cast(160005, STR_Per, V(10m), 10f);
        Assert.Equal(10m, StrengthPercent); // at once

        world.Run(2f);
        // Cast at 2 s for 5 s, this one ends at 7 s, before the first cast's own end at 10 s. The
        // checks at 6.9 s and 7.1 s enclose that moment.
        world.Buffs.Cast(160006, STR_Per, V(20m), 5f);
        Assert.Equal(20m, StrengthPercent);

        world.Run(4.9f);
        Assert.Equal(20m, StrengthPercent);
        world.Run(0.2f);
        Assert.Equal(0m, StrengthPercent); // 7 s: the later cast ended

        world.Run(4f);
        Assert.Equal(0m, StrengthPercent); // the first cast's end at 10 s changes nothing
    }

    [Fact]
    public void A_buff_cast_again_keeps_its_value_until_the_later_cast_ends()
    {
        world.Buffs.Cast(160005, STR_Per, V(10m), 5f);
        world.Run(3f);
        // The recast at 3 s moves the end from 5 s to 8 s. At 5.5 s the first cast's end must not
        // clear the value, and at 8.1 s it is gone.
        world.Buffs.Cast(160005, STR_Per, V(15m), 5f);

        world.Run(2.5f); // past the first cast's end
        Assert.Equal(15m, StrengthPercent);
        world.Run(2.6f);
        Assert.Equal(0m, StrengthPercent);
    }

    [Fact]
    public void Stat_types_of_one_skill_run_side_by_side_and_values_are_rounded()
    {
        world.Buffs.Cast(160007, STR_Per, V(12.34m), 3f);
        // Critical_Rate keeps two decimals and rounds half to even, so 12.345 becomes 12.34.
        // STR_Per keeps one, so 12.34 becomes 12.3.
        world.Buffs.Cast(160007, Critical_Rate, V(12.345m), 3f);

        Assert.Equal(12.3m, StrengthPercent);
        Assert.Equal(12.34m, world.Buffs.FindStat(Critical_Rate).value);
        Assert.Equal(0m, world.Buffs.FindStat(HP_Per).value);

        world.Run(3.1f);
        Assert.Equal(0m, StrengthPercent);
        Assert.Equal(0m, world.Buffs.FindStat(Critical_Rate).value);
    }

    [Fact]
    public void Stop_ends_a_skills_latest_cast_but_not_another_skills_later_one()
    {
        world.Buffs.Cast(160005, STR_Per, V(10m), 10f);
        world.Buffs.Cast(160006, HP_Per, V(5m), 10f);
        world.Buffs.Cast(160008, HP_Per, V(7m), 10f);

        world.Buffs.Stop(160005);
        // HP_Per belongs to the later cast of 160008, so stopping 160006 leaves its 7 in place.
        world.Buffs.Stop(160006); // superseded on HP_Per by 160008
        world.Buffs.Stop(999); // never cast

        Assert.Equal(0m, StrengthPercent);
        Assert.Equal(7m, world.Buffs.FindStat(HP_Per).value);

        world.Buffs.Cast(160005, STR_Per, V(30m), 1f);
        world.Run(0.5f);
        Assert.Equal(30m, StrengthPercent); // the stopped routine does not come back to clear a new cast
    }

    [Fact]
    public void The_calculator_counts_a_buff_while_it_runs_and_not_after()
    {
        // The fixture shares this world's buff table, so world.Run also ages the buff that the
        // calculator reads. The calculator gives 20 percent as the fraction 0.2, and 100 × 1.2 =
        // 120.
        var fixture = new CalculatorFixture { Buffs = world.Buffs }.Put(Source.I, STR, 100);
        var calculator = fixture.Build();

        world.Buffs.Cast(160005, STR_Per, V(20m), 2f);
        Assert.Equal(0.2m, calculator.CalculateStrengthPercent().value);
        Assert.Equal(120m, calculator.CalculateTotalStrength().value);

        world.Run(2.1f);
        Assert.Equal(0m, calculator.CalculateStrengthPercent().value);
    }
}
