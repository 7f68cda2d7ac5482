namespace Tolvar.Engine.Diagnostics;

/// <summary>Severity of a log line.</summary>
public enum LogLevel
{
    /// <summary>Ordinary information.</summary>
    Info,

    /// <summary>Something unexpected that the game recovers from.</summary>
    Warning,

    /// <summary>A failure: an exception in a step, a corrupt file.</summary>
    Error,
}

/// <summary>Receives the engine's log lines.</summary>
public interface ILogSink
{
    /// <summary>Writes one line.</summary>
    void Write(LogLevel level, string message);
}

/// <summary>The engine's log: lines go to a replaceable sink.</summary>
public sealed class Log
{
    /// <summary>Where lines go; the console unless the host or a test sets another.</summary>
    public ILogSink Sink { get; set; }

    /// <summary>A log writing to the given sink, or to the console.</summary>
    public Log(ILogSink? sink = null) => Sink = sink ?? new ConsoleLogSink();

    /// <summary>Writes an information line.</summary>
    public void Info(string message) => Write(LogLevel.Info, message);

    /// <summary>Writes a warning line.</summary>
    public void Warning(string message) => Write(LogLevel.Warning, message);

    /// <summary>Writes an error line.</summary>
    public void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Writes an error line for an exception, with what was being done.</summary>
    public void Exception(Exception exception, string context) => Write(LogLevel.Error, $"{context}: {exception}");

    private void Write(LogLevel level, string message)
    {
        // A failing sink must not take the game down with it.
        try { Sink.Write(level, message); }
        catch { /* nothing left to report to */ }
    }
}

/// <summary>Writes lines to standard error with their level.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    /// <summary>Writes one line.</summary>
    public void Write(LogLevel level, string message) => Console.Error.WriteLine($"[{level}] {message}");
}

/// <summary>Keeps lines in memory; for tests.</summary>
public sealed class MemoryLogSink : ILogSink
{
    /// <summary>Every line written, in order.</summary>
    public List<(LogLevel Level, string Message)> Lines { get; } = [];

    /// <summary>Writes one line.</summary>
    public void Write(LogLevel level, string message) => Lines.Add((level, message));

    /// <summary>The messages of one level.</summary>
    public IEnumerable<string> Of(LogLevel level) => Lines.Where(l => l.Level == level).Select(l => l.Message);
}
