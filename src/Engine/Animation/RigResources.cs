using Tolvar.Engine.Resources;

namespace Tolvar.Engine.Animation;

/// <summary>Makes rig files loadable by name ("rigs/Costume_120001") from the engine's resources.</summary>
public static class RigResources
{
    /// <summary>Registers the rig reader for .json files; registering again replaces it harmlessly.</summary>
    public static void Register(ResourceStore store) =>
        store.RegisterLoader([".json"], f => RigJson.Parse(f.Name, f.ReadText()));

    /// <summary>Loads (once) the rig of that name, registering the reader first.</summary>
    /// <exception cref="ResourceException">The rig is missing or broken; the message names it.</exception>
    public static RigData LoadRig(this ResourceStore store, string name)
    {
        Register(store);
        return store.Load<RigData>(name);
    }
}
