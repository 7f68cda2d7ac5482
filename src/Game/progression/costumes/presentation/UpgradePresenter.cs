/*
 * Drives the costume level-up page by reading the shop's product tables and the character's
 * costumes and pushing finished texts and flags into the view. Selecting a costume fills the head
 * and worn state, then ShowState fills everything that depends on level, copies and awakening.
 * Levelling up and wearing go through services that may refuse; only after success is the page
 * redrawn and the view told to report a change. Handlers ask the repository for the character
 * again instead of keeping one between calls.
 */
using System.Globalization;
using Project.Application.Menu.Costumes;
using Project.Application.Tutorials;
using Project.Domain.Collections;
using Project.Domain.Menu.Costumes.Upgrades;
using Project.Infrastructure.SQLite;
using Tolvar.Engine;

namespace Project.Presentation.Menu.Inventories.Costumes;

/// <summary>Drives the level-up page: what the costume gives now and next, level-up and wearing.</summary>
public sealed class UpgradePresenter
{
    private readonly UpgradeView view;
    /// <summary>
    /// Handed to both services as well, so their changes and the reads made here go through one
    /// repository.
    /// </summary>
    private readonly CharacterRepository repository = new();
    private readonly Shop shop = new ShopRepository().Get();
    private readonly UpgradeCostumeService upgradeCostumeService;
    private readonly MountCostumeService mountCostumeService;
    private readonly PerformTutorialService performTutorialService = new();

    /// <summary>Makes the presenter with its own repository, shop and services.</summary>
    public UpgradePresenter(UpgradeView view)
    {
        this.view = view;
        upgradeCostumeService = new UpgradeCostumeService(repository, shop);
        mountCostumeService = new MountCostumeService(repository);
    }

    /// <summary>Shows the costume at an index.</summary>
    public void SelectCostume(int index)
    {
        var products = shop.GetInitialProducts();
        // Stops stepping at either end: with 5 products, index -1 becomes 0 and 5 becomes 4. At
        // least one product is required, because Math.Clamp throws when the maximum is below the
        // minimum.
        index = Math.Clamp(index, 0, products.Length - 1);
        // Also writes the clamped index back into the view, which had stored the raw one before
        // calling here; its buttons act on that stored index.
        view.SetCostumeOrder(index, 0, products.Length - 1);
        var product = shop.FindInitialProductAtIndex(index);
        view.SetCostumeInitial(CostumeCollection.Instance.FindCostumeIcon(product.costumeId), product.tier, product.label);
        var character = repository.Get();
        var costume = character.FindCostumeAtIndex(index);
        view.SetCostumeMounted(costume.GetLevel(), costume.GetMounted());
        ShowState(index, character);
    }

    /// <summary>Levels the costume up; on success the page, the guide quest and the tab hear of it in the same unit of work.</summary>
    public void UpgradeCostume(int index)
    {
        // Only the level-up and its guide quest share the transaction. The redraw and change
        // notice wait until it has returned true, so a refused level-up leaves the page as it was.
        var done = SQLiteService.RunInTransaction(() =>
        {
            if (!upgradeCostumeService.UpgradeCostume(index)) return false;
            performTutorialService.PerformTutorial($"Costume_{repository.Get().FindCostumeAtIndex(index).Id}_Up");
            return true;
        });
        if (!done) return;
        ShowState(index, repository.Get());
        view.SetChanged();
    }

    /// <summary>Wears the costume.</summary>
    public void MountCostume(int index)
    {
        // Wearing redraws just the worn mark, wear button and options block; ShowState isn't
        // needed for those.
        if (!mountCostumeService.MountCostume(index)) return;
        var costume = repository.Get().FindCostumeAtIndex(index);
        view.SetCostumeMounted(costume.GetLevel(), costume.GetMounted());
        view.SetChanged();
    }

    /// <summary>The worn options and the hold stats.</summary>
    public void SetViewCostumeStats(int index, Character character)
    {
        var costume = character.FindCostumeAtIndex(index);
        SetViewMountStats(costume);
        SetViewCostumeHoldStats(costume);
    }

