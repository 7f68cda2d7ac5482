namespace Tolvar.Engine.Resources;

/// <summary>A found file handed to a loader: the resource name and its full path.</summary>
public sealed class ResourceFile(string name, string path)
{
    /// <summary>The resource name asked for.</summary>
    public string Name { get; } = name;

    /// <summary>The full path of the file found.</summary>
    public string Path { get; } = path;

    /// <summary>Reads the whole file.</summary>
    public byte[] ReadBytes() => File.ReadAllBytes(Path);

    /// <summary>Reads the file as UTF-8 text (byte-order mark removed).</summary>
    public string ReadText() => File.ReadAllText(Path, System.Text.Encoding.UTF8);
}

/// <summary>A resource that is missing or could not be loaded; the message names it.</summary>
public sealed class ResourceException(string message, Exception? inner = null) : Exception(message, inner);
