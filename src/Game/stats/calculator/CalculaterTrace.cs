using Project.Tools;
using Tolvar.Engine;

namespace Project.Domain.Calculaters;

/// <summary>The calculator's traces: the engine-log one every calculator starts with, one that writes nothing, and custom ones.</summary>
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

    /// <summary>
    /// The engine's log, written only in a debug build with the debug switch <c>calculater</c> on; both are asked on
    /// every operation, so flipping the switch takes effect at once.
    /// </summary>
    public static ICalculaterTrace Default { get; } = new CalculaterTrace(
        static () => EngineRuntime.Current is { IsDebugBuild: true } && DebugConfig.Instance is { calculater: true },
        static line => EngineRuntime.Current?.Log.Info(line));

    /// <inheritdoc />
    public bool Enabled => enabled();

    /// <inheritdoc />
    public void Write(string line) => write(line);
}
