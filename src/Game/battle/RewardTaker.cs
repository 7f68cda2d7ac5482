using Project.Domain.Items;

namespace Project.Domain.Battle;

/// <summary>Something that collects pickups: the character, and the helper on the character's behalf.</summary>
public interface RewardTaker
{
    /// <summary>Takes the item of a collected pickup.</summary>
    void TakeReward(Item item);
}
