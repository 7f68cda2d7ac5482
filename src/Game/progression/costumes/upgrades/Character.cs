using Project.Domain.Items;
using Project.Infrastructure.Analytics;
using Project.Infrastructure.SQLite;
using Tolvar.Engine;

namespace Project.Domain.Menu.Costumes.Upgrades;

/// <summary>
/// Every costume with the re-roll scrolls: the aggregate the level-up, awakening, wearing and re-roll rules work on.
/// Each rule checks its own preconditions and refuses (false, nothing changed) rather than trusting its screen.
/// </summary>
public sealed class Character
{
    private Item scroll;
    private readonly Costume[] costumes;
    private int awakeMaterialCost;
    private readonly List<int> mountedAwakeMaterialIds = new();

    /// <summary>Makes the aggregate with no awakening material chosen.</summary>
    public Character(Item scroll, Costume[] costumes, int awakeMaterialCost)
    {
        this.scroll = scroll;
        this.costumes = costumes;
        this.awakeMaterialCost = awakeMaterialCost;
    }

    /// <summary>The scrolls held.</summary>
    public Item GetScroll() => scroll;

    /// <summary>Replaces the scrolls held.</summary>
    public void ChangeScroll(Item item) => scroll = item;

    /// <summary>Copies one awakening takes.</summary>
    public int GetAwakeMaterialCost() => awakeMaterialCost;

    /// <summary>Sets the copies one awakening takes.</summary>
    public void ChangeAwakeMaterialCost(int cost) => awakeMaterialCost = cost;

    /// <summary>Every costume in list chart order.</summary>
    public Costume[] GetCostumes() => costumes;

    /// <summary>The costume at an index of the list.</summary>
    public Costume FindCostumeAtIndex(int index) => costumes[index];

    /// <summary>The first costume with that id, or none.</summary>
    public Costume? FindCostumeAtId(int id) => Array.Find(costumes, c => c.Id == id);

    /// <summary>Every costume of a tier, in list order.</summary>
    public Costume[] FindCostumeAtTier(int tier) => Array.FindAll(costumes, c => c.Tier == tier);

    /// <summary>Takes over a fresh read costume by costume, keeping the locks of this one.</summary>
    public void ChangeCostumes(Costume[] fresh)
    {
        for (var i = 0; i < costumes.Length && i < fresh.Length; i++)
            costumes[i].Change(fresh[i]);
    }

    /// <summary>
    /// Raises the costume one level for its level chart's copies. Refused for a costume not owned (level 0 has no
    /// chart row, so it would be free) and at the last level (a level past the chart gives no stats at all).
    /// </summary>
    public bool UpgradeCostume(int index, Shop shop)
    {
        var costume = FindCostumeAtIndex(index);
        var level = costume.GetLevel();
        var maxLevel = shop.FindInitialProductAtId(costume.Id).maxLevel;
        if (level < 1 || level >= maxLevel) return false;
        var product = shop.FindUpgradeProductAtIdAndLevel(costume.Id, level);
        if (product.costumeId != costume.Id) return false;
        decimal cost = product.upgradeCost;
        if (!costume.Upgrade(cost)) return false;
        var (id, after, left) = (costume.Id, costume.GetLevel(), costume.GetCount());
        SQLiteService.AfterCommit(() => AnalyticsLogger.SendCostumeLvupLog(id, after, cost, left));
        return true;
    }

    /// <summary>Chooses entry <paramref name="fundIndex"/> of the awakened costume's tier as one copy of material.</summary>
    public void MountAwakeMaterial(int costumeIndex, int fundIndex)
    {
        if (mountedAwakeMaterialIds.Count >= awakeMaterialCost) return;
        var tierCostumes = FindCostumeAtTier(FindCostumeAtIndex(costumeIndex).Tier);
        if (fundIndex < 0 || fundIndex >= tierCostumes.Length) return;
        var candidate = tierCostumes[fundIndex];
        var n = FindMountedAwakeMaterialCount(candidate.Id);
        if (candidate.GetCount() > 0 && n < candidate.GetCount() && n < awakeMaterialCost)
            mountedAwakeMaterialIds.Add(candidate.Id);
    }

    /// <summary>Takes back the chosen material at a position.</summary>
    public void DismountAwakeMaterial(int materialIndex)
    {
        if (materialIndex >= 0 && materialIndex < mountedAwakeMaterialIds.Count)
            mountedAwakeMaterialIds.RemoveAt(materialIndex);
    }

    /// <summary>How many copies of a costume are chosen as material.</summary>
    public int FindMountedAwakeMaterialCount(int costumeId) => mountedAwakeMaterialIds.Count(id => id == costumeId);

    /// <summary>The share of the material an awakening needs that is chosen (float, as the bar shows it).</summary>
    public float GetMountedAwakeMaterialsFill() => mountedAwakeMaterialIds.Count / (float)awakeMaterialCost;

