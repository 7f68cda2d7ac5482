using Tolvar.Engine.Animation;
using Tolvar.Engine.Scenes;

namespace Project.Domain.Battle.Characters.Skills;

/// <summary>
/// Restarts an effect rig's "play" animation each time its object is switched on. A looping effect (a glow, the dash
/// trail) plays for as long as its object is on; a one-shot effect (a skill's area or line) plays once and then hides
/// its rig, so nothing is left replaying where it was last cast.
/// </summary>
public sealed class EffectPlayer : Component
{
    /// <summary>Whether "play" loops; false plays it once per switch-on and then hides the rig.</summary>
    public bool loop = true;

    private bool pending;
    private TrackEntry? once;
    private double playUntil;

    /// <summary>Whether a one-shot effect is still playing (a looping one plays while its object is on).</summary>
    public bool IsPlaying => GameObject.ActiveInHierarchy && GameObject.GetComponent<RigRenderer>() is { Enabled: true } && (loop || once is not null || pending);

    /// <summary>Keeps a one-shot effect replaying for the given seconds of game time (a lasting area), then lets it end.</summary>
    public void PlayFor(float seconds) => playUntil = Runtime.Time.Elapsed + seconds;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (GameObject.GetComponent<RigRenderer>() is { } renderer)
            renderer.Enabled = true;
        once = null;
        playUntil = 0;
        pending = true;
        TryPlay();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        // The rig may load after the object is switched on; the play starts as soon as it is there.
        if (pending)
            TryPlay();
        if (once is { IsComplete: true } && GameObject.GetComponent<RigRenderer>() is { } renderer)
        {
            once = null;
            if (Runtime.Time.Elapsed < playUntil)
                TryPlay();
            else
                renderer.Enabled = false;
        }
    }

    private void TryPlay()
    {
        var state = GameObject.GetComponent<RigRenderer>()?.State;
        if (state == null)
            return;
        pending = false;
        if (state.Skeleton.Data.FindAnimation("play") == null)
            return;
        var entry = state.SetAnimation(0, "play", loop);
        if (!loop)
            once = entry;
    }
}
