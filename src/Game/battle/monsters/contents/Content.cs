namespace Project.Domain.Battle.Monsters.Contents;

/// <summary>One monster a stage makes: its ids, drop tables (none on dungeon floors), strength, health, experience and attack interval.</summary>
public readonly record struct Content(
    int monsterId,
    int collectionId,
    RewardGoods? rewardGoods,
    RewardWeapon? rewardWeapon,
    RewardSkill? rewardSkill,
    StatValue attackDamage,
    StatValue healthPoint,
    long experiencePoint,
    float attackSpeed);
