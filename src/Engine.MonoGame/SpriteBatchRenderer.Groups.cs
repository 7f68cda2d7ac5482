using Microsoft.Xna.Framework.Graphics;
using Tolvar.Engine.Rendering;
using Color = Tolvar.Engine.Color;
using Rect = Tolvar.Engine.Rect;
using Texture = Tolvar.Engine.Rendering.Texture;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using Matrix3x2 = System.Numerics.Matrix3x2;
using Vector2 = System.Numerics.Vector2;

namespace Tolvar.Engine.MonoGame;

// Groups: the draws between BeginGroup and EndGroup are held back and compared with the group's draws of the frames
// before. A group that asks for the same draws for a few frames in a row is drawn once more, before the next frame,
// into a picture of its own over transparent black; from then on, while its draws stay the same, the frame shows
// that picture texel for texel instead: where the group covers with opaque pixels without blending, elsewhere
// blended. The software rasteriser pays for every pixel a sprite covers, so a still menu costs one layer instead of
// several filtered ones. Anything that changes is drawn as before the same frame.
public sealed partial class SpriteBatchRenderer : IGroupRenderer
{
    // Frames a group must stay the same before its picture is made; doubled (up to the cap) each time a picture was
    // made for nothing, so a group that keeps changing does not pay for pictures it never shows.
    private const int StillFramesFirst = 2, StillFramesCap = 64;

    // A picture not asked for in this many frames is let go.
    private const int ForgetAfterFrames = 300;

    private readonly Dictionary<object, GroupEntry> groups = new(ReferenceEqualityComparer.Instance);
    private readonly List<GroupDraw> recorded = [];
    private GroupEntry? recording;
    private int groupDepth;
    private int frameNumber;

    /// <summary>Whether groups may be shown from their kept pictures (on unless turned off, say to compare).</summary>
    public bool GroupPictures { get; set; } = true;

    /// <summary>Groups shown from their kept pictures in the current or last frame (diagnostics).</summary>
    public int GroupPicturesShown { get; private set; }

    private enum GroupOp : byte
    {
        Quad,
        RawQuad,
        Fill,
        Text,
        PushClip,
        PopClip,
    }

    // One held-back draw. Rect carries the source region, the fill, the clip or the text's position.
    private readonly record struct GroupDraw(GroupOp Op, object? Texture, Rect Rect, Matrix3x2 Transform, Color Tint,
        float Flash = 0f, string? Font = null, float Size = 0f, string? Text = null);

    private sealed class GroupEntry
    {
        public readonly List<GroupDraw> Shown = [];
        public readonly List<GroupDraw> Last = [];
        public RenderTarget2D? Picture;
        public bool PictureValid;
        public bool Pending;
        public Matrix3x2 LastTransform;
        public XnaRectangle LastTarget;
        public Matrix3x2 PictureTransform;
        public XnaRectangle PictureTarget;
        public XnaRectangle Bounds;
        public XnaRectangle Opaque;
        public int StillFrames;
        public int Needed = StillFramesFirst;
        public int Uses;
        public int UsedFrame;
    }

    /// <inheritdoc />
    public void BeginGroup(object key)
    {
        if (!begun || !GroupPictures)
            return;
        if (groupDepth++ > 0)
            return;
        if (!groups.TryGetValue(key, out var entry))
            groups[key] = entry = new GroupEntry();
        recording = entry;
    }

    /// <inheritdoc />
    public void EndGroup()
    {
        if (groupDepth == 0 || --groupDepth > 0)
            return;
        var entry = recording!;
        recording = null;
        entry.UsedFrame = frameNumber;
        if (entry.PictureValid && entry.PictureTransform == canvasToTarget && entry.PictureTarget == targetBounds
            && SameDraws(recorded, entry.Shown))
        {
            DrawPicture(entry);
            entry.Uses++;
            GroupPicturesShown++;
        }
        else
        {
            Replay(recorded);
            if (entry.PictureValid)
            {
                entry.PictureValid = false;
                entry.Needed = entry.Uses < StillFramesFirst ? Math.Min(entry.Needed * 2, StillFramesCap) : StillFramesFirst;
            }

            var still = entry.LastTransform == canvasToTarget && entry.LastTarget == targetBounds && SameDraws(recorded, entry.Last);
            entry.StillFrames = still ? entry.StillFrames + 1 : 1;
            if (!still)
            {
                entry.Last.Clear();
                entry.Last.AddRange(recorded);
                entry.LastTransform = canvasToTarget;
                entry.LastTarget = targetBounds;
            }

            entry.Pending = entry.StillFrames >= entry.Needed;
        }

        recorded.Clear();
    }

