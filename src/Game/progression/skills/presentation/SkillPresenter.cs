using System.Globalization;
using Project.Application.Menu.Skills;
using Project.Application.Tutorials;
using Project.Domain.Charts;
using Project.Domain.Collections;
using Project.Domain.Menu.Skills.Upgrades;
using Tolvar.Engine.Rendering;

namespace Project.Presentation.Menu.Characters.Skills;

/// <summary>What the skill presenter shows; the page passes each value to the skill row at that index.</summary>
public interface ISkillView
{
    void SetSkillAmounts(int amount);
    void SetSkillInitial(int index, Sprite? icon, int tier, string label);
    void SetSkillLevel(int index, int level, int maxLevel, bool learned);
    void SetSkillDescription(int index, string description);
    void SetSkillStat(int index, string stat);
    void SetSkillStat(int index, string stat, string detail);
    void SetSkillCount(int index, string count);
    void SetSkillCount(int index, string count, string cost);
    void SetSkillLearningMeterialAmounts(int index, int amount);
    void SetSkillLearningMeterial(int index, int meterialIndex, Sprite? icon, string held, string needed, float fill);
    void SetSkillLearnable(int index, bool learnable);
    void SetSkillUpgradable(int index, bool upgradable);
    void SetSkillMountVisible(int index, bool visible);
    void SetSkillMounted(int index);
    void SetSkillDismounted(int index);
    void SetPrepareMountSkill(bool[] mounteds, Sprite?[] icons, int selectedSlot);

    /// <summary>An action changed the skills: push "stats" with "skill" and tell the menu.</summary>
    void SetChanged();
}

/// <summary>
/// Drives a skill page of one family. Every action goes through its service, which refuses what the rules refuse; only
/// a success refreshes with "stats" pushed. The page is refilled either way, so a stale page shows the truth.
/// </summary>
public abstract class SkillPresenter
{
    private ISkillView view = null!;
    private CharacterRepository characterRepository = null!;
    private Shop shop = null!;
    private LearnSkillService learnSkillService = null!;
    private UpgradeSkillService upgradeSkillService = null!;
    private MountSkillService mountSkillService = null!;
    private readonly PerformTutorialService performTutorialService = new();
    private int selectedTierIndex;

    /// <summary>The tier shown, 0-based.</summary>
    public int SelectedTierIndex => selectedTierIndex;

    /// <summary>Remembers the page and makes the family's repository, shop and services.</summary>
    public abstract void Initialize(ISkillView page);

    protected void Initialize(ISkillView page, SkillMakingListChart chart, Shop familyShop)
    {
        view = page;
        characterRepository = new CharacterRepository(chart);
        shop = familyShop;
        learnSkillService = new LearnSkillService(characterRepository, shop, performTutorialService);
        upgradeSkillService = new UpgradeSkillService(characterRepository, shop, performTutorialService);
        mountSkillService = new MountSkillService(characterRepository, shop, performTutorialService);
    }

    /// <summary>The number of tiers of the family's list.</summary>
    public int TierCount => SkillListChart.Instance.GetAll().Select(r => r.tier).DefaultIfEmpty(0).Max();

    /// <summary>Shows fresh data for the tier shown.</summary>
    public void Refresh()
    {
        SetViewSkills(selectedTierIndex);
        SetViewSkillMounted(selectedTierIndex);
    }

    /// <summary>Shows a tier's skills.</summary>
    public void SelectSkillTier(int tierIndex)
    {
        selectedTierIndex = tierIndex;
        var products = shop.FindInitialProductsAtTier(tierIndex + 1);
        view.SetSkillAmounts(products.Length);
        for (var i = 0; i < products.Length; i++)
            view.SetSkillInitial(i, ItemCollection.Instance.FindItemIcon(products[i].skillId), products[i].tier, products[i].label);
        Refresh();
    }

    /// <summary>Learns a skill of a tier.</summary>
    public void LearnSkill(int tierIndex, int skillIndex) => After(learnSkillService.LearnSkill(tierIndex, skillIndex), tierIndex);

    /// <summary>Levels a skill of a tier up.</summary>
    public void UpgradeSkill(int tierIndex, int skillIndex) => After(upgradeSkillService.UpgradeSkill(tierIndex, skillIndex), tierIndex);

    /// <summary>Mounts a skill of a tier into a slot.</summary>
    public void MountSkill(int tierIndex, int skillIndex, int mountOrder) =>
        After(mountSkillService.MountSkill(tierIndex, skillIndex, mountOrder), tierIndex);

    /// <summary>Takes a skill of a tier out of its slot.</summary>
    public void DismountSkill(int tierIndex, int skillIndex) => After(mountSkillService.DismountSkill(tierIndex, skillIndex), tierIndex);

    /// <summary>Makes the last slot displacement final.</summary>
    public void CommitSkillChanged() => characterRepository.Get().CommitSkillChanged();

