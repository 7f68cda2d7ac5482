namespace Tolvar.Engine.Rendering;

/// <summary>A picture the host has loaded: its name, pixel size and the backend's own object.</summary>
public sealed class Texture(string name, int width, int height, object? backend = null)
{
    /// <summary>The resource name it was loaded from.</summary>
    public string Name { get; } = name;

    /// <summary>Width in pixels.</summary>
    public int Width { get; } = width;

    /// <summary>Height in pixels.</summary>
    public int Height { get; } = height;

    /// <summary>The backend's texture object (a GPU texture in the host; null in headless tests).</summary>
    public object? Backend { get; set; } = backend;

    /// <inheritdoc />
    public override string ToString() => $"{Name} ({Width}x{Height})";
}
