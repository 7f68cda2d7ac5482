using Project.Domain.Charts;

namespace Project.Domain.Menu.Skills.Upgrades;

/// <summary>Builds the shop of the active skills from their charts.</summary>
public sealed class ActiveShopRepository
{
    /// <summary>A new shop: every making row with its texts and materials, and one product per level row.</summary>
    public Shop Get()
    {
        var makings = ActiveSkillMakingListChart.Instance.GetAll();
        var upgrades = makings.SelectMany(making => ActiveSkillNormalInfoChart.Instance.Find(making.skillId).Select(level =>
            new SkillUpgradeProduct(making.skillId, making.tier, level.level, level.upgradeCountCost,
                CreateStats(making.statTypesOfDescription ?? [], level), level.cooltime, level.useMagicPoint))).ToArray();
        return new Shop(SkillShops.CreateInitialProducts(makings), SkillShops.CreateLearningProducts(makings), upgrades);
    }

    /// <summary>The values of a level row named by the description's stat types, in their order; an unknown name stays empty.</summary>
    public static object?[] CreateStats(IReadOnlyList<string> statTypes, ActiveSkillNormalInfoChart.Row row) =>
        statTypes.Select(type => type switch
        {
            "Att_Damage_Per" => (object?)row.stat.value,
            "Att_Range" => row.range,
            "Att_Duration" => row.duration,
            "Att_Monster" => row.targetCount,
            "Skill_Create_Count" => row.bulletCount,
            "Bullet_Range" => row.bulletRange,
            "Bullet_Duration" => row.bulletDuration,
            "Bullet_Att_Tick" => row.bulletTick,
            "Hit_Count" => row.hitCount,
            _ => null,
        }).ToArray();
}

/// <summary>Builds the shop of the passive skills from their charts.</summary>
public sealed class PassiveShopRepository
{
    /// <summary>A new shop: passive levels describe one stat and have no cool time or mana.</summary>
    public Shop Get()
    {
        var makings = PassiveSkillMakingListChart.Instance.GetAll();
        var upgrades = makings.SelectMany(making => PassiveSkillInfoChart.Instance.Find(making.skillId).Select(level =>
            new SkillUpgradeProduct(making.skillId, making.tier, level.level, level.upgradeCountCost,
                [level.stat.value], 0f, StatValue.Zero))).ToArray();
        return new Shop(SkillShops.CreateInitialProducts(makings), SkillShops.CreateLearningProducts(makings), upgrades);
    }
}

internal static class SkillShops
{
    public static SkillInitialProduct[] CreateInitialProducts(IReadOnlyList<SkillMakingListRow> makings) =>
        makings.Select(m => new SkillInitialProduct(m.skillId, m.tier, StringDetailChart.GetText($"Skill_Label_{m.skillId}"),
            StringDetailChart.GetText($"Skill_Desc_{m.skillId}_1"), StringDetailChart.GetText($"Skill_Desc_{m.skillId}_2"))).ToArray();

    public static SkillLearningProduct[] CreateLearningProducts(IReadOnlyList<SkillMakingListRow> makings) =>
        makings.Select(m => new SkillLearningProduct(m.skillId, m.tier,
            (m.learningMaterials ?? new Dictionary<int, int>()).Select(p => new SkillLearningMeterial(p.Key, p.Value)).ToArray())).ToArray();
}