    /// <summary>Opens the ten-slot picker for a skill: what each slot holds, and the skill's own slot selected.</summary>
    public void PrepareMountSkill(int tierIndex, int skillIndex)
    {
        var character = characterRepository.Get();
        var id = shop.FindSkillIdAt(tierIndex + 1, skillIndex);
        var mounteds = new bool[Shop.SlotCount];
        var icons = new Sprite?[Shop.SlotCount];
        for (var order = 0; order < Shop.SlotCount; order++)
        {
            var skill = character.FindMountedSkill(order);
            mounteds[order] = skill is not null;
            icons[order] = skill is null ? null : ItemCollection.Instance.FindItemIcon(skill.Id);
        }
        var picked = character.FindSkillAtId(id);
        view.SetPrepareMountSkill(mounteds, icons, picked is not null && picked.GetMounted() ? picked.GetOrder() : -1);
    }

    private void After(bool done, int tierIndex)
    {
        if (tierIndex == selectedTierIndex) Refresh();
        if (done) view.SetChanged();
    }

    private void SetViewSkills(int tierIndex)
    {
        var character = characterRepository.Get();
        var products = shop.FindInitialProductsAtTier(tierIndex + 1);
        for (var i = 0; i < products.Length; i++)
        {
            var id = products[i].skillId;
            var skill = character.FindSkillAtId(id);
            var learned = skill?.GetLearned() == true;
            var item = character.FindItem(id);
            var level = learned ? item.Level : 0;
            view.SetSkillLevel(i, level, shop.FindSkillMaxLevel(id), learned);
            view.SetSkillDescription(i, products[i].description);
            SetViewStat(i, products[i], shop.FindUpgradeProductAtIdAndLevel(id, Math.Max(1, level)));
            if (learned)
            {
                var cost = shop.FindUpgradeProductAtIdAndLevel(id, level).countCost;
                var count = Plain(item.Count);
                if (cost != 0) view.SetSkillCount(i, count, Plain(cost));
                else view.SetSkillCount(i, count);
                view.SetSkillUpgradable(i, character.CanUpgradeSkill(id, shop));
            }
            else
            {
                SetViewMeterials(i, character, shop.FindLearningProduct(id));
                view.SetSkillUpgradable(i, false);
            }
        }
    }

    private void SetViewStat(int index, SkillInitialProduct product, SkillUpgradeProduct level)
    {
        var stat = string.Format(CultureInfo.InvariantCulture, product.statDescription, level.stats ?? []);
        if (level.cooltime == 0f)
        {
            view.SetSkillStat(index, stat);
            return;
        }
        var detail = string.Format(CultureInfo.InvariantCulture, StringDetailChart.GetText("Skill_Desc_Detail"), level.cooltime,
            Plain(level.magicPoint.value));
        view.SetSkillStat(index, stat, detail);
    }

    private void SetViewMeterials(int index, Character character, SkillLearningProduct? product)
    {
        var meterials = product?.meterials ?? [];
        view.SetSkillLearningMeterialAmounts(index, meterials.Length);
        var learnable = true;
        for (var m = 0; m < meterials.Length; m++)
        {
            var held = character.FindItem(meterials[m].itemId).Count;
            var needed = (decimal)meterials[m].count;
            learnable &= held >= needed;
            var fill = needed == 0 ? 1f : (float)(held / needed);
            view.SetSkillLearningMeterial(index, m, ItemCollection.Instance.FindItemIcon(meterials[m].itemId), Plain(held), Plain(needed), fill);
        }
        view.SetSkillLearnable(index, learnable);
    }

    private void SetViewSkillMounted(int tierIndex)
    {
        var character = characterRepository.Get();
        var products = shop.FindInitialProductsAtTier(tierIndex + 1);
        for (var i = 0; i < products.Length; i++)
        {
            var skill = character.FindSkillAtId(products[i].skillId);
            var visible = skill is not null && skill.GetLearned() && skill.Mountalbe;
            view.SetSkillMountVisible(i, visible);
            if (!visible) continue;
            if (skill!.GetMounted()) view.SetSkillMounted(i);
            else view.SetSkillDismounted(i);
        }
    }

    private static string Plain(decimal value) => value.ToString("0.############################", CultureInfo.InvariantCulture);
}

/// <summary>The active skills' page: mountable, with cool times and mana.</summary>
public sealed class ActiveSkillPresenter : SkillPresenter
{
    /// <inheritdoc />
    public override void Initialize(ISkillView page) =>
        Initialize(page, ActiveSkillMakingListChart.Instance, new ActiveShopRepository().Get());
}

/// <summary>The passive skills' page: always working once learned, never mounted.</summary>
public sealed class PassiveSkillPresenter : SkillPresenter
{
    /// <inheritdoc />
    public override void Initialize(ISkillView page) =>
        Initialize(page, PassiveSkillMakingListChart.Instance, new PassiveShopRepository().Get());
}