    private void ShowState(int index, Character character)
    {
        var costume = character.FindCostumeAtIndex(index);
        var maxLevel = shop.FindInitialProductAtId(costume.Id).maxLevel;
        var level = costume.GetLevel();
        view.SetCostumeLevel(level, maxLevel);
        SetViewCostumeStats(index, character);

        // The row of the current level holds the price of leaving it. With 3 copies and a cost of
        // 5 the page reads "3/5" and the button is disabled.
        var cost = shop.FindUpgradeProductAtIdAndLevel(costume.Id, level).upgradeCost;
        var funds = Text(costume.GetCount());
        var interactable = cost <= costume.GetCount();
        // At the last level there is nothing left to buy, so the overload without a cost shows the
        // copies alone.
        if (level < maxLevel) view.SetCostumeUpgradeCondition(funds, cost.ToString(CultureInfo.InvariantCulture), interactable);
        else view.SetCostumeUpgradeCondition(funds, interactable);

        var awake = shop.FindAwakeProductAtId(costume.Id);
        view.SetAwakeDescriptionVisible(awake.useable);
        if (awake.useable)
        {
            if (level < maxLevel) view.SetAwakeDescription(awake.GetDescription(), maxLevel);
            else view.SetAwakeDescription(awake.GetDescription());
        }
        view.SetAwaken(level, maxLevel, costume.GetAwaken(), awake.useable);
    }

    private void SetViewMountStats(Costume costume)
    {
        // The add calls append lines to the existing text, so without clearing first every redraw
        // would repeat the list.
        view.ClearCostumeOptionStats();
        foreach (var (type, value) in costume.GetOptionStats())
            view.AddCostumeMountStat(StatCollection.Instance.FindStatLabel(type),
                value.ToString(StatCollection.Instance.FindStatFormat(type)), StatCollection.Instance.FindStatUnit(type));
    }

    private void SetViewCostumeHoldStats(Costume costume)
    {
        view.ClearCostumeHoldStats();
        var stats = StatCollection.Instance;
        var level = costume.GetLevel();
        var maxLevel = shop.FindInitialProductAtId(costume.Id).maxLevel;
        // A costume at level 0 previews level 1: each stat above zero is shown rising from zero to
        // its level 1 value.
        if (level == 0)
        {
            foreach (var (type, value) in shop.FindUpgradeProductAtIdAndLevel(costume.Id, 1).stats ?? Empty)
                if (value.value > 0)
                    view.AddCostumeHoldStat(stats.FindStatLabel(type), StatValue.Zero.ToString(stats.FindStatFormat(type)),
                        value.ToString(stats.FindStatFormat(type)), stats.FindStatUnit(type));
            return;
        }
        var next = shop.FindUpgradeProductAtIdAndLevel(costume.Id, level + 1).stats ?? Empty;
        foreach (var (type, current) in shop.FindUpgradeProductAtIdAndLevel(costume.Id, level).stats ?? Empty)
        {
            var format = stats.FindStatFormat(type);
            // Below the last level a stat is listed by its next value, so one that is zero there
            // is left out even if it counts now. At the last level the current value decides and
            // is shown alone.
            if (level < maxLevel)
            {
                var after = next.GetValueOrDefault(type);
                if (after.value > 0)
                    view.AddCostumeHoldStat(stats.FindStatLabel(type), current.ToString(format), after.ToString(format), stats.FindStatUnit(type));
            }
            else if (current.value > 0)
            {
                view.AddCostumeHoldStat(stats.FindStatLabel(type), current.ToString(format), stats.FindStatUnit(type));
            }
        }
    }

    /// <summary>
    /// Replaces a missing stats table, so the loops run zero times and lookups find nothing.
    /// </summary>
    private static readonly IReadOnlyDictionary<Project.Enums.StatType, StatValue> Empty = new Dictionary<Project.Enums.StatType, StatValue>();

    private static string Text(decimal value) => value.ToString(CultureInfo.InvariantCulture);
}
