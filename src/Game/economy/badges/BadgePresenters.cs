using System.Globalization;
using Project.Application.Menu.Makings.Badges;
using Project.Domain.Collections;
using Project.Domain.Items;
using Project.Domain.Menu.Makings.Badges;
using Project.Utility;
using Tolvar.Engine;
using static Project.UI.Menu.Economy.EconomyWidgets;

namespace Project.Presentation.Menu.Makings.Badges;

/// <summary>What the badge tab shows through.</summary>
public interface IBadgeView
{
    /// <summary>Shows the coins, blessings and wills.</summary>
    void SetFunds(string coin, string blessing, string will);

    /// <summary>Hides the list and opens the upgrade panel on the badge at the index.</summary>
    void OpenUpgrade(int index);

    /// <summary>A badge changed: funds again, the "badge" stats message, the list, and the owner's callback.</summary>
    void SetChanged();
}

/// <summary>The badge tab: funds, and a choice from the list that makes a badge or opens its upgrade panel.</summary>
public sealed class BadgePresenter
{
    private readonly IBadgeView view;
    private readonly CharacterRepository repository = new(new ItemRepository());
    private readonly Shop shop = new ShopRepository().Get();
    private readonly MakeBadgeService makeBadgeService;

    /// <summary>Builds the repository, the shop and the making service.</summary>
    public BadgePresenter(IBadgeView view)
    {
        this.view = view;
        makeBadgeService = new MakeBadgeService(repository, shop);
    }

    /// <summary>Shows the funds.</summary>
    public void Refresh()
    {
        var f = repository.Get().GetFunds();
        var s = StringHelper.Instance;
        view.SetFunds(s.ConvertToNumbericFormat(f[0].Count), s.ConvertToNumbericFormat(f[1].Count), s.ConvertToNumbericFormat(f[2].Count));
    }

    /// <summary>A made badge opens its upgrade panel; one not made yet is made when its unlock level is reached.</summary>
    public void SelectBadge(int index)
    {
        if (repository.Get().FindBadgeAtIndex(index).GetLevel() > 0) view.OpenUpgrade(index);
        else if (makeBadgeService.MakeBadge(index)) view.SetChanged();
    }
}

/// <summary>What the badge list shows through.</summary>
public interface IBadgeListView
{
    /// <summary>Makes one row per badge, in order.</summary>
    void CreateItems(int count);

    /// <summary>Shows a row's picture, name and maximum level.</summary>
    void SetItem(int index, int badgeId, string label, string maxLevel);

    /// <summary>
    /// Shows a row's level: a made badge shows its level, stat and upgrade button; one not made shows its unlock text
    /// and its making button, pressable or not.
    /// </summary>
    void SetLevel(int index, bool made, string level, string unlock, bool makeable);

    /// <summary>Shows a row's stat label and value.</summary>
    void SetStat(int index, string label, string value);
}

/// <summary>The badge list: one row per badge with its level or unlock level and its stat.</summary>
public sealed class ListPresenter
{
    private readonly IBadgeListView view;
    private readonly CharacterRepository repository = new(new ItemRepository());
    private readonly Shop shop = new ShopRepository().Get();

    /// <summary>Shows through the given view.</summary>
    public ListPresenter(IBadgeListView view) => this.view = view;

    /// <summary>Makes the rows and shows them.</summary>
    public void Initialize()
    {
        var products = shop.GetInitialProducts();
        view.CreateItems(products.Length);
        for (var i = 0; i < products.Length; i++)
            view.SetItem(i, products[i].badgeId, products[i].label, string.Format(CultureInfo.InvariantCulture, Text("Badge_Max_Level"), products[i].maxLevel));
        Refresh();
    }

    /// <summary>Levels and stats again.</summary>
    public void Refresh()
    {
        var c = repository.Get();
        var products = shop.GetInitialProducts();
        for (var i = 0; i < products.Length; i++)
        {
            var level = c.FindBadgeAtIndex(i).GetLevel();
            var unlock = shop.FindMakingProductAtIndex(i).unlockLevel;
            view.SetLevel(i, level > 0, string.Format(CultureInfo.InvariantCulture, Text("Badge_Level"), level),
                string.Format(CultureInfo.InvariantCulture, Text("Badge_Unlock_Level"), unlock), c.GetLevel() >= unlock);
            var curve = shop.FindUpgradeProductAtIndex(i);
            view.SetStat(i, StatCollection.Instance.FindStatLabel(curve.statType) + " +", StatText(curve, level));
        }
    }

    /// <summary>"[value unit]" of a badge's stat at a level, in its stat's format.</summary>
    public static string StatText(UpgradeProduct curve, int level) =>
        "[" + curve.CalculateStat(level).ToString(StatCollection.Instance.FindStatFormat(curve.statType)) +
        StatCollection.Instance.FindStatUnit(curve.statType) + "]";
}

