using System.Globalization;
using Project.Domain.CharacterStats;
using static Project.Enums.StatType;

namespace Project.Domain.Calculaters;

/// <summary>
/// Turns the character's stat sources into every final stat the battle and the menus use, and the combat power.
/// Nothing is cached: each call asks the sources again, so a replaced source or a buff that starts or ends counts
/// from the next call.
/// </summary>
public sealed class TotalStatCalculater
{
    /// <summary>The shortest basic-attack interval in seconds; the attack animation's speed divides by the interval.</summary>
    public static readonly StatValue MinimumAttackSpeed = new(0.05m);

    private static readonly StatValue One = new(1m);
    private static readonly StatValue OneTenth = new(0.1m);

    private InitialStats initialStats;
    private ActiveSkillStats activeSkillStats;
    private PassiveSkillStats passiveSkillStats;
    private SkillMasterStats skillMasterStats;
    private WeaponStats weaponStats;
    private CostumeStats costumeStats;
    private CostumeSpecialSkillStats costumeSpecialSkillStats;
    private HelperStats helperStats;
    private BadgeStats badgeStats;
    private ItemCollectionStats itemCollectionStats;
    private MonsterCollectionStats monsterCollectionStats;
    private ActiveSkillBuffStats activeSkillBuffStats;
    private StatValue additionalSpeedPercent;
    private int weaponGachaLevel;

    /// <summary>Makes the calculator over the character's sources, the speed-potion boost and the weapon gacha level.</summary>
    public TotalStatCalculater(
        InitialStats initialStats,
        ActiveSkillStats activeSkillStats,
        PassiveSkillStats passiveSkillStats,
        SkillMasterStats skillMasterStats,
        WeaponStats weaponStats,
        CostumeStats costumeStats,
        CostumeSpecialSkillStats costumeSpecialSkillStats,
        HelperStats helperStats,
        BadgeStats badgeStats,
        ItemCollectionStats itemCollectionStats,
        MonsterCollectionStats monsterCollectionStats,
        ActiveSkillBuffStats activeSkillBuffStats,
        StatValue additionalSpeedPercent,
        int weaponGachaLevel)
    {
        this.initialStats = initialStats;
        this.activeSkillStats = activeSkillStats;
        this.passiveSkillStats = passiveSkillStats;
        this.skillMasterStats = skillMasterStats;
        this.weaponStats = weaponStats;
        this.costumeStats = costumeStats;
        this.costumeSpecialSkillStats = costumeSpecialSkillStats;
        this.helperStats = helperStats;
        this.badgeStats = badgeStats;
        this.itemCollectionStats = itemCollectionStats;
        this.monsterCollectionStats = monsterCollectionStats;
        this.activeSkillBuffStats = activeSkillBuffStats;
        this.additionalSpeedPercent = additionalSpeedPercent;
        this.weaponGachaLevel = weaponGachaLevel;
    }

    /// <summary>Where the trace goes; by default the engine's log in debug builds with the debug switch on.</summary>
    public ICalculaterTrace Trace { get; set; } = CalculaterTrace.Default;

    /// <summary>Replaces the initial stats.</summary>
    public void ChangeInitialStats(InitialStats initialStats) => this.initialStats = initialStats;

    /// <summary>Replaces the active skills.</summary>
    public void ChangeActiveSkillStats(ActiveSkillStats activeSkillStats) => this.activeSkillStats = activeSkillStats;

    /// <summary>Replaces the passive skills.</summary>
    public void ChangePassiveSkillStats(PassiveSkillStats passiveSkillStats) => this.passiveSkillStats = passiveSkillStats;

    /// <summary>Replaces the skill mastery.</summary>
    public void ChangeSkillMasterStats(SkillMasterStats skillMasterStats) => this.skillMasterStats = skillMasterStats;

    /// <summary>Replaces the weapons.</summary>
    public void ChangeWeaponStats(WeaponStats weaponStats) => this.weaponStats = weaponStats;

    /// <summary>Replaces the costumes.</summary>
    public void ChangeCostumeStats(CostumeStats costumeStats) => this.costumeStats = costumeStats;

    /// <summary>Replaces the costume special skills.</summary>
    public void ChangeCostumeSpecialSkillStats(CostumeSpecialSkillStats costumeSpecialSkillStats) =>
        this.costumeSpecialSkillStats = costumeSpecialSkillStats;