    /// <summary>
    /// Makes the pictures of groups that have stayed the same. Call it before clearing the frame's target: it draws on
    /// targets of its own and binds the current one again after, which may discard what that held.
    /// </summary>
    public void PrepareGroups()
    {
        if (begun)
            throw new InvalidOperationException("PrepareGroups called inside a frame");
        frameNumber++;
        List<object>? forgotten = null;
        foreach (var (key, entry) in groups)
        {
            if (frameNumber - entry.UsedFrame > ForgetAfterFrames)
                (forgotten ??= []).Add(key);
        }

        if (forgotten != null)
        {
            foreach (var key in forgotten)
            {
                groups[key].Picture?.Dispose();
                groups.Remove(key);
            }
        }

        RenderTargetBinding[]? bound = null;
        foreach (var entry in groups.Values)
        {
            if (!entry.Pending)
                continue;
            entry.Pending = false;
            bound ??= device.GetRenderTargets();
            MakePicture(entry);
        }

        if (bound == null)
            return;
        if (bound.Length == 0)
            device.SetRenderTarget(null);
        else
            device.SetRenderTargets(bound);
        var size = bound.Length > 0 && bound[0].RenderTarget is Texture2D t
            ? new XnaRectangle(0, 0, t.Width, t.Height)
            : new XnaRectangle(0, 0, device.PresentationParameters.BackBufferWidth, device.PresentationParameters.BackBufferHeight);
        device.ScissorRectangle = size;
    }

    private void MakePicture(GroupEntry entry)
    {
        entry.Shown.Clear();
        entry.Shown.AddRange(entry.Last);
        entry.PictureTransform = entry.LastTransform;
        entry.PictureTarget = entry.LastTarget;
        entry.PictureValid = true;
        entry.Uses = 0;
        Measure(entry);
        var b = entry.Bounds;
        if (b.Width <= 0 || b.Height <= 0)
            return;

        // The picture holds only the group's bounds: drawn shifted by whole pixels, every texel samples as in the frame.
        if (entry.Picture == null || entry.Picture.Width < b.Width || entry.Picture.Height < b.Height)
        {
            entry.Picture?.Dispose();
            entry.Picture = new RenderTarget2D(device, b.Width, b.Height, false, SurfaceFormat.Color, DepthFormat.None, 0,
                RenderTargetUsage.PreserveContents) { Name = "group picture" };
        }

        var area = new XnaRectangle(0, 0, entry.Picture.Width, entry.Picture.Height);
        device.SetRenderTarget(entry.Picture);
        device.ScissorRectangle = area;
        device.Clear(XnaColor.Transparent);
        Begin(entry.LastTransform * Matrix3x2.CreateTranslation(-b.X, -b.Y), area);
        try
        {
            Replay(entry.Shown);
        }
        finally
        {
            End();
        }
    }

    private static bool SameDraws(List<GroupDraw> a, List<GroupDraw> b)
    {
        if (a.Count != b.Count)
            return false;
        for (var i = 0; i < a.Count; i++)
        {
            if (!a[i].Equals(b[i]))
                return false;
        }

        return true;
    }

    private void Replay(List<GroupDraw> draws)
    {
        // A group's own clips are closed with it, however its draws ended.
        var pushed = 0;
        foreach (var d in draws)
        {
            switch (d.Op)
            {
                case GroupOp.Quad:
                    DrawQuad((Texture)d.Texture!, d.Rect, d.Transform, d.Tint, d.Flash);
                    break;
                case GroupOp.RawQuad:
                    DrawQuad((Texture2D)d.Texture!, ToRectangle(d.Rect), d.Transform, d.Tint);
                    break;
                case GroupOp.Fill:
                    FillRect(d.Rect, d.Tint);
                    break;
                case GroupOp.Text:
                    DrawText(d.Font!, d.Size, d.Text!, d.Rect.Min, d.Tint);
                    break;
                case GroupOp.PushClip:
                    PushClip(d.Rect);
                    pushed++;
                    break;
                case GroupOp.PopClip when pushed > 0:
                    PopClip();
                    pushed--;
                    break;
            }
        }

        for (; pushed > 0; pushed--)
            PopClip();
    }