/// <summary>What the upgrade panel shows through.</summary>
public interface IBadgeUpgradeView
{
    /// <summary>Shows the badge's name and maximum level.</summary>
    void SetTitle(string label, string maxLevel);

    /// <summary>Shows the current line; with a next line the materials, rate and button show too, without one all of them hide.</summary>
    void SetStats(string currentLevel, string statLabel, string currentStat, string? nextLevel, string? nextStat);

    /// <summary>Shows the three costs (red when not covered) and which controls their funds allow.</summary>
    void SetCosts(string coin, string blessing, string will, bool upgradeable, bool blessingAffordable, bool willAffordable);

    /// <summary>Shows the success rate text and the rate as a fraction of 1.</summary>
    void SetSuccessRate(string rate, float fraction);

    /// <summary>Shows the success or failure toast.</summary>
    void ShowToast(bool success);

    /// <summary>Reports a change to the tab.</summary>
    void ReportChanged();
}

/// <summary>The upgrade panel of one badge: its stat now and next, the costs, the rate and the upgrade itself.</summary>
public sealed class UpgradePresenter
{
    private readonly IBadgeUpgradeView view;
    private readonly CharacterRepository repository = new(new ItemRepository());
    private readonly Shop shop = new ShopRepository().Get();
    private readonly UpgradeBadgeService upgradeBadgeService;
    private int selectedIndex = -1;

    /// <summary>Rolls with the given source.</summary>
    public UpgradePresenter(IBadgeUpgradeView view, IRandomSource random)
    {
        this.view = view;
        upgradeBadgeService = new UpgradeBadgeService(repository, shop, random);
    }

    /// <summary>The badge the panel shows; -1 before one is chosen.</summary>
    public int SelectedIndex => selectedIndex;

    /// <summary>Shows the badge at the index.</summary>
    public void SelectBadge(int index)
    {
        selectedIndex = index;
        var product = shop.FindInitialProductAtIndex(index);
        view.SetTitle(product.label, string.Format(CultureInfo.InvariantCulture, Text("Badge_Max_Level"), product.maxLevel));
        ShowAll(repository.Get());
    }

    /// <summary>The periodic refresh: costs only.</summary>
    public void Refresh()
    {
        if (selectedIndex >= 0) ShowCosts(repository.Get());
    }

    /// <summary>
    /// One upgrade press with the materials chosen. A roll shows its toast, the panel again and reports the change;
    /// a refused press (at the maximum, short of coins) shows nothing but the panel again.
    /// </summary>
    public BadgeUpgradeResult UpgradeBadge(bool useBlessing, bool useWill)
    {
        if (selectedIndex < 0) return BadgeUpgradeResult.Refused;
        var result = upgradeBadgeService.TryUpgradeBadge(selectedIndex, useBlessing, useWill);
        if (result != BadgeUpgradeResult.Refused) view.ShowToast(result == BadgeUpgradeResult.Succeeded);
        ShowAll(repository.Get());
        if (result != BadgeUpgradeResult.Refused) view.ReportChanged();
        return result;
    }

    private void ShowAll(Character c)
    {
        var level = c.FindBadgeAtIndex(selectedIndex).GetLevel();
        var max = shop.FindInitialProductAtIndex(selectedIndex).maxLevel;
        var curve = shop.FindUpgradeProductAtIndex(selectedIndex);
        var label = StatCollection.Instance.FindStatLabel(curve.statType);
        string Lv(int l) => string.Format(CultureInfo.InvariantCulture, Text("Badge_Level"), l);
        if (level < max)
            view.SetStats(Lv(level), label, ListPresenter.StatText(curve, level), Lv(level + 1), ListPresenter.StatText(curve, level + 1));
        else
            view.SetStats(Lv(max), label, ListPresenter.StatText(curve, max), null, null);
        ShowCosts(c);
        var rate = curve.CalculateUpgradeSuccessRate(level);
        view.SetSuccessRate(FloatText.Of(rate * 100f, 2) + "%", rate);
    }

    private void ShowCosts(Character c)
    {
        var level = c.FindBadgeAtIndex(selectedIndex).GetLevel();
        var max = shop.FindInitialProductAtIndex(selectedIndex).maxLevel;
        var costs = shop.FindUpgradeProductAtIndex(selectedIndex).CalculateUpgradeCosts(level);
        var funds = c.GetFunds();
        bool coin = funds[0] >= costs[0], blessing = funds[1] >= costs[1], will = funds[2] >= costs[2];
        var s = StringHelper.Instance;
        view.SetCosts(CostText(s.ConvertToNumbericFormat(costs[0].Count), coin), CostText(s.ConvertToNumbericFormat(costs[1].Count), blessing),
            CostText(s.ConvertToNumbericFormat(costs[2].Count), will), coin && level >= 1 && level < max, blessing, will);
    }
}
