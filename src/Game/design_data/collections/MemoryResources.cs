namespace Project.Domain.Collections;

/// <summary>Resources held in memory by name and extension, for tests and tools.</summary>
public sealed class MemoryResources : IResourceSource
{
    private readonly Dictionary<string, string> texts = new(StringComparer.Ordinal);

    /// <summary>Adds or replaces a resource ("charts/Weapon_List_Chart", ".csv").</summary>
    public MemoryResources Add(string name, string extension, string text)
    {
        ContentFolder.Check(name);
        texts[name + extension] = text;
        return this;
    }

    /// <summary>Removes a resource.</summary>
    public void Remove(string name, string extension) => texts.Remove(name + extension);

    /// <inheritdoc />
    public bool Exists(string name, string extension) => texts.ContainsKey(name + extension);

    /// <inheritdoc />
    public string ReadText(string name, string extension) =>
        texts.TryGetValue(name + extension, out var text)
            ? text
            : throw new ResourceNotFoundException(name, Describe(name, extension));

    /// <inheritdoc />
    public string Describe(string name, string extension) => "memory:" + name + extension;
}
