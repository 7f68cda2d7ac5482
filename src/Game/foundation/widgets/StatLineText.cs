using System.Globalization;
using System.Text;

namespace Project.UI.Common;

/// <summary>
/// The "current ▶ next" texts of the upgrade menus and the two-column stat lists they fill (labels in one text, values
/// in the other, one line each).
/// </summary>
public static class StatLineText
{
    /// <summary>The arrow between a current and a next value.</summary>
    public const string Arrow = "▶";

    /// <summary>
    /// The training row's form: the current value and the arrow small, the next value in light gold,
    /// "&lt;size=11&gt;{current}{unit}  ▶  &lt;/size&gt;&lt;color=#FFEFBD&gt;{next}{unit}&lt;/color&gt;".
    /// </summary>
    public static string Training(string current, string next, string unit) =>
        string.Concat("<size=11>", current, unit, "  " + Arrow + "  </size><color=#FFEFBD>", next, unit, "</color>");

    /// <summary>
    /// The equipment form: the current value one point smaller than the column, then the arrow and the next value in
    /// gold; a next text of "0" shows the current value alone.
    /// </summary>
    public static string Equipment(string current, string next, string unit, float columnFontSize) =>
        next == "0"
            ? current + unit
            : string.Format(CultureInfo.InvariantCulture, "<size={0}>{1}{2}</size> " + Arrow + " <color=#F9DD22>{3}{4}</color>",
                columnFontSize - 1f, current, unit, next, unit);

    /// <summary>Appends one line to a column: a line break first unless the column is empty.</summary>
    public static void AppendLine(StringBuilder column, string line)
    {
        if (column.Length > 0) column.Append('\n');
        column.Append(line);
    }
}