    /// <summary>Replaces the helpers.</summary>
    public void ChangeHelperStats(HelperStats helperStats) => this.helperStats = helperStats;

    /// <summary>Replaces the badges.</summary>
    public void ChangeBadgeStats(BadgeStats badgeStats) => this.badgeStats = badgeStats;

    /// <summary>Replaces the item collections.</summary>
    public void ChangeItemCollectionStats(ItemCollectionStats itemCollectionStats) =>
        this.itemCollectionStats = itemCollectionStats;

    /// <summary>Replaces the monster collections.</summary>
    public void ChangeMonsterCollectionStats(MonsterCollectionStats monsterCollectionStats) =>
        this.monsterCollectionStats = monsterCollectionStats;

    /// <summary>Replaces the buff table.</summary>
    public void ChangeActiveSkillBuffStats(ActiveSkillBuffStats activeSkillBuffStats) =>
        this.activeSkillBuffStats = activeSkillBuffStats;

    /// <summary>Sets the running speed-potion boost (zero when none runs).</summary>
    public void ChangeAdditionalSpeedPercent(StatValue additionalSpeedPercent) =>
        this.additionalSpeedPercent = additionalSpeedPercent;

    /// <summary>Sets the weapon gacha level, which raises the weapon drop chance.</summary>
    public void ChangeWeaponGachaLevel(int level) => weaponGachaLevel = level;

    /// <summary>The active skills, from which the skill casters mount their skills.</summary>
    public ActiveSkillStats GetActiveSkillStats() => activeSkillStats;

    // ---- strength and intelligence

    /// <summary>Flat strength: initial, passive skills and badges.</summary>
    public StatValue CalculateStrength()
    {
        var initial = initialStats.FindStat(STR);
        var passive = passiveSkillStats.FindStat(STR);
        var badge = badgeStats.FindStat(STR);
        var result = Sum(initial, passive, badge);
        if (Trace.Enabled)
        {
            Write("근력 > 능력치 = {0}", initial);
            Write("근력 > 패시브 스킬 = {0}", passive);
            Write("근력 > 마패 = {0}", badge);
            Write("근력 = {0}", result);
        }

        return result;
    }

    /// <summary>The strength bonus as a fraction (every source but badges and costume special skills).</summary>
    public StatValue CalculateStrengthPercent()
    {
        var result = Sum(
            initialStats.FindStat(STR_Per),
            weaponStats.FindMountStat(STR_Per),
            weaponStats.FindHoldStat(STR_Per),
            passiveSkillStats.FindStat(STR_Per),
            costumeStats.FindMountStat(STR_Per),
            costumeStats.FindHoldStat(STR_Per),
            helperStats.FindStat(STR_Per),
            skillMasterStats.FindStat(STR_Per),
            itemCollectionStats.FindStat(STR_Per),
            monsterCollectionStats.FindStat(STR_Per),
            activeSkillBuffStats.FindStat(STR_Per)).GetValueAsDivide100();
        if (Trace.Enabled)
        {
            Write("근력 증가율 = {0}", result);
        }

        return result;
    }

    /// <summary>Strength with its bonus, rounded to a whole number.</summary>
    public StatValue CalculateTotalStrength()
    {
        var tracing = Trace.Enabled;
        var strength = CalculateStrength();
        if (tracing)
        {
            Write("총 근력 > 근력 = {0}", strength);
        }

        var factor = One + CalculateStrengthPercent();
        if (tracing)
        {
            Write("총 근력 > 근력 증가율(+기본) = {0}", factor);
        }

        var result = StatValue.Round(strength * factor);
        if (tracing)
        {
            Write("총 근력 = {0}", result);
        }

        return result;
    }

    /// <summary>Flat intelligence: initial, passive skills and badges.</summary>
    public StatValue CalculateIntelligence()
    {
        var result = Sum(initialStats.FindStat(INT), passiveSkillStats.FindStat(INT), badgeStats.FindStat(INT));
        if (Trace.Enabled)
        {
            Write("지능  = {0}", result);
        }

        return result;
    }

