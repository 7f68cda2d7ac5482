namespace Project.Domain.Missions.Countings;

/// <summary>A mission as the counter sees it: the chart's key, category and target, and the stored count and time.</summary>
public sealed class Mission
{
    /// <summary>The chart's mission id.</summary>
    public int Id { get; }

    /// <summary>The chart's action key.</summary>
    public string Key { get; }

    /// <summary>Daily missions stop at their target and start again each day; standing ones count on.</summary>
    public readonly Enums.MissionCategoryType categoryType;

    /// <summary>The chart's target count.</summary>
    public readonly int maxCount;

    private int count;
    private DateTime dateTime;

    /// <summary>Makes the mission with its stored count and time.</summary>
    public Mission(int id, string key, Enums.MissionCategoryType categoryType, int maxCount, int count, DateTime dateTime)
    {
        Id = id;
        Key = key;
        this.categoryType = categoryType;
        this.maxCount = maxCount;
        this.count = count;
        this.dateTime = dateTime;
    }

    /// <summary>The current count.</summary>
    public int GetCount() => count;

    /// <summary>When it was last counted.</summary>
    public DateTime GetDateTime() => dateTime;

    /// <summary>Replaces the count and time, as read from the save.</summary>
    public void Change(int count, DateTime dateTime)
    {
        this.count = count;
        this.dateTime = dateTime;
    }

    /// <summary>
    /// Whether counting at <paramref name="now"/> starts a new day for this mission: a daily mission last counted on an
    /// earlier calendar day begins that day from zero.
    /// </summary>
    public bool StartsNewDay(DateTime now) => categoryType == Enums.MissionCategoryType.Daily && dateTime.Date < now.Date;

    /// <summary>Counts the action once at <paramref name="now"/>: a daily mission up to its target, a standing one without limit.</summary>
    public void CarryOut(DateTime now) => CarryOut(now, 1);

    /// <summary>
    /// Counts the action <paramref name="times"/> times at once, as that many single counts would. The stored time
    /// only moves forward: a clock set back counts into the day already stored, so setting it forward again never
    /// looks like a new day that would wipe the count and offer a taken reward a second time.
    /// </summary>
    public void CarryOut(DateTime now, int times)
    {
        if (StartsNewDay(now))
            count = 0;
        var counted = (long)count + Math.Max(times, 0);
        count = (int)Math.Min(categoryType == Enums.MissionCategoryType.Daily ? maxCount : int.MaxValue, counted);
        if (now > dateTime)
            dateTime = now;
    }
}
