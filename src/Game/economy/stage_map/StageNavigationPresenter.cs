using System.Globalization;
using Project.Application.Menu.StageNavigations;
using Project.Application.Tutorials;
using Project.Domain.Collections;
using Project.Domain.Menu.StageNavigations;
using Project.Infrastructure.SQLite;
using Tolvar.Engine;
using Tolvar.Engine.Rendering;

namespace Project.Presentation.Menu.StageNavigations;

/// <summary>What the stage map shows; the presenter decides every text, icon and state.</summary>
public interface IStageNavigationView
{
    /// <summary>The theme panel: label, 0-based index and last index (previous and next disabled at the ends).</summary>
    void SetTheme(string label, int index, int maxIndex);

    /// <summary>Shows that many stage rows.</summary>
    void SetStageAmount(int amount);

    /// <summary>A stage row's label.</summary>
    void SetStageLabel(int index, string label);

    /// <summary>How many drops a stage row shows.</summary>
    void SetStageRewardAmount(int index, int amount);

    /// <summary>One drop of a stage row.</summary>
    void SetStageReward(int stageIndex, int rewardIndex, Sprite? icon, string tierText, Color tierColor);

    /// <summary>The move was stored: reload the battle.</summary>
    void SetStageSelected();

    /// <summary>Opens a new drop popup (false does nothing).</summary>
    void SetStageInfoVisible(bool visible);

    /// <summary>The popup's title.</summary>
    void SetStageInfoLabel(string label);

    /// <summary>How many drop groups the popup shows.</summary>
    void SetStageInfoRewardGroupAmount(int amount);

    /// <summary>A group's title.</summary>
    void SetStageInfoRewardGroupLabel(int index, string label);

    /// <summary>A group's chance, or null to hide it.</summary>
    void SetStageInfoRewardGroupRate(int index, string? rate);

    /// <summary>How many items a group shows.</summary>
    void SetStageInfoRewardAmount(int index, int amount);

    /// <summary>One item of a group.</summary>
    void SetStageInfoReward(int groupIndex, int rewardIndex, Sprite? icon, string tierText, Color tierColor, int rating, string value);
}

/// <summary>Shows the themes, their stages and drops, and moves the character to a chosen stage.</summary>
public sealed class StageNavigationPresenter
{
    /// <summary>Stars a weapon group shows, one item per rating.</summary>
    public const int Ratings = 4;

    private readonly IStageNavigationView view;
    private readonly StageNavigationRepository repository = new();
    private readonly DescriptionFactory descriptionFactory = new();
    private readonly SelectStageService selectStageService;
    private readonly PerformTutorialService performTutorialService = new();
    private int themeNo;

    /// <summary>Builds its collaborators and shows the stored theme.</summary>
    public StageNavigationPresenter(IStageNavigationView view)
    {
        this.view = view;
        selectStageService = new SelectStageService(repository);
        var stored = repository.Get().GetCurrentThemeNo();
        SetViewTheme(Math.Clamp(stored, 1, descriptionFactory.GetAll().Length));
    }

    /// <summary>The theme shown (1-based).</summary>
    public int ThemeNo => themeNo;

    /// <summary>Shows a theme's page.</summary>
    public void SetViewTheme(int themeNo)
    {
        var description = descriptionFactory.Find(themeNo);
        this.themeNo = themeNo;
        view.SetTheme(description.themeLabel, themeNo - 1, descriptionFactory.GetAll().Length - 1);
        view.SetStageAmount(description.stages.Length);
        var items = ItemCollection.Instance;
        for (var s = 0; s < description.stages.Length; s++)
        {
            var stage = description.stages[s];
            view.SetStageLabel(s, stage.label);
            view.SetStageRewardAmount(s, stage.rewards.Length);
            for (var r = 0; r < stage.rewards.Length; r++)
            {
                var reward = stage.rewards[r];
                var icon = reward.groupType switch
                {
                    Enums.ItemGroupType.Goods => items.FindItemIcon(reward.id),
                    Enums.ItemGroupType.Weapon => items.FindWeaponTierIcon(reward.tier),
                    Enums.ItemGroupType.Skill => items.FindSkillTierIcon(reward.tier),
                    _ => null,
                };
                var (tierText, tierColor) = Tier(reward.tier);
                view.SetStageReward(s, r, icon, tierText, tierColor);
            }
        }
    }

