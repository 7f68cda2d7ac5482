using Tolvar.Engine.Diagnostics;

namespace Tolvar.Engine.Settings;

/// <summary>The device's unique identifier: a random id made once and kept in the data folder.</summary>
public static class DeviceIdentity
{
    /// <summary>File name of the id inside the data folder.</summary>
    public const string FileName = "device-id";

    /// <summary>Reads the stored id, or makes and stores a new one; when the folder cannot be written the id lives for this run only.</summary>
    public static string LoadOrCreate(string dataFolder, Log log)
    {
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            if (File.Exists(path))
            {
                var stored = File.ReadAllText(path).Trim();
                if (Guid.TryParseExact(stored, "N", out _)) return stored;
                log.Warning($"Device id in \"{path}\" is malformed; a new one is made.");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Device id in \"{path}\" could not be read: {e.Message}");
        }
        var id = Guid.NewGuid().ToString("N");
        try
        {
            Directory.CreateDirectory(dataFolder);
            var temp = path + ".tmp";
            File.WriteAllText(temp, id);
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Device id could not be stored in \"{path}\": {e.Message}");
        }
        return id;
    }
}
