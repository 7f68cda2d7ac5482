using System.Numerics;
using Project.Domain.CharacterStats;
using Project.Domain.Items;
using Tolvar.Engine.Scenes;

namespace Project.Domain.Battle;

/// <summary>The companion that follows the character, collects pickups for it and levels up with a share of its experience.</summary>
/// <remarks>The character makes, replaces and initialises it; its own walking and collecting build on this role.</remarks>
public class Helper : Component, RewardTaker
{
    /// <summary>Set by the character to its own reward intake; one subscriber.</summary>
    public Action<Item>? onTakeReward;

    /// <summary>Set by the character to report a level gained; one subscriber.</summary>
    public Action? onLevelChanged;

    /// <summary>The character followed.</summary>
    protected Character? character;

    /// <summary>The mounted helper's stat source, shared with the character's calculator.</summary>
    protected HelperStats? stats;

    /// <summary>Hands a collected item on to the character.</summary>
    public virtual void TakeReward(Item item) => onTakeReward?.Invoke(item);

    /// <summary>Called by the character right after it made the helper.</summary>
    public virtual void Initialize(Character character, HelperStats stats)
    {
        this.character = character;
        SetStats(stats);
    }

    /// <summary>Keeps the stat source the helper walks and levels by.</summary>
    public virtual void SetStats(HelperStats stats) => this.stats = stats;

    /// <summary>The stat source last set.</summary>
    public HelperStats? GetStats() => stats;

    /// <summary>The helper's share of a kill's experience.</summary>
    public virtual void TakeExperiencePoint(int experience) { }

    /// <summary>The helper's scene position.</summary>
    public Vector2 GetPosition() => Transform.Position;
}
