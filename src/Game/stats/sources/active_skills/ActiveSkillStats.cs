namespace Project.Domain.CharacterStats;

/// <summary>
/// A source of active skills: the mounted skills' stat coefficients for the calculator, and each owned skill's values by
/// id for the skill casters.
/// </summary>
public abstract class ActiveSkillStats : StatBonusSource
{
    /// <summary>The ids of the mounted skills in node order; no array from a leaf whose skill is not mounted.</summary>
    public abstract int[]? GetMountedIds();

    /// <summary>The mounting slot of the skill.</summary>
    public abstract int FindOrder(int id);

    /// <summary>The magic a cast of the skill costs, unrounded.</summary>
    public abstract StatValue FindUseMagicPoint(int id);

    /// <summary>The stat types that the skill's coefficient raises; no array when no node owns the skill.</summary>
    public abstract Enums.StatType[]? FindStatTypes(int id);

    /// <summary>The skill's coefficient, unrounded.</summary>
    public abstract StatValue FidStat(int id);

    /// <summary>The sum of the mounted skills' coefficients that raise the stat type, each rounded for it.</summary>
    public abstract override StatValue FindStat(Enums.StatType statType);

    /// <summary>How the skill is cast; <see cref="Enums.SkillType.None"/> when no node owns it.</summary>
    public abstract Enums.SkillType FindSkillType(int id);

    /// <summary>Seconds between casts.</summary>
    public abstract float FindCooltime(int id);

    /// <summary>The reach of the cast.</summary>
    public abstract float FindRange(int id);

    /// <summary>Seconds the effect lasts.</summary>
    public abstract float FindDuration(int id);

    /// <summary>How many monsters a cast targets.</summary>
    public abstract int FindTargetCount(int id);

    /// <summary>How many hits a target takes.</summary>
    public abstract int FindHitCount(int id);

    /// <summary>The reach of each bullet.</summary>
    public abstract float FindBulletRange(int id);

    /// <summary>How many bullets a cast fires.</summary>
    public abstract int FindBulletCount(int id);

    /// <summary>Seconds a bullet lives.</summary>
    public abstract float FindBulletDuration(int id);

    /// <summary>Seconds between a bullet's hits.</summary>
    public abstract float FindBulletTick(int id);
}
