namespace Project.Domain.Menu.Skills.Upgrades;

/// <summary>A skill as the page lists it: tier and localised texts.</summary>
public readonly record struct SkillInitialProduct(int skillId, int tier, string label, string description, string statDescription);

/// <summary>One material learning takes.</summary>
public readonly record struct SkillLearningMeterial(int itemId, long count);

/// <summary>What learning a skill takes, in the making row's order.</summary>
public sealed record SkillLearningProduct(int skillId, int tier, SkillLearningMeterial[] meterials);

/// <summary>
/// One skill at one level: the copies to reach the next level, the values of its description, its cool time and
/// mana (both zero for passive skills).
/// </summary>
public readonly record struct SkillUpgradeProduct(int skillId, int tier, int level, int countCost, object?[]? stats,
    float cooltime, StatValue magicPoint);

/// <summary>The learning and level-up recipes of one skill family. Built once and never changed.</summary>
public sealed class Shop(SkillInitialProduct[] initialProducts, SkillLearningProduct[] learningProducts,
    SkillUpgradeProduct[] upgradeProducts)
{
    /// <summary>The slots a family mounts into.</summary>
    public const int SlotCount = 10;

    /// <summary>The skills of a tier, chart order; a skill index is an index into this list.</summary>
    public SkillInitialProduct[] FindInitialProductsAtTier(int tier) => Array.FindAll(initialProducts, p => p.tier == tier);

    /// <summary>The skill at an index of a tier list; outside it throws.</summary>
    public int FindSkillIdAt(int tier, int skillIndex) => FindInitialProductsAtTier(tier)[skillIndex].skillId;

    /// <summary>What learning the skill takes, or null when it cannot be learned.</summary>
    public SkillLearningProduct? FindLearningProduct(int skillId) => Array.Find(learningProducts, p => p.skillId == skillId);

    /// <summary>The skill at a level, or an all-zero product.</summary>
    public SkillUpgradeProduct FindUpgradeProductAtIdAndLevel(int skillId, int level) =>
        Array.Find(upgradeProducts, p => p.skillId == skillId && p.level == level);

    /// <summary>The level of the skill's last level row, 0 when it has none.</summary>
    public int FindSkillMaxLevel(int skillId) => Array.FindLast(upgradeProducts, p => p.skillId == skillId).level;

    /// <summary>Learns the skill at an index of a tier list; false when the character refuses.</summary>
    public bool LearnSkill(int tier, int skillIndex, Character character)
    {
        var id = FindSkillIdAt(tier, skillIndex);
        var costs = FindLearningProduct(id)?.meterials.Select(m => new Project.Domain.Items.Item(m.itemId, 0, m.count)).ToArray() ?? [];
        return character.LearnSkill(id, costs);
    }

    /// <summary>Mounts the skill at an index of a tier list; false when the character refuses.</summary>
    public bool MountSkill(int tier, int skillIndex, int mountOrder, Character character) =>
        character.MountSkill(FindSkillIdAt(tier, skillIndex), mountOrder);

    /// <summary>Takes the skill at an index of a tier list out of its slot; false when it was in none.</summary>
    public bool DismountSkill(int tier, int skillIndex, Character character) =>
        character.DismountSkill(FindSkillIdAt(tier, skillIndex));
}
