using System.Numerics;

namespace Project.Domain.Battle;

/// <summary>Something on the battlefield that can be hit: the character and every monster.</summary>
public interface Unit
{
    /// <summary>The scene position of the figure (its feet).</summary>
    Vector2 GetPosition();

    /// <summary>The centre of the figure's collider bounds, where effects and drops appear.</summary>
    Vector2 GetCenter();

    /// <summary>Takes <paramref name="count"/> hits of <paramref name="damage"/> each.</summary>
    void ApplyAttack(StatValue damage, bool critical, int count);
}