    /// <summary>Pages to the theme at that 0-based index, kept within the themes.</summary>
    public void SelectTheme(int index) => SetViewTheme(Math.Clamp(index + 1, 1, descriptionFactory.GetAll().Length));

    /// <summary>
    /// Stores the stage and counts the "Map_Move" guide quest in one transaction, then has the view reload the battle;
    /// a stage the theme lacks moves nothing.
    /// </summary>
    public bool SelectStage(int themeIndex, int stageIndex)
    {
        var themes = descriptionFactory.GetAll();
        if (themeIndex < 0 || themeIndex >= themes.Length || stageIndex < 0 || stageIndex >= themes[themeIndex].stages.Length)
            return false;
        SQLiteService.RunInTransaction(() =>
        {
            selectStageService.SelectStage(themeIndex, stageIndex);
            performTutorialService.PerformTutorial("Map_Move");
        });
        view.SetStageSelected();
        return true;
    }

    /// <summary>Opens the drop popup of the stage at those 0-based positions.</summary>
    public void SelectStageInfo(int themeIndex, int stageIndex) => SetViewStageInfo(themeIndex + 1, stageIndex + 1);

    /// <summary>Opens the drop popup of a stage: goods, then skills, then one group per weapon tier.</summary>
    public void SetViewStageInfo(int themeNo, int stageNo)
    {
        var stage = descriptionFactory.Find(themeNo).stages[stageNo - 1];
        var goods = stage.rewards.Where(r => r.groupType == Enums.ItemGroupType.Goods).ToArray();
        var skills = stage.rewards.Where(r => r.groupType == Enums.ItemGroupType.Skill).ToArray();
        var weapons = stage.rewards.Where(r => r.groupType == Enums.ItemGroupType.Weapon).ToArray();
        var items = ItemCollection.Instance;

        view.SetStageInfoVisible(true);
        view.SetStageInfoLabel(stage.label);
        view.SetStageInfoRewardGroupAmount((goods.Length > 0 ? 1 : 0) + (skills.Length > 0 ? 1 : 0) + weapons.Length);
        var group = 0;
        if (goods.Length > 0)
        {
            Group(group, "Obtain Basic Item", 0f, goods.Length);
            for (var i = 0; i < goods.Length; i++)
                view.SetStageInfoReward(group, i, items.FindItemIcon(goods[i].id), "", Color.White, 0,
                    string.Create(CultureInfo.InvariantCulture, $"{goods[i].minCount}~{goods[i].maxCount}"));
            group++;
        }
        if (skills.Length > 0)
        {
            Group(group, "Obtain Skill", 0f, skills.Length);
            for (var i = 0; i < skills.Length; i++)
            {
                var (text, color) = Tier(skills[i].tier);
                view.SetStageInfoReward(group, i, items.FindSkillTierIcon(skills[i].tier), text, color, 0, Percent(skills[i].rate));
            }
            group++;
        }
        foreach (var weapon in weapons)
        {
            var (text, color) = Tier(weapon.tier);
            Group(group, "Obtain " + text + " Fan", weapon.rate, Ratings);
            for (var rating = 1; rating <= Ratings; rating++)
                view.SetStageInfoReward(group, rating - 1, items.FindWeaponTierIcon(weapon.tier), text, color, rating,
                    Percent(weapon.ratingRates![rating - 1]));
            group++;
        }
    }

    /// <summary>A chance as shown: the fraction × 100 with two decimals and "%".</summary>
    public static string Percent(float rate) => (rate * 100f).ToString("f2", CultureInfo.InvariantCulture) + "%";

    /// <summary>Nothing to refresh: the map shows chart data only.</summary>
    public void Refresh() { }

    private void Group(int index, string label, float rate, int amount)
    {
        view.SetStageInfoRewardGroupLabel(index, label);
        view.SetStageInfoRewardGroupRate(index, rate == 0f ? null : "(" + Percent(rate) + ")");
        view.SetStageInfoRewardAmount(index, amount);
    }

    private static (string Text, Color Color) Tier(int tier) =>
        tier == 0 ? ("", Color.White) : (ItemCollection.Instance.FindTierLabel(tier), ItemCollection.Instance.FindTierColor(tier));
}