    // Where the picture holds anything (bounds) and the largest axis-aligned run of it that an opaque sprite drawn
    // without blending covers (opaque), in target pixels.
    private void Measure(GroupEntry entry)
    {
        var m = entry.PictureTransform;
        var clipStack = new Stack<XnaRectangle>();
        var clip = entry.PictureTarget;
        var bounds = XnaRectangle.Empty;
        var opaque = XnaRectangle.Empty;
        foreach (var d in entry.Shown)
        {
            Rect box;
            var solid = false;
            switch (d.Op)
            {
                case GroupOp.Quad:
                case GroupOp.RawQuad:
                    box = CullingRenderer.QuadBounds(d.Rect.Width, d.Rect.Height, d.Transform);
                    var region = WithMargin(ToRectangle(d.Rect));
                    var gpu = d.Texture as Texture2D ?? (d.Texture as Texture)?.Backend as Texture2D;
                    solid = gpu != null && Premultiply(d.Tint).A == 255
                        && Decompose(d.Transform, out _, out var rotation, out _) && rotation == 0f
                        && (ReferenceEquals(gpu, white) || Textures.IsOpaque(gpu, region));
                    break;
                case GroupOp.Fill:
                    box = d.Rect;
                    solid = Premultiply(d.Tint).A == 255;
                    break;
                case GroupOp.Text:
                    var extent = Fonts.Measure(d.Font!, d.Size, d.Text!);
                    var margin = d.Size * 0.5f;
                    box = new Rect(d.Rect.X - margin, d.Rect.Y - margin, extent.X + 2 * margin, extent.Y + 2 * margin);
                    break;
                case GroupOp.PushClip:
                    clipStack.Push(clip);
                    clip = XnaRectangle.Intersect(ScissorOf(d.Rect, m), clip);
                    continue;
                default:
                    if (clipStack.Count > 0)
                        clip = clipStack.Pop();
                    continue;
            }

            var target = ToTarget(box, m);
            var covered = XnaRectangle.Intersect(Outer(target), clip);
            if (covered.Width <= 0 || covered.Height <= 0)
                continue;
            bounds = bounds.IsEmpty ? covered : XnaRectangle.Union(bounds, covered);
            if (!solid)
                continue;
            var inner = XnaRectangle.Intersect(Inner(target), clip);
            if ((long)inner.Width * inner.Height > (long)opaque.Width * opaque.Height)
                opaque = inner;
        }

        entry.Bounds = bounds;
        entry.Opaque = opaque;
    }

    private void DrawPicture(GroupEntry entry)
    {
        var picture = entry.Picture!;
        var b = entry.Bounds;
        if (b.Width <= 0 || b.Height <= 0)
            return;
        Flush();
        EndBatch();
        // Texel for texel in target pixels: the batch leaves these untransformed.
        var o = entry.Opaque;
        if (o.Width > 0 && o.Height > 0)
        {
            BeginBatch(Matrix3x2.Identity, Opaque | Nearest);
            Piece(picture, b, o);
            EndBatch();
            BeginBatch(Matrix3x2.Identity, Blended | Nearest);
            Piece(picture, b, new XnaRectangle(b.X, b.Y, b.Width, o.Y - b.Y));
            Piece(picture, b, new XnaRectangle(b.X, o.Bottom, b.Width, b.Bottom - o.Bottom));
            Piece(picture, b, new XnaRectangle(b.X, o.Y, o.X - b.X, o.Height));
            Piece(picture, b, new XnaRectangle(o.Right, o.Y, b.Right - o.Right, o.Height));
        }
        else
        {
            BeginBatch(Matrix3x2.Identity, Blended | Nearest);
            Piece(picture, b, b);
        }

        EndBatch();
        BeginBatch(canvasToTarget);
    }

    // Part of the picture, whose top-left texel shows at the bounds' top-left pixel.
    private void Piece(Texture2D picture, XnaRectangle bounds, XnaRectangle area)
    {
        if (area.Width > 0 && area.Height > 0)
            batch.Draw(picture, area, new XnaRectangle(area.X - bounds.X, area.Y - bounds.Y, area.Width, area.Height), XnaColor.White);
    }

    private bool Record(in GroupDraw draw)
    {
        if (groupDepth == 0)
            return false;
        recorded.Add(draw);
        return true;
    }

    // A group left open by a failing layer is drawn as it was asked, and closed with the frame.
    private void CloseOpenGroup()
    {
        if (groupDepth == 0)
            return;
        groupDepth = 0;
        recording = null;
        Replay(recorded);
        recorded.Clear();
    }

    private static Rect ToTarget(Rect r, Matrix3x2 m)
    {
        var a = Vector2.Transform(r.Min, m);
        var c = Vector2.Transform(r.Max, m);
        return Rect.FromMinMax(a, c);
    }

    private static XnaRectangle Outer(Rect r)
    {
        var left = (int)MathF.Floor(r.X);
        var top = (int)MathF.Floor(r.Y);
        return new XnaRectangle(left, top, (int)MathF.Ceiling(r.Right) - left, (int)MathF.Ceiling(r.Bottom) - top);
    }

    private static XnaRectangle Inner(Rect r)
    {
        var left = (int)MathF.Ceiling(r.X);
        var top = (int)MathF.Ceiling(r.Y);
        return new XnaRectangle(left, top, Math.Max(0, (int)MathF.Floor(r.Right) - left), Math.Max(0, (int)MathF.Floor(r.Bottom) - top));
    }

    private static XnaRectangle ToRectangle(Rect r) =>
        new((int)MathF.Round(r.X), (int)MathF.Round(r.Y), (int)MathF.Round(r.Width), (int)MathF.Round(r.Height));
}
