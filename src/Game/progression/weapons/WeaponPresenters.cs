/*
 * Drives the three weapon pages: the tab listing the weapons, the enhance page and the tier-up
 * page. Each presenter reads a Character from its own repository, turns it into texts and flags,
 * and pushes them through its view interface. Weapons are addressed by their position in
 * GetWeapons, and the index passed in must lie within that array. An action runs its service and
 * its tutorial step in one transaction, leaves early when the service refuses, and otherwise
 * re-reads the character, redraws and calls SetChanged. The chosen tier-up count is kept on the
 * Character, so the tier-up page depends on it lasting from one Get to the next.
 */
using System.Globalization;
using Project.Application.Menu.Weapons;
using Project.Application.Missions.Countings;
using Project.Application.Tutorials;
using Project.Domain.Collections;
using Project.Domain.Menu.Weapons;
using Project.Infrastructure.SQLite;
using Project.Utility;
using Tolvar.Engine.Rendering;

namespace Project.Presentation.Menu.Inventories.Weapons;

/// <summary>What the weapon tab shows: the stones and one entry per weapon.</summary>
public interface IWeaponView
{
    void SetEnchant(string text);
    /// <summary>
    /// Comes before the per-weapon calls, which use indexes from 0 to amount - 1.
    /// </summary>
    void SetWeaponAmount(int amount);
    void SetWeaponInitial(int index, Sprite? icon, int tier, int rank);
    void SetWeaponLevel(int index, int level);
    /// <summary>
    /// Both texts are plain numbers: the copies held, and the copies one tier-up takes.
    /// </summary>
    void SetWeaponCombine(int index, string copies, string cost);
}

/// <summary>What the enhance page shows for the selected weapon.</summary>
public interface IEnhanceView
{
    void SetEnchant(string text);
    /// <summary>
    /// The combine text is copies held over copies needed, so 3 copies at a cost of 4 read "3/4".
    /// </summary>
    void SetWeaponInitial(Sprite? icon, int tier, int rank, string label, string combine);
    void SetWeaponOrder(bool previous, bool next);

    /// <summary>The level text, the icon lit or dark, the enhance button's presence and the maximum mark's.</summary>
    void SetWeaponLevel(string level, bool iconVisible, bool enhanceVisible, bool maxLevelVisible);

    /// <summary>
    /// Called before a new set of rows is added, since the add methods append; the hold stats work
    /// the same way.
    /// </summary>
    void ClearWeaponMountStats();
    /// <summary>
    /// The form without a next value is for a weapon at its maximum level; the longer form shows
    /// the step to the next level.
    /// </summary>
    void AddWeaponMountStat(string label, string current, string unit);
    void AddWeaponMountStat(string label, string current, string next, string unit);
    void ClearWeaponHoldStats();
    void AddWeaponHoldStat(string label, string current, string unit);
    void AddWeaponHoldStat(string label, string current, string next, string unit);
    void SetWeaponEnhanceCost(string cost, bool affordable);

    /// <summary>The worn mark and the wear button.</summary>
    void SetWeaponMounted(bool wornVisible, bool wearVisible);

    void SetChanged();
}

/// <summary>What the tier-up page shows: card 0 the weapon given up, card 1 the next weapon.</summary>
public interface ICombineView
{
    void SetWeaponInitial(int card, Sprite? icon, string label, int tier, int rank);
    /// <summary>
    /// The nextCard flag tells whether card 1 has a weapon to show. It can be true while next is
    /// false, as on the second-to-last weapon.
    /// </summary>
    void SetWeaponOrder(bool previous, bool next, bool nextCard);
    void SetWeaponLevel(int card, string level, bool iconVisible);
    /// <summary>
    /// For card 0 the cost is the copies used by the whole chosen count; for card 1 that place
    /// holds the chosen count itself.
    /// </summary>
    void SetWeaponCombine(int card, string copies, string cost);
    void SetCombineCount(string count);

    /// <summary>Whether minus, plus and the tier-up button take presses.</summary>
    void SetWeaponCombineCountModifyable(bool minus, bool plus, bool combine);

    void SetChanged();
}

/// <summary>Texts shared by the weapon pages.</summary>
public static class WeaponTexts
{
    /// <summary>A label in its tier's colour.</summary>
    public static string TierLabel(string label, int tier) =>
        "<color=#" + ColorHelper.ColorToHexadecimal(ItemCollection.Instance.FindTierColor(tier)) + ">" + label + "</color>";

