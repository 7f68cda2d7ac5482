namespace Project.Domain.Initialization;

/// <summary>A daily mission's stored progress, as start-up sees it to reset an earlier day's count.</summary>
public sealed class Mission
{
    /// <summary>Makes the mission with its stored state.</summary>
    public Mission(int id, bool completed, DateTime completedDateTime, int count)
    {
        Id = id;
        this.completed = completed;
        this.completedDateTime = completedDateTime;
        this.count = count;
    }

    /// <summary>The chart's mission id.</summary>
    public int Id { get; }

    /// <summary>Whether its reward was taken.</summary>
    public bool completed;

    /// <summary>When it was last counted or reset (local time).</summary>
    public DateTime completedDateTime;

    /// <summary>Its count.</summary>
    public int count;

    /// <summary>Starts the mission afresh when it was last touched on an earlier calendar day than <paramref name="now"/>'s.</summary>
    public void Clear(DateTime now)
    {
        if (completedDateTime.Date >= now.Date)
            return;
        completed = false;
        count = 0;
        completedDateTime = now;
    }
}
