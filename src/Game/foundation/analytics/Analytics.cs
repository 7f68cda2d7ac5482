using System.Collections;
using System.Globalization;
using Project.Infrastructure.SQLite;

namespace Project.Infrastructure.Analytics;

/// <summary>
/// Starts the analytics service and passes each event to the analytics and the attribution sink. Reporting must never
/// disturb play: a sink that throws is logged and ignored, and an event waits until the saves of its action committed.
/// </summary>
public static class Analytics
{
    /// <summary>The session time-out the game asks the analytics service for.</summary>
    public static readonly TimeSpan SessionTimeout = TimeSpan.FromMinutes(30);

    private static IAnalyticsSink analyticsService = NullAnalyticsSink.Instance;
    private static IAnalyticsSink attributionService = NullAnalyticsSink.Instance;
    private static Func<string> userId = () => string.Empty;

    /// <summary>Receives a line when a sink fails.</summary>
    public static Action<string> Log { get; set; } = line => Console.Error.WriteLine(line);

    /// <summary>Plugs in the two services and the source of the install's user id (a random id, never a device id).</summary>
    public static void Configure(IAnalyticsSink analytics, IAnalyticsSink attribution, Func<string> installUserId)
    {
        analyticsService = analytics ?? throw new ArgumentNullException(nameof(analytics));
        attributionService = attribution ?? throw new ArgumentNullException(nameof(attribution));
        userId = installUserId ?? throw new ArgumentNullException(nameof(installUserId));
    }

    /// <summary>The file, in the per-user data folder, that the desktop's analytics service appends to.</summary>
    public const string DesktopEventsFile = "analytics-events.jsonl";

    /// <summary>
    /// The desktop set-up: analytics events appended as JSON lines to a file in the data folder, no attribution service,
    /// and the install's random user id from the settings store.
    /// </summary>
    public static void ConfigureForDesktop(string dataFolder, Tolvar.Engine.Settings.SettingsStore settings)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(dataFolder);
        ArgumentNullException.ThrowIfNull(settings);
        Configure(new JsonLinesAnalyticsSink(Path.Combine(dataFolder, DesktopEventsFile)), NullAnalyticsSink.Instance,
            () => InstallUserId.GetOrCreate(settings));
    }

    /// <summary>Returns to silent sinks, so tests start clean.</summary>
    public static void Reset()
    {
        analyticsService = NullAnalyticsSink.Instance;
        attributionService = NullAnalyticsSink.Instance;
        userId = () => string.Empty;
        Log = line => Console.Error.WriteLine(line);
    }

    /// <summary>Starts the analytics service for this install's user; the attribution service starts itself.</summary>
    public static void Initialize() => Guard("start", () => analyticsService.Start(userId(), SessionTimeout));

    /// <summary>Sends the event to the analytics service, then to the attribution service, once the current saves commit.</summary>
    public static void SendEvent(string name, Parameter[] parameters)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(parameters);
        var snapshot = (Parameter[])parameters.Clone();
        SQLiteService.AfterCommit(() =>
        {
            SendAnalyticsServiceEvent(name, snapshot);
            SendAttributionServiceEvent(name, snapshot);
        });
    }

    /// <summary>Logs the event to the analytics service, one parameter per entry in order.</summary>
    public static void SendAnalyticsServiceEvent(string name, Parameter[] parameters) =>
        Guard(name, () => analyticsService.Send(name, parameters));

    /// <summary>Sends the event to the attribution service.</summary>
    public static void SendAttributionServiceEvent(string name, Parameter[] parameters) =>
        Guard(name, () => attributionService.Send(name, parameters));

    /// <summary>A parameter holding the value's text form: invariant numbers, flags as 1 or 0, lists joined with ",".</summary>
    public static Parameter CreateParameter(string key, object value) => new(key, ToText(value));

    private static string ToText(object value) => value switch
    {
        null => throw new ArgumentNullException(nameof(value), "An analytics value must not be absent."),
        string text => text,
        bool flag => flag ? "1" : "0",
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        IEnumerable list => string.Join(",", list.Cast<object>().Select(ToText)),
        _ => value.ToString() ?? string.Empty,
    };

    private static void Guard(string what, Action send)
    {
        try
        {
            send();
        }
        catch (Exception e)
        {
            try { Log($"Analytics '{what}' failed: {e.GetType().Name}: {e.Message}"); }
            catch (Exception) { /* reporting must never reach play */ }
        }
    }
}