    /// <summary>A decimal's plain text.</summary>
    public static string Plain(decimal value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>"Lv." and the level.</summary>
    public static string Level(int level) => StringHelper.Instance.Combine("Lv.", level);
}

/// <summary>The weapon tab: the stones held and every weapon's entry.</summary>
public sealed class WeaponPresenter
{
    private readonly IWeaponView view;
    private readonly CharacterRepository characterRepository = new();
    private readonly Shop shop = new ShopRepository().Get();

    public WeaponPresenter(IWeaponView view)
    {
        this.view = view;
        var character = characterRepository.Get();
        var weapons = character.GetWeapons();
        view.SetEnchant(StringHelper.Instance.ConvertToNumbericFormat(character.GetEnchant().Count));
        view.SetWeaponAmount(weapons.Length);
        // Icon, tier and rank are set only here. Refresh updates levels and counts by index, so it
        // relies on the weapons keeping their number and order.
        for (var i = 0; i < weapons.Length; i++)
            view.SetWeaponInitial(i, WeaponCollection.Instance.FindWeaponIcon(weapons[i].Id), weapons[i].Tier, weapons[i].Rank);
        Show(character);
    }

    public void Refresh()
    {
        var character = characterRepository.Get();
        view.SetEnchant(StringHelper.Instance.ConvertToNumbericFormat(character.GetEnchant().Count));
        Show(character);
    }

    /// <summary>
    /// Shared by the constructor and Refresh for the parts that change during play. The cost is
    /// looked up by weapon id, not by index, so the shop's order need not match the weapons'.
    /// </summary>
    private void Show(Character character)
    {
        var weapons = character.GetWeapons();
        for (var i = 0; i < weapons.Length; i++)
        {
            view.SetWeaponLevel(i, weapons[i].GetLevel());
            view.SetWeaponCombine(i, WeaponTexts.Plain(weapons[i].GetCount()), WeaponTexts.Plain(shop.FindProductAtId(weapons[i].Id).combineCostCount));
        }
    }
}

/// <summary>The enhance page: shows a weapon and enhances or wears it.</summary>
public sealed class EnhancePresenter
{
    private readonly IEnhanceView view;
    private readonly CharacterRepository characterRepository = new();
    private readonly Shop shop = new ShopRepository().Get();
    private readonly EnhanceWeaponService enhanceWeaponService;
    private readonly MountWeaponService mountWeaponService;
    private readonly PerformTutorialService performTutorialService = new();

    public EnhancePresenter(IEnhanceView view)
    {
        this.view = view;
        // The services share this presenter's repository, so the character read after an action
        // comes from the same repository the service worked with.
        enhanceWeaponService = new EnhanceWeaponService(characterRepository, shop);
        mountWeaponService = new MountWeaponService(characterRepository);
    }

    /// <summary>Re-reads and shows the weapon at the index.</summary>
    public void SelectWeapon(int index)
    {
        var character = characterRepository.Get();
        var weapons = character.GetWeapons();
        var weapon = weapons[index];
        var product = shop.FindProductAtId(weapon.Id);
        view.SetWeaponInitial(WeaponCollection.Instance.FindWeaponIcon(weapon.Id), weapon.Tier, weapon.Rank,
            WeaponTexts.TierLabel(weapon.Label, weapon.Tier), WeaponTexts.Plain(weapon.GetCount()) + "/" + WeaponTexts.Plain(product.combineCostCount));
        // With 5 weapons, index 0 offers only next, index 4 only previous, and those between offer
        // both.
        view.SetWeaponOrder(index > 0, index < weapons.Length - 1);
        ShowWeapon(character, weapon, product);
    }

    /// <summary>Enhances once; on a refusal nothing is counted or shown.</summary>
    public bool EnhanceWeapon(int index)
    {
        // Training step, tutorial and mission count share one transaction, so they are stored
        // together. The service goes first because a refusal must leave before anything is
        // counted.
        var done = SQLiteService.RunInTransaction(() =>
        {
            if (!enhanceWeaponService.EnhanceWeapon(index)) return false;
            performTutorialService.PerformTutorial("Weapon_Up");
            CountMissionService.Instance.CountMission("Weapon_Up");
            return true;
        });
        if (!done) return false;
        var character = characterRepository.Get();
        var weapon = character.GetWeapons()[index];
        view.SetEnchant(StringHelper.Instance.ConvertToNumbericFormat(character.GetEnchant().Count));
        // Passing mounted: false leaves the worn mark and wear button as they were last shown; the
        // level, stats and cost are redrawn.
        ShowWeapon(character, weapon, shop.FindProductAtId(weapon.Id), mounted: false);
        view.SetChanged();
        return true;
    }

