using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Tolvar.Engine.MonoGame;

/// <summary>Turns PNG bytes into GPU textures with premultiplied alpha, and makes white silhouettes of them.</summary>
public sealed class TextureFactory(GraphicsDevice device)
{
    private readonly ConditionalWeakTable<Texture2D, Texture2D> silhouettes = new();
    private readonly ConditionalWeakTable<Texture2D, object> opaque = new();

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
            var texture = Texture2D.FromStream(device, stream, data =>
            {
                solid = AllOpaque(data);
                DefaultColorProcessors.PremultiplyAlpha(data);
            });
            texture.Name = name;
            if (solid)
                opaque.AddOrUpdate(texture, texture);
            return texture;
        }
        catch (Exception e)
        {
            throw new InvalidDataException($"picture '{name}' is not a readable PNG: {e.Message}", e);
        }
    }

    /// <summary>Whether every pixel of a texture loaded here is fully opaque (such a picture needs no blending).</summary>
    public bool IsOpaque(Texture2D texture) => opaque.TryGetValue(texture, out _);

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
}
