using System.Numerics;
using Project.Domain.Battle.Animations;
using Project.Domain.Battle.Characters;

namespace Project.Domain.Battle;

// Movement, aim and animation.
public sealed partial class Character
{
    /// <summary>One step in a direction at the move speed, kept inside the field.</summary>
    public void Move(Vector2 direction)
    {
        SetDirection(direction);
        var speed = (float)totalStatCalculater.CalculateMoveSpeed().value;
        var dt = Runtime.Time.DeltaTime;
        var p = GetPosition();
        var x = Math.Clamp(p.X + direction.X * speed * dt, MoveableRect.X, MoveableRect.Right);
        var y = Math.Clamp(p.Y + direction.Y * speed * dt, MoveableRect.Y, MoveableRect.Bottom);
        SetPosition(new Vector2(x, y));
    }

    /// <summary>Faces the direction and plays the walk.</summary>
    public void SetDirection(Vector2 direction)
    {
        this.direction = direction;
        PlayAnimation("move", direction, true, 1f);
    }

    /// <summary>Plays the stand with the current facing.</summary>
    public void Stand() => PlayAnimation("stand", direction, true, 1f);

    /// <summary>Walks towards the nearest monster; stands when there is none or it is closer than 0.1.</summary>
    public void Chase()
    {
        var target = DetectNearBy();
        if (target == null)
        {
            Stand();
            return;
        }
        var v = target.GetPosition() - GetPosition();
        if (v.Length() < 0.1f) Stand();
        else Move(Vector2.Normalize(v));
    }

    /// <summary>The living monster nearest to the character, or null.</summary>
    public Monster? DetectNearBy() => Targets.Nearest(Runtime, GetPosition());

    /// <summary>Whether any monster is alive on the field.</summary>
    public bool HasActiveMonsters() => MonsterManager.Existing(Runtime)?.HasActiveMonsters() ?? false;

    /// <summary>The nearest living monster a basic attack would reach now (range and facing window), or null.</summary>
    public Monster? DetectAttackable()
    {
        var range = (float)totalStatCalculater.CalculateAttackRange().value;
        var position = GetPosition();
        Monster? best = null;
        var bestDistance = float.MaxValue;
        foreach (var m in Targets.Active(Runtime))
        {
            var d = Vector2.Distance(position, m.GetPosition());
            if (d > range || d >= bestDistance || !Attacker.IsInAngle(direction, position, m.GetPosition())) continue;
            best = m;
            bestDistance = d;
        }
        return best;
    }

    /// <summary>Turns to the nearest living monster, if any.</summary>
    public void LookAtNearMonster()
    {
        var target = DetectNearBy();
        if (target == null) return;
        var v = target.GetPosition() - GetPosition();
        if (v.LengthSquared() > 0f) SetDirection(Vector2.Normalize(v));
    }

    /// <summary>Plays the tag on every animator (body and weapon).</summary>
    public void PlayAnimation(string id, Vector2 direction, bool loop, float speed)
    {
        if (animators == null) return;
        foreach (var a in animators)
            if (a != null) a.Play(id, direction, loop, speed);
    }

    /// <summary>The body animator, which times the attack swing.</summary>
    internal Animator? BodyAnimator => animators is { Length: > 0 } ? animators[0] : null;
}
