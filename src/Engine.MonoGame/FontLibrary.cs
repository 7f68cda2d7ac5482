using FontStashSharp;
using Vector2 = System.Numerics.Vector2;

namespace Tolvar.Engine.MonoGame;

/// <summary>
/// The game's typefaces as FontStashSharp font systems: glyphs are rasterised on demand into atlases, at any size,
/// from font bytes the game ships (never from fonts installed on the machine).
/// </summary>
public sealed class FontLibrary : IDisposable
{
    private readonly Func<string, byte[]> loadFont;
    private readonly Dictionary<string, FontSystem> systems = new(StringComparer.Ordinal);

    /// <summary>Creates the library over a loader that returns a font file's bytes by font name.</summary>
    public FontLibrary(Func<string, byte[]> loadFont) => this.loadFont = loadFont;

    /// <summary>The font of a face at a size in target pixels; a face that cannot be loaded throws naming it.</summary>
    public SpriteFontBase Get(string fontName, float size) => System(fontName).GetFont(MathF.Max(1f, size));

    /// <summary>Size of a single- or multi-line text run at a size, in the size's pixels.</summary>
    public Vector2 Measure(string fontName, float size, string text)
    {
        if (string.IsNullOrEmpty(text))
            return new Vector2(0, Get(fontName, size).LineHeight);
        var measured = Get(fontName, size).MeasureString(text);
        return new Vector2(measured.X, measured.Y);
    }

    /// <summary>Distance between two baselines at a size.</summary>
    public float LineHeight(string fontName, float size) => Get(fontName, size).LineHeight;

    private FontSystem System(string fontName)
    {
        if (systems.TryGetValue(fontName, out var system))
            return system;
        byte[] bytes;
        try
        {
            bytes = loadFont(fontName);
        }
        catch (Exception e) when (e is not FontLoadException)
        {
            throw new FontLoadException($"font '{fontName}' could not be loaded: {e.Message}", e);
        }

        system = new FontSystem(new FontSystemSettings { PremultiplyAlpha = true });
        try
        {
            system.AddFont(bytes);
        }
        catch (Exception e)
        {
            system.Dispose();
            throw new FontLoadException($"font '{fontName}' is not a readable TrueType font: {e.Message}", e);
        }

        systems.Add(fontName, system);
        return system;
    }

    /// <summary>Releases every atlas.</summary>
    public void Dispose()
    {
        foreach (var system in systems.Values)
            system.Dispose();
        systems.Clear();
    }
}

/// <summary>A font the game asked for is missing or unreadable.</summary>
public sealed class FontLoadException(string message, Exception? inner = null) : Exception(message, inner);
