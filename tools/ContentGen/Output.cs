/*
 * Turns resource names into files under one root folder. Png encodes through Save, and Save, Text
 * and Bytes_ each end in Write, which creates the folder, replaces the file and adds to the Files
 * and Bytes totals.
 */
using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Tolvar.Tools.ContentGen;

/// <summary>Writes generated files under content/, byte for byte the same on every run.</summary>
internal sealed class Output(string contentRoot)
{
    public string Root { get; } = contentRoot;

    public int Files { get; private set; }

    public long Bytes { get; private set; }

    public string PathOf(string name, string ext) => Path.Combine(Root, name.Replace('/', Path.DirectorySeparatorChar) + ext);

    /// <summary>Draws a picture of the size and saves it as the resource name (without extension).</summary>
    public void Png(string name, int width, int height, Action<SKCanvas> draw)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            draw(canvas);
        }
        // The canvas is disposed before this, so its drawing has reached the bitmap when the
        // encoder reads it.
        Save(name, bitmap);
    }

    public void Save(string name, SKBitmap bitmap)
    {
        using var pixmap = bitmap.PeekPixels();
        var options = new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 9);
        using var data = pixmap.Encode(options) ?? throw new InvalidOperationException("PNG encoding failed for " + name);
        Write(PathOf(name, ".png"), data.ToArray());
    }

    /// <summary>
    /// Line ends become a bare \n and no byte order mark is written, so sources checked out with
    /// CRLF still give the same bytes.
    /// </summary>
    public void Text(string name, string ext, string text) => Write(PathOf(name, ext), new UTF8Encoding(false).GetBytes(text.Replace("\r\n", "\n")));

    public void Bytes_(string name, string ext, byte[] bytes) => Write(PathOf(name, ext), bytes);

    private void Write(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        Files++;
        Bytes += bytes.Length;
    }

    /// <summary>
    /// Rounds to at most three decimals with a point in any locale: 1.23456 gives 1.235 and 2 gives
    /// 2.
    /// </summary>
    public static string F(float f) => f.ToString("0.###", CultureInfo.InvariantCulture);
}