    /// <summary>Wears the weapon; a weapon not owned or already worn is refused.</summary>
    public bool MountWeapon(int index)
    {
        var done = SQLiteService.RunInTransaction(() =>
        {
            if (!mountWeaponService.MountWeapon(index)) return false;
            performTutorialService.PerformTutorial("Weapon_E");
            return true;
        });
        if (!done) return false;
        var weapon = characterRepository.Get().GetWeapons()[index];
        // Only the worn mark and wear button are redrawn, not the level, stats or cost.
        ShowMounted(weapon);
        view.SetChanged();
        return true;
    }

    /// <summary>
    /// Redraws all that depends on the level. Callers pass the character along with the weapon
    /// because the cost is compared with the stones it holds.
    /// </summary>
    private void ShowWeapon(Character character, Weapon weapon, Product product, bool mounted = true)
    {
        var level = weapon.GetLevel();
        // Level 0 stands for a weapon not owned: dark icon and no enhance button. With a maximum
        // of 100, levels 1 to 99 show the button and level 100 shows the maximum mark instead.
        view.SetWeaponLevel(WeaponTexts.Level(level), level != 0, level > 0 && level < product.maxLevel, level == product.maxLevel);
        view.ClearWeaponMountStats();
        // The same method name is passed twice; the delegate types pick the overload, three
        // strings for a single value and four for a current and next pair.
        ShowStats(level, product.maxLevel, product.CalculateMountStats, view.AddWeaponMountStat, view.AddWeaponMountStat);
        view.ClearWeaponHoldStats();
        ShowStats(level, product.maxLevel, product.CalculateHoldStats, view.AddWeaponHoldStat, view.AddWeaponHoldStat);
        // The price is that of reaching the next level, so a weapon at level 7 is priced for level
        // 8. It is also worked out at the maximum, where the enhance button is hidden.
        var cost = product.CalculateUpgradeEnchantCost(level + 1);
        view.SetWeaponEnhanceCost(WeaponTexts.Plain(cost.Count), cost <= character.GetEnchant());
        if (mounted) ShowMounted(weapon);
    }

    /// <summary>
    /// At level 0 both flags are false. From level 1 up exactly one is true: the mark when worn,
    /// the button when not.
    /// </summary>
    private void ShowMounted(Weapon weapon) =>
        view.SetWeaponMounted(weapon.GetLevel() != 0 && weapon.GetMounted(), weapon.GetLevel() != 0 && !weapon.GetMounted());

    /// <summary>
    /// Writes one row per stat type, in the order the stats dictionary yields them, and serves both
    /// mount and hold stats through the delegates. The caller clears the old rows first.
    /// </summary>
    private static void ShowStats(int level, int maxLevel, Func<int, OrderedDictionary<Enums.StatType, StatValue>> stats,
        Action<string, string, string> one, Action<string, string, string, string> two)
    {
        // A level above the maximum adds no rows, so the list just cleared stays empty.
        if (level > maxLevel) return;
        var current = stats(level);
        // Null marks the maximum level, where there is no next value to work out, and selects the
        // single-value form below.
        var next = level < maxLevel ? stats(level + 1) : null;
        var registry = StatCollection.Instance;
        foreach (var (type, value) in current)
        {
            var format = registry.FindStatFormat(type);
            var label = registry.FindStatLabel(type);
            var unit = registry.FindStatUnit(type);
            if (next is null)
            {
                one(label, value.ToString(format), unit);
                continue;
            }
            // Needs the next level to have every stat type the current level has; a missing key
            // would throw.
            var upcoming = next[type];
            // A stat that is 0 now and stays 0 at the next level is left out, while one going from
            // 0 to 5 is shown. At the maximum level the branch above has already written the row,
            // zeros included.
            if (value.value == 0m && upcoming.value == 0m) continue;
            two(label, value.ToString(format), upcoming.ToString(format), unit);
        }
    }
}

/// <summary>The tier-up page: the chosen count and the tier-up itself.</summary>
public sealed class CombinePresenter
{
    private readonly ICombineView view;
    private readonly CharacterRepository characterRepository = new();
    private readonly Shop shop = new ShopRepository().Get();
    private readonly CombineWeaponService combineWeaponService;
    private readonly PerformTutorialService performTutorialService = new();
    /// <summary>
    /// Kept for Refresh, which gets no index. It is 0 until SelectWeapon runs, and the other
    /// methods use the index they are given.
    /// </summary>
    private int selectedWeaponIndex;

    public CombinePresenter(ICombineView view)
    {
        this.view = view;
        combineWeaponService = new CombineWeaponService(characterRepository, shop);
    }

