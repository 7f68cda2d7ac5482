using Tolvar.Engine.Audio;
using Tolvar.Engine.Rendering;
using Tolvar.Engine.Scenes;

namespace Tolvar.Engine.Resources;

/// <summary>Loads named resources from content/ through loaders registered by type, and caches them.</summary>
/// <remarks>
/// Names are '/'-separated paths under content/ without extension, case-sensitive ("charts/Weapon_List_Chart").
/// Names that reach outside content/ are refused. Templates are registered by name in code rather than read from files.
/// </remarks>
public sealed class ResourceStore
{
    private sealed record Loader(string[] Extensions, Func<ResourceFile, object> Load);

    private readonly Dictionary<Type, Loader> loaders = [];
    private readonly Dictionary<(Type, string), object> cache = [];
    private readonly Dictionary<string, Func<GameObject>> templateBuilders = new(StringComparer.Ordinal);
    private string contentRoot = Path.Combine(AppContext.BaseDirectory, "content");

    internal ResourceStore()
    {
        RegisterLoader([".json", ".csv", ".txt"], f => new TextAsset(f.Name, f.ReadText()));
        RegisterLoader([".wav"], f => AudioClip.FromWav(f.Name, f.ReadBytes()));
        RegisterLoader([".ttf", ".otf"], f => new FontData(f.Name, f.ReadBytes()));
        RegisterLoader([".bytes", ""], f => f.ReadBytes());
    }

    /// <summary>The content folder; beside the executable unless the host sets another.</summary>
    public string ContentRoot
    {
        get => contentRoot;
        set
        {
            contentRoot = Path.GetFullPath(value);
            cache.Clear();
        }
    }

    /// <summary>Registers (or replaces) how resources of a type are read, trying the extensions in order.</summary>
    public void RegisterLoader<T>(string[] extensions, Func<ResourceFile, T> load) where T : class =>
        loaders[typeof(T)] = new Loader(extensions, f => load(f));

    /// <summary>Registers a template by name; it is built on first use and shared (instantiate copies of it).</summary>
    public void RegisterTemplate(string name, Func<GameObject> build)
    {
        templateBuilders[name] = build;
        cache.Remove((typeof(GameObject), name));
    }

    /// <summary>Whether a template of that name is registered.</summary>
    public bool HasTemplate(string name) => templateBuilders.ContainsKey(name);

    /// <summary>The template registered under a name; throws a <see cref="ResourceException"/> naming it when none is.</summary>
    public GameObject Template(string name) => Load<GameObject>(name);

    /// <summary>Loads (once) and returns a resource; throws a <see cref="ResourceException"/> naming it when missing or broken.</summary>
    public T Load<T>(string name) where T : class
    {
        if (cache.TryGetValue((typeof(T), name), out var hit)) return (T)hit;
        var value = LoadUncached<T>(name);
        cache[(typeof(T), name)] = value;
        return value;
    }

    /// <summary>Loads a resource, or gives null when it does not exist (a broken file still throws).</summary>
    public T? TryLoad<T>(string name) where T : class => Exists<T>(name) ? Load<T>(name) : null;

    /// <summary>Whether a resource of the type exists under the name.</summary>
    public bool Exists<T>(string name) where T : class
    {
        if (cache.ContainsKey((typeof(T), name))) return true;
        if (typeof(T) == typeof(GameObject)) return templateBuilders.ContainsKey(name);
        if (typeof(T) == typeof(Sprite)) return Exists<Texture>(name);
        return TryResolve(name) is { } full && loaders.TryGetValue(typeof(T), out var l) && FindFile(full, l) != null;
    }

    /// <summary>Forgets every cached resource (templates are rebuilt on next use).</summary>
    public void ClearCache() => cache.Clear();

    /// <summary>The full path a name maps to without extension; throws for names reaching outside content/.</summary>
    public string ResolvePath(string name) =>
        TryResolve(name) ?? throw new ResourceException($"Resource name \"{name}\" is not a plain path under content/.");

    private string? TryResolve(string name)
    {
        if (string.IsNullOrEmpty(name) || name.Contains('\\') || name.Contains(':') || name.Contains('\0') ||
            Path.IsPathRooted(name) || name.StartsWith('/'))
            return null;
        foreach (var part in name.Split('/'))
            if (part.Length == 0 || part == "." || part == "..") return null;
        var full = Path.GetFullPath(Path.Combine(contentRoot, name));
        var root = Path.TrimEndingDirectorySeparator(contentRoot) + Path.DirectorySeparatorChar;
        return full.StartsWith(root, StringComparison.Ordinal) ? full : null;
    }

    private static string? FindFile(string fullWithoutExtension, Loader loader)
    {
        foreach (var ext in loader.Extensions)
        {
            var p = fullWithoutExtension + ext;
            if (File.Exists(p)) return p;
        }
        return null;
    }

    private T LoadUncached<T>(string name) where T : class
    {
        if (typeof(T) == typeof(GameObject))
        {
            if (!templateBuilders.TryGetValue(name, out var build))
                throw new ResourceException($"Template \"{name}\" is not registered.");
            try { return (T)(object)build(); }
            catch (Exception e) { throw new ResourceException($"Template \"{name}\" failed to build: {e.Message}", e); }
        }
        if (typeof(T) == typeof(Sprite) && !loaders.ContainsKey(typeof(Sprite)))
            return (T)(object)new Sprite(Load<Texture>(name), name: name);

        var full = ResolvePath(name);
        if (!loaders.TryGetValue(typeof(T), out var loader))
            throw new ResourceException($"Resource \"{name}\": no loader is registered for {typeof(T).Name}.");
        var path = FindFile(full, loader) ?? throw new ResourceException(
            $"Resource \"{name}\" ({typeof(T).Name}) not found: looked for {string.Join(", ", loader.Extensions.Select(e => $"\"{full}{e}\""))}.");
        try { return (T)loader.Load(new ResourceFile(name, path)); }
        catch (ResourceException) { throw; }
        catch (Exception e) { throw new ResourceException($"Resource \"{name}\" (\"{path}\") could not be loaded: {e.Message}", e); }
    }
}
