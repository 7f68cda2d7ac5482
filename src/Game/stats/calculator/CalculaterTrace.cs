namespace Project.Domain.Calculaters;

/// <summary>The calculator's traces: one that writes nothing, and one driven by a switch and a line writer.</summary>
public sealed class CalculaterTrace : ICalculaterTrace
{
    private readonly Func<bool> enabled;
    private readonly Action<string> write;

    /// <summary>Makes a trace that asks <paramref name="enabled"/> before every operation and writes through <paramref name="write"/>.</summary>
    public CalculaterTrace(Func<bool> enabled, Action<string> write)
    {
        this.enabled = enabled ?? throw new ArgumentNullException(nameof(enabled));
        this.write = write ?? throw new ArgumentNullException(nameof(write));
    }

    /// <summary>A trace that is never enabled.</summary>
    public static ICalculaterTrace Off { get; } = new CalculaterTrace(static () => false, static _ => { });

    /// <summary>The trace every new calculator starts with.</summary>
    public static ICalculaterTrace Default => Off;

    /// <inheritdoc />
    public bool Enabled => enabled();

    /// <inheritdoc />
    public void Write(string line) => write(line);
}
