using Tolvar.Engine.Resources;

namespace Project.Domain.Collections;

/// <summary>Serves charts and manifests from the engine's resource store, so they share its content folder.</summary>
public sealed class ResourceStoreSource(ResourceStore store) : IResourceSource
{
    /// <inheritdoc />
    public bool Exists(string name, string extension) => File.Exists(Describe(name, extension));

    /// <inheritdoc />
    public string ReadText(string name, string extension)
    {
        var path = Describe(name, extension);
        if (!File.Exists(path)) throw new ResourceNotFoundException(name, path);
        return ResourceText.Read(path);
    }

    /// <inheritdoc />
    public string Describe(string name, string extension)
    {
        ContentFolder.Check(name);
        return store.ResolvePath(name) + extension;
    }
}
