using System.Globalization;
using System.Text;

namespace Project.Utility;

/// <summary>Formats amounts for display and splits and joins the texts of chart cells and labels.</summary>
public sealed class StringHelper
{
    private static StringHelper? instance;
    private readonly StringBuilder stringBuilder = new();

    private StringHelper()
    {
    }

    /// <summary>The one helper of the process, made on first use.</summary>
    public static StringHelper Instance => instance ??= new StringHelper();

    /// <summary>Drops the process-wide helper, so tests start clean.</summary>
    public static void ResetInstance() => instance = null;

    /// <summary>
    /// A number as a whole number grouped by threes ("1,234,567"; halves away from zero); a text comes back unchanged,
    /// since the grouping applies only to numbers; null gives the empty text.
    /// </summary>
    public string ConvertToNumbericFormat(object? value) =>
        value is null ? string.Empty : string.Format(CultureInfo.InvariantCulture, "{0:#,0}", value);

    /// <summary>The value's text with every thousands comma removed.</summary>
    public string ConvertToNoneNumbericFormat(object value)
    {
        ArgumentNullException.ThrowIfNull(value);
        return (Convert.ToString(value, CultureInfo.InvariantCulture) ?? string.Empty).Replace(",", string.Empty, StringComparison.Ordinal);
    }

    /// <summary>The texts of the values that are not null, joined without a separator.</summary>
    public string Combine(params object?[] values)
    {
        ArgumentNullException.ThrowIfNull(values);
        stringBuilder.Clear();
        foreach (var value in values)
        {
            if (value is not null)
                stringBuilder.Append(Convert.ToString(value, CultureInfo.InvariantCulture));
        }
        return stringBuilder.ToString();
    }

    /// <summary>The pieces between the characters "{" and "}", empty pieces dropped.</summary>
    public string[] SplitWithBraces(string text) => Split(text, '{', '}');

    /// <summary>The pieces between any of the separators, empty pieces dropped.</summary>
    public string[] Split(string text, params char[] separators)
    {
        ArgumentNullException.ThrowIfNull(text);
        return text.Split(separators, StringSplitOptions.RemoveEmptyEntries);
    }
}