    /// <summary>Shows both cards and chooses the most tier-ups the copies allow.</summary>
    public void SelectWeapon(int index)
    {
        var character = characterRepository.Get();
        var weapons = character.GetWeapons();
        selectedWeaponIndex = index;
        ShowCard(0, weapons[index]);
        if (index + 1 < weapons.Length) ShowCard(1, weapons[index + 1]);
        // Paging stops at the second-to-last weapon, because the last has nothing to tier up into.
        // With 5 weapons, index 3 has no next but still fills card 1, and index 4 has neither.
        view.SetWeaponOrder(index > 0, index < weapons.Length - 2, index < weapons.Length - 1);
        ShowLevels(weapons, index);
        // Has to run before ShowCounts, which reads the count this call leaves on the character.
        character.MaxCombineCount(index, CostOf(weapons, index));
        ShowCounts(character, index);
    }

    /// <summary>Re-reads and shows the counts, keeping the chosen one.</summary>
    public void Refresh()
    {
        // Unlike SelectWeapon, this does not choose the maximum again, so a count the player
        // lowered stays.
        var character = characterRepository.Get();
        ShowLevels(character.GetWeapons(), selectedWeaponIndex);
        ShowCounts(character, selectedWeaponIndex);
    }

    public void MinusCombineWeaponCount(int index)
    {
        var character = characterRepository.Get();
        character.RemoveCombineCount();
        ShowCounts(character, index);
    }

    public void PlusCombineWeaponCount(int index)
    {
        var character = characterRepository.Get();
        // Adding needs the index and the cost, while removing needs neither; the upper limit
        // depends on the copies held.
        character.AddCombineCount(index, CostOf(character.GetWeapons(), index));
        ShowCounts(character, index);
    }

    /// <summary>Tiers up by the chosen count; refused counts change, count and show nothing.</summary>
    public bool CombineWeapon(int index)
    {
        var done = SQLiteService.RunInTransaction(() =>
        {
            // The count is not passed here: the service gets only the index, and the chosen count
            // is on the character.
            if (!combineWeaponService.CombineWeapon(index)) return false;
            performTutorialService.PerformTutorial("Weapon_Tier_Up");
            return true;
        });
        if (!done) return false;
        var character = characterRepository.Get();
        ShowLevels(character.GetWeapons(), index);
        // No new maximum is chosen after a tier-up; the page shows whatever count the character
        // holds at this point.
        ShowCounts(character, index);
        view.SetChanged();
        return true;
    }

    /// <summary>
    /// Copies one tier-up takes. The last weapon gives 0, since no weapon follows it.
    /// </summary>
    private decimal CostOf(Weapon[] weapons, int index) =>
        index < weapons.Length - 1 ? shop.FindProductAtId(weapons[index].Id).combineCostCount : 0m;

    private void ShowCard(int card, Weapon weapon) =>
        view.SetWeaponInitial(card, WeaponCollection.Instance.FindWeaponIcon(weapon.Id), WeaponTexts.TierLabel(weapon.Label, weapon.Tier),
            weapon.Tier, weapon.Rank);

    /// <summary>
    /// Card 1 is written only when a weapon follows; for the last one it is left untouched, and
    /// SelectWeapon reports it absent through nextCard.
    /// </summary>
    private void ShowLevels(Weapon[] weapons, int index)
    {
        view.SetWeaponLevel(0, WeaponTexts.Level(weapons[index].GetLevel()), weapons[index].GetLevel() > 0);
        if (index + 1 < weapons.Length)
            view.SetWeaponLevel(1, WeaponTexts.Level(weapons[index + 1].GetLevel()), weapons[index + 1].GetLevel() > 0);
    }

    /// <summary>
    /// Redraws all that depends on the chosen count, for both cards, and decides which buttons take
    /// presses.
    /// </summary>
    private void ShowCounts(Character character, int index)
    {
        var weapons = character.GetWeapons();
        var n = character.GetCombineCount();
        var cost = CostOf(weapons, index);
        // With a cost of 4 per tier-up and a chosen count of 3, card 0 shows 4 × 3 = 12 copies and
        // card 1 shows 3.
        view.SetWeaponCombine(0, WeaponTexts.Plain(weapons[index].GetCount()), WeaponTexts.Plain(cost * n));
        if (index + 1 < weapons.Length)
            view.SetWeaponCombine(1, WeaponTexts.Plain(weapons[index + 1].GetCount()), WeaponTexts.Plain(n));
        view.SetCombineCount(StringHelper.Instance.ConvertToNumbericFormat(n));
        // Minus stops at 0 and plus at the most the copies allow. The tier-up button also needs a
        // level above 0, so a weapon at level 0 cannot be given up even with a count chosen.
        view.SetWeaponCombineCountModifyable(n > 0, n < character.GetCombineableCount(index, shop), n > 0 && weapons[index].GetLevel() > 0);
    }
}
