using System.Collections;
using System.Numerics;
using Tolvar.Engine.Audio;
using Tolvar.Engine.Scenes;

namespace Project.Domain.Battle.Characters.Skills;

/// <summary>
/// One mounted skill on the character's object: its cast values, its bullets, the cooldown and the use routine that
/// keeps the character busy for the kind's recovery time.
/// </summary>
public abstract class Caster : Component
{
    /// <summary>Every frame of the cooldown, with seconds left and seconds in all.</summary>
    public Action<float, float>? onCooltimeChanged;

    /// <summary>When the use routine is over (or the caster is stopped during it).</summary>
    public Action? onUseCompleted;

    /// <summary>The cast values.</summary>
    protected CastContent content;

    private AudioClip? audioClip;
    private AudioSource? audioSource;

    /// <summary>The skill id.</summary>
    public int Id => content.id;

    /// <summary>The slot.</summary>
    public int Order => content.order;

    /// <summary>The caster kind.</summary>
    public Enums.SkillType SkillType => content.skillType;

    /// <summary>Magic points a cast costs.</summary>
    public StatValue UseMagicPoint => content.useMagicPoint;

    /// <summary>The cast values.</summary>
    public CastContent Content => content;

    /// <summary>True while the cooldown runs.</summary>
    public bool IsCooling { get; private set; }

    /// <summary>True while the use routine runs (the character ignores hits).</summary>
    public bool IsUsing { get; private set; }

    /// <summary>Takes the cast values and makes the kind's bullets.</summary>
    public virtual void Initialize(CastContent content)
    {
        this.content = content;
        CreateBullets();
    }

    /// <summary>Takes new values (after a level-up or a slot move); the bullets stay.</summary>
    public void ChangeContent(CastContent content) => this.content = content;

    /// <summary>Makes the kind's bullets from the skill's template.</summary>
    protected abstract void CreateBullets();

    /// <summary>Stops and releases the kind's bullets.</summary>
    public abstract void ClearBullets();

    /// <summary>Stops the kind's bullets, keeping them for later casts.</summary>
    protected abstract void StopBullets();

    /// <summary>The kind's steps between the cast sound and the end of use.</summary>
    protected abstract IEnumerator UseRoutine(Character character, StatValue damage, bool critical);

    /// <summary>Casts: the cooldown and the kind's use routine start together.</summary>
    public void Use(Character character, StatValue damage, bool critical, float cooldownPercent)
    {
        StartRoutine(Cooldown(cooldownPercent));
        StartRoutine(Using(character, damage, critical));
    }

    private IEnumerator Cooldown(float cooldownPercent)
    {
        IsCooling = true;
        var total = content.cooltime * (1f - cooldownPercent);
        var left = total;
        while (left > 0f)
        {
            left = MathF.Max(left - Runtime.Time.DeltaTime, 0f);
            onCooltimeChanged?.Invoke(left, total);
            yield return null;
        }
        IsCooling = false;
    }

    private IEnumerator Using(Character character, StatValue damage, bool critical)
    {
        IsUsing = true;
        PlaySound();
        yield return UseRoutine(character, damage, critical);
        IsUsing = false;
        onUseCompleted?.Invoke();
    }

    /// <summary>Stops the caster for good: bullets released, cooldown and use over, and a cast in progress ended.</summary>
    public void Stop()
    {
        ClearBullets();
        Reset();
    }

    /// <summary>Stops a cast in progress and the cooldown, keeping the bullets (the battle ended).</summary>
    public void Halt()
    {
        StopBullets();
        Reset();
    }

    private void Reset()
    {
        IsCooling = false;
        IsUsing = false;
        StopAllRoutines();
        OnStopped();
        onCooltimeChanged?.Invoke(0f, 1f);
        onUseCompleted?.Invoke();
    }

    /// <summary>Lets a kind stop what it runs outside its routines (a dash's move).</summary>
    protected virtual void OnStopped() { }

    /// <summary>Whether a cast would find a target: always for a buff, else a living monster within range.</summary>
    public bool ContainsCastableTarget()
    {
        if (content.skillType == Enums.SkillType.Buff) return true;
        var position = GetPosition();
        foreach (var m in Targets.Active(Runtime))
            if (Vector2.Distance(position, m.GetPosition()) <= content.range) return true;
        return false;
    }

    /// <summary>Whether the magic points cover a cast.</summary>
    public bool ContainsMagicPointForCasting(StatValue magicPoint) => content.useMagicPoint.value <= magicPoint.value;

    /// <summary>Keeps the cast sound; an audio source is added to the character's object when the caster has none.</summary>
    public void SetAudioClip(AudioClip? clip)
    {
        audioSource ??= GameObject.AddComponent<AudioSource>();
        audioClip = clip;
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        // The sound source was added for this caster alone; a dismounted skill leaves nothing behind on the character.
        if (audioSource.Exists()) GameObject.DestroyComponent(audioSource!);
    }

    /// <summary>Plays the cast sound once.</summary>
    public void PlaySound()
    {
        if (audioSource != null && audioClip != null) audioSource.PlayOneShot(audioClip);
    }

    /// <summary>The swing: "attack" with the current facing at double speed.</summary>
    public void PlayAttackAnimation(Character character) =>
        character.PlayAnimation("attack", character.GetDirection(), false, 2f);

    /// <summary>The buff pose: "buff" facing down on the current side, at double speed.</summary>
    public void PlayBuffAnimation(Character character) =>
        character.PlayAnimation("buff", new Vector2(character.GetDirection().X, -1f), false, 2f);

    /// <summary>The caster's (the character's) position.</summary>
    public Vector2 GetPosition() => Transform.Position;

    /// <summary>The reach, or the bullet reach when the reach is 0.</summary>
    public float GetRange() => content.range == 0f ? content.bulletRange : content.range;

    /// <summary>The line-bullet angle of a facing: one of 45, 145, 225 and 315 degrees.</summary>
    public static float AngleOfFacing(Vector2 facing)
    {
        var a = (MathF.Atan2(facing.Y, facing.X) * 57.29578f + 360f) % 360f;
        if (a > 0f && a < 90f) return 45f;
        if (a >= 90f && a < 180f) return 145f;
        if (a >= 180f && a <= 270f) return 225f;
        return 315f;
    }
}
