using Microsoft.Xna.Framework.Graphics;
using Tolvar.Engine.Rendering;
using Color = Tolvar.Engine.Color;
using Rect = Tolvar.Engine.Rect;
using Texture = Tolvar.Engine.Rendering.Texture;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaMatrix = Microsoft.Xna.Framework.Matrix;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;
using Matrix3x2 = System.Numerics.Matrix3x2;
using Vector2 = System.Numerics.Vector2;

namespace Tolvar.Engine.MonoGame;

/// <summary>
/// Draws the canvas with one SpriteBatch: every call takes canvas coordinates, and the frame's canvas-to-target
/// transform (the letterbox fit, or identity for a canvas-sized render target) is applied on the GPU, so text is
/// rasterised at the target's real pixel size and stays crisp at any window size.
/// </summary>
public sealed partial class SpriteBatchRenderer : IRenderer, IDisposable
{
    private static readonly RasterizerState ClippedNoCull = new()
    {
        // Mirrored quads (negative scale) turn their winding around; they must not be culled.
        CullMode = CullMode.None,
        ScissorTestEnable = true,
    };

    private readonly GraphicsDevice device;
    private readonly SpriteBatch batch;
    private readonly Texture2D white;
    private readonly Stack<XnaRectangle> clips = new();
    private readonly List<Queued> queue = [];
    private Matrix3x2 canvasToTarget = Matrix3x2.Identity;
    private XnaRectangle targetBounds;
    private float targetScale = 1f;
    private bool begun;
    private bool unbalancedReported;

    /// <summary>Creates the renderer on a device, drawing text with the given fonts and textures from the factory.</summary>
    public SpriteBatchRenderer(GraphicsDevice device, FontLibrary fonts, TextureFactory textures)
    {
        this.device = device;
        Fonts = fonts;
        Textures = textures;
        batch = new SpriteBatch(device);
        white = new Texture2D(device, 1, 1) { Name = "white" };
        white.SetData([XnaColor.White]);
    }

    /// <summary>The fonts text runs are drawn and measured with.</summary>
    public FontLibrary Fonts { get; }

    /// <summary>Source of textures and their white silhouettes.</summary>
    public TextureFactory Textures { get; }

    /// <summary>Receives the renderer's warnings (the engine's log in the host).</summary>
    public Action<string>? Warn { get; set; }

    /// <summary>Draw calls sent to the GPU in the current or last frame (for benchmarks and diagnostics).</summary>
    public int Batches { get; private set; }

    /// <summary>
    /// Starts a frame on the device's current render target. <paramref name="canvasToTarget"/> must be a uniform
    /// scale and a translation (the letterbox fit); <paramref name="target"/> is the target's pixel area that drawing
    /// is clipped to.
    /// </summary>
    public void Begin(Matrix3x2 canvasToTarget, XnaRectangle target)
    {
        if (begun)
            throw new InvalidOperationException("Begin called twice without End");
        this.canvasToTarget = canvasToTarget;
        targetScale = MathF.Sqrt(MathF.Abs(canvasToTarget.GetDeterminant()));
        if (!(targetScale > 0.01f))
            targetScale = 1f;
        Fonts.MeasureScale = targetScale;
        targetBounds = target;
        clips.Clear();
        Batches = 0;
        GroupPicturesShown = 0;
        groupDepth = 0;
        recording = null;
        recorded.Clear();
        StartBatch(null);
    }

    /// <summary>Ends the frame and sends what is left to the GPU.</summary>
    public void End()
    {
        if (!begun)
            throw new InvalidOperationException("End called without Begin");
        CloseOpenGroup();
        Flush();
        EndBatch();
        if (clips.Count > 0)
        {
            // A layer that failed between push and pop must not take the whole game down; say so once.
            var open = clips.Count;
            clips.Clear();
            if (!unbalancedReported)
                Warn?.Invoke($"renderer: {open} clip rectangle(s) pushed and never popped in a frame");
            unbalancedReported = true;
        }
    }

