using System.Globalization;
using System.Text.Json;

namespace Project.Infrastructure.Analytics;

/// <summary>
/// The desktop's analytics service: appends each event as one JSON line to a file in the per-user data folder. Nothing
/// leaves the machine; the user id is the install's random id.
/// </summary>
public sealed class JsonLinesAnalyticsSink : IAnalyticsSink
{
    private readonly string path;
    private readonly string service;
    private readonly Func<DateTime> utcNow;
    private string userId = string.Empty;

    /// <summary>Appends to the file at the path, tagging each line with the service name.</summary>
    public JsonLinesAnalyticsSink(string path, string service = "analytics", Func<DateTime>? utcNow = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        this.path = path;
        this.service = service;
        this.utcNow = utcNow ?? (() => DateTime.UtcNow);
    }

    /// <inheritdoc />
    public void Start(string userId, TimeSpan sessionTimeout) => this.userId = userId ?? string.Empty;

    /// <inheritdoc />
    public void Send(string name, IReadOnlyList<Parameter> parameters)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", utcNow().ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
            json.WriteString("service", service);
            json.WriteString("user", userId);
            json.WriteString("event", name);
            json.WriteStartObject("params");
            foreach (var parameter in parameters)
                json.WriteString(parameter.key, parameter.value);
            json.WriteEndObject();
            json.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');

        var folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        // One write of the whole line, so a crash never leaves half an event behind another.
        using var file = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
        file.Write(buffer.GetBuffer(), 0, (int)buffer.Length);
    }
}
