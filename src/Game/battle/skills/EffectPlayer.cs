using Tolvar.Engine.Animation;
using Tolvar.Engine.Scenes;

namespace Project.Domain.Battle.Characters.Skills;

/// <summary>Restarts an effect rig's "play" animation each time its object is switched on.</summary>
public sealed class EffectPlayer : Component
{
    /// <inheritdoc />
    protected override void OnEnable()
    {
        var state = GameObject.GetComponent<RigRenderer>()?.State;
        if (state != null && state.Skeleton.Data.FindAnimation("play") != null) state.SetAnimation(0, "play", true);
    }
}