    /// <inheritdoc />
    public void DrawQuad(Texture texture, Rect source, Matrix3x2 transform, Color tint, float flash = 0f)
    {
        if (Record(new GroupDraw(GroupOp.Quad, texture, source, transform, tint, flash)))
            return;
        var gpu = texture.Backend as Texture2D
            ?? throw new InvalidOperationException($"texture '{texture.Name}' was not loaded by the MonoGame host");
        var region = ToRectangle(source);
        if (region.Width <= 0 || region.Height <= 0)
            return;
        DrawQuad(gpu, region, transform, tint);
        // The flash lays the sprite's white silhouette over it: full flash is pure white, alpha kept.
        if (flash > 0f)
            DrawQuad(Textures.Silhouette(gpu), region, transform, new Color(1f, 1f, 1f, Math.Min(1f, flash) * tint.A));
    }

    // Bilinear sampling reaches half a texel past the region's edge, so a texel of margin must be opaque too.
    private static XnaRectangle WithMargin(XnaRectangle r) => new(r.X - 1, r.Y - 1, r.Width + 2, r.Height + 2);

    /// <summary>
    /// Draws the <paramref name="source"/> pixels of a GPU texture as a quad spanning (0,0) to (source width, source
    /// height) in local space, placed on the canvas by <paramref name="transform"/> (any affine: rotation, scale,
    /// mirroring, skew). <paramref name="tint"/> is straight (not premultiplied) RGBA.
    /// </summary>
    public void DrawQuad(Texture2D texture, XnaRectangle source, Matrix3x2 transform, Color tint)
    {
        if (Record(new GroupDraw(GroupOp.RawQuad, texture, new Rect(source.X, source.Y, source.Width, source.Height), transform, tint)))
            return;
        DrawRegion(texture, source, transform, tint, ReferenceEquals(texture, white) || Textures.IsOpaque(texture, WithMargin(source)));
    }

    private void DrawRegion(Texture2D texture, XnaRectangle source, Matrix3x2 transform, Color tint, bool opaqueTexels)
    {
        var color = Premultiply(tint);
        if (color.PackedValue == 0)
            return;
        if (!Decompose(transform, out var position, out var rotation, out var scale))
        {
            if (MathF.Abs(transform.GetDeterminant()) < 1e-12f)
                return; // zero area: nothing to see
            DrawSkewed(texture, source, transform, color);
            return;
        }

        var mode = color.A == 255 && opaqueTexels ? Opaque : Blended;
        if (PixelAligned(ref position, rotation, ref scale))
            mode |= Nearest;
        Enqueue(new Queued(texture, source, position, rotation, scale, color, mode,
            CullingRenderer.QuadBounds(source.Width, source.Height, transform)));
    }

    /// <inheritdoc />
    public void FillRect(Rect screenRect, Color color)
    {
        if (Record(new GroupDraw(GroupOp.Fill, null, screenRect, Matrix3x2.Identity, color)))
            return;
        if (screenRect.Width <= 0 || screenRect.Height <= 0)
            return;
        var placement = Matrix3x2.CreateScale(screenRect.Width, screenRect.Height)
            * Matrix3x2.CreateTranslation(screenRect.X, screenRect.Y);
        DrawQuad(white, new XnaRectangle(0, 0, 1, 1), placement, color);
    }

    /// <inheritdoc />
    public void PushClip(Rect screenRect)
    {
        if (Record(new GroupDraw(GroupOp.PushClip, null, screenRect, Matrix3x2.Identity, default)))
            return;
        var rect = XnaRectangle.Intersect(ScissorOf(screenRect, canvasToTarget), clips.Count > 0 ? clips.Peek() : targetBounds);
        clips.Push(rect);
        StartBatch(rect);
    }

