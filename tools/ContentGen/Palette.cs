/*
 * Holds the colours shared by the drawing code, parsed from hex text when the class is
 * initialised. The tier ramp differs: it stays as text in TierHex, and Tier parses the wanted
 * entry on each call.
 */
using SkiaSharp;

namespace Tolvar.Tools.ContentGen;

/// <summary>The game's colours: bright five-direction colours over warm paper, with one tier ramp used everywhere.</summary>
internal static class Palette
{
    public static readonly SKColor Paper = Art.Hex("#fbf3e0");
    public static readonly SKColor PaperDark = Art.Hex("#e9d6ae");
    public static readonly SKColor Red = Art.Hex("#e2473b");
    public static readonly SKColor Blue = Art.Hex("#3a78d0");
    public static readonly SKColor Navy = Art.Hex("#2d3e78");
    public static readonly SKColor Yellow = Art.Hex("#f5c23a");
    public static readonly SKColor Gold = Art.Hex("#e8a72a");
    public static readonly SKColor Green = Art.Hex("#4caf6a");
    public static readonly SKColor Jade = Art.Hex("#35b59a");
    public static readonly SKColor Pink = Art.Hex("#f28ab2");
    public static readonly SKColor Purple = Art.Hex("#8e5cc7");
    public static readonly SKColor Orange = Art.Hex("#f08a3c");
    public static readonly SKColor Wood = Art.Hex("#a86a3d");
    public static readonly SKColor Steel = Art.Hex("#c9d4e0");
    public static readonly SKColor Skin = Art.Hex("#ffdcbf");
    public static readonly SKColor Hair = Art.Hex("#2e2430");
    public static readonly SKColor Black = Art.Hex("#33292b");

    /// <summary>Tier colours, element 0 for tier 1: plain, green, blue, purple, gold, red.</summary>
    public static readonly string[] TierHex = ["#b9b4a8", "#5cbf6b", "#4a9ce0", "#a25ad6", "#f2b530", "#ec4d4d"];

    /// <summary>
    /// Tiers count from 1 but the array from 0, and a number outside the ramp is clamped instead of
    /// throwing: 0 and 1 both give #b9b4a8, 4 gives #a25ad6 and 9 gives #ec4d4d.
    /// </summary>
    public static SKColor Tier(int tier) => Art.Hex(TierHex[Math.Clamp(tier, 1, TierHex.Length) - 1]);
}