    /// <summary>The intelligence bonus as a fraction; trained base stats do not raise it.</summary>
    public StatValue CalculateIntelligencePercent()
    {
        var result = Sum(
            weaponStats.FindMountStat(INT_Per),
            weaponStats.FindHoldStat(INT_Per),
            passiveSkillStats.FindStat(INT_Per),
            costumeStats.FindMountStat(INT_Per),
            costumeStats.FindHoldStat(INT_Per),
            helperStats.FindStat(INT_Per),
            skillMasterStats.FindStat(INT_Per),
            itemCollectionStats.FindStat(INT_Per),
            monsterCollectionStats.FindStat(INT_Per),
            activeSkillBuffStats.FindStat(INT_Per)).GetValueAsDivide100();
        if (Trace.Enabled)
        {
            Write("지능 증가율 = {0}", result);
        }

        return result;
    }

    /// <summary>Intelligence with its bonus, rounded to a whole number.</summary>
    public StatValue CalculateTotalIntelligence()
    {
        var tracing = Trace.Enabled;
        var intelligence = CalculateIntelligence();
        if (tracing)
        {
            Write("총 지능 > 지능 = {0}", intelligence);
        }

        var factor = One + CalculateIntelligencePercent();
        if (tracing)
        {
            Write("총 지능 > 지능 증가율(+기본) = {0}", factor);
        }

        var result = StatValue.Round(intelligence * factor);
        if (tracing)
        {
            Write("총 지능  = {0}", result);
        }

        return result;
    }

    // ---- critical hits and combat power

    /// <summary>The chance of a critical hit, from 0 to 1.</summary>
    public StatValue CalculateCriticalRate()
    {
        var result = Sum(
            initialStats.FindStat(Critical_Rate),
            weaponStats.FindMountStat(Critical_Rate),
            costumeStats.FindMountStat(Critical_Rate),
            skillMasterStats.FindStat(Critical_Rate)).GetValueAsDivide100();
        if (Trace.Enabled)
        {
            Write("치명타 확률 = {0}", result);
        }

        return result;
    }

    /// <summary>The extra damage of a critical hit as a fraction (helpers and costume special skills give none).</summary>
    public StatValue CalculateCriticalDamagePercent()
    {
        var initial = initialStats.FindStat(Critical_Dam_Per);
        var weaponMount = weaponStats.FindMountStat(Critical_Dam_Per);
        var weaponHold = weaponStats.FindHoldStat(Critical_Dam_Per);
        var passive = passiveSkillStats.FindStat(Critical_Dam_Per);
        var costumeMount = costumeStats.FindMountStat(Critical_Dam_Per);
        var costumeHold = costumeStats.FindHoldStat(Critical_Dam_Per);
        var skillMaster = skillMasterStats.FindStat(Critical_Dam_Per);
        var itemCollection = itemCollectionStats.FindStat(Critical_Dam_Per);
        var monsterCollection = monsterCollectionStats.FindStat(Critical_Dam_Per);
        var badge = badgeStats.FindStat(Critical_Dam_Per);
        var buff = activeSkillBuffStats.FindStat(Critical_Dam_Per);
        var result = Sum(initial, weaponMount, weaponHold, passive, costumeMount, costumeHold, skillMaster,
            itemCollection, monsterCollection, badge, buff).GetValueAsDivide100();
        if (Trace.Enabled)
        {
            Write("치명타 데미지 증가율 > 능력치 = {0}", initial);
            Write("치명타 데미지 증가율 > 무기 장착 = {0}", weaponMount);
            Write("치명타 데미지 증가율 > 무기 보유 = {0}", weaponHold);
            Write("치명타 데미지 증가율 > 패시브 스킬 = {0}", passive);
            Write("치명타 데미지 증가율 > 코스튬 장착 = {0}", costumeMount);
            Write("치명타 데미지 증가율 > 코스튬 보유 = {0}", costumeHold);
            Write("치명타 데미지 증가율 > 스킬 마스터 = {0}", skillMaster);
            Write("치명타 데미지 증가율 > 어아탬 컬렉션 = {0}", itemCollection);
            Write("치명타 데미지 증가율 > 몬스터 컬렉션 = {0}", monsterCollection);
            Write("치명타 데미지 증가율 > 마패 = {0}", badge);
            Write("치명타 데미지 증가율 > 기술(버프) = {0}", buff);
            Write("치명타 데미지 증가율 = {0}", result);
        }

        return result;
    }

