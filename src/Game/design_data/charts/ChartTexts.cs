using System.Globalization;

namespace Project.Domain.Charts;

/// <summary>Text-key cells: a chart row's text resolved once, from a key format filled with the row's id.</summary>
public static class ChartTexts
{
    /// <summary>The text of <paramref name="format"/> filled with the plain decimal digits of <paramref name="id"/>.</summary>
    public static string Resolve(string format, int id) =>
        StringDetailChart.GetText(string.Format(CultureInfo.InvariantCulture, format, id));
}
