using Tolvar.Engine.Settings;

namespace Project.Infrastructure.Analytics;

/// <summary>The install's analytics user id: random, made once and kept in the settings store; never a device identifier.</summary>
public static class InstallUserId
{
    /// <summary>The settings key that keeps the id.</summary>
    public const string SettingsKey = "analytics-user-id";

    /// <summary>The stored id, or a new random one that is stored first.</summary>
    public static string GetOrCreate(SettingsStore settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var id = settings.GetString(SettingsKey);
        if (id.Length > 0)
            return id;
        id = Guid.NewGuid().ToString("N");
        settings.SetString(SettingsKey, id);
        return id;
    }
}
