namespace Project.UI.Navigation;

/// <summary>
/// Cross-screen messages for the whole process: a menu leaves a note under a key (a later push replaces an earlier one)
/// and the battle screen takes it on its next refresh.
/// </summary>
public static class IntentManager
{
    /// <summary>The key under which a tab names the stat source it changed.</summary>
    public const string StatsKey = "stats";

    /// <summary>The key the battle screen sets once a guide quest was counted in battle; never removed.</summary>
    public const string TutorialKey = "tutorial";

    private static readonly Dictionary<string, object> intents = new(StringComparer.Ordinal);

    /// <summary>Stores the value under the key, replacing any value stored there.</summary>
    public static void Push(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        intents[key] = value;
    }

    /// <summary>Whether a value is stored under the key.</summary>
    public static bool ContainsKey(string key) => intents.ContainsKey(key);

    /// <summary>Takes the value stored under the key; a key holding nothing is a key-not-found error.</summary>
    public static object Pop(string key)
    {
        if (!intents.Remove(key, out var value))
            throw new KeyNotFoundException($"No message is stored under '{key}'.");
        return value;
    }

    /// <summary>Forgets every message, so tests start clean.</summary>
    public static void Reset() => intents.Clear();
}