    // The target pixels a canvas clip rectangle lets through.
    private static XnaRectangle ScissorOf(Rect screenRect, Matrix3x2 canvasToTarget)
    {
        var topLeft = Vector2.Transform(screenRect.Min, canvasToTarget);
        var bottomRight = Vector2.Transform(screenRect.Max, canvasToTarget);
        var left = (int)MathF.Round(MathF.Min(topLeft.X, bottomRight.X));
        var top = (int)MathF.Round(MathF.Min(topLeft.Y, bottomRight.Y));
        var right = (int)MathF.Round(MathF.Max(topLeft.X, bottomRight.X));
        var bottom = (int)MathF.Round(MathF.Max(topLeft.Y, bottomRight.Y));
        return new XnaRectangle(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }

    /// <inheritdoc />
    public void PopClip()
    {
        if (Record(new GroupDraw(GroupOp.PopClip, null, default, Matrix3x2.Identity, default)))
            return;
        if (clips.Count == 0)
            throw new InvalidOperationException("PopClip without a matching PushClip");
        clips.Pop();
        StartBatch(clips.Count > 0 ? clips.Peek() : null);
    }

    /// <inheritdoc />
    /// <remarks>Lines break at '\n' only: wrapping is the caller's job.</remarks>
    public void DrawText(string font, float size, string text, Vector2 position, Color color)
    {
        if (string.IsNullOrEmpty(text))
            return;
        if (Record(new GroupDraw(GroupOp.Text, null, new Rect(position.X, position.Y, 0, 0), Matrix3x2.Identity, color, 0f, font, size, text)))
            return;
        var premultiplied = Premultiply(color);
        if (premultiplied.A == 0)
            return;
        // Glyphs go straight into the batch: what is queued before them must be drawn first.
        Flush();
        // Rasterise at the target's pixel size and draw at 1/scale, so glyphs map 1:1 onto target pixels.
        var face = Fonts.Get(font, size * targetScale);
        var snapped = SnapToTargetPixel(position);
        var inverse = 1f / targetScale;
        face.DrawText(batch, text, snapped, premultiplied, 0f, XnaVector2.Zero, new XnaVector2(inverse, inverse));
    }

    /// <inheritdoc />
    public Vector2 MeasureText(string font, float size, string text) => Fonts.Measure(font, size, text);

    /// <summary>Releases the batch and the white pixel.</summary>
    public void Dispose()
    {
        foreach (var entry in groups.Values)
            entry.Picture?.Dispose();
        groups.Clear();
        batch.Dispose();
        white.Dispose();
    }

    /// <summary>
    /// Splits an affine transform into the position, rotation and (possibly negative) scale SpriteBatch takes;
    /// false when it holds a skew or has no area.
    /// </summary>
    internal static bool Decompose(Matrix3x2 m, out XnaVector2 position, out float rotation, out XnaVector2 scale)
    {
        position = new XnaVector2(m.M31, m.M32);
        var sx = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        rotation = MathF.Atan2(m.M12, m.M11);
        var (sin, cos) = MathF.SinCos(rotation);
        var sy = m.M22 * cos - m.M21 * sin;
        scale = new XnaVector2(sx, sy);
        if (sx < 1e-6f || MathF.Abs(sy) < 1e-6f)
            return false;
        // The Y axis must be the X axis turned a quarter (possibly mirrored); anything else is a skew.
        var tolerance = 1e-4f * (MathF.Abs(sy) + 1f);
        return MathF.Abs(m.M21 + sy * sin) <= tolerance && MathF.Abs(m.M22 - sy * cos) <= tolerance;
    }

    /// <summary>Converts straight RGBA in 0..1 to the premultiplied colour the blend state expects.</summary>
    internal static XnaColor Premultiply(Color c)
    {
        var a = Math.Clamp(c.A, 0f, 1f);
        return new XnaColor(ToByte(c.R * a), ToByte(c.G * a), ToByte(c.B * a), ToByte(a));
    }

    private static byte ToByte(float unit) => (byte)MathF.Round(Math.Clamp(unit, 0f, 1f) * 255f);

    private XnaVector2 SnapToTargetPixel(Vector2 canvas)
    {
        var target = Vector2.Transform(canvas, canvasToTarget);
        Matrix3x2.Invert(canvasToTarget, out var toCanvas);
        var back = Vector2.Transform(new Vector2(MathF.Round(target.X), MathF.Round(target.Y)), toCanvas);
        return new XnaVector2(back.X, back.Y);
    }

    private void DrawSkewed(Texture2D texture, XnaRectangle source, Matrix3x2 transform, XnaColor color)
    {
        // SpriteBatch cannot skew a single sprite: give this one its own batch under the full matrix.
        Flush();
        EndBatch();
        BeginBatch(transform * canvasToTarget);
        batch.Draw(texture, XnaVector2.Zero, source, color);
        EndBatch();
        BeginBatch(canvasToTarget);
    }

    private void StartBatch(XnaRectangle? clip)
    {
        if (begun)
        {
            Flush();
            EndBatch();
        }
        device.ScissorRectangle = clip ?? targetBounds;
        BeginBatch(canvasToTarget);
    }

    // Sprites between two barriers (a clip change, text, a skewed quad, the frame's end) wait here, so that those of
    // one texture can be sent together: a texture change ends a GPU draw call. A sprite moves back to join the last
    // one of its texture only past sprites it does not overlap, so every overlapping pair keeps its order and the
    // picture is the same.
    private const int JoinWindow = 96;

    private void Enqueue(in Queued item)
    {
        var at = queue.Count;
        var stop = Math.Max(0, queue.Count - JoinWindow);
        for (var i = queue.Count - 1; i >= stop; i--)
        {
            var placed = queue[i];
            if (ReferenceEquals(placed.Texture, item.Texture) && placed.Mode == item.Mode)
            {
                at = i + 1;
                break;
            }

            if (Overlap(placed.Bounds, item.Bounds))
                break;
        }

        if (at == queue.Count)
            queue.Add(item);
        else
            queue.Insert(at, item);
    }

    // A pixel's margin around each box keeps shared or rounded edges ordered too.
    private static bool Overlap(Rect a, Rect b) =>
        a.X < b.Right + 1f && b.X < a.Right + 1f && a.Y < b.Bottom + 1f && b.Y < a.Bottom + 1f;

    private void Flush()
    {
        foreach (var q in queue)
        {
            if (q.Mode != batchMode)
            {
                EndBatch();
                BeginBatch(canvasToTarget, q.Mode);
            }

            batch.Draw(q.Texture, q.Position, q.Source, q.Color, q.Rotation, XnaVector2.Zero, q.Scale, SpriteEffects.None, 0f);
        }

        queue.Clear();
        if (batchMode != Blended)
        {
            EndBatch();
            BeginBatch(canvasToTarget);
        }
    }

    private readonly record struct Queued(Texture2D Texture, XnaRectangle Source, XnaVector2 Position, float Rotation,
        XnaVector2 Scale, XnaColor Color, byte Mode, Rect Bounds);

    // How a batch draws, chosen per sprite where the pixels come out the same: opaque pictures (the ground) skip the
    // blend, since alpha blending an opaque texel over anything gives the texel itself; a sprite drawn 1:1 on whole
    // target pixels samples its texels at their centres, where bilinear filtering equals the nearest texel.
    private const byte Blended = 0, Opaque = 1, Nearest = 2;

    private byte batchMode;

    // Float transforms land "whole" pixels a hair off (5.12 units x 100 is 511.99997): within this much of a whole
    // pixel and of unit scale, the sprite is put exactly on it, which moves it less than filtering could show.
    private const float AlignTolerance = 1f / 256f;

    private bool PixelAligned(ref XnaVector2 position, float rotation, ref XnaVector2 scale)
    {
        if (rotation != 0f || MathF.Abs(scale.X - 1f) > 1e-5f || MathF.Abs(scale.Y - 1f) > 1e-5f)
            return false;
        var m = canvasToTarget;
        if (m.M11 != 1f || m.M22 != 1f || m.M12 != 0f || m.M21 != 0f)
            return false;
        var x = position.X + m.M31;
        var y = position.Y + m.M32;
        var wholeX = MathF.Round(x);
        var wholeY = MathF.Round(y);
        if (MathF.Abs(x - wholeX) > AlignTolerance || MathF.Abs(y - wholeY) > AlignTolerance)
            return false;
        position = new XnaVector2(wholeX - m.M31, wholeY - m.M32);
        scale = XnaVector2.One;
        return true;
    }

    private void BeginBatch(Matrix3x2 transform, byte mode = Blended)
    {
        batchMode = mode;
        batch.Begin(SpriteSortMode.Deferred, (mode & Opaque) != 0 ? BlendState.Opaque : BlendState.AlphaBlend,
            (mode & Nearest) != 0 ? SamplerState.PointClamp : SamplerState.LinearClamp, DepthStencilState.None,
            ClippedNoCull, null, ToXna(transform));
        begun = true;
    }

    private void EndBatch()
    {
        batch.End();
        begun = false;
        Batches++;
    }

    private static XnaMatrix ToXna(Matrix3x2 m) =>
        new(m.M11, m.M12, 0, 0, m.M21, m.M22, 0, 0, 0, 0, 1, 0, m.M31, m.M32, 0, 1);
}
