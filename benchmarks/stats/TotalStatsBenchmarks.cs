/*
 * Times two routes to the same 25 stat values from one calculator: a single combined pass, and one
 * method call per stat as the baseline. Setup runs before measuring for each Decimals choice,
 * picks the rounding lookup first, then fills every stat source with fixed numbers and hands them
 * all to the calculator. Both benchmarks only read that calculator, so they work on identical
 * input. The rounding lookup is static state outside the instance, which is why Cleanup has to
 * reset it.
 */
using BenchmarkDotNet.Attributes;
using Project;
using Project.Domain.Calculaters;
using Project.Domain.CharacterStats;
using Project.Domain.Collections;
using Tolvar.Engine;
using static Project.Enums.StatType;

namespace Tolvar.Benchmarks.Stats;

/// <summary>
/// Every final stat and the combat power for a late-game character: all 24 weapons, 12 costumes, 10 active and 10
/// passive skills, 4 helpers, 6 badges, 20 item and 20 monster collections, 6 awakened costumes and 2 running buffs.
/// </summary>
[MemoryDiagnoser, MedianColumn]
public class TotalStatsBenchmarks
{
    private TotalStatCalculater calculator = null!;
    private EngineRuntime runtime = null!;

    /// <summary>
    /// Where rounding finds each stat's decimals: the game's stat registry, or a plain table that shows the cost of
    /// the stat sources and the calculator alone.
    /// </summary>
    [Params("registry", "table")]
    public string Decimals { get; set; } = "registry";

    /// <summary>Builds the sources once; the calculator caches nothing, so every call walks them again.</summary>
    [GlobalSetup]
    public void Setup()
    {
        // The runtime must exist before the buff component, because that component is created on
        // one of its objects. Nothing here steps it afterwards, so no frame runs between the casts
        // and the measured calls.
        runtime = new EngineRuntime();
        StatCollection.UseForStatValues();
        if (Decimals == "table")
        {
            // Reads each stat's decimals from the registry once, so this has to follow the
            // registration above. GetValues returns the enum in ascending value order and the
            // lookup indexes by (int)t, which is right only while the values run from 0 without
            // gaps.
            var table = Enum.GetValues<Enums.StatType>().Select(StatCollection.Instance.FindStatDecimals).ToArray();
            StatDecimals.Use(t => table[(int)t]);
        }

        var buffs = runtime.CreateObject("Character").AddComponent<ActiveSkillBuffStats>();
        buffs.Cast(160005, STR_Per, new StatValue(20m), 1000f);
        buffs.Cast(160006, Att_Speed_Per, new StatValue(15m), 1000f);

        var all = Enum.GetValues<Enums.StatType>();
        // Gives each stat its own starting value, 10 plus its enum number, so the stat numbered 3
        // starts at 13. Only the first ten stats get a trained value; the others have no key in
        // that dictionary.
        var initial = all.ToDictionary(t => t, t => new StatValue(10m + (int)t));
        var trained = all.Take(10).ToDictionary(t => t, t => new StatValue(33.4837m));

        var weapons = new WeaponStatsComposite();
        Enums.StatType[] mountTypes = [STR_Per, INT_Per, Critical_Rate, Critical_Dam_Per, HP_Per, Dodge_Rate, Equip_Drop_Rate];
        Enums.StatType[] holdTypes = [STR_Per, INT_Per, Critical_Dam_Per, HP_Per, Coin_Drop_Per, Exp_Drop_Per];
        for (var i = 0; i < 24; i++)
        {
            // Ids run from 110001 to 110024 and the flag is true for 110006 alone. Mount values
            // climb from 1.5 to 24.5 and hold values from 0.75 to 23.75, so no two weapons
            // contribute the same amounts.
            weapons.AddNode(new WeaponStatsLeaf(110001 + i, i == 5, Values(mountTypes, 1.5m + i), Values(holdTypes, 0.75m + i)));
        }

        var costumes = new CostumeStatsComposite();
        var specialSkills = new CostumeSpecialSkillStatsComposite();
        Enums.StatType[] costumeHold = [STR_Per, INT_Per, Att_Speed_Per, Critical_Dam_Per, HP_Per, Dodge_Rate, Exp_Drop_Per, Coin_Drop_Per];
        for (var i = 0; i < 12; i++)
        {
            // Only the first costume has its flag set. Its first set of values is 1.67 for every
            // costume, while the hold values rise from 2 to 13.
            costumes.AddNode(new CostumeStatsLeaf(120001 + i, i == 0,
                Values([Move_Speed_Per, Critical_Rate, Reduce_Dam_Taken_Per], 1.67m), Values(costumeHold, 2m + i)));
            // Half of the twelve costumes also add a special skill leaf, which goes into a
            // separate composite.
            if (i < 6)
            {
                specialSkills.AddNode(new CostumeSpecialSkillStatsLeaf(
                    Values([Basic_Att_Dam_Per, Skill_Dam_Per, Basic_Att_Mon_Count, Skill_CoolDown_Per], 5m)));
            }
        }

        var activeSkills = new ActiveSkillStatsComposite();
        var passiveSkills = new PassiveSkillStatsComposite();
        for (var i = 0; i < 10; i++)
        {
            // Ids 160000 to 160009, with the flag true for the first four. The two buffs cast
            // above use 160005 and 160006, which are in this range but outside those four.
            activeSkills.AddNode(new ActiveSkillStatsLeaf(160000 + i, i < 4, i, new StatValue(10m), [INT_Per],
                new StatValue(120m + i), Enums.SkillType.Round, 5f, 3f, 1f, 3, 2, 1f, 1, 1f, 0.2f));
            passiveSkills.AddNode(new PassiveSkillStatsLeaf(all[i % all.Length], new StatValue(3.5m)));
        }

        var helpers = new HelperStatsComposite();
        var experience = Enumerable.Range(1, 20).ToDictionary(l => l, _ => 1000L);
        for (var i = 0; i < 4; i++)
        {
            // The four helpers receive the same experience dictionary, 1000 for each level from 1
            // to 20, whereas Values builds a new stat dictionary for each.
            helpers.AddNode(new HelperStatsLeaf(130001 + i, i == 0, false, 5, 10, 20, 300, experience, 2f, 1f,
                Values([STR_Per, INT_Per, Exp_Drop_Per, Coin_Drop_Per], 2.5m)));
        }

        var badges = new BadgeStatsComposite();
        for (var i = 0; i < 6; i++)
        {
            badges.AddNode(new BadgeStatsLeaf(Values([all[i]], 12.5m)));
        }

        var itemCollections = new ItemCollectionStatsComposite();
        var monsterCollections = new MonsterCollectionStatsComposite();
        for (var i = 0; i < 20; i++)
        {
            // With i below 20 the remainder is i itself, so these leaves cover the first 20 stats
            // once each. The enum needs at least 25 values for the indexing here and on the next
            // line to stay in range.
            itemCollections.AddNode(new ItemCollectionStatsLeaf(all[i % 25], new StatValue(1.25m)));
            // Steps through the stats by 7, so i = 4 gives 28 % 25 = 3. As 7 and 25 share no
            // factor, the 20 leaves land on 20 different stats.
            monsterCollections.AddNode(new MonsterCollectionStatsLeaf(all[(i * 7) % 25], new StatValue(2.5m)));
        }

        calculator = new TotalStatCalculater(new InitialStats(initial, trained), activeSkills, passiveSkills,
            new SkillMasterStats(), weapons, costumes, specialSkills, helpers, badges, itemCollections,
            monsterCollections, buffs, new StatValue(5m), 3);
    }

