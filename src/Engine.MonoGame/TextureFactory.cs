using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Tolvar.Engine.MonoGame;

/// <summary>Turns PNG bytes into GPU textures with premultiplied alpha, and makes white silhouettes of them.</summary>
public sealed class TextureFactory(GraphicsDevice device)
{
    private readonly ConditionalWeakTable<Texture2D, Texture2D> silhouettes = new();
    private readonly ConditionalWeakTable<Texture2D, object> opaque = new();
    private readonly ConditionalWeakTable<Texture2D, SeeThroughCounts> partlyOpaque = new();

    /// <summary>Makes the engine load pictures ("art/icons/110001" is content/art/icons/110001.png) as GPU textures.</summary>
    public void RegisterWith(Tolvar.Engine.Resources.ResourceStore resources) =>
        resources.RegisterLoader([".png"], file =>
        {
            var texture = Load(file.Name, file.ReadBytes());
            return new Tolvar.Engine.Rendering.Texture(file.Name, texture.Width, texture.Height, texture);
        });

    /// <summary>Decodes a PNG; <paramref name="name"/> names the picture in the error when the bytes are not one.</summary>
    public Texture2D Load(string name, byte[] png)
    {
        try
        {
            using var stream = new MemoryStream(png, writable: false);
            // Our blend states expect premultiplied colour, as the content pipeline would have produced.
            var solid = false;
            byte[]? rgba = null;
            var texture = Texture2D.FromStream(device, stream, data =>
            {
                solid = AllOpaque(data);
                if (!solid)
                    rgba = data;
                DefaultColorProcessors.PremultiplyAlpha(data);
            });
            texture.Name = name;
            if (solid)
                opaque.AddOrUpdate(texture, texture);
            else if (rgba != null && SeeThroughCounts.Of(rgba, texture.Width, texture.Height) is { } counts)
                partlyOpaque.AddOrUpdate(texture, counts);
            return texture;
        }
        catch (Exception e)
        {
            throw new InvalidDataException($"picture '{name}' is not a readable PNG: {e.Message}", e);
        }
    }

    /// <summary>Whether every pixel of a texture loaded here is fully opaque (such a picture needs no blending).</summary>
    public bool IsOpaque(Texture2D texture) => opaque.TryGetValue(texture, out _);

    /// <summary>
    /// Whether every pixel of a region of a texture loaded here is fully opaque: the middle of a framed panel is,
    /// though its rounded corners are not.
    /// </summary>
    public bool IsOpaque(Texture2D texture, Microsoft.Xna.Framework.Rectangle region)
    {
        if (opaque.TryGetValue(texture, out _))
            return true;
        return partlyOpaque.TryGetValue(texture, out var counts) && counts.NoneIn(region);
    }

    // RGBA bytes: every fourth is an alpha.
    private static bool AllOpaque(byte[] rgba)
    {
        for (var i = 3; i < rgba.Length; i += 4)
        {
            if (rgba[i] != 255)
                return false;
        }

        return rgba.Length > 0;
    }

    /// <summary>
    /// The texture's shape in plain white (same alpha), made once per texture; drawn over the sprite it gives the hit
    /// flash without a shader.
    /// </summary>
    public Texture2D Silhouette(Texture2D texture) => silhouettes.GetValue(texture, MakeSilhouette);

    private Texture2D MakeSilhouette(Texture2D texture)
    {
        var pixels = new XnaColor[texture.Width * texture.Height];
        texture.GetData(pixels);
        for (var i = 0; i < pixels.Length; i++)
        {
            var a = pixels[i].A;
            pixels[i] = new XnaColor(a, a, a, a);
        }

        var mask = new Texture2D(texture.GraphicsDevice, texture.Width, texture.Height) { Name = texture.Name + "#white" };
        mask.SetData(pixels);
        return mask;
    }

    // A summed-area table of the pixels that are not fully opaque, so any region is asked in four reads. Alpha is
    // premultiplied away only after this is read, so the counts are of the picture's own alpha.
    private sealed class SeeThroughCounts(int width, int height, int[] sums)
    {
        // Pictures larger than this (none of the game's) are simply treated as see-through.
        private const int MaxPixels = 1 << 20;

        public static SeeThroughCounts? Of(byte[] rgba, int width, int height)
        {
            if (width <= 0 || height <= 0 || (long)width * height > MaxPixels || rgba.Length < width * height * 4)
                return null;
            var stride = width + 1;
            var sums = new int[stride * (height + 1)];
            for (var y = 0; y < height; y++)
            {
                var row = 0;
                for (var x = 0; x < width; x++)
                {
                    if (rgba[(y * width + x) * 4 + 3] != 255)
                        row++;
                    sums[(y + 1) * stride + x + 1] = sums[y * stride + x + 1] + row;
                }
            }

            return new SeeThroughCounts(width, height, sums);
        }

        public bool NoneIn(Microsoft.Xna.Framework.Rectangle region)
        {
            var left = Math.Max(0, region.Left);
            var top = Math.Max(0, region.Top);
            var right = Math.Min(width, region.Right);
            var bottom = Math.Min(height, region.Bottom);
            if (right <= left || bottom <= top)
                return false;
            var stride = width + 1;
            return sums[bottom * stride + right] - sums[top * stride + right] - sums[bottom * stride + left]
                + sums[top * stride + left] == 0;
        }
    }
}
