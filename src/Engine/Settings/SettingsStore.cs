using System.Globalization;
using System.Text.Json;
using Tolvar.Engine.Diagnostics;

namespace Tolvar.Engine.Settings;

/// <summary>The key-value store of settings (ints, floats and strings), saved to one file after every change.</summary>
/// <remarks>
/// A key holds one value of one kind; reading it as another kind gives the default. Saving writes a temporary file
/// and renames it over the old one, so a crash mid-write never leaves a half file. A file that cannot be read is
/// kept as ".bak", reported in the log with its path, and the defaults are used.
/// </remarks>
public sealed class SettingsStore
{
    /// <summary>File name of the settings inside the data folder.</summary>
    public const string FileName = "settings.json";

    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    private readonly Log? log;

    private SettingsStore(string? path, Log? log)
    {
        FilePath = path;
        this.log = log;
    }

    /// <summary>The file the settings live in; null for an in-memory store.</summary>
    public string? FilePath { get; }

    /// <summary>Whether each change is written at once (true unless turned off for a batch).</summary>
    public bool AutoSave { get; set; } = true;

    /// <summary>A store that lives only in memory (tests, or until the host opens the real one).</summary>
    public static SettingsStore InMemory() => new(null, null);

    /// <summary>Opens the store in a file, creating nothing until the first change; a corrupt file is set aside.</summary>
    public static SettingsStore Open(string path, Log log)
    {
        var store = new SettingsStore(Path.GetFullPath(path), log);
        store.Load();
        return store;
    }

    /// <summary>Whether a key holds a value.</summary>
    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>The int under a key, or the default when absent or of another kind.</summary>
    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    /// <summary>The float under a key, or the default when absent or of another kind.</summary>
    public float GetFloat(string key, float defaultValue = 0f) => values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;

    /// <summary>The string under a key, or the default when absent or of another kind.</summary>
    public string GetString(string key, string defaultValue = "") => values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    /// <summary>Stores an int.</summary>
    public void SetInt(string key, int value) => Set(key, value);

    /// <summary>Stores a float.</summary>
    public void SetFloat(string key, float value) => Set(key, value);

    /// <summary>Stores a string.</summary>
    public void SetString(string key, string value) => Set(key, value ?? "");

    /// <summary>Removes a key.</summary>
    public void DeleteKey(string key)
    {
        if (values.Remove(key) && AutoSave) Save();
    }

    /// <summary>Removes every key.</summary>
    public void DeleteAll()
    {
        values.Clear();
        if (AutoSave) Save();
    }

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        values[key] = value;
        if (AutoSave) Save();
    }

    /// <summary>Writes the file now (temporary file, then rename); returns false and logs when the write failed.</summary>
    public bool Save()
    {
        if (FilePath == null) return true;
        var temp = FilePath + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
                {
                    w.WriteStartObject();
                    foreach (var (key, value) in values.OrderBy(p => p.Key, StringComparer.Ordinal))
                    {
                        w.WriteStartObject(key);
                        switch (value)
                        {
                            case int i: w.WriteNumber("int", i); break;
                            case float f: w.WriteString("float", f.ToString("R", CultureInfo.InvariantCulture)); break;
                            case string s: w.WriteString("string", s); break;
                        }
                        w.WriteEndObject();
                    }
                    w.WriteEndObject();
                }
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, FilePath, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Error($"Settings could not be saved to \"{FilePath}\": {e.Message}");
            try { File.Delete(temp); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            return false;
        }
    }

    private void Load()
    {
        if (FilePath == null || !File.Exists(FilePath)) return;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(FilePath));
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException("the top level is not an object");
            foreach (var entry in doc.RootElement.EnumerateObject())
                values[entry.Name] = ReadValue(entry);
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or IOException)
        {
            values.Clear();
            var backup = FilePath + ".bak";
            log?.Error($"Settings file \"{FilePath}\" is unreadable ({e.Message}); kept as \"{backup}\", using defaults.");
            try { File.Move(FilePath, backup, overwrite: true); }
            catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException)
            {
                log?.Error($"Could not keep \"{FilePath}\" as \"{backup}\": {moveError.Message}");
            }
        }
    }

    private static object ReadValue(JsonProperty entry)
    {
        if (entry.Value.ValueKind != JsonValueKind.Object)
            throw new FormatException($"key \"{entry.Name}\" is not an object");
        foreach (var p in entry.Value.EnumerateObject())
        {
            switch (p.Name)
            {
                case "int": return p.Value.GetInt32();
                case "float":
                    if (float.TryParse(p.Value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var f)) return f;
                    throw new FormatException($"key \"{entry.Name}\" has a malformed float");
                case "string": return p.Value.GetString() ?? "";
            }
        }
        throw new FormatException($"key \"{entry.Name}\" has no int, float or string value");
    }
}
