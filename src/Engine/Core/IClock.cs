namespace Tolvar.Engine;

/// <summary>Source of the local wall-clock time (calendar days, stored times).</summary>
public interface IClock
{
    /// <summary>The current local date and time.</summary>
    DateTime Now { get; }
}

/// <summary>The machine's local time.</summary>
public sealed class SystemClock : IClock
{
    /// <summary>The current local date and time.</summary>
    public DateTime Now => DateTime.Now;
}

/// <summary>A clock that shows a set time until moved; for tests.</summary>
public sealed class ManualClock(DateTime now) : IClock
{
    /// <summary>The time this clock shows.</summary>
    public DateTime Now { get; set; } = now;

    /// <summary>Moves the clock forward.</summary>
    public void Advance(TimeSpan by) => Now += by;
}
