using System.Numerics;

namespace Tolvar.Engine.Rendering;

/// <summary>A renderer that keeps a list of what was drawn; for headless tests. Text is measured as fixed-width cells.</summary>
public sealed class RecordingRenderer : IRenderer
{
    private readonly Stack<Rect> clips = new();

    /// <summary>One recorded draw call.</summary>
    public abstract record Command;

    /// <summary>A recorded textured quad.</summary>
    public sealed record Quad(Texture Texture, Rect Source, Matrix3x2 Transform, Color Tint, float Flash, Rect? Clip) : Command
    {
        /// <summary>Screen position of the region's top-left pixel.</summary>
        public Vector2 TopLeft => Vector2.Transform(Vector2.Zero, Transform);
    }

    /// <summary>A recorded rectangle fill.</summary>
    public sealed record Fill(Rect Rect, Color Color, Rect? Clip) : Command;

    /// <summary>A recorded text run.</summary>
    public sealed record Text(string Font, float Size, string Value, Vector2 Position, Color Color, Rect? Clip) : Command;

    /// <summary>Every command in the order drawn.</summary>
    public List<Command> Commands { get; } = [];

    /// <summary>The recorded quads in order.</summary>
    public IEnumerable<Quad> Quads => Commands.OfType<Quad>();

    /// <summary>The recorded texts in order.</summary>
    public IEnumerable<Text> Texts => Commands.OfType<Text>();

    /// <summary>The clip in force, or null.</summary>
    public Rect? CurrentClip => clips.Count > 0 ? clips.Peek() : null;

    /// <summary>Width of one character cell, as a fraction of the font size.</summary>
    public float CharWidth { get; set; } = 0.5f;

    /// <summary>Forgets the recorded commands.</summary>
    public void Clear() => Commands.Clear();

    /// <inheritdoc />
    public void DrawQuad(Texture texture, Rect source, Matrix3x2 transform, Color tint, float flash = 0f) =>
        Commands.Add(new Quad(texture, source, transform, tint, flash, CurrentClip));

    /// <inheritdoc />
    public void FillRect(Rect screenRect, Color color) => Commands.Add(new Fill(screenRect, color, CurrentClip));

    /// <inheritdoc />
    public void PushClip(Rect screenRect) => clips.Push(CurrentClip is { } c ? c.Intersect(screenRect) : screenRect);

    /// <inheritdoc />
    public void PopClip()
    {
        if (clips.Count == 0) throw new InvalidOperationException("PopClip without a matching PushClip.");
        clips.Pop();
    }

    /// <inheritdoc />
    public void DrawText(string font, float size, string text, Vector2 position, Color color) =>
        Commands.Add(new Text(font, size, text, position, color, CurrentClip));

    /// <inheritdoc />
    public Vector2 MeasureText(string font, float size, string text)
    {
        var lines = text.Split('\n');
        return new Vector2(lines.Max(l => l.Length) * size * CharWidth, lines.Length * size);
    }
}
