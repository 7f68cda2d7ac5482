using Project.Domain.Charts;

namespace Project.Domain.Collections;

/// <summary>
/// Makes a registry a process-long singleton loaded from its manifest on first use. A failed load caches nothing,
/// so the next use tries again.
/// </summary>
public abstract class Registry<T> where T : Registry<T>
{
    private static T? instance;

    /// <summary>The cached registry, loaded with <paramref name="load"/> when absent.</summary>
    protected static T Cached(Func<T> load)
    {
        if (instance is not null) return instance;
        var loaded = load();
        instance = loaded;
        DesignDataSingletons.OnReset(typeof(T), static () => instance = null);
        return loaded;
    }
}
