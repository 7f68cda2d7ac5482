/*
 * Extends the prepared save with learning a skill and, if asked, mounting it, through the game's
 * own services, so a refusal by their rules surfaces as an exception.
 */
using Project.Application.Menu.Skills;
using Project.Application.Tutorials;
using Project.Domain.Charts;
using Project.Domain.Menu.Skills.Upgrades;

namespace Tolvar.TestSupport;

public sealed partial class PreparedSave
{
    /// <summary>
    /// Learns skills through the skill menu's own services, giving each the materials its learning takes first; an
    /// active skill may be mounted into a slot (0 to 9) as well.
    /// </summary>
    public PreparedSave LearnSkill(int skillId, int mountOrder = -1)
    {
        // A skill missing from the active chart is taken as passive; one in neither chart makes
        // First throw below.
        var active = ActiveSkillMakingListChart.Instance.GetAll().Any(r => r.skillId == skillId);
        SkillMakingListChart chart = active ? ActiveSkillMakingListChart.Instance : PassiveSkillMakingListChart.Instance;
        var shop = active ? new ActiveShopRepository().Get() : new PassiveShopRepository().Get();
        var tier = chart.GetAll().First(r => r.skillId == skillId).tier;
        var index = Array.FindIndex(shop.FindInitialProductsAtTier(tier), p => p.skillId == skillId);
        // Given before learning, because the service spends them.
        foreach (var m in shop.FindLearningProduct(skillId)!.meterials) Give(m.itemId, m.count);
        var repository = new CharacterRepository(chart);
        var tutorials = new PerformTutorialService();
        // The chart's tier is lowered by one for the service, so tier 1 is passed as 0.
        if (!new LearnSkillService(repository, shop, tutorials).LearnSkill(tier - 1, index))
            throw new InvalidOperationException($"Skill {skillId} could not be learned in {FilePath}.");
        // The default of -1 skips mounting.
        if (mountOrder >= 0 && !new MountSkillService(repository, shop, tutorials).MountSkill(tier - 1, index, mountOrder))
            throw new InvalidOperationException($"Skill {skillId} could not be mounted in {FilePath}.");
        return this;
    }
}
