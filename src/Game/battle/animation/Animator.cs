using System.Numerics;
using Tolvar.Engine.Animation;
using Tolvar.Engine.Scenes;

namespace Project.Domain.Battle.Animations;

/// <summary>
/// Plays a figure's tagged animations on its rig: turns a tag and a facing into an animation name
/// ("{id}_{front|back}_{variant}"), mirrors the rig to face left or right and leaves an animation that is already
/// playing undisturbed.
/// </summary>
public sealed class Animator : Component
{
    /// <summary>The rig played.</summary>
    public RigRenderer? skeletonAnimation;

    /// <summary>The tags of the figure; taken from the rig's own list when left empty.</summary>
    public List<AnimationClip> clips = [];

    /// <summary>Whether the rig has back views; taken from the rig when its clips are.</summary>
    public bool hasBack = true;

    private string currentAnimationName = "";

    private bool clipsReady;

    /// <inheritdoc />
    protected override void Awake() => EnsureClips();

    // The rig may be loaded after the player wakes (a costume skeleton wakes when worn), so the clips are set up on first need.
    private void EnsureClips()
    {
        if (clipsReady) return;
        if (clips.Count == 0)
        {
            if (skeletonAnimation?.Skeleton is not { } skeleton) return;
            TakeClipsFromRig(skeleton.Data);
        }
        foreach (var clip in clips) clip.Initialize(Runtime.Random);
        clipsReady = true;
    }

    /// <summary>Takes the tag list and the back-view flag from the rig's data.</summary>
    public void TakeClipsFromRig(RigData data)
    {
        clips = data.Clips.Select(c => new AnimationClip(c.Tag, c.Id, (AnimationClip.Style)(int)c.Style, c.Num, c.StartIndex)).ToList();
        hasBack = data.HasBack;
    }

    /// <summary>The name last set, empty before the first play.</summary>
    public string CurrentAnimationName => currentAnimationName;

    /// <summary>Plays the tag facing the direction; an animation already playing under the same name goes on undisturbed.</summary>
    public void Play(string tag, Vector2 direction, bool loop, float speed)
    {
        EnsureClips();
        SetDirection(direction);
        var clip = FindAnimationClip(tag);
        if (clip == null) return;
        var name = FindAnimationName(clip, direction);
        if (currentAnimationName.Length > 0 && currentAnimationName == name) return;
        SetAnimation(name, loop, speed);
        clip.Next(Runtime.Random);
        currentAnimationName = name;
    }

    /// <summary>Mirrors the rig: facing left when the direction points left.</summary>
    public void SetDirection(Vector2 direction)
    {
        if (skeletonAnimation?.Skeleton is { } skeleton) skeleton.ScaleX = direction.X < 0f ? -1f : 1f;
    }

    /// <summary>The first clip of the tag, or null.</summary>
    public AnimationClip? FindAnimationClip(string tag)
    {
        foreach (var clip in clips)
            if (clip.tag == tag) return clip;
        return null;
    }

    /// <summary>The animation name the clip plays next for the facing.</summary>
    public string FindAnimationName(AnimationClip clip, Vector2 direction) =>
        clip.NameOf(clip.currentIndex, hasBack && direction.Y > 0f);

    /// <summary>Starts the named animation on track 0 at the speed; a name the rig lacks is skipped.</summary>
    public void SetAnimation(string name, bool loop, float speed)
    {
        if (skeletonAnimation?.State is not { } state) return;
        if (state.Skeleton.Data.FindAnimation(name) == null) return;
        state.TimeScale = speed;
        state.SetAnimation(0, name, loop);
    }

    /// <summary>Seconds of the animation last set; 0 when none was.</summary>
    public float GetDuration() => DurationOf(currentAnimationName);

    /// <summary>Seconds of the animation that playing the tag facing the direction would choose now.</summary>
    public float FindDuration(string tag, Vector2 direction)
    {
        EnsureClips();
        var clip = FindAnimationClip(tag);
        return clip == null ? 0f : DurationOf(FindAnimationName(clip, direction));
    }

    private float DurationOf(string name)
    {
        if (name.Length == 0) return 0f;
        return skeletonAnimation?.Skeleton?.Data.FindAnimation(name)?.Duration ?? 0f;
    }

    /// <summary>The rig played.</summary>
    public RigRenderer? GetSkeletonAnimation() => skeletonAnimation;

    /// <summary>Replaces the rig played and forgets the name last set.</summary>
    public void ChangeSkeletonAnimation(RigRenderer skeleton)
    {
        skeletonAnimation = skeleton;
        currentAnimationName = "";
    }
}