    /// <summary>
    /// The combat power: the expected damage of strength plus intelligence over critical and normal hits, rounded.
    /// </summary>
    public StatValue CalculateCombatPower()
    {
        if (!Trace.Enabled)
        {
            // The traced route asks each input twice; with nothing cached the answers are the same, so ask once.
            var total = CalculateTotalStrength() + CalculateTotalIntelligence();
            var rate = CalculateCriticalRate();
            var bonus = CalculateCriticalDamagePercent();
            return StatValue.Round(total * rate * (One + bonus) + total * (One - rate));
        }

        Write("총 전투력 :: 시작");
        Write("총 전투력 > A :: 시작");
        var critical = (CalculateTotalStrength() + CalculateTotalIntelligence())
                       * CalculateCriticalRate() * (One + CalculateCriticalDamagePercent());
        Write("총 전투력 > A = {0}", critical);
        Write("총 전투력 > A :: 끝");
        Write("총 전투력 > B :: 시작");
        var normal = (CalculateTotalStrength() + CalculateTotalIntelligence()) * (One - CalculateCriticalRate());
        Write("총 전투력 > B = {0}", normal);
        Write("총 전투력 > B :: 끝");
        var result = StatValue.Round(critical + normal);
        Write("총 전투력 = {0}", result);
        Write("총 전투력 :: 끝");
        return result;
    }

    /// <summary>
    /// Every final stat and the combat power at once, each sub-stat (strength, intelligence, the critical values,
    /// the damage factors) computed once and shared by the stats built on it. With the trace on, each stat is asked
    /// for through its own method, so the trace reads as it does stat by stat.
    /// </summary>
    public TotalStatSet CalculateAll()
    {
        if (Trace.Enabled)
        {
            return new TotalStatSet(CalculateStrength(), CalculateStrengthPercent(), CalculateTotalStrength(),
                CalculateIntelligence(), CalculateIntelligencePercent(), CalculateTotalIntelligence(),
                CalculateCriticalRate(), CalculateCriticalDamagePercent(), CalculateCombatPower(),
                CalculateBaseAttackDamagePercent(), CalculateStrengthDamage(), CalculateSkillDamagePercent(),
                CalculateIntelligenceDamage(), CalculateHealthPoint(), CalculateHealthPointPercent(),
                CalculateTotalHealthPoint(), CalculateMagicPoint(), CalculateAttackTargetCount(),
                CalculateAttackRange(), CalculateAttackSpeedPercent(), CaculateBoostElixir(), CalculateAttackSpeed(),
                CalculateMoveSpeedPercent(), CalculateMoveSpeed(), CalculateDodgeRate(),
                CalculateReduceDamageTakenPercent(), CalculateDropCoinPercent(),
                CalculateDropExperiencePointPercent(), CalculateSkillCoolTimePercent(), CalculateDropEquipmentRate(),
                CalculateDropSkillRate());
        }

        // The same formulas as the single-stat methods, in the same order of operations (decimal products round).
        var strength = CalculateStrength();
        var strengthPercent = CalculateStrengthPercent();
        var totalStrength = StatValue.Round(strength * (One + strengthPercent));
        var intelligence = CalculateIntelligence();
        var intelligencePercent = CalculateIntelligencePercent();
        var totalIntelligence = StatValue.Round(intelligence * (One + intelligencePercent));
        var criticalRate = CalculateCriticalRate();
        var criticalDamagePercent = CalculateCriticalDamagePercent();
        var total = totalStrength + totalIntelligence;
        var combatPower = StatValue.Round(total * criticalRate * (One + criticalDamagePercent) + total * (One - criticalRate));
        var baseAttack = CalculateBaseAttackDamagePercent();
        var skillFactor = CalculateSkillDamagePercent();
        var coefficient = One + activeSkillStats.FindStat(INT_Per).GetValueAsDivide100();
        var health = CalculateHealthPoint();
        var healthFactor = CalculateHealthPointPercent();
        var attackSpeedPercent = CalculateAttackSpeedPercent();
        var boost = CaculateBoostElixir();
        var attackSpeed = initialStats.FindStat(Att_Speed) - (attackSpeedPercent + boost);
        if (attackSpeed.value < MinimumAttackSpeed.value)
        {
            attackSpeed = MinimumAttackSpeed;
        }

        var moveSpeedPercent = CalculateMoveSpeedPercent();
        return new TotalStatSet(strength, strengthPercent, totalStrength, intelligence, intelligencePercent,
            totalIntelligence, criticalRate, criticalDamagePercent, combatPower, baseAttack,
            StatValue.Round(totalStrength * baseAttack), skillFactor,
            StatValue.Round(totalIntelligence * coefficient * skillFactor), health, healthFactor,
            StatValue.Round(health * healthFactor), CalculateMagicPoint(), CalculateAttackTargetCount(),
            CalculateAttackRange(), attackSpeedPercent, boost, attackSpeed, moveSpeedPercent,
            initialStats.FindStat(Move_Speed) + (moveSpeedPercent + boost), CalculateDodgeRate(),
            CalculateReduceDamageTakenPercent(), CalculateDropCoinPercent(), CalculateDropExperiencePointPercent(),
            CalculateSkillCoolTimePercent(), CalculateDropEquipmentRate(), CalculateDropSkillRate());
    }

