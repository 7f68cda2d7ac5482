using System.Globalization;
using Tolvar.Engine;

namespace Project.Utility;

/// <summary>Writes colours as hex for colour mark-up in texts.</summary>
public static class ColorHelper
{
    /// <summary>Eight upper-case hex digits RRGGBBAA; each channel × 255, cut toward zero.</summary>
    public static string ColorToHexadecimal(Color color) =>
        ColorToHexadecimalExceptAlpha(color) + Channel(color.A);

    /// <summary>Six upper-case hex digits RRGGBB; each channel × 255, cut toward zero.</summary>
    public static string ColorToHexadecimalExceptAlpha(Color color) =>
        Channel(color.R) + Channel(color.G) + Channel(color.B);

    private static string Channel(float value) => ((int)(value * 255f)).ToString("X2", CultureInfo.InvariantCulture);
}
