/*
 * Takes the place of an analytics service in tests and, while FailWith is set, throws it from
 * Start and Send before anything is stored, so a failed call leaves no trace.
 */
using Project.Infrastructure.Analytics;

namespace Tolvar.Game.Tests.Foundation.AnalyticsEvents;

/// <summary>Keeps every event it is sent, as "name: key=value, ...".</summary>
public sealed class RecordingAnalyticsSink : IAnalyticsSink
{
    public List<string> Events { get; } = new();
    public string? UserId { get; private set; }
    public TimeSpan SessionTimeout { get; private set; }
    public Exception? FailWith { get; set; }

    public void Start(string userId, TimeSpan sessionTimeout)
    {
        if (FailWith is not null) throw FailWith;
        UserId = userId;
        SessionTimeout = sessionTimeout;
    }

    public void Send(string name, IReadOnlyList<Parameter> parameters)
    {
        if (FailWith is not null) throw FailWith;
        // Relies on the text of each Parameter being key=value.
        Events.Add(name + ": " + string.Join(", ", parameters));
    }
}