    // ---- damage

    /// <summary>The basic-attack damage factor: 1 plus the costume special skills' bonus.</summary>
    public StatValue CalculateBaseAttackDamagePercent()
    {
        var special = costumeSpecialSkillStats.FindStat(Basic_Att_Dam_Per);
        var result = One + special.GetValueAsDivide100();
        if (Trace.Enabled)
        {
            Write("능력치 > 기본 공격 피해량 증가({0}) = 기본(1) + 코스튬 특수 스킬({1})", result, special);
        }

        return result;
    }

    /// <summary>The basic-attack bonus alone, for display.</summary>
    public StatValue CalculateBaseAttackDamagePercentForDisplay() => CalculateBaseAttackDamagePercent() - One;

    /// <summary>A basic attack's damage.</summary>
    public StatValue CalculateStrengthDamage()
    {
        var tracing = Trace.Enabled;
        if (tracing)
        {
            Write("[ 능력치 계산 : 근력 ]");
        }

        var result = StatValue.Round(CalculateTotalStrength() * CalculateBaseAttackDamagePercent());
        if (tracing)
        {
            Write("능력치 > 근력 데미지 = {0}", result);
        }

        return result;
    }

    /// <summary>A basic attack's damage on a critical hit.</summary>
    public StatValue CalculateStrengthCriticalDamage(StatValue strength, StatValue criticalDamagePercent) =>
        StatValue.Round(strength * (One + criticalDamagePercent));

    /// <summary>The skill damage factor: 1 plus the costume special skills' bonus.</summary>
    public StatValue CalculateSkillDamagePercent() =>
        One + costumeSpecialSkillStats.FindStat(Skill_Dam_Per).GetValueAsDivide100();

    /// <summary>The skill damage bonus alone, for display.</summary>
    public StatValue CalculateSkillDamagePercentForDisplay() => CalculateSkillDamagePercent() - One;

    /// <summary>The damage of any attacking skill, raised by the coefficients of all mounted skills that list INT_Per.</summary>
    public StatValue CalculateIntelligenceDamage()
    {
        var intelligence = CalculateTotalIntelligence();
        var coefficient = One + activeSkillStats.FindStat(INT_Per).GetValueAsDivide100();
        var skillFactor = CalculateSkillDamagePercent();
        var result = StatValue.Round(intelligence * coefficient * skillFactor);
        if (Trace.Enabled)
        {
            Write("지능 데미지 > 총 지능 = {0}", intelligence);
            Write("지능 데미지 > 각 스킬 계수 = {0}", coefficient);
            Write("지능 데미지 > 스킬 피해량 증가 = {0}", skillFactor);
            Write("지능 데미지 = {0}", result);
        }

        return result;
    }

    /// <summary>A skill's damage on a critical hit.</summary>
    public StatValue CalculateIntelligenceCriticalDamage(StatValue intelligence, StatValue criticlaDamagePercent) =>
        StatValue.Round(intelligence * (One + criticlaDamagePercent));

    // ---- health and magic

    /// <summary>Flat health.</summary>
    public StatValue CalculateHealthPoint() => Sum(
        initialStats.FindStat(HP),
        passiveSkillStats.FindStat(HP),
        itemCollectionStats.FindStat(HP),
        monsterCollectionStats.FindStat(HP),
        badgeStats.FindStat(HP));

