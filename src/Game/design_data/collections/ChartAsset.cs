namespace Project.Domain.Collections;

/// <summary>One CSV chart as the chart collection holds it: its name and its text.</summary>
public sealed class ChartAsset
{
    private readonly Func<string>? read;
    private readonly string? text;

    /// <summary>Makes an asset whose text is already known.</summary>
    public ChartAsset(string name, string text)
    {
        Name = name ?? throw new ArgumentNullException(nameof(name));
        this.text = text ?? throw new ArgumentNullException(nameof(text));
    }

    /// <summary>Makes an asset whose text is read from its source on every use, so a fixed file is seen by the next build.</summary>
    public ChartAsset(string name, Func<string> read)
    {
        Name = name ?? throw new ArgumentNullException(nameof(name));
        this.read = read ?? throw new ArgumentNullException(nameof(read));
    }

    /// <summary>The asset's name: the last segment of its resource name ("Weapon_List_Chart").</summary>
    public string Name { get; }

    /// <summary>The decoded text.</summary>
    public string Text => text ?? read!();

    /// <inheritdoc />
    public override string ToString() => Name;
}
