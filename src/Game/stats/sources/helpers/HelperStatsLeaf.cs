namespace Project.Domain.CharacterStats;

/// <summary>One helper the player has chosen, with its trained stats and, while it follows, its battle progress.</summary>
public sealed class HelperStatsLeaf : HelperStats
{
    private readonly int helperId;
    private readonly bool mounted;
    private readonly bool awakened;
    private int level;
    private readonly int normalMaxLevel;
    private readonly int awakeMaxLevel;
    private long experiencePoint;
    private readonly IReadOnlyDictionary<int, long> maxExperiencePoints;
    private readonly float moveSpeed;
    private readonly float takeRange;
    private readonly IReadOnlyDictionary<Enums.StatType, StatValue>? stats;

    /// <summary>
    /// Makes the leaf; <paramref name="maxExperiencePoints"/> maps a level to the experience needed to reach it and must
    /// cover every level up to the helper's maximum.
    /// </summary>
    public HelperStatsLeaf(
        int helperId,
        bool mounted,
        bool awakened,
        int level,
        int normalMaxLevel,
        int awakeMaxLevel,
        long experiencePoint,
        IReadOnlyDictionary<int, long> maxExperiencePoints,
        float moveSpeed,
        float takeRange,
        IReadOnlyDictionary<Enums.StatType, StatValue>? stats)
    {
        this.helperId = helperId;
        this.mounted = mounted;
        this.awakened = awakened;
        this.level = level;
        this.normalMaxLevel = normalMaxLevel;
        this.awakeMaxLevel = awakeMaxLevel;
        this.experiencePoint = experiencePoint;
        this.maxExperiencePoints = maxExperiencePoints;
        this.moveSpeed = moveSpeed;
        this.takeRange = takeRange;
        this.stats = stats;
    }

    private int MaxLevel => awakened ? awakeMaxLevel : normalMaxLevel;

    /// <inheritdoc />
    public override int GetHelperId() => mounted ? helperId : 0;

    /// <inheritdoc />
    public override bool GetMounted() => mounted;

    /// <inheritdoc />
    public override float GetMoveSpeed() => mounted ? moveSpeed : 0f;

    /// <inheritdoc />
    public override float GetTakeRange() => mounted ? takeRange : 0f;

    /// <inheritdoc />
    public override int GetLevel() => mounted ? level : 0;

    /// <inheritdoc />
    public override long GetExperiencePoint() => mounted ? experiencePoint : 0L;

    /// <inheritdoc />
    /// <remarks>
    /// At its last level a helper has no next level to ask about, so it answers its own level's requirement: the bar
    /// then shows full, which is what levelling up to the maximum leaves in <see cref="GetExperiencePoint"/>.
    /// </remarks>
    public override long GetMaxExperiencePoint()
    {
        if (!mounted || awakeMaxLevel < 1)
        {
            return 0L;
        }

        return maxExperiencePoints[level < MaxLevel ? level + 1 : level];
    }

    /// <inheritdoc />
    /// <remarks>
    /// Spills over as many levels as the point reaches. On reaching the maximum level the bar stays full and what
    /// exceeds it is dropped.
    /// </remarks>
    public override void AddExperiencePoint(long point)
    {
        if (!mounted || normalMaxLevel == 0)
        {
            return;
        }

        var maxLevel = MaxLevel;
        while (point >= 1 && level < maxLevel)
        {
            var need = maxExperiencePoints[level + 1];
            var total = experiencePoint + point;
            if (total < need)
            {
                experiencePoint = total;
                return;
            }

            if (level + 1 == maxLevel)
            {
                level = maxLevel;
                experiencePoint = need;
                return;
            }

            level++;
            var rest = total - need;
            if (rest < maxExperiencePoints[level])
            {
                experiencePoint = rest;
                return;
            }

            experiencePoint = 0;
            point = rest;
        }
    }

    /// <inheritdoc />
    public override StatValue FindStat(Enums.StatType statType) => StatLookup.FindRounded(stats, statType);
}
