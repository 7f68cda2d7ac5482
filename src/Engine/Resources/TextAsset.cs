namespace Tolvar.Engine.Resources;

/// <summary>A text file from content/ (a chart, a manifest): its name and UTF-8 text.</summary>
public sealed class TextAsset(string name, string text)
{
    /// <summary>The resource name.</summary>
    public string Name { get; } = name;

    /// <summary>The whole text (a leading byte-order mark removed).</summary>
    public string Text { get; } = text;

    /// <inheritdoc />
    public override string ToString() => Name;
}

/// <summary>The bytes of a font file from content/fonts.</summary>
public sealed class FontData(string name, byte[] bytes)
{
    /// <summary>The resource name.</summary>
    public string Name { get; } = name;

    /// <summary>The TTF/OTF file.</summary>
    public byte[] Bytes { get; } = bytes;
}
