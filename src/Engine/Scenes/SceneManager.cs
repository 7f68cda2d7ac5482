namespace Tolvar.Engine.Scenes;

/// <summary>Scenes registered by name with a build delegate; a load happens at the start of the next frame.</summary>
/// <remarks>
/// Loading destroys every root object not kept with <see cref="KeepAcrossLoads"/> (with its routines and tweens),
/// then runs the scene's build delegate. Kept objects go on with their components, routines and tweens.
/// </remarks>
public sealed class SceneManager
{
    private readonly EngineRuntime runtime;
    private readonly Dictionary<string, Action<EngineRuntime>> builders = new(StringComparer.Ordinal);
    private string? pending;

    internal SceneManager(EngineRuntime runtime) => this.runtime = runtime;

    /// <summary>Name of the scene loaded last; empty before the first load.</summary>
    public string ActiveScene { get; private set; } = "";

    /// <summary>The scene a load has been asked for, or null.</summary>
    public string? PendingScene => pending;

    /// <summary>Raised after a scene was built, with its name.</summary>
    public event Action<string>? Loaded;

    /// <summary>Registers (or replaces) a scene's build delegate.</summary>
    public void Register(string name, Action<EngineRuntime> build) => builders[name] = build;

    /// <summary>Whether a scene of that name is registered.</summary>
    public bool IsRegistered(string name) => builders.ContainsKey(name);

    /// <summary>Asks for a scene to load at the next frame boundary; a later ask in the same frame wins. Throws for an unknown name.</summary>
    public void Load(string name)
    {
        if (!builders.ContainsKey(name)) throw new ArgumentException($"Scene \"{name}\" is not registered.", nameof(name));
        pending = name;
    }

    /// <summary>Marks a root object (or the root of the given object) to survive scene loads.</summary>
    public void KeepAcrossLoads(GameObject gameObject)
    {
        var root = gameObject.Transform;
        while (root.Parent != null) root = root.Parent;
        root.GameObject.SurvivesSceneLoads = true;
    }

    internal void ApplyPending()
    {
        if (pending == null) return;
        var name = pending;
        pending = null;
        foreach (var root in runtime.RootList.ToArray())
            if (!root.GameObject.SurvivesSceneLoads) root.GameObject.Destroy();
        ActiveScene = name;
        runtime.Guard(() => builders[name](runtime), null, $"building scene \"{name}\"");
        var loaded = Loaded;
        if (loaded != null) runtime.Guard(() => loaded(name), null, $"scene \"{name}\" loaded event");
    }
}