    /// <summary>The health factor: 1 plus the bonus (a worn costume's options do not count).</summary>
    public StatValue CalculateHealthPointPercent() =>
        One + Sum(
            weaponStats.FindMountStat(HP_Per),
            weaponStats.FindHoldStat(HP_Per),
            passiveSkillStats.FindStat(HP_Per),
            costumeStats.FindHoldStat(HP_Per),
            skillMasterStats.FindStat(HP_Per)).GetValueAsDivide100();

    /// <summary>The health bonus alone, for display.</summary>
    public StatValue CalculateHealthPointPercentForDisplay() => CalculateHealthPointPercent() - One;

    /// <summary>The maximum health.</summary>
    public StatValue CalculateTotalHealthPoint()
    {
        var health = CalculateHealthPoint();
        var factor = CalculateHealthPointPercent();
        var result = StatValue.Round(health * factor);
        if (Trace.Enabled)
        {
            Write("능력치 계산 > 체력 = {0}", health);
            Write("능력치 계산 > 체력 증가율 = {0}", factor);
            Write("능력치 계산 > \u001e 체력 = {0}", result);
        }

        return result;
    }

    /// <summary>The maximum magic, unrounded and without a percent bonus.</summary>
    public StatValue CalculateMagicPoint() => Sum(
        initialStats.FindStat(MP),
        passiveSkillStats.FindStat(MP),
        itemCollectionStats.FindStat(MP),
        monsterCollectionStats.FindStat(MP),
        badgeStats.FindStat(MP));

    // ---- basic attack reach

    /// <summary>How many monsters a basic attack hits, unrounded.</summary>
    public StatValue CalculateAttackTargetCount()
    {
        var initial = initialStats.FindStat(Basic_Att_Mon_Count);
        var special = costumeSpecialSkillStats.FindStat(Basic_Att_Mon_Count);
        var result = initial + special;
        if (Trace.Enabled)
        {
            Write("능력치 > 공격 대상 수({0}) = 능력치({1}) + 코스튬 특수 기술({2})", result, initial, special);
        }

        return result;
    }

    /// <summary>How many monsters a basic attack hits, rounded to a whole number.</summary>
    public StatValue CalculateBaseAttackTargetCount() =>
        StatValue.Round(initialStats.FindStat(Basic_Att_Mon_Count)
                        + costumeSpecialSkillStats.FindStat(Basic_Att_Mon_Count));

    /// <summary>The reach of a basic attack.</summary>
    public StatValue CalculateAttackRange()
    {
        var initial = initialStats.FindStat(Basic_Att_Range);
        var special = costumeSpecialSkillStats.FindStat(Basic_Att_Range);
        var result = initial + special;
        if (Trace.Enabled)
        {
            Write("능력치 > 공격 범위({0}) = 능력치({1}) + 코스튬 특수 기술({2})", result, initial, special);
        }

        return result;
    }

    /// <summary>The reach of a basic attack divided by 100.</summary>
    public StatValue CalculateBaseAttackRangePercent() =>
        (initialStats.FindStat(Basic_Att_Range) + costumeSpecialSkillStats.FindStat(Basic_Att_Range))
        .GetValueAsDivide100();

    // ---- speeds

    /// <summary>Seconds the attack-speed bonuses take off the attack interval.</summary>
    public StatValue CalculateAttackSpeedPercent() =>
        (Sum(
            costumeStats.FindMountStat(Att_Speed_Per),
            costumeStats.FindHoldStat(Att_Speed_Per),
            skillMasterStats.FindStat(Att_Speed_Per),
            itemCollectionStats.FindStat(Att_Speed_Per),
            monsterCollectionStats.FindStat(Att_Speed_Per),
            costumeSpecialSkillStats.FindStat(Att_Speed_Per),
            activeSkillBuffStats.FindStat(Att_Speed_Per)) * OneTenth).GetValueAsDivide100();

    /// <summary>What the running speed potion adds to both speeds.</summary>
    public StatValue CaculateBoostElixir() => additionalSpeedPercent * OneTenth;

