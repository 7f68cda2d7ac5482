/*
 * Answers lookups about one skill from values handed over once at construction. Most lookups take
 * a skill id and give the stored value only when it equals this leaf's id; otherwise they give a
 * neutral answer (zero, null or None), so a caller can ask without knowing whose leaf it is. These
 * answers do not depend on mounting. Only the list of mounted ids and the lookup by stat type do,
 * and the latter is also the one that rounds.
 */
namespace Project.Domain.CharacterStats;

/// <summary>One learned active skill with the values of its current level.</summary>
public sealed class ActiveSkillStatsLeaf : ActiveSkillStats
{
    private readonly int id;
    /// <summary>
    /// Gates GetMountedIds, which gives null rather than an empty array when false, and FindStat.
    /// An unmounted skill still answers every lookup by id.
    /// </summary>
    private readonly bool mounted;
    /// <summary>
    /// FindOrder gives this even when the skill is not mounted, and 0 for a foreign id, so a stored
    /// 0 reads the same as no match.
    /// </summary>
    private readonly int order;
    private readonly StatValue useMagicPoint;
    /// <summary>
    /// May be null, in which case FindStat gives zero for every stat type while the lookups by id
    /// go on working.
    /// </summary>
    private readonly Enums.StatType[]? statTypes;
    /// <summary>
    /// One value shared by all the listed stat types. FidStat hands it out as stored, while
    /// FindStat rounds it for the stat type asked about.
    /// </summary>
    private readonly StatValue stat;
    private readonly Enums.SkillType attackType;
    private readonly float cooltime;
    private readonly float range;
    private readonly float duration;
    private readonly int targetCount;
    private readonly int hitCount;
    private readonly float bulletRange;
    private readonly int bulletCount;
    private readonly float bulletDuration;
    private readonly float bulletTick;

    /// <summary>
    /// Makes the leaf; <paramref name="order"/> is the mounting slot, <paramref name="stat"/> the coefficient and
    /// <paramref name="statTypes"/> the stats it raises.
    /// </summary>
    public ActiveSkillStatsLeaf(
        int id,
        bool mounted,
        int order,
        StatValue useMagicPoint,
        Enums.StatType[]? statTypes,
        StatValue stat,
        Enums.SkillType attackType,
        float cooltime,
        float range,
        float duration,
        int targetCount,
        int hitCount,
        float bulletRange,
        int bulletCount,
        float bulletDuration,
        float bulletTick)
    {
        this.id = id;
        this.mounted = mounted;
        this.order = order;
        this.useMagicPoint = useMagicPoint;
        // Keeps the caller's array, and FindStatTypes hands out that same array, so a later write
        // to its elements changes which stats FindStat raises.
        this.statTypes = statTypes;
        this.stat = stat;
        this.attackType = attackType;
        this.cooltime = cooltime;
        this.range = range;
        this.duration = duration;
        this.targetCount = targetCount;
        this.hitCount = hitCount;
        this.bulletRange = bulletRange;
        this.bulletCount = bulletCount;
        this.bulletDuration = bulletDuration;
        this.bulletTick = bulletTick;
    }

    /// <inheritdoc />
    public override int[]? GetMountedIds() => mounted ? [id] : null;

    /// <inheritdoc />
    public override int FindOrder(int id) => id == this.id ? order : 0;

    /// <inheritdoc />
    public override StatValue FindUseMagicPoint(int id) => id == this.id ? useMagicPoint : StatValue.Zero;

    /// <inheritdoc />
    public override Enums.StatType[]? FindStatTypes(int id) => id == this.id ? statTypes : null;

    /// <inheritdoc />
    public override StatValue FidStat(int id) => id == this.id ? stat : StatValue.Zero;

    /// <inheritdoc />
    public override StatValue FindStat(Enums.StatType statType) =>
        mounted && statTypes is not null && Array.IndexOf(statTypes, statType) >= 0
            ? stat.GetRounded(statType)
            : StatValue.Zero;

    /// <inheritdoc />
    public override Enums.SkillType FindSkillType(int id) => id == this.id ? attackType : Enums.SkillType.None;

    /// <inheritdoc />
    public override float FindCooltime(int id) => id == this.id ? cooltime : 0f;

    /// <inheritdoc />
    public override float FindRange(int id) => id == this.id ? range : 0f;

    /// <inheritdoc />
    public override float FindDuration(int id) => id == this.id ? duration : 0f;

    /// <inheritdoc />
    public override int FindTargetCount(int id) => id == this.id ? targetCount : 0;

    /// <inheritdoc />
    public override int FindHitCount(int id) => id == this.id ? hitCount : 0;

    /// <inheritdoc />
    public override float FindBulletRange(int id) => id == this.id ? bulletRange : 0f;

    /// <inheritdoc />
    public override int FindBulletCount(int id) => id == this.id ? bulletCount : 0;

    /// <inheritdoc />
    public override float FindBulletDuration(int id) => id == this.id ? bulletDuration : 0f;

    /// <inheritdoc />
    public override float FindBulletTick(int id) => id == this.id ? bulletTick : 0f;
}