    /// <summary>The chosen material ids, in chosen order.</summary>
    public int[] GetMountedAwakeMaterialIds() => mountedAwakeMaterialIds.ToArray();

    /// <summary>Forgets the chosen material.</summary>
    public void ClearMountedAwakeMaterials() => mountedAwakeMaterialIds.Clear();

    /// <summary>
    /// Awakens the costume by chance, burning the chosen copies whatever the outcome. Refused (nothing burnt, nothing
    /// sent) unless the costume is at its last level, can be awakened and is not awakened yet, and unless every chosen
    /// material is still held (the choice outlives re-reads, and another popup may have spent the copies since).
    /// With too little material chosen the attempt fails without burning anything.
    /// </summary>
    public bool AwakeCostume(int costumeIndex, Shop shop, IRandomSource random) => AwakeCostume(costumeIndex, shop, random, out _);

    /// <summary>The awakening, telling whether the chosen copies were spent.</summary>
    public bool AwakeCostume(int costumeIndex, Shop shop, IRandomSource random, out bool spent)
    {
        spent = false;
        var costume = FindCostumeAtIndex(costumeIndex);
        var product = shop.FindAwakeProductAtId(costume.Id);
        if (costume.GetLevel() < shop.FindInitialProductAtId(costume.Id).maxLevel || costume.GetLevel() < 1
            || !product.useable || costume.GetAwaken())
            return false;
        foreach (var id in mountedAwakeMaterialIds.Distinct())
            if (FindCostumeAtId(id) is not { } held || held.GetCount() < FindMountedAwakeMaterialCount(id))
                return false;

        var ids = mountedAwakeMaterialIds.ToArray();
        var level = costume.GetLevel();
        if (GetMountedAwakeMaterialsFill() != 1f)
        {
            SendAwakeLog(costume.Id, false, level, ids);
            return false;
        }
        var result = random.Value < product.rate;
        if (result) costume.Awake();
        foreach (var id in ids) FindCostumeAtId(id)!.RemoveCount();
        spent = true;
        SendAwakeLog(costume.Id, result, level, ids);
        return result;
    }

    private void SendAwakeLog(int costumeId, bool result, int level, int[] ids)
    {
        var used = ids.Select(_ => 1m).ToArray();
        var left = ids.Select(id => FindCostumeAtId(id)!.GetCount()).ToArray();
        SQLiteService.AfterCommit(() => AnalyticsLogger.SendCostumeAwakeLog(costumeId, result, level, ids, used, left));
    }

    /// <summary>The index of the first worn costume, −1 when none is worn.</summary>
    public int GetMountedCostumeIndex() => Array.FindIndex(costumes, c => c.GetMounted());

    /// <summary>Puts on an owned costume and takes the worn one off; false when the costume is not owned or already worn.</summary>
    public bool MountCostume(int index)
    {
        var costume = FindCostumeAtIndex(index);
        if (costume.GetLevel() < 1 || costume.GetMounted()) return false;
        var worn = GetMountedCostumeIndex();
        if (worn >= 0) costumes[worn].Dismount();
        costume.Mount();
        return true;
    }

    /// <summary>Flips the lock of one option slot of a costume; false for a slot it does not have.</summary>
    public bool ToggleCostumeLockState(int costumeIndex, int statIndex) =>
        FindCostumeAtIndex(costumeIndex).ToggleOptionStatLockState(statIndex);

    /// <summary>
    /// The paid re-roll of a costume's unlocked slots. Refused for a costume not owned, with every slot locked (the
    /// scrolls would buy no change) and when the scrolls do not cover the cost.
    /// </summary>
    public bool RandomCostume(int index, IRandomSource random)
    {
        var costume = FindCostumeAtIndex(index);
        var cost = costume.GetRandomOptionCost();
        if (costume.GetLevel() < 1 || costume.GetOptionAmount() < 1 || costume.GetLockedOptionCount() >= costume.GetOptionAmount()
            || cost > scroll.Count)
            return false;
        var costItem = new Item(scroll.Id, scroll.Level, cost);
        var before = costume.GetOptionStats().ToArray();
        var locked = costume.GetLockedOptionStats().ToArray();
        costume.RandomOptionStats(random);
        scroll -= costItem;
        var after = costume.GetOptionStats().ToArray();
        var (id, left) = (costume.Id, scroll.Count);
        SQLiteService.AfterCommit(() => AnalyticsLogger.SendCostumeAbilLog(id, cost, left,
            before.Select(p => p.Key.ToString()).ToArray(), before.Select(p => p.Value.ToString()).ToArray(),
            locked.Select(p => p.Key.ToString()).ToArray(), locked.Select(p => p.Value.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray(),
            after.Select(p => p.Key.ToString()).ToArray(), after.Select(p => p.Value.ToString()).ToArray()));
        return true;
    }
}
