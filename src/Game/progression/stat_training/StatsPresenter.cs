using System.Globalization;
using Project.Application.Menu.Stats;
using Project.Application.Missions.Countings;
using Project.Application.Tutorials;
using Project.Domain.Collections;
using Project.Domain.Menu.Stats;
using Project.Infrastructure.SQLite;
using Project.Utility;
using Tolvar.Engine.Rendering;
using BattleCharacter = Project.Domain.Battle.Character;

namespace Project.Presentation.Menu.Characters.Stats;

/// <summary>What the training page shows; the presenter decides every text and flag.</summary>
public interface IStatsView
{
    void SetCombatPower(string text);
    void SetFunds(string text);
    void SetStatAmount(int amount);
    void SetStatInitials(int index, string label, Sprite? icon);

    /// <summary>A row below its maximum: both values and the train button.</summary>
    void SetStat(int index, int level, int maxLevel, string value, string nextValue, string unit);

    /// <summary>A row at its maximum: the current value only, no button.</summary>
    void SetStat(int index, int level, int maxLevel, string value, string unit);

    void SetCost(int index, string text, bool interactable);

    /// <summary>Tells the battle the initial stats changed.</summary>
    void SetChanged();
}

/// <summary>
/// The training page's presenter: one row per trainable stat in chart order; a press on row i trains the stat of
/// row i, counts its missions and guide quest in the same save transaction, then refreshes the page.
/// </summary>
public sealed class StatsPresenter
{
    private readonly IStatsView view;
    private readonly CharacterRepository repository = new();
    private readonly Shop shop;
    private readonly UpgradeStatService service;
    private readonly PerformTutorialService performTutorialService = new();

    /// <summary>The stat each row trains: the products' types in chart order.</summary>
    public readonly Enums.StatType[] statTypes;

    /// <summary>Makes the repository, the shop and the service, then fills the page.</summary>
    public StatsPresenter(IStatsView view)
    {
        this.view = view;
        shop = new ShopRepository().Get();
        service = new UpgradeStatService(repository, shop);
        statTypes = shop.GetProducts().Select(p => p.StatType).ToArray();
        SetViewCombatPower();
        view.SetStatAmount(statTypes.Length);
        for (var i = 0; i < statTypes.Length; i++)
            view.SetStatInitials(i, StatCollection.Instance.FindStatLabel(statTypes[i]), StatCollection.Instance.FindStatIcon(statTypes[i]));
        var character = repository.Get(true, true);
        SetViewFunds(character);
        SetViewStats(character);
        SetViewCosts(character);
    }

    /// <summary>Trains the stat of a row once; false, with nothing changed or counted, when refused.</summary>
    public bool UpgradeStat(int index)
    {
        if (index < 0 || index >= statTypes.Length) return false;
        var statType = statTypes[index];
        var trained = SQLiteService.RunInTransaction(() =>
        {
            if (!service.UpgradeStat(statType)) return false;
            var missions = CountMissionService.Instance;
            if (statType == Enums.StatType.INT) missions.CountMission("INT_Up");
            else if (statType == Enums.StatType.STR) missions.CountMission("STR_Up");
            missions.CountMission("Stat_Up");
            performTutorialService.PerformTutorial("Stat_Up");
            return true;
        });
        if (!trained) return false;
        var character = repository.Get(true, true);
        SetViewFunds(character);
        SetViewStats(character);
        SetViewCosts(character);
        view.SetChanged();
        SetViewCombatPower();
        return true;
    }

    /// <summary>Re-reads the coins and shows them with the costs they allow.</summary>
    public void Refresh()
    {
        var character = repository.Get(true, false);
        SetViewFunds(character);
        SetViewCosts(character);
    }

    private void SetViewCombatPower()
    {
        var power = BattleCharacter.Instance?.TotalStatCalculater.CalculateCombatPower() ?? StatValue.Zero;
        view.SetCombatPower(Number(power.GetRoundedValue(0)));
    }

    private void SetViewFunds(Character character) => view.SetFunds(Number(character.GetFunds().Count));

    private void SetViewStats(Character character)
    {
        for (var i = 0; i < statTypes.Length; i++)
        {
            var product = shop.GetProducts()[i];
            var level = character.FindStatLevel(product.StatType);
            var unit = StatCollection.Instance.FindStatUnit(product.StatType);
            var value = ValueText(product.CalculateStat(level), product.StatType, unit);
            if (level < product.MaxLevel)
                view.SetStat(i, level, product.MaxLevel, value, ValueText(product.CalculateStat(level + 1), product.StatType, unit), unit);
            else
                view.SetStat(i, level, product.MaxLevel, value, unit);
        }
    }

    private void SetViewCosts(Character character)
    {
        for (var i = 0; i < statTypes.Length; i++)
        {
            var product = shop.GetProducts()[i];
            var level = character.FindStatLevel(product.StatType);
            if (level >= product.MaxLevel) continue;
            var cost = product.CalculateUpgradeCost(level + 1);
            view.SetCost(i, Number(cost.Count), cost <= character.GetFunds());
        }
    }

    // Whole stats read as grouped whole numbers; stats with a unit keep two decimals in the stat's own format.
    private static string ValueText(StatValue value, Enums.StatType statType, string unit) =>
        unit.Length == 0
            ? Number(value.GetRoundedValue(0))
            : value.GetRounded(2).ToString(StatCollection.Instance.FindStatFormat(statType));

    private static string Number(decimal value) => StringHelper.Instance.ConvertToNumbericFormat(value);
}
