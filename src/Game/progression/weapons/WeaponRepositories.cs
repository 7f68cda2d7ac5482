using Project.Domain.Charts;
using Project.Domain.Items;
using Project.Infrastructure.SQLite;
using Project.Infrastructure.SQLite.Tables;

namespace Project.Domain.Menu.Weapons;

/// <summary>Builds the weapon shop once, one product per weapon level chart row.</summary>
public sealed class ShopRepository
{
    private readonly Shop shop = new(WeaponLevelChart.Instance.GetAll().Select(r => new Product(r.weaponId, r.maxLevel,
        WeaponListChart.Instance.FindAtId(r.weaponId).combineCost, r.upgradeMinCost, r.upgradeCostIncrease,
        r.mountMinStats, r.mountStatIncreases, r.holdMinStats, r.holdStatIncreases)).ToArray());

    public Shop Get() => shop;
}

/// <summary>
/// Reads the stones and every weapon of the list from the save and writes them back. It keeps the character it made,
/// so a tier-up count chosen on the page survives the page's re-reads.
/// </summary>
public sealed class CharacterRepository
{
    private readonly ItemRepository items = new();
    private Character? character;

    // What the save held at the last read or write, so a save writes only the rows that differ or are missing; the
    // stored end state is the same as writing every weapon.
    private readonly Dictionary<int, (bool Stored, int Level, decimal Count)> storedItems = new();
    private readonly Dictionary<int, WeaponTable> storedRows = new();

    /// <summary>The character with the stones and weapons read afresh; the chosen tier-up count is kept.</summary>
    public Character Get()
    {
        var funds = CreateFunds();
        var weapons = CreateWeapons();
        if (character is null) character = new Character(funds, weapons);
        else character.Change(funds, weapons);
        return character;
    }

    /// <summary>The stones, then every weapon's item, then every weapon's worn flag.</summary>
    public void Save(Character character) => SQLiteService.RunInTransaction(() =>
    {
        SaveFunds(character);
        SaveWeapons(character);
    });

    private void SaveFunds(Character character) => items.Save(character.GetEnchant().GetItem());

    private void SaveWeapons(Character character)
    {
        var db = SQLiteService.Connection;
        foreach (var weapon in character.GetWeapons())
        {
            var item = new Item(weapon.Id, weapon.GetLevel(), weapon.GetCount());
            if (storedItems.TryGetValue(weapon.Id, out var held) && held.Stored && held.Level == item.Level && held.Count == item.Count) continue;
            items.Save(item);
            storedItems[weapon.Id] = (true, item.Level, item.Count);
        }
        foreach (var weapon in character.GetWeapons())
        {
            storedRows.TryGetValue(weapon.Id, out var row);
            if (row is { id: not 0 } && row.mounted == weapon.GetMounted()) continue;
            var saved = new WeaponTable(row?.id ?? 0, weapon.Id, weapon.GetMounted());
            if (saved.id != 0) db.Update(saved);
            else db.Insert(saved);
            storedRows[weapon.Id] = saved;
        }
    }

    private Enchant CreateFunds() => new(items.Find((int)Enums.ItemType.Enchant));

    private Weapon[] CreateWeapons()
    {
        var db = SQLiteService.Connection;
        storedItems.Clear();
        foreach (var row in db.Table<ItemTable>().ToList())
            storedItems.TryAdd(row.itemId, (true, row.level, row.count));
        storedRows.Clear();
        foreach (var row in db.Table<WeaponTable>().ToList())
            storedRows.TryAdd(row.weaponId, row);
        return WeaponListChart.Instance.GetAll().Select(r =>
        {
            storedItems.TryGetValue(r.weaponId, out var held);
            var mounted = storedRows.TryGetValue(r.weaponId, out var worn) && worn.mounted;
            return new Weapon(r.weaponId, StringDetailChart.GetText($"Weapon_Label_{r.weaponId}"), r.tier, r.rating,
                held.Level, held.Count, mounted);
        }).ToArray();
    }
}
