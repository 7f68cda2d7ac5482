using Microsoft.Xna.Framework.Graphics;

namespace Tolvar.Engine.MonoGame;

/// <summary>Saves a render target as a PNG file.</summary>
public static class PngCapture
{
    /// <summary>Writes the target's pixels to <paramref name="path"/>, creating its folder; the file appears whole or not at all.</summary>
    public static void Save(RenderTarget2D target, string path)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        // Write beside it and move into place, so a reader never sees half a picture.
        var temporary = full + ".part";
        using (var stream = File.Create(temporary))
            target.SaveAsPng(stream, target.Width, target.Height);
        File.Move(temporary, full, overwrite: true);
    }
}