    /// <summary>
    /// The basic attack's interval in seconds: bonuses shorten it, but never below <see cref="MinimumAttackSpeed"/>,
    /// since the attack animation's speed divides by it.
    /// </summary>
    public StatValue CalculateAttackSpeed()
    {
        var initial = initialStats.FindStat(Att_Speed);
        var percent = CalculateAttackSpeedPercent();
        var boost = CaculateBoostElixir();
        var result = initial - (percent + boost);
        if (result.value < MinimumAttackSpeed.value)
        {
            result = MinimumAttackSpeed;
        }

        if (Trace.Enabled)
        {
            Write("능력치 > 공격 속도 > 공격 속도 = {0}", initial);
            Write("능력치 > 공격 속도 > 공격 속도 증가율 = {0}", percent);
            Write("능력치 > 공격 속도 > 총 가속 비약 = {0}", boost);
            Write("능력치 > 공격 속도 > 총 공격 속도 = {0}", result);
        }

        return result;
    }

    /// <summary>What the movement-speed bonuses add to the movement speed (held costumes give none).</summary>
    public StatValue CalculateMoveSpeedPercent() =>
        (Sum(
            costumeStats.FindMountStat(Move_Speed_Per),
            skillMasterStats.FindStat(Move_Speed_Per),
            itemCollectionStats.FindStat(Move_Speed_Per),
            monsterCollectionStats.FindStat(Move_Speed_Per),
            costumeSpecialSkillStats.FindStat(Move_Speed_Per),
            activeSkillBuffStats.FindStat(Move_Speed_Per)) * OneTenth).GetValueAsDivide100();

    /// <summary>The movement speed.</summary>
    public StatValue CalculateMoveSpeed()
    {
        var initial = initialStats.FindStat(Move_Speed);
        var percent = CalculateMoveSpeedPercent();
        var boost = CaculateBoostElixir();
        var result = initial + (percent + boost);
        if (Trace.Enabled)
        {
            Write("능력치 > 이동 속도 > 이동 속도 = {0}", initial);
            Write("능력치 > 이동 속도 > 이동 속도 증가율 = {0}", percent);
            Write("능력치 > 이동 속도 > 총 가속 비약 = {0}", boost);
            Write("능력치 > 이동 속도 > 총 이동 속도 = {0}", result);
        }

        return result;
    }

    // ---- defence

    /// <summary>The chance to dodge a hit, from 0 to 1.</summary>
    public StatValue CalculateDodgeRate() =>
        Sum(weaponStats.FindMountStat(Dodge_Rate), costumeStats.FindHoldStat(Dodge_Rate)).GetValueAsDivide100();

    /// <summary>The share of damage taken that is removed.</summary>
    public StatValue CalculateReduceDamageTakenPercent() =>
        Sum(
            costumeStats.FindMountStat(Reduce_Dam_Taken_Per),
            costumeSpecialSkillStats.FindStat(Reduce_Dam_Taken_Per),
            activeSkillBuffStats.FindStat(Reduce_Dam_Taken_Per)).GetValueAsDivide100();

    // ---- drops and cooldowns

    /// <summary>The extra share of coins dropped.</summary>
    public StatValue CalculateDropCoinPercent()
    {
        var weaponHold = weaponStats.FindHoldStat(Coin_Drop_Per);
        var passive = passiveSkillStats.FindStat(Coin_Drop_Per);
        var costumeMount = costumeStats.FindMountStat(Coin_Drop_Per);
        var costumeHold = costumeStats.FindHoldStat(Coin_Drop_Per);
        var helper = helperStats.FindStat(Coin_Drop_Per);
        var itemCollection = itemCollectionStats.FindStat(Coin_Drop_Per);
        var monsterCollection = monsterCollectionStats.FindStat(Coin_Drop_Per);
        var badge = badgeStats.FindStat(Coin_Drop_Per);
        var skillMaster = skillMasterStats.FindStat(Coin_Drop_Per);
        var special = costumeSpecialSkillStats.FindStat(Coin_Drop_Per);
        if (Trace.Enabled)
        {
            Write("능력치 > 획득 엽전 증가율 > 무기(보유) = {0}", weaponHold);
            Write("능력치 > 획득 엽전 증가율 > 패시브 스킬 = {0}", passive);
            Write("능력치 > 획득 엽전 증가율 > 코스튬(장착) = {0}", costumeMount);
            Write("능력치 > 획득 엽전 증가율 > 코스튬(보유) = {0}", costumeHold);
            Write("능력치 > 획득 엽전 증가율 > 방자 = {0}", helper);
            Write("능력치 > 획득 엽전 증가율 > 아이템 컬렉션 = {0}", itemCollection);
            Write("능력치 > 획득 엽전 증가율 > 몬스터 컬렉션 = {0}", monsterCollection);
            Write("능력치 > 획득 엽전 증가율 > 마패 = {0}", badge);
            Write("능력치 > 획득 엽전 증가율 > 스킬 마스터 = {0}", skillMaster);
            Write("능력치 > 획득 엽전 증가율 > 코스튬 특수 스킬 = {0}", special);
        }

        return Sum(weaponHold, passive, costumeMount, costumeHold, helper, itemCollection, monsterCollection, badge,
            skillMaster, special).GetValueAsDivide100();
    }

