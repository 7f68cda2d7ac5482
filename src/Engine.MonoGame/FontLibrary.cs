using FontStashSharp;
using Tolvar.Engine.Resources;
using Tolvar.Engine.Text;
using Vector2 = System.Numerics.Vector2;

namespace Tolvar.Engine.MonoGame;

/// <summary>
/// The game's typefaces as FontStashSharp font systems: glyphs are rasterised on demand into atlases, at any size,
/// from the font files in content/fonts (never from fonts installed on the machine). Also the text measurer labels
/// wrap with, so measuring and drawing agree to the pixel.
/// </summary>
public sealed class FontLibrary : ITextMeasurer, IDisposable
{
    private readonly Func<string, byte[]> loadFont;
    private readonly Dictionary<string, FontSystem> systems = new(StringComparer.Ordinal);
    private readonly Dictionary<string, FontLoadException> failures = new(StringComparer.Ordinal);
    private float measureScale = 1f;

    /// <summary>Creates the library over a loader that returns a font file's bytes by face name.</summary>
    public FontLibrary(Func<string, byte[]> loadFont) => this.loadFont = loadFont;

    /// <summary>A library reading faces from the engine's resources: face "NanumGothic" is "fonts/NanumGothic".</summary>
    public static FontLibrary FromResources(ResourceStore resources) =>
        new(face => resources.Load<FontData>(ResourceName(face)).Bytes);

    /// <summary>
    /// Target pixels per canvas pixel that text is drawn at (the window's letterbox scale). Measurements are taken at
    /// that pixel size and scaled back, because glyph advances round to whole target pixels.
    /// </summary>
    public float MeasureScale
    {
        get => measureScale;
        set
        {
            var scale = float.IsFinite(value) && value > 0.01f ? value : 1f;
            if (scale == measureScale)
                return;
            measureScale = scale;
            // Glyphs of the old size will not be drawn again: drop the atlases rather than let every window size
            // of a resize drag pile up its own glyphs.
            foreach (var system in systems.Values)
                system.Reset();
        }
    }

    /// <summary>The resource name of a face: bare face names live in fonts/, full names are used as they are.</summary>
    public static string ResourceName(string face) => face.Contains('/') ? face : "fonts/" + face;

    /// <summary>The font of a face at a size in target pixels; a face that cannot be loaded throws naming it.</summary>
    public SpriteFontBase Get(string fontName, float size) => System(fontName).GetFont(MathF.Max(1f, size));

    /// <summary>Size of a single- or multi-line text run at a canvas size, in canvas pixels.</summary>
    public Vector2 Measure(string fontName, float size, string text)
    {
        var font = Get(fontName, size * measureScale);
        if (string.IsNullOrEmpty(text))
            return new Vector2(0, font.LineHeight / measureScale);
        var measured = font.MeasureString(text);
        return new Vector2(measured.X / measureScale, measured.Y / measureScale);
    }

    /// <inheritdoc />
    public float MeasureWidth(string font, float size, ReadOnlySpan<char> text) =>
        text.IsEmpty ? 0f : Measure(font, size, text.ToString()).X;

    /// <inheritdoc />
    public float LineHeight(string font, float size) => Get(font, size * measureScale).LineHeight / measureScale;

    private FontSystem System(string fontName)
    {
        if (systems.TryGetValue(fontName, out var system))
            return system;
        // A font that failed once fails the same way on every later draw: the same error is thrown again without
        // touching the disk, and the engine, which reports each error object once, logs it a single time.
        if (failures.TryGetValue(fontName, out var failed))
            throw failed;
        byte[] bytes;
        try
        {
            bytes = loadFont(fontName);
        }
        catch (Exception e)
        {
            throw failures[fontName] = new FontLoadException($"font '{fontName}' could not be loaded: {e.Message}", e);
        }

        system = new FontSystem(new FontSystemSettings { PremultiplyAlpha = true });
        try
        {
            system.AddFont(bytes);
        }
        catch (Exception e)
        {
            system.Dispose();
            throw failures[fontName] = new FontLoadException($"font '{fontName}' is not a readable TrueType font: {e.Message}", e);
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
