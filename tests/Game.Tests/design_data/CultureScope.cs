using System.Globalization;

namespace Tolvar.Game.Tests.DesignData;

/// <summary>Runs a test body under a culture and restores the thread's cultures afterwards.</summary>
public sealed class CultureScope : IDisposable
{
    private readonly CultureInfo culture;
    private readonly CultureInfo uiCulture;

    /// <summary>Switches to the named culture ("" for the invariant one).</summary>
    public CultureScope(string name)
    {
        culture = CultureInfo.CurrentCulture;
        uiCulture = CultureInfo.CurrentUICulture;
        var next = CultureInfo.GetCultureInfo(name);
        CultureInfo.CurrentCulture = next;
        CultureInfo.CurrentUICulture = next;
    }

    /// <summary>The cultures every culture-sensitive test runs under: invariant and a comma-decimal one.</summary>
    public static TheoryData<string> Both => new() { "", "de-DE" };

    /// <inheritdoc />
    public void Dispose()
    {
        CultureInfo.CurrentCulture = culture;
        CultureInfo.CurrentUICulture = uiCulture;
    }
}
