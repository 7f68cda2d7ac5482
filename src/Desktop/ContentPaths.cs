namespace Tolvar.Desktop;

/// <summary>Where the shipped content lies: content/ beside the executable.</summary>
public static class ContentPaths
{
    /// <summary>The content folder.</summary>
    public static string Root { get; } = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>Reads a font file by face name ("NanumGothic" is content/fonts/NanumGothic.ttf).</summary>
    public static byte[] ReadFont(string fontName)
    {
        if (fontName.Length == 0 || fontName.IndexOfAny(['/', '\\', '.']) >= 0)
            throw new ArgumentException($"font name '{fontName}' must be a bare face name", nameof(fontName));
        var path = Path.Combine(Root, "fonts", fontName + ".ttf");
        if (!File.Exists(path))
            throw new FileNotFoundException($"font '{fontName}' is missing: no {path}", path);
        return File.ReadAllBytes(path);
    }
}
