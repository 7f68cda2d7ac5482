using System.Collections;
using Tolvar.Engine.Animation;
using Tolvar.Engine.Scenes;

namespace Project.Domain.Battle;

/// <summary>Plays an effect rig's "play" animation once each time its object is switched on, then switches it off again.</summary>
public sealed class OneShotEffect : Component
{
    /// <inheritdoc />
    protected override void OnEnable()
    {
        var state = GameObject.GetComponent<RigRenderer>()?.State;
        var animation = state?.Skeleton.Data.FindAnimation("play");
        if (state == null || animation == null) return;
        state.SetAnimation(0, "play", false);
        StartRoutine(HideAfter(animation.Duration));
    }

    private IEnumerator HideAfter(float seconds)
    {
        yield return seconds;
        GameObject.SetActive(false);
    }
}
