using System.Collections.Concurrent;
using Project.Domain.Collections;

namespace Project.Domain.Charts;

/// <summary>Resets every design-data singleton between tests: built charts, loaded registries, resources, settings.</summary>
public static class DesignDataSingletons
{
    private static readonly ConcurrentDictionary<Type, Action> Resets = new();

    /// <summary>Registers how to forget one singleton; called by the singletons themselves.</summary>
    public static void OnReset(Type owner, Action reset) => Resets[owner] = reset;

    /// <summary>Forgets every built chart and loaded registry and goes back to the default resources and language.</summary>
    public static void ResetAll()
    {
        foreach (var reset in Resets.Values.ToList()) reset();
        ChartCollection.Reset();
        DesignResources.Reset();
        LanguageSetting.Reset();
    }

    /// <summary>Serves charts and registries from <paramref name="source"/>, starting from nothing built.</summary>
    public static void Use(IResourceSource source)
    {
        ResetAll();
        DesignResources.Source = source;
    }
}
