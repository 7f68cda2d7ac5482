namespace Project.UI.Navigation;

/// <summary>A note one screen leaves for another; for "stats", the key names the stat source that changed.</summary>
public readonly struct Intent
{
    /// <summary>What the message says.</summary>
    public readonly string key;

    /// <summary>Extra values; every message of the game leaves it empty or absent.</summary>
    public readonly Dictionary<string, object>? values;

    /// <summary>Makes a message from its key and extra values.</summary>
    public Intent(string key, Dictionary<string, object>? values)
    {
        this.key = key;
        this.values = values;
    }

    /// <summary>The key, for logs and test failures.</summary>
    public override string ToString() => key;
}