    /// <summary>The extra share of experience gained.</summary>
    public StatValue CalculateDropExperiencePointPercent() =>
        Sum(
            weaponStats.FindHoldStat(Exp_Drop_Per),
            passiveSkillStats.FindStat(Exp_Drop_Per),
            costumeStats.FindMountStat(Exp_Drop_Per),
            costumeStats.FindHoldStat(Exp_Drop_Per),
            helperStats.FindStat(Exp_Drop_Per),
            itemCollectionStats.FindStat(Exp_Drop_Per),
            monsterCollectionStats.FindStat(Exp_Drop_Per),
            badgeStats.FindStat(Exp_Drop_Per),
            skillMasterStats.FindStat(Exp_Drop_Per),
            costumeSpecialSkillStats.FindStat(Exp_Drop_Per)).GetValueAsDivide100();

    /// <summary>The share of skill cooldowns removed.</summary>
    public StatValue CalculateSkillCoolTimePercent() =>
        Sum(
            itemCollectionStats.FindStat(Skill_CoolDown_Per),
            monsterCollectionStats.FindStat(Skill_CoolDown_Per),
            costumeSpecialSkillStats.FindStat(Skill_CoolDown_Per)).GetValueAsDivide100();

    /// <summary>The chance that a monster drops a weapon: the gacha level's share, raised by the equipment bonuses.</summary>
    public StatValue CalculateDropEquipmentRate()
    {
        var gacha = new StatValue(weaponGachaLevel).GetValueAsDivide100();
        var weaponMount = weaponStats.FindMountStat(Equip_Drop_Rate);
        var itemCollection = itemCollectionStats.FindStat(Equip_Drop_Rate);
        var monsterCollection = monsterCollectionStats.FindStat(Equip_Drop_Rate);
        var bonus = weaponMount + itemCollection + monsterCollection;
        var result = gacha + gacha * (One + bonus.GetValueAsDivide100());
        if (Trace.Enabled)
        {
            Write("능력치 > 장비 획득 확률 > 무기 소환 레벨 = {0}", gacha);
            Write("능력치 > 장비 획득 확률 > 무기(장착) = {0}", weaponMount);
            Write("능력치 > 장비 획득 확률 > 아이템 컬렉션 = {0}", itemCollection);
            Write("능력치 > 장비 획득 확률 > 몬스터 컬렉션 = {0}", monsterCollection);
            Write("능력치 > 장비 획득 확률 > 모든 장비 획득 확률 합산 = {0}", bonus);
            Write("능력치 > 장비 획득 확률 > 장비 획득 확률 = {0}", result);
        }

        return result;
    }

    /// <summary>The chance that a monster drops a skill, as given by the initial stats (not divided).</summary>
    public StatValue CalculateDropSkillRate() => initialStats.FindStat(Skill_Drop_Rate);

    // Most sources answer zero for most stat types; skipping whole zeros keeps the value and scale of plain addition.
    private static StatValue Sum(params ReadOnlySpan<StatValue> terms)
    {
        var sum = StatValue.Zero;
        foreach (var term in terms)
        {
            sum = StatLookup.Add(sum, term);
        }

        return sum;
    }

    private void Write(string line) => Trace.Write(line);

    private void Write(string format, StatValue a) =>
        Trace.Write(format.Replace("{0}", Text(a)));

    private void Write(string format, StatValue a, StatValue b) =>
        Trace.Write(format.Replace("{0}", Text(a)).Replace("{1}", Text(b)));

    private void Write(string format, StatValue a, StatValue b, StatValue c) =>
        Trace.Write(format.Replace("{0}", Text(a)).Replace("{1}", Text(b)).Replace("{2}", Text(c)));

    private static string Text(StatValue value) => value.value.ToString(CultureInfo.InvariantCulture);
}
