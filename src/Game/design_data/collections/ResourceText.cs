using System.Text;

namespace Project.Domain.Collections;

/// <summary>
/// Reads a resource file as text the strict way: UTF-8 (a byte-order mark is dropped) whose every byte must decode,
/// so a chart saved in another encoding fails naming the line instead of loading with replacement characters in
/// its cells. A file that starts with a UTF-16 or UTF-32 byte-order mark is read in that encoding.
/// </summary>
public static class ResourceText
{
    private static readonly UTF8Encoding Strict = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The text of the file at <paramref name="path"/>.</summary>
    /// <exception cref="InvalidResourceTextException">A line holds bytes that are not UTF-8.</exception>
    public static string Read(string path) => Decode(File.ReadAllBytes(path), path);

    /// <summary>The text of <paramref name="bytes"/>; <paramref name="source"/> names them in the error.</summary>
    /// <exception cref="InvalidResourceTextException">A line holds bytes that are not UTF-8.</exception>
    public static string Decode(byte[] bytes, string source)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        if (HasWideByteOrderMark(bytes))
            using (var reader = new StreamReader(new MemoryStream(bytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true))
                return reader.ReadToEnd();
        var start = bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF ? 3 : 0;
        try
        {
            return Strict.GetString(bytes, start, bytes.Length - start);
        }
        catch (DecoderFallbackException e)
        {
            throw new InvalidResourceTextException(source, LineOf(bytes, start, e.Index), e);
        }
    }

    private static bool HasWideByteOrderMark(byte[] b) =>
        b.Length >= 2 && ((b[0] == 0xFF && b[1] == 0xFE) || (b[0] == 0xFE && b[1] == 0xFF)) ||
        b.Length >= 4 && b[0] == 0 && b[1] == 0 && b[2] == 0xFE && b[3] == 0xFF;

    // The 1-based line of the byte at `start + index` (a failing index may be negative by a partly read sequence).
    private static int LineOf(byte[] bytes, int start, int index)
    {
        var at = Math.Clamp(start + Math.Max(index, 0), 0, bytes.Length);
        var line = 1;
        for (var i = 0; i < at; i++)
        {
            if (bytes[i] == (byte)'\n') line++;
            else if (bytes[i] == (byte)'\r' && (i + 1 >= bytes.Length || bytes[i + 1] != (byte)'\n')) line++;
        }
        return line;
    }
}

/// <summary>A resource file whose bytes are not valid UTF-8 text.</summary>
public sealed class InvalidResourceTextException(string source, int line, Exception inner)
    : Exception($"{source}: line {line} is not valid UTF-8 text.", inner)
{
    /// <summary>The file (or other source) read.</summary>
    public string Location => source;

    /// <summary>The 1-based line that holds the first bad byte.</summary>
    public int Line => line;
}
