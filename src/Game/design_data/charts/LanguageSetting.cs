namespace Project.Domain.Charts;

/// <summary>
/// Reads the stored setting "language" for the text chart: 1 (also when absent) picks Korean, any other value
/// English. The settings store plugs its reader in at start-up.
/// </summary>
public static class LanguageSetting
{
    /// <summary>The settings key.</summary>
    public const string Key = "language";

    /// <summary>The value when nothing is stored.</summary>
    public const int Default = 1;

    private static Func<int?> read = static () => null;

    /// <summary>Plugs in the reader of the stored value (null when absent).</summary>
    public static void Use(Func<int?> reader) => read = reader ?? throw new ArgumentNullException(nameof(reader));

    /// <summary>The current language, read anew on every call.</summary>
    public static int Current => read() ?? Default;

    /// <summary>Goes back to "nothing stored".</summary>
    public static void Reset() => read = static () => null;
}
