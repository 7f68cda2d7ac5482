namespace Tolvar.Engine.Routines;

/// <summary>A value a routine yields to pause; the runner decides each frame whether it is over.</summary>
public abstract class WaitInstruction
{
    internal WaitInstruction() { }
}

/// <summary>Pauses for a number of seconds of scaled (game) time or of real time.</summary>
public sealed class WaitSeconds : WaitInstruction
{
    /// <summary>A wait of the given seconds; unscaled waits ignore the time scale.</summary>
    public WaitSeconds(float seconds, bool unscaled = false)
    {
        Seconds = seconds;
        Unscaled = unscaled;
    }

    /// <summary>Length of the wait.</summary>
    public float Seconds { get; }

    /// <summary>Whether real time is counted instead of game time.</summary>
    public bool Unscaled { get; }
}

/// <summary>Pauses until a condition holds (checked once a frame).</summary>
public sealed class WaitUntil(Func<bool> condition) : WaitInstruction
{
    /// <summary>The condition that ends the wait.</summary>
    public Func<bool> Condition { get; } = condition;
}

/// <summary>Pauses while a condition holds (checked once a frame).</summary>
public sealed class WaitWhile(Func<bool> condition) : WaitInstruction
{
    /// <summary>The condition that keeps the wait going.</summary>
    public Func<bool> Condition { get; } = condition;
}

/// <summary>Shorthands for the values a routine yields. Yielding null also waits one frame; yielding a float waits that many seconds.</summary>
public static class Wait
{
    /// <summary>Resume on the next frame.</summary>
    public static object? Frame => null;

    /// <summary>Resume once the given seconds of game time have passed.</summary>
    public static WaitSeconds Seconds(float seconds) => new(seconds);

    /// <summary>Resume once the given seconds of real time have passed, whatever the time scale.</summary>
    public static WaitSeconds UnscaledSeconds(float seconds) => new(seconds, unscaled: true);

    /// <summary>Resume on the first frame the condition is true.</summary>
    public static WaitUntil Until(Func<bool> condition) => new(condition);

    /// <summary>Resume on the first frame the condition is false.</summary>
    public static WaitWhile While(Func<bool> condition) => new(condition);
}
