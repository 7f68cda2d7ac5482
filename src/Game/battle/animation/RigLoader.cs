using Tolvar.Engine.Animation;
using Tolvar.Engine.Scenes;

namespace Project.Domain.Battle.Animations;

/// <summary>Loads a named rig into the object's rig renderer when the object first wakes, so every copy of a template poses on its own.</summary>
public sealed class RigLoader : Component
{
    /// <summary>The rig resource ("rigs/Weapon").</summary>
    public string rigName = "";

    /// <inheritdoc />
    protected override void Awake()
    {
        var renderer = GameObject.GetComponent<RigRenderer>();
        if (renderer != null && renderer.Pose == null && rigName.Length > 0) renderer.SetRig(rigName);
    }
}
