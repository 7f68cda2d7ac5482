namespace Project.Domain.Calculaters;

/// <summary>
/// Every final stat the battle and the total-stats popup read, and the combat power, taken in one pass over the
/// sources (see <see cref="TotalStatCalculater.CalculateAll"/>). Each value equals its calculator method's answer.
/// </summary>
public readonly record struct TotalStatSet(
    StatValue Strength,
    StatValue StrengthPercent,
    StatValue TotalStrength,
    StatValue Intelligence,
    StatValue IntelligencePercent,
    StatValue TotalIntelligence,
    StatValue CriticalRate,
    StatValue CriticalDamagePercent,
    StatValue CombatPower,
    StatValue BaseAttackDamagePercent,
    StatValue StrengthDamage,
    StatValue SkillDamagePercent,
    StatValue IntelligenceDamage,
    StatValue HealthPoint,
    StatValue HealthPointPercent,
    StatValue TotalHealthPoint,
    StatValue MagicPoint,
    StatValue AttackTargetCount,
    StatValue AttackRange,
    StatValue AttackSpeedPercent,
    StatValue BoostElixir,
    StatValue AttackSpeed,
    StatValue MoveSpeedPercent,
    StatValue MoveSpeed,
    StatValue DodgeRate,
    StatValue ReduceDamageTakenPercent,
    StatValue DropCoinPercent,
    StatValue DropExperiencePointPercent,
    StatValue SkillCoolTimePercent,
    StatValue DropEquipmentRate,
    StatValue DropSkillRate)
{
    private static readonly StatValue One = new(1m);

    /// <summary>The basic-attack bonus alone, for display.</summary>
    public StatValue BaseAttackDamagePercentForDisplay => BaseAttackDamagePercent - One;

    /// <summary>The skill damage bonus alone, for display.</summary>
    public StatValue SkillDamagePercentForDisplay => SkillDamagePercent - One;

    /// <summary>The health bonus alone, for display.</summary>
    public StatValue HealthPointPercentForDisplay => HealthPointPercent - One;
}
