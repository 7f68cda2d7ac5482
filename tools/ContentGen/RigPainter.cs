/*
 * Draws one frame of a rig: it loads the generated JSON, poses a skeleton at the given time,
 * collects the draw items and paints their bitmaps in that order. Parsed rigs and decoded images
 * are cached by name as long as the painter lives, so files must exist before first use and later
 * rewrites are not picked up. Paint calls share one item list and so must not overlap.
 */
using System.Numerics;
using SkiaSharp;
using Tolvar.Engine.Animation;

namespace Tolvar.Tools.ContentGen;

/// <summary>Poses a generated rig with the engine's runtime and paints it with Skia, for the contact sheet.</summary>
internal sealed class RigPainter(Output output)
{
    private readonly Dictionary<string, SKBitmap> images = new();
    private readonly Dictionary<string, RigData> rigs = new();
    private readonly List<RigDrawItem> items = new();

    public RigData Rig(string name) =>
        rigs.TryGetValue(name, out var r) ? r : rigs[name] = RigJson.Parse(name, File.ReadAllText(output.PathOf(name, ".json")));

    private SKBitmap Image(string name) =>
        images.TryGetValue(name, out var b) ? b : images[name] = SKBitmap.Decode(File.ReadAllBytes(output.PathOf(name, ".png")));

    /// <summary>Paints the rig at a time of an animation with its feet at (x, y), pixelsPerUnit canvas pixels a world unit.</summary>
    public void Paint(SKCanvas canvas, string rig, string animation, float time, float x, float y, float pixelsPerUnit,
        string? skin = null, float scaleX = 1f, float rotation = 0f)
    {
        // A new skeleton and state for each call keep one cell's pose from leaking into the next.
        var skeleton = new Skeleton(Rig(rig)) { ScaleX = scaleX };
        if (skin != null) skeleton.SetSkin(skin);
        var state = new AnimationState(skeleton);
        state.SetAnimation(0, animation, true);
        state.Update(time);
        state.Apply();
        items.Clear();
        skeleton.CollectDrawItems(items);
        // The leftmost matrix acts first: rotate, scale with Y flipped because canvas Y points
        // down, then move. Unrotated at 50 pixels a unit, the point (0, 1) lands at (x, y - 50).
        var world = Matrix3x2.CreateRotation(rotation * MathF.PI / 180f) * Matrix3x2.CreateScale(pixelsPerUnit, -pixelsPerUnit) * Matrix3x2.CreateTranslation(x, y);
        foreach (var item in items)
        {
            var bmp = Image(item.Image);
            // Shrinks the bitmap to a 1 by 1 square first, the space UnitToRig starts from.
            var m = Matrix3x2.CreateScale(1f / bmp.Width, 1f / bmp.Height) * item.UnitToRig * world;
            canvas.Save();
            // Matrix3x2 multiplies row vectors and SKMatrix column vectors, hence the swapped M21
            // and M12.
            var sk = new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
            canvas.Concat(in sk);
            var tint = new SKColor((byte)(item.Color.X * 255), (byte)(item.Color.Y * 255), (byte)(item.Color.Z * 255), (byte)(item.Color.W * 255));
            using var paint = new SKPaint { IsAntialias = true };
            if (tint != SKColors.White) paint.ColorFilter = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
            using var image = SKImage.FromBitmap(bmp);
            canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
            canvas.Restore();
        }
    }
}
