namespace Project.Domain.Collections;

/// <summary>
/// Resources as files under one folder. Names are '/'-separated paths without extension and may not reach outside
/// the folder: "..", rooted names, backslashes and empty segments are refused.
/// </summary>
public sealed class ContentFolder : IResourceSource
{
    private readonly string root;

    /// <summary>Serves the files under <paramref name="root"/>.</summary>
    public ContentFolder(string root) => this.root = Path.GetFullPath(root);

    /// <summary>content/ beside the running program.</summary>
    public static ContentFolder BesideProgram() => new(Path.Combine(AppContext.BaseDirectory, "content"));

    /// <summary>The folder served.</summary>
    public string Root => root;

    /// <inheritdoc />
    public bool Exists(string name, string extension) => File.Exists(PathOf(name, extension));

    /// <inheritdoc />
    public string ReadText(string name, string extension)
    {
        var path = PathOf(name, extension);
        try
        {
            return ResourceText.Read(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            throw new ResourceNotFoundException(name, path);
        }
    }

    /// <inheritdoc />
    public string Describe(string name, string extension) => PathOf(name, extension);

    private string PathOf(string name, string extension)
    {
        Check(name);
        return Path.Combine(root, name.Replace('/', Path.DirectorySeparatorChar) + extension);
    }

    /// <summary>Refuses a name that is empty, rooted or could reach outside the content folder.</summary>
    public static void Check(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (name.Length == 0 || name.Contains('\\') || name.Contains(':') || name.StartsWith('/') ||
            name.Split('/').Any(s => s.Length == 0 || s == "." || s == ".."))
            throw new ArgumentException($"Resource name \"{name}\" is not a plain path under content/.", nameof(name));
    }
}