    /// <summary>Unplugs the stat registry.</summary>
    [GlobalCleanup]
    public void Cleanup() => StatDecimals.Reset();

    /// <summary>
    /// Every final stat the battle and the total-stats popup read, and the combat power, in one pass that computes
    /// each sub-stat once. Target: under 20 µs.
    /// </summary>
    [Benchmark]
    public decimal FullStatSet()
    {
        // Adding every value into the returned sum uses each result, so the work cannot be dropped
        // as dead code.
        var s = calculator.CalculateAll();
        return s.TotalStrength.value + s.TotalIntelligence.value + s.CriticalRate.value + s.CriticalDamagePercent.value
            + s.CombatPower.value + s.StrengthDamage.value + s.IntelligenceDamage.value
            + s.BaseAttackDamagePercentForDisplay.value + s.SkillDamagePercentForDisplay.value
            + s.TotalHealthPoint.value + s.HealthPointPercentForDisplay.value + s.MagicPoint.value
            + s.AttackTargetCount.value + s.AttackRange.value + s.AttackSpeed.value + s.AttackSpeedPercent.value
            + s.MoveSpeed.value + s.MoveSpeedPercent.value + s.DodgeRate.value + s.ReduceDamageTakenPercent.value
            + s.DropCoinPercent.value + s.DropExperiencePointPercent.value + s.SkillCoolTimePercent.value
            + s.DropEquipmentRate.value + s.DropSkillRate.value;
    }

    /// <summary>The same set asked for stat by stat, each method recomputing the sub-stats it is built on.</summary>
    [Benchmark(Baseline = true)]
    public decimal FullStatSetStatByStat()
    {
        var c = calculator;
        // Sums the same 25 stats as FullStatSet, so the ratio between the two compares equal
        // results. A stat added to one sum belongs in the other too.
        var sum = c.CalculateTotalStrength().value + c.CalculateTotalIntelligence().value
            + c.CalculateCriticalRate().value + c.CalculateCriticalDamagePercent().value
            + c.CalculateCombatPower().value + c.CalculateStrengthDamage().value
            + c.CalculateIntelligenceDamage().value + c.CalculateBaseAttackDamagePercentForDisplay().value
            + c.CalculateSkillDamagePercentForDisplay().value + c.CalculateTotalHealthPoint().value
            + c.CalculateHealthPointPercentForDisplay().value + c.CalculateMagicPoint().value
            + c.CalculateAttackTargetCount().value + c.CalculateAttackRange().value
            + c.CalculateAttackSpeed().value + c.CalculateAttackSpeedPercent().value
            + c.CalculateMoveSpeed().value + c.CalculateMoveSpeedPercent().value
            + c.CalculateDodgeRate().value + c.CalculateReduceDamageTakenPercent().value
            + c.CalculateDropCoinPercent().value + c.CalculateDropExperiencePointPercent().value
            + c.CalculateSkillCoolTimePercent().value + c.CalculateDropEquipmentRate().value
            + c.CalculateDropSkillRate().value;
        return sum;
    }

    /// <summary>
    /// Maps each listed stat to the same value in a new dictionary. A stat listed twice makes
    /// ToDictionary throw, and an empty list gives an empty dictionary.
    /// </summary>
    private static Dictionary<Enums.StatType, StatValue> Values(Enums.StatType[] types, decimal value) =>
        types.ToDictionary(t => t, _ => new StatValue(value));
}
