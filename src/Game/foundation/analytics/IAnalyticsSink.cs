namespace Project.Infrastructure.Analytics;

/// <summary>Where usage events go in place of an outside analytics or attribution service.</summary>
public interface IAnalyticsSink
{
    /// <summary>Starts collecting for the install's user id, with the session time-out the game asks for.</summary>
    void Start(string userId, TimeSpan sessionTimeout);

    /// <summary>Records one event with its parameters in order.</summary>
    void Send(string name, IReadOnlyList<Parameter> parameters);
}

/// <summary>A sink that drops everything: the default until the host plugs in a real one.</summary>
public sealed class NullAnalyticsSink : IAnalyticsSink
{
    /// <summary>The shared instance.</summary>
    public static NullAnalyticsSink Instance { get; } = new();

    /// <inheritdoc />
    public void Start(string userId, TimeSpan sessionTimeout)
    {
    }

    /// <inheritdoc />
    public void Send(string name, IReadOnlyList<Parameter> parameters)
    {
    }
}
