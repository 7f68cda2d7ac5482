using System.Collections;
using System.Numerics;
using Tolvar.Engine;
using Tolvar.Engine.Audio;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.Tweens;

namespace Project.Domain.Battle.Characters;

/// <summary>The character's dash: a quick eased move of up to five units, clamped to the field, with its own cooldown.</summary>
public sealed class Dash : Component
{
    /// <summary>Raised every frame of the cooldown; one subscriber.</summary>
    public Action? onCooltimeChanged;

    /// <summary>Plays the dash sound (its clip is set on the template).</summary>
    public AudioSource? audioSource;

    /// <summary>The field the dash stays in.</summary>
    public Rect moveableRect = Character.MoveableRect;

    /// <summary>Cooldown of one dash in seconds.</summary>
    public float maxCooltime = 1.5f;

    /// <summary>Length of a full dash in units.</summary>
    public float baseDistance = 5f;

    private float cooltime;
    private Tween? move;
    private Tolvar.Engine.Routines.Routine? cooldown;

    /// <summary>True while the dash moves.</summary>
    public bool IsUsing { get; private set; }

    /// <summary>True while the cooldown runs.</summary>
    public bool IsCooling { get; private set; }

    /// <summary>Seconds of cooldown left.</summary>
    public float GetCooltime() => cooltime;

    /// <summary>The full cooldown in seconds.</summary>
    public float GetMaxCooltime() => maxCooltime;

    /// <summary>A dash along the facing, with its sound.</summary>
    public void Use(Character character, Action? onEnd)
    {
        StartCooldown();
        var end = character.GetPosition() + character.GetDirection() * baseDistance;
        Move(character, end, 0.2f, onEnd);
        audioSource?.Play();
    }

    /// <summary>A silent dash that stops 1.5 units short of the monster, at most five units long.</summary>
    public void Use(Character character, Monster target, Action? onEnd)
    {
        StartCooldown();
        var position = character.GetPosition();
        var n = Normalized(target.GetPosition() - position);
        var end = target.GetPosition() - n * 1.5f;
        if (Vector2.Distance(end, position) > baseDistance) end = position + n * baseDistance;
        Move(character, end, 0.2f, onEnd);
    }

    /// <summary>Moves the character to the end with an ease-out curve, 0.2 s per five units, kept inside the field.</summary>
    public void Move(Character character, Vector2 end, float baseDuration, Action? onEnd)
    {
        move?.Kill();
        IsUsing = true;
        var t = character.Transform;
        var duration = Vector2.Distance(end, t.Position) / baseDistance * baseDuration;
        move = t.TweenPosition(end, duration).SetEase(Ease.OutSine)
            .OnUpdate(() => t.Position = Clamp(t.Position, moveableRect))
            .OnComplete(() =>
            {
                IsUsing = false;
                move = null;
                onEnd?.Invoke();
            });
    }

    /// <summary>Stops a dash in progress (its end callback does not run) and the cooldown.</summary>
    public void Stop()
    {
        move?.Kill();
        move = null;
        StopRoutine(cooldown);
        cooldown = null;
        IsUsing = false;
        IsCooling = false;
        cooltime = 0f;
    }

    /// <summary>The first living monster within five units in registry order, or null.</summary>
    public Monster? Detect(Character character)
    {
        foreach (var m in Targets.Active(Runtime))
            if (Vector2.Distance(m.GetPosition(), character.GetPosition()) <= baseDistance) return m;
        return null;
    }

    private void StartCooldown()
    {
        StopRoutine(cooldown);
        cooldown = StartRoutine(Cooldown());
    }

    private IEnumerator Cooldown()
    {
        IsCooling = true;
        cooltime = maxCooltime;
        while (cooltime > 0f)
        {
            cooltime = MathF.Max(cooltime - Runtime.Time.DeltaTime, 0f);
            onCooltimeChanged?.Invoke();
            yield return null;
        }
        IsCooling = false;
        cooldown = null;
    }

    internal static Vector2 Clamp(Vector2 p, Rect field) =>
        new(Math.Clamp(p.X, field.X, field.X + field.Width), Math.Clamp(p.Y, field.Y, field.Y + field.Height));

    internal static Vector2 Normalized(Vector2 v) => v.LengthSquared() > 0f ? Vector2.Normalize(v) : Vector2.Zero;
}
