/*
 * Checks the character stat calculator against hand-worked decimals: which sources feed a sum, how
 * totals round, where the attack interval is clamped and which trace lines are written. A test
 * puts stat values on the sources of a CalculatorFixture, builds a TotalStatCalculater from it and
 * compares the value inside the returned StatValue; a critical rate put in as 10 comes out as 0.1.
 * Trace tests attach a RecordingTrace before they call an operation, then compare its lines in
 * order. The decimal settings are static state, so they are set before a test and reset after it.
 */
using System.Globalization;
using Project;
using Project.Domain.Calculaters;
using Project.Domain.CharacterStats;
using Tolvar.Game.Tests.Foundation.Core;
using static Project.Enums.StatType;
using static Tolvar.Game.Tests.Stats.StatFixtures;

namespace Tolvar.Game.Tests.Stats;

/// <summary>
/// StatDecimals is changed through static calls, so a test class running at the same time could see
/// or undo the setting. xUnit does not run classes of one collection in parallel, so another class
/// that changes StatDecimals belongs in this collection too.
/// </summary>
[Collection(StatDecimalsCollection.Name)]
public sealed class TotalStatCalculaterTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so the setting is in place before the case
    /// builds a calculator, and Dispose resets it afterwards even if an assertion failed.
    /// </summary>
    public TotalStatCalculaterTests() => StatDecimals.Use(Decimals);

    public void Dispose() => StatDecimals.Reset();

    /// <summary>
    /// Returns a new fixture on each call, so a test can chain further Put calls without changing
    /// the numbers another test works from.
    /// </summary>
    private static CalculatorFixture Worked() => new CalculatorFixture()
        .Put(Source.I, STR, 100).Put(Source.I, INT, 50).Put(Source.I, Critical_Rate, 10).Put(Source.I, Critical_Dam_Per, 50);

    /// <summary>
    /// Attribute arguments must be constants, so the theory below names an operation by string and
    /// this switch turns the name into a call. A new operation needs an arm here as well as a row
    /// there; a name without an arm throws instead of passing unnoticed.
    /// </summary>
    private static StatValue Calculate(TotalStatCalculater calculator, string operation) => operation switch
    {
        "Strength" => calculator.CalculateStrength(),
        "StrengthPercent" => calculator.CalculateStrengthPercent(),
        "Intelligence" => calculator.CalculateIntelligence(),
        "IntelligencePercent" => calculator.CalculateIntelligencePercent(),
        "IntelligenceDamage" => calculator.CalculateIntelligenceDamage(),
        "CriticalRate" => calculator.CalculateCriticalRate(),
        "CriticalDamagePercent" => calculator.CalculateCriticalDamagePercent(),
        "BaseAttackDamagePercent" => calculator.CalculateBaseAttackDamagePercent(),
        "SkillDamagePercent" => calculator.CalculateSkillDamagePercent(),
        "HealthPoint" => calculator.CalculateHealthPoint(),
        "HealthPointPercent" => calculator.CalculateHealthPointPercent(),
        "MagicPoint" => calculator.CalculateMagicPoint(),
        "AttackTargetCount" => calculator.CalculateAttackTargetCount(),
        "AttackRange" => calculator.CalculateAttackRange(),
        "AttackSpeed" => calculator.CalculateAttackSpeed(),
        "AttackSpeedPercent" => calculator.CalculateAttackSpeedPercent(),
        "MoveSpeed" => calculator.CalculateMoveSpeed(),
        "MoveSpeedPercent" => calculator.CalculateMoveSpeedPercent(),
        "DodgeRate" => calculator.CalculateDodgeRate(),
        "ReduceDamageTakenPercent" => calculator.CalculateReduceDamageTakenPercent(),
        "DropCoinPercent" => calculator.CalculateDropCoinPercent(),
        "DropExperiencePointPercent" => calculator.CalculateDropExperiencePointPercent(),
        "SkillCoolTimePercent" => calculator.CalculateSkillCoolTimePercent(),
        "DropEquipmentRate" => calculator.CalculateDropEquipmentRate(),
        "DropSkillRate" => calculator.CalculateDropSkillRate(),
        _ => throw new ArgumentException(operation),
    };

    /// <summary>
    /// A row holds an operation, the stat type it reads and the Source names that must count,
    /// separated by single spaces. IntelligencePercent and IntelligenceDamage both read INT_Per,
    /// but only the damage also takes AS, so an active skill raises damage without raising the
    /// intelligence total.
    /// </summary>
    [Theory]
    [InlineData("Strength", STR, "I P B")]
    [InlineData("StrengthPercent", STR_Per, "I WM WH P CM CH H IC MC AB")]
    [InlineData("Intelligence", INT, "I P B")]
    [InlineData("IntelligencePercent", INT_Per, "WM WH P CM CH H IC MC AB")]
    [InlineData("IntelligenceDamage", INT_Per, "AS WM WH P CM CH H IC MC AB")]
    [InlineData("CriticalRate", Critical_Rate, "I WM CM")]
    [InlineData("CriticalDamagePercent", Critical_Dam_Per, "I WM WH P CM CH IC MC B AB")]
    [InlineData("BaseAttackDamagePercent", Basic_Att_Dam_Per, "CSS")]
    [InlineData("SkillDamagePercent", Skill_Dam_Per, "CSS")]
    [InlineData("HealthPoint", HP, "I P IC MC B")]
    [InlineData("HealthPointPercent", HP_Per, "WM WH P CH")]
    [InlineData("MagicPoint", MP, "I P IC MC B")]
    [InlineData("AttackTargetCount", Basic_Att_Mon_Count, "I CSS")]
    [InlineData("AttackRange", Basic_Att_Range, "I CSS")]
    [InlineData("AttackSpeed", Att_Speed, "I")]
    [InlineData("AttackSpeedPercent", Att_Speed_Per, "CM CH IC MC CSS AB")]
    [InlineData("MoveSpeed", Move_Speed, "I")]
    [InlineData("MoveSpeedPercent", Move_Speed_Per, "CM IC MC CSS AB")]
    [InlineData("DodgeRate", Dodge_Rate, "WM CH")]
    [InlineData("ReduceDamageTakenPercent", Reduce_Dam_Taken_Per, "CM CSS AB")]
    [InlineData("DropCoinPercent", Coin_Drop_Per, "WH P CM CH H IC MC B CSS")]
    [InlineData("DropExperiencePointPercent", Exp_Drop_Per, "WH P CM CH H IC MC B CSS")]
    [InlineData("SkillCoolTimePercent", Skill_CoolDown_Per, "IC MC CSS")]
    [InlineData("DropEquipmentRate", Equip_Drop_Rate, "WM IC MC")]
    [InlineData("DropSkillRate", Skill_Drop_Rate, "I")]
    public void Each_sum_takes_exactly_its_sources(string operation, Enums.StatType statType, string included)
    {
        // Enum.Parse throws on a misspelt source name, so a typing error in a row fails the test
        // rather than shrinking the expected set.
        var expected = included.Split(' ').Select(Enum.Parse<Source>).ToHashSet();
        // Gives the operation's result with the stat put on one source, or on none for null.
        // Building a new fixture per call keeps a value put on one source out of the next run.
        // Without the preset numbers the factors would multiply zero: with them, 10 on AS moves
        // the intelligence damage from 100 to 110, and 10 on WM moves the equipment drop rate from
        // 0.06 to 0.063.
        StatValue Run(Source? source)
        {
            // Intelligence 100 lets the skill damage show its factors; gacha level 3 lets the drop bonus show.
            var fixture = new CalculatorFixture { WeaponGachaLevel = 3 }.Put(Source.I, INT, 100);
            if (source is { } s)
            {
                // Any amount that survives rounding would do, since the test looks only at whether
                // the result moves, not at how far.
                fixture.Put(s, statType, 10);
            }

            return Calculate(fixture.Build(), operation);
        }

        var baseline = Run(null).value;
        // Tries every member of Source, not just the listed ones, so the test fails both when a
        // listed source is ignored and when an unlisted one is counted. A source added to the enum
        // is covered without a change here.
        var counted = Enum.GetValues<Source>().Where(source => Run(source).value != baseline).ToHashSet();

        // Both sides are sorted because the order of a HashSet carries no meaning.
        Assert.Equal(expected.Order(), counted.Order());
    }

    /// <summary>
    /// Combat power is total strength plus total intelligence, split by the critical rate: the
    /// critical share is multiplied by 1 plus the critical damage, the rest counts once. Here 100 +
    /// 50 = 150 gives 22.5 + 135, and rounding comes last, on the sum.
    /// </summary>
    [Fact]
    public void Worked_character_totals_and_combat_power()
    {
        var calculator = Worked().Build();

        Assert.Equal(100m, calculator.CalculateTotalStrength().value);
        Assert.Equal(50m, calculator.CalculateTotalIntelligence().value);
        Assert.Equal(0.1m, calculator.CalculateCriticalRate().value);
        Assert.Equal(0.5m, calculator.CalculateCriticalDamagePercent().value);
        // Round(150 × 0.1 × 1.5 + 150 × 0.9) = Round(157.5): half to even.
        Assert.Equal(158m, calculator.CalculateCombatPower().value);
    }

    /// <summary>
    /// The two rows are needed together. Rounding halves up would give 152 and 155 and fail only
    /// the second; cutting the fraction off would give 151 and 154 and fail only the first.
    /// </summary>
    [Theory]
    [InlineData(101, 152)] // Round(151.5)
    [InlineData(103, 154)] // Round(154.5)
    public void Total_strength_rounds_half_to_even(int strength, int expected)
    {
        var calculator = new CalculatorFixture().Put(Source.I, STR, strength).Put(Source.WH, STR_Per, 50).Build();

        Assert.Equal(expected, calculator.CalculateTotalStrength().value);
    }

    /// <summary>
    /// Attack speed is an interval, so bonuses are subtracted from it. The percent bonus counts a
    /// tenth of its fraction (10 gives 0.01) and the boost counts a tenth of its figure (5 gives
    /// 0.5). A boost of 9.9 takes 1 - (0.01 + 0.99) to 0, which the floor lifts to 0.05. The
    /// numbers are strings because an attribute cannot hold a decimal.
    /// </summary>
    [Theory]
    [InlineData("0", "0.99")] // 1 - 10 × 0.1 / 100
    [InlineData("5", "0.49")] // 1 - (0.01 + 0.5)
    [InlineData("9.9", "0.05")] // exactly at the floor
    [InlineData("20", "0.05")] // would be -1.01: held at the floor, the animation speed divides by it
    public void Attack_interval_shortens_with_bonuses_down_to_a_floor(string boost, string expected)
    {
        var fixture = new CalculatorFixture { SpeedBoost = V(boost) }.Put(Source.I, Att_Speed, 1).Put(Source.CM, Att_Speed_Per, 10);

        Assert.Equal(V(expected).value, fixture.Build().CalculateAttackSpeed().value);
    }

    /// <summary>
    /// Uses the same scaling as the attack interval but adds: 2 + 10 × 0.1 / 100 + 5 × 0.1 = 2 +
    /// 0.01 + 0.5 = 2.51.
    /// </summary>
    [Fact]
    public void Move_speed_adds_the_bonus_and_the_boost()
    {
        var fixture = new CalculatorFixture { SpeedBoost = V(5m) }.Put(Source.I, Move_Speed, 2).Put(Source.CM, Move_Speed_Per, 10);

        Assert.Equal(2.51m, fixture.Build().CalculateMoveSpeed().value);
    }

    [Fact]
    public void Drop_rates()
    {
        // Gacha level 3 stands for a base rate of 0.03, which is added to itself times 1 plus the
        // equipment bonus. No bonus is put here, so the factor is 1; with a bonus of 10 the result
        // is 0.063, as the trace test below shows.
        var calculator = new CalculatorFixture { WeaponGachaLevel = 3 }.Put(Source.I, Skill_Drop_Rate, 5).Build();

        Assert.Equal(0.06m, calculator.CalculateDropEquipmentRate().value); // 0.03 + 0.03 × 1, no integer division
        Assert.Equal(5m, calculator.CalculateDropSkillRate().value); // as given, not 0.05
    }

    /// <summary>
    /// Only the 15 on WH counts: 1000 × 1.15 = 1150. Had the 40 on CM been added, the total would
    /// be 1550. The display variant leaves out the 1 that the total adds to the percentage, hence
    /// 0.15.
    /// </summary>
    [Fact]
    public void Health_counts_held_weapons_but_not_a_worn_costumes_options()
    {
        var calculator = new CalculatorFixture()
            .Put(Source.I, HP, 1000).Put(Source.WH, HP_Per, 15).Put(Source.CM, HP_Per, 40).Build();

        Assert.Equal(1150m, calculator.CalculateTotalHealthPoint().value);
        Assert.Equal(0.15m, calculator.CalculateHealthPointPercentForDisplay().value);
    }

    /// <summary>
    /// The 20 on AS enters the intelligence damage as its own factor, 1.2, beside the 1.1 of the
    /// skill damage bonus. The critical variants work on the damage and critical percentage handed
    /// to them: 110 × 1.5 = 165 and 66 × 1.5 = 99.
    /// </summary>
    [Fact]
    public void Damage_of_basic_attacks_and_skills()
    {
        var calculator = Worked()
            .Put(Source.CSS, Basic_Att_Dam_Per, 10).Put(Source.CSS, Skill_Dam_Per, 10).Put(Source.AS, INT_Per, 20).Build();

        Assert.Equal(110m, calculator.CalculateStrengthDamage().value); // Round(100 × 1.1)
        Assert.Equal(165m, calculator.CalculateStrengthCriticalDamage(V(110m), V(0.5m)).value);
        Assert.Equal(66m, calculator.CalculateIntelligenceDamage().value); // Round(50 × 1.2 × 1.1)
        Assert.Equal(99m, calculator.CalculateIntelligenceCriticalDamage(V(66m), V(0.5m)).value);
        Assert.Equal(0.1m, calculator.CalculateBaseAttackDamagePercentForDisplay().value);
        Assert.Equal(0.1m, calculator.CalculateSkillDamagePercentForDisplay().value);
    }

    [Fact]
    public void Target_count_and_range_are_unrounded_and_have_rounded_or_scaled_variants()
    {
        // 2.5 is chosen because it sits on a half: rounding up would give 3, while the expected
        // count is 2. The range variant divides by 100, so 150 becomes 1.5.
        var calculator = new CalculatorFixture()
            .Put(Source.I, Basic_Att_Mon_Count, 2.5m).Put(Source.I, Basic_Att_Range, 150).Build();

        Assert.Equal(2.5m, calculator.CalculateAttackTargetCount().value);
        Assert.Equal(2m, calculator.CalculateBaseAttackTargetCount().value);
        Assert.Equal(1.5m, calculator.CalculateBaseAttackRangePercent().value);
    }

    /// <summary>
    /// Replaces the calculator's inputs after it is built and before anything is calculated from
    /// them, then reads one result per replaced input.
    /// </summary>
    [Fact]
    public void Change_operations_count_from_the_next_call()
    {
        var calculator = new CalculatorFixture().Build();
        var weapons = new WeaponStatsComposite();
        weapons.AddNode(new WeaponStatsLeaf(110001, true, Map((Critical_Rate, 20m)), null));
        var skills = new ActiveSkillStatsComposite();

        calculator.ChangeWeaponStats(weapons);
        calculator.ChangeActiveSkillStats(skills);
        calculator.ChangeWeaponGachaLevel(1);
        calculator.ChangeAdditionalSpeedPercent(V(3m));
        calculator.ChangeInitialStats(new InitialStats(Map((STR, 7m)), null));

        // The new initial stats hold no critical rate, so the 20 of the weapon leaf is the whole
        // sum.
        Assert.Equal(0.2m, calculator.CalculateCriticalRate().value);
        Assert.Same(skills, calculator.GetActiveSkillStats());
        // Level 1 gives 0.01 + 0.01 × 1, and below it a boost of 3 is scaled by a tenth to 0.3.
        Assert.Equal(0.02m, calculator.CalculateDropEquipmentRate().value);
        Assert.Equal(0.3m, calculator.CaculateBoostElixir().value);
        Assert.Equal(7m, calculator.CalculateStrength().value);
    }

    /// <summary>
    /// Lines are compared as exact text, so spacing, order and the scale of a number all count. The
    /// products keep their decimal scale: 150 × 0.1 × 1.5 is written as 22.50 and 150 × 0.9 as
    /// 135.0.
    /// </summary>
    [Fact]
    public void Combat_power_traces_every_step_in_order()
    {
        var trace = new RecordingTrace();
        var calculator = Worked().Build();
        calculator.Trace = trace;

        calculator.CalculateCombatPower();

        // Kept apart because parts A and B each ask for the totals again, so these lines appear
        // twice in the expected trace.
        string[] strength =
        [
            "근력 > 능력치 = 100", "근력 > 패시브 스킬 = 0", "근력 > 마패 = 0", "근력 = 100", "총 근력 > 근력 = 100",
            "근력 증가율 = 0", "총 근력 > 근력 증가율(+기본) = 1", "총 근력 = 100",
        ];
        string[] intelligence =
        [
            "지능  = 50", "총 지능 > 지능 = 50", "지능 증가율 = 0", "총 지능 > 지능 증가율(+기본) = 1", "총 지능  = 50",
        ];
        // The source lines show percentages as put in (50), while the closing line shows the
        // fraction (0.5). Only part A asks for this sum.
        string[] criticalDamage =
        [
            "치명타 데미지 증가율 > 능력치 = 50", "치명타 데미지 증가율 > 무기 장착 = 0", "치명타 데미지 증가율 > 무기 보유 = 0",
            "치명타 데미지 증가율 > 패시브 스킬 = 0", "치명타 데미지 증가율 > 코스튬 장착 = 0",
            "치명타 데미지 증가율 > 코스튬 보유 = 0", "치명타 데미지 증가율 > 스킬 마스터 = 0",
            "치명타 데미지 증가율 > 어아탬 컬렉션 = 0", "치명타 데미지 증가율 > 몬스터 컬렉션 = 0",
            "치명타 데미지 증가율 > 마패 = 0", "치명타 데미지 증가율 > 기술(버프) = 0", "치명타 데미지 증가율 = 0.5",
        ];
        // A change that computes the totals once and reuses them would keep the combat power but
        // break this list, since the strength, intelligence and critical rate lines would no
        // longer repeat under B.
        string[] expected =
        [
            "총 전투력 :: 시작", "총 전투력 > A :: 시작", .. strength, .. intelligence, "치명타 확률 = 0.1", .. criticalDamage,
            "총 전투력 > A = 22.50", "총 전투력 > A :: 끝", "총 전투력 > B :: 시작", .. strength, .. intelligence,
            "치명타 확률 = 0.1", "총 전투력 > B = 135.0", "총 전투력 > B :: 끝", "총 전투력 = 158", "총 전투력 :: 끝",
        ];
        Assert.Equal(expected, trace.Lines);
    }

    [Fact]
    public void Trace_lines_of_the_other_operations()
    {
        // One recorder takes the lines of the calls below, so their order decides the order of the
        // expected list.
        var trace = new RecordingTrace();
        var calculator = new CalculatorFixture { WeaponGachaLevel = 3 }
            .Put(Source.I, HP, 1000).Put(Source.WH, HP_Per, 15).Put(Source.I, Basic_Att_Mon_Count, 2)
            .Put(Source.CSS, Basic_Att_Mon_Count, 1).Put(Source.I, Att_Speed, 1).Put(Source.WM, Equip_Drop_Rate, 10)
            .Put(Source.H, Coin_Drop_Per, 4).Build();
        calculator.Trace = trace;

        calculator.CalculateTotalHealthPoint();
        calculator.CalculateAttackTargetCount();
        calculator.CalculateAttackSpeed();
        calculator.CalculateDropEquipmentRate();
        calculator.CalculateDropCoinPercent();
        calculator.CalculateDropExperiencePointPercent(); // writes nothing

        Assert.Equal(
        [
            "능력치 계산 > 체력 = 1000", "능력치 계산 > 체력 증가율 = 1.15", "능력치 계산 > \u001e 체력 = 1150",
            "능력치 > 공격 대상 수(3) = 능력치(2) + 코스튬 특수 기술(1)",
            "능력치 > 공격 속도 > 공격 속도 = 1", "능력치 > 공격 속도 > 공격 속도 증가율 = 0.0",
            "능력치 > 공격 속도 > 총 가속 비약 = 0.0", "능력치 > 공격 속도 > 총 공격 속도 = 1.0",
            "능력치 > 장비 획득 확률 > 무기 소환 레벨 = 0.03", "능력치 > 장비 획득 확률 > 무기(장착) = 10",
            "능력치 > 장비 획득 확률 > 아이템 컬렉션 = 0", "능력치 > 장비 획득 확률 > 몬스터 컬렉션 = 0",
            "능력치 > 장비 획득 확률 > 모든 장비 획득 확률 합산 = 10", "능력치 > 장비 획득 확률 > 장비 획득 확률 = 0.063",
            "능력치 > 획득 엽전 증가율 > 무기(보유) = 0", "능력치 > 획득 엽전 증가율 > 패시브 스킬 = 0",
            "능력치 > 획득 엽전 증가율 > 코스튬(장착) = 0", "능력치 > 획득 엽전 증가율 > 코스튬(보유) = 0",
            "능력치 > 획득 엽전 증가율 > 방자 = 4", "능력치 > 획득 엽전 증가율 > 아이템 컬렉션 = 0",
            "능력치 > 획득 엽전 증가율 > 몬스터 컬렉션 = 0", "능력치 > 획득 엽전 증가율 > 마패 = 0",
            "능력치 > 획득 엽전 증가율 > 스킬 마스터 = 0", "능력치 > 획득 엽전 증가율 > 코스튬 특수 스킬 = 0",
        ], trace.Lines);
    }

    /// <summary>
    /// A damage operation asks for the total first, so that total's lines come before its own
    /// factors and result: 10 × 1.1 = 11 and 20 × 1.2 × 1 = 24. The basic attack line shows the
    /// bonus as put in (10) next to the factor made from it (1.1).
    /// </summary>
    [Fact]
    public void Damage_traces_nest_the_lines_of_the_totals_they_ask()
    {
        var trace = new RecordingTrace();
        var calculator = new CalculatorFixture()
            .Put(Source.I, STR, 10).Put(Source.I, INT, 20).Put(Source.CSS, Basic_Att_Dam_Per, 10)
            .Put(Source.AS, INT_Per, 20).Build();
        calculator.Trace = trace;

        calculator.CalculateStrengthDamage();
        calculator.CalculateIntelligenceDamage();

        Assert.Equal(
        [
            "[ 능력치 계산 : 근력 ]",
            "근력 > 능력치 = 10", "근력 > 패시브 스킬 = 0", "근력 > 마패 = 0", "근력 = 10", "총 근력 > 근력 = 10",
            "근력 증가율 = 0", "총 근력 > 근력 증가율(+기본) = 1", "총 근력 = 10",
            "능력치 > 기본 공격 피해량 증가(1.1) = 기본(1) + 코스튬 특수 스킬(10)",
            "능력치 > 근력 데미지 = 11",
            "지능  = 20", "총 지능 > 지능 = 20", "지능 증가율 = 0", "총 지능 > 지능 증가율(+기본) = 1", "총 지능  = 20",
            "지능 데미지 > 총 지능 = 20", "지능 데미지 > 각 스킬 계수 = 1.2", "지능 데미지 > 스킬 피해량 증가 = 1",
            "지능 데미지 = 24",
        ], trace.Lines);
    }

    [Fact]
    public void Trace_numbers_do_not_follow_the_machine_culture()
    {
        var previous = CultureInfo.CurrentCulture;
        // German formatting writes a decimal comma, so a trace that used the current culture would
        // give 0,1 and fail.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            var trace = new RecordingTrace();
            var calculator = Worked().Build();
            calculator.Trace = trace;

            calculator.CalculateCriticalRate();

            Assert.Equal(["치명타 확률 = 0.1"], trace.Lines);
        }
        finally
        {
            // Restored in finally so that a failed assertion does not leave German formatting to
            // code that runs later in this context.
            CultureInfo.CurrentCulture = previous;
        }
    }

    /// <summary>
    /// Both operations write lines to an enabled trace, as the tests above show, so an empty list
    /// here is due to Enabled alone.
    /// </summary>
    [Fact]
    public void A_disabled_trace_gets_no_lines()
    {
        var trace = new RecordingTrace { Enabled = false };
        var calculator = Worked().Build();
        calculator.Trace = trace;

        calculator.CalculateCombatPower();
        calculator.CalculateStrengthDamage();

        Assert.Empty(trace.Lines);
    }

    /// <summary>
    /// Compares CalculateAll with the single operations, with and without a trace attached, so that
    /// tracing cannot change a value unnoticed. A stat added to the set needs a pair below to be
    /// covered.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_one_pass_set_gives_every_stat_as_its_own_method_does_to_the_last_digit(bool traced)
    {
        // Uneven fractions make a different order of multiplying, dividing or rounding show up in
        // the digits. The speed values also reach the clamp: 0.4 - (0.25 + 2) is below zero, so
        // the attack interval ends at its floor.
        var fixture = Worked()
            .Put(Source.I, STR, 123.37m).Put(Source.WM, STR_Per, 7.333m).Put(Source.CH, INT_Per, 2.9m)
            .Put(Source.I, Critical_Rate, 13.7m).Put(Source.P, Critical_Dam_Per, 41.25m).Put(Source.AS, INT_Per, 35m)
            .Put(Source.CSS, Basic_Att_Dam_Per, 12.5m).Put(Source.CSS, Skill_Dam_Per, 8.75m).Put(Source.I, HP, 999.9m)
            .Put(Source.WH, HP_Per, 3.3m).Put(Source.I, MP, 40m).Put(Source.I, Att_Speed, 0.4m)
            .Put(Source.CM, Att_Speed_Per, 250m).Put(Source.I, Move_Speed, 2.5m).Put(Source.IC, Move_Speed_Per, 7.5m)
            .Put(Source.WM, Dodge_Rate, 4.4m).Put(Source.CM, Reduce_Dam_Taken_Per, 6m).Put(Source.H, Coin_Drop_Per, 15m)
            .Put(Source.MC, Exp_Drop_Per, 5.5m).Put(Source.IC, Skill_CoolDown_Per, 3m).Put(Source.WM, Equip_Drop_Rate, 9m)
            .Put(Source.I, Basic_Att_Mon_Count, 2.5m).Put(Source.I, Basic_Att_Range, 150m).Put(Source.I, Skill_Drop_Rate, 1.5m);
        fixture.SpeedBoost = new StatValue(20m);
        fixture.WeaponGachaLevel = 7;
        var calculator = fixture.Build();
        var trace = new RecordingTrace();
        if (traced)
            calculator.Trace = trace;

        var all = calculator.CalculateAll();
        // Swapped before the single operations run, so the first recorder holds only what
        // CalculateAll wrote.
        calculator.Trace = new RecordingTrace();
        var c = calculator;
        (string Name, StatValue InSet, StatValue Alone)[] pairs =
        [
            ("Strength", all.Strength, c.CalculateStrength()), ("StrengthPercent", all.StrengthPercent, c.CalculateStrengthPercent()),
            ("TotalStrength", all.TotalStrength, c.CalculateTotalStrength()), ("Intelligence", all.Intelligence, c.CalculateIntelligence()),
            ("IntelligencePercent", all.IntelligencePercent, c.CalculateIntelligencePercent()),
            ("TotalIntelligence", all.TotalIntelligence, c.CalculateTotalIntelligence()),
            ("CriticalRate", all.CriticalRate, c.CalculateCriticalRate()),
            ("CriticalDamagePercent", all.CriticalDamagePercent, c.CalculateCriticalDamagePercent()),
            ("CombatPower", all.CombatPower, c.CalculateCombatPower()),
            ("BaseAttack", all.BaseAttackDamagePercentForDisplay, c.CalculateBaseAttackDamagePercentForDisplay()),
            ("StrengthDamage", all.StrengthDamage, c.CalculateStrengthDamage()),
            ("SkillDamage", all.SkillDamagePercentForDisplay, c.CalculateSkillDamagePercentForDisplay()),
            ("IntelligenceDamage", all.IntelligenceDamage, c.CalculateIntelligenceDamage()),
            ("HealthPoint", all.HealthPoint, c.CalculateHealthPoint()),
            ("HealthPointPercent", all.HealthPointPercentForDisplay, c.CalculateHealthPointPercentForDisplay()),
            ("TotalHealthPoint", all.TotalHealthPoint, c.CalculateTotalHealthPoint()), ("MagicPoint", all.MagicPoint, c.CalculateMagicPoint()),
            ("AttackTargetCount", all.AttackTargetCount, c.CalculateAttackTargetCount()), ("AttackRange", all.AttackRange, c.CalculateAttackRange()),
            ("AttackSpeedPercent", all.AttackSpeedPercent, c.CalculateAttackSpeedPercent()), ("Boost", all.BoostElixir, c.CaculateBoostElixir()),
            ("AttackSpeed", all.AttackSpeed, c.CalculateAttackSpeed()), ("MoveSpeedPercent", all.MoveSpeedPercent, c.CalculateMoveSpeedPercent()),
            ("MoveSpeed", all.MoveSpeed, c.CalculateMoveSpeed()), ("DodgeRate", all.DodgeRate, c.CalculateDodgeRate()),
            ("Reduce", all.ReduceDamageTakenPercent, c.CalculateReduceDamageTakenPercent()), ("Coin", all.DropCoinPercent, c.CalculateDropCoinPercent()),
            ("Experience", all.DropExperiencePointPercent, c.CalculateDropExperiencePointPercent()),
            ("CoolTime", all.SkillCoolTimePercent, c.CalculateSkillCoolTimePercent()),
            ("Equipment", all.DropEquipmentRate, c.CalculateDropEquipmentRate()), ("Skill", all.DropSkillRate, c.CalculateDropSkillRate()),
        ];

        // Written out, so a value equal but of another scale (1.50 against 1.5) fails too.
        Assert.All(pairs, p => Assert.Equal(
            p.Name + " " + p.Alone.value.ToString(CultureInfo.InvariantCulture),
            p.Name + " " + p.InSet.value.ToString(CultureInfo.InvariantCulture)));
        // With a trace attached CalculateAll must write at least one line; without one the
        // recorder was never connected and stays empty.
        Assert.Equal(traced, trace.Lines.Count > 0);
    }
}
