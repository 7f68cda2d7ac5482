using System.Globalization;
using Project.Application.Menu.Costumes;
using Project.Application.Missions.Countings;
using Project.Application.Tutorials;
using Project.Domain.Collections;
using Project.Domain.Menu.Costumes.Upgrades;
using Project.Infrastructure.SQLite;
using Project.Utility;
using Tolvar.Engine;

namespace Project.Presentation.Menu.Inventories.Costumes;

/// <summary>Drives the option page: slot values and locks, the cost, the warning and the re-roll.</summary>
public sealed class RandomPresenter
{
    /// <summary>The mission a re-roll counts.</summary>
    public const string MissionKey = "Costume_Stat_Change";

    private readonly RandomView view;
    private readonly CharacterRepository repository = new();
    private readonly Shop shop = new ShopRepository().Get();
    private readonly RandomCostumeOptionStatsService randomService;
    private readonly PerformTutorialService performTutorialService = new();

    /// <summary>Makes the presenter with its own repository, shop and services, and shows the scrolls held.</summary>
    public RandomPresenter(RandomView view)
    {
        this.view = view;
        randomService = new RandomCostumeOptionStatsService(repository, EngineRuntime.Current?.Random ?? view.Runtime.Random);
        SetViewInventory(repository.Get());
    }

    /// <summary>The number of costumes.</summary>
    public int CostumeAmount => shop.GetInitialProducts().Length;

    /// <summary>Shows the costume at an index: head, slots with their locks, cost.</summary>
    public void SelectCostume(int index)
    {
        index = Math.Clamp(index, 0, CostumeAmount - 1);
        view.SetCostumeOrder(index, 0, CostumeAmount - 1);
        var character = repository.Get();
        var product = shop.FindInitialProductAtIndex(index);
        var costume = character.FindCostumeAtIndex(index);
        view.SetCostumeInitial(CostumeCollection.Instance.FindCostumeIcon(product.costumeId), product.tier, product.label, costume.GetLevel());
        view.SetCostumeMounted(costume.GetLevel() > 0 && costume.GetMounted());
        SetViewOptionStats(costume);
        SetViewRandomCost(costume, character);
    }

    /// <summary>
    /// Locks or unlocks a slot. Only a real toggle counts the lock or unlock guide quest: showing a page must not
    /// complete "unlock an option" without anything being unlocked.
    /// </summary>
    public void ToggleOptionStatLockState(int costumeIndex, int statIndex)
    {
        var character = repository.Get();
        if (!character.ToggleCostumeLockState(costumeIndex, statIndex)) return;
        var costume = character.FindCostumeAtIndex(costumeIndex);
        var locked = costume.FindOptionStatLockState(statIndex);
        ShowLock(statIndex, locked);
        SQLiteService.RunInTransaction(() =>
            performTutorialService.PerformTutorial($"Costume_{costume.Id}_E_Stat_{(locked ? "Lock" : "Unlock")}"));
        SetViewRandomCost(costume, character);
        view.SetChanged();
    }

    /// <summary>The re-roll button: warns first when an unlocked slot is high in its range, otherwise re-rolls at once.</summary>
    public void TryRandomOptionStats(int index)
    {
        var character = repository.Get();
        var costume = character.FindCostumeAtIndex(index);
        var warned = costume.FindRandomOptionWarnings();
        if (warned.Count == 0)
        {
            RandomOptionStats(index);
            return;
        }
        view.SetRandomAlert(index, string.Format(CultureInfo.InvariantCulture, "[ {0} ]",
            string.Join(",", warned.Select(t => StatCollection.Instance.FindStatLabel(t)))));
        SetViewRandomCost(costume, character);
    }

    /// <summary>Re-rolls, with its guide quest and mission in the same unit of work; a refused re-roll shows nothing.</summary>
    public void RandomOptionStats(int index)
    {
        var done = SQLiteService.RunInTransaction(() =>
        {
            if (!randomService.RandomCostumeOptionStats(index)) return false;
            performTutorialService.PerformTutorial($"Costume_{repository.Get().FindCostumeAtIndex(index).Id}_E_Stat_Change");
            CountMissionService.Instance.CountMission(MissionKey);
            return true;
        });
        if (!done) return;
        var character = repository.Get();
        var costume = character.FindCostumeAtIndex(index);
        SetViewInventory(character);
        SetViewOptionStats(costume);
        SetViewRandomCost(costume, character);
        view.SetChanged();
    }

    /// <summary>Shows fresh scrolls and cost.</summary>
    public void Refresh()
    {
        var character = repository.Get();
        SetViewInventory(character);
        SetViewRandomCost(character.FindCostumeAtIndex(view.GetSelectedCostumeIndex()), character);
    }

    private void SetViewInventory(Character character) =>
        view.SetInventory(StringHelper.Instance.ConvertToNumbericFormat(character.GetScroll().Count));

    private void SetViewOptionStats(Costume costume)
    {
        var stats = costume.GetOptionStats();
        for (var i = 0; i < view.GetStatAmount(); i++)
        {
            if (costume.GetOptionAmount() < i + 1 || i >= stats.Count)
            {
                view.SetOptionStatInteractable(i, false);
                continue;
            }
            var (type, value) = stats.GetAt(i);
            view.SetOptionStat(i, StatCollection.Instance.FindStatLabel(type), value.GetRounded(type).ToString(),
                StatCollection.Instance.FindStatUnit(type));
            view.SetOptionStatInteractable(i, true);
            ShowLock(i, costume.FindOptionStatLockState(i));
        }
    }

    private void ShowLock(int statIndex, bool locked)
    {
        if (locked) view.SetOptionStatLocked(statIndex);
        else view.SetOptionStatUnlocked(statIndex);
    }

    private void SetViewRandomCost(Costume costume, Character character)
    {
        var cost = costume.GetRandomOptionCost();
        var owned = costume.GetLevel() >= 1;
        var interactable = owned && cost <= character.GetScroll().Count && costume.GetLockedOptionCount() < costume.GetOptionAmount();
        view.SetRandomCost(cost.ToString(CultureInfo.InvariantCulture), interactable);
        view.SetRandomButtonVisible(owned);
    }
}
