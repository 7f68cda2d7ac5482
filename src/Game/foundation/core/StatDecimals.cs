namespace Project;

/// <summary>
/// The one place <see cref="StatValue.GetRounded(Enums.StatType)"/> asks for a stat type's decimals. The core values
/// sit below the design data, so the stat registry plugs itself in here instead of being referenced directly.
/// </summary>
public static class StatDecimals
{
    private static IStatDecimalsProvider? provider;

    /// <summary>The plugged-in provider, or null when none is set.</summary>
    public static IStatDecimalsProvider? Provider => provider;

    /// <summary>Plugs in the provider that every later rounding by stat type asks.</summary>
    public static void Use(IStatDecimalsProvider source) =>
        provider = source ?? throw new ArgumentNullException(nameof(source));

    /// <summary>Plugs in a lookup function; handy for tests and small stand-ins.</summary>
    public static void Use(Func<Enums.StatType, int> lookup)
    {
        ArgumentNullException.ThrowIfNull(lookup);
        provider = new FuncProvider(lookup);
    }

    /// <summary>Removes the provider, so tests start clean.</summary>
    public static void Reset() => provider = null;

    /// <summary>The decimals for the stat type, asked anew on every call.</summary>
    /// <exception cref="InvalidOperationException">No provider has been plugged in.</exception>
    public static int Find(Enums.StatType statType)
    {
        // Rounding silently to whole numbers would hide a missing registry, so refuse instead.
        var current = provider ?? throw new InvalidOperationException(
            "No stat decimals provider is set: plug the stat registry in with StatDecimals.Use before rounding by stat type.");
        return current.FindStatDecimals(statType);
    }

    private sealed class FuncProvider(Func<Enums.StatType, int> lookup) : IStatDecimalsProvider
    {
        public int FindStatDecimals(Enums.StatType statType) => lookup(statType);
    }
}
