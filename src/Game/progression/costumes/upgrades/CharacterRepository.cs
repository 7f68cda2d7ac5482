using Project.Domain.Charts;
using Project.Domain.Items;
using Project.Infrastructure.SQLite;
using Project.Infrastructure.SQLite.Tables;

namespace Project.Domain.Menu.Costumes.Upgrades;

/// <summary>
/// Reads every costume from the save and the charts and writes back what a rule changed. It keeps the aggregate it
/// built, so option locks and chosen awakening material survive every re-read made through the same repository.
/// </summary>
public sealed class CharacterRepository
{
    /// <summary>The item id of the re-roll scrolls.</summary>
    public const int ScrollId = (int)Enums.ItemType.Scroll;

    /// <summary>Copies one awakening takes.</summary>
    public const int AwakeMaterialCost = 5;

    private readonly ItemRepository itemRepository = new();
    private Character? character;

    /// <summary>The aggregate, refreshed from the save.</summary>
    public Character Get()
    {
        var scroll = itemRepository.Find(ScrollId);
        var costumes = CreateCostumes();
        if (character is null)
        {
            character = new Character(scroll, costumes, AwakeMaterialCost);
        }
        else
        {
            character.ChangeScroll(scroll);
            character.ChangeCostumes(costumes);
        }
        return character;
    }

    /// <summary>Every costume of the list chart, in chart order, as the save holds it.</summary>
    public Costume[] CreateCostumes() =>
        CostumeListChart.Instance.GetAll().Select(row =>
        {
            var item = itemRepository.Find(row.costumeId);
            var stored = FindCostumeRow(row.costumeId);
            return new Costume(row.costumeId, row.tier, item.Level, item.Count, stored.mounted, stored.awaken,
                CreateMountStatFillAmounts(row.costumeId), CreateMinMountStats(row.tier), CreateMaxMountStats(row.tier),
                row.optionSlotCount, CreateOptionStatTypes(row.tier));
        }).ToArray();

    /// <summary>
    /// A costume's options in slot order. Rows are read by key order: slot i is addressed by position, so an order
    /// the database happened to return could move a lock onto another stat.
    /// </summary>
    /// <exception cref="InvalidOperationException">A row's stat type is no stat name.</exception>
    public static OrderedDictionary<Enums.StatType, float> CreateMountStatFillAmounts(int costumeId)
    {
        var fills = new OrderedDictionary<Enums.StatType, float>();
        foreach (var row in ReadOptionRows(costumeId))
            fills[ConvertToStatType(row)] = row.fillAmount;
        return fills;
    }

    /// <summary>The option rows of a costume, by key.</summary>
    public static List<CostumeOptionTable> ReadOptionRows(int costumeId) =>
        SQLiteService.Connection.Query<CostumeOptionTable>("Select * From CostumeOptionTable Where costumeId=? Order By id", costumeId);

    /// <summary>The smallest value of every option stat of a tier, chart order.</summary>
    public static OrderedDictionary<Enums.StatType, float> CreateMinMountStats(int tier) =>
        ToMap(CostumeOptionListChart.Instance.Find(tier), r => r.minStat);

    /// <summary>The largest value of every option stat of a tier, chart order.</summary>
    public static OrderedDictionary<Enums.StatType, float> CreateMaxMountStats(int tier) =>
        ToMap(CostumeOptionListChart.Instance.Find(tier), r => r.maxStat);

    /// <summary>The option pool of a tier, chart order.</summary>
    public static Enums.StatType[] CreateOptionStatTypes(int tier) =>
        CostumeOptionListChart.Instance.Find(tier).Select(r => r.statType).ToArray();

    /// <summary>Writes a costume's level and copies, then its worn and awakened flags.</summary>
    public void SaveCostume(Costume costume)
    {
        itemRepository.Save(new Item(costume.Id, costume.GetLevel(), costume.GetCount()));
        var stored = FindCostumeRow(costume.Id);
        SQLiteHelper.UpdateOrInsert(new CostumeTable(stored.id, costume.Id, costume.GetMounted(), costume.GetAwaken()), stored.id);
    }

    /// <summary>Writes the costume at an index.</summary>
    public void SaveCostumeAtIndex(Character character, int index) => SaveCostume(character.FindCostumeAtIndex(index));

    /// <summary>Writes the costume of an id.</summary>
    public void SaveCostumeAtId(Character character, int id)
    {
        if (character.FindCostumeAtId(id) is { } costume) SaveCostume(costume);
    }

    /// <summary>Writes the costume put on, then the one taken off (skipped when none was worn).</summary>
    public void SaveCostumeMounteds(Character character, int mountIndex, int dismountIndex)
    {
        SaveCostumeAtIndex(character, mountIndex);
        if (dismountIndex >= 0 && dismountIndex != mountIndex) SaveCostumeAtIndex(character, dismountIndex);
    }

    /// <summary>Writes the scrolls, then replaces the costume's option rows by its slots in slot order.</summary>
    public void SaveCostumeOption(Character character, int index)
    {
        itemRepository.Save(character.GetScroll());
        var costume = character.FindCostumeAtIndex(index);
        var db = SQLiteService.Connection;
        foreach (var row in ReadOptionRows(costume.Id))
            db.Delete(row);
        foreach (var (type, fill) in costume.GetMountStatFillAmounts())
            db.Insert(new CostumeOptionTable(0, costume.Id, type.ToString(), fill));
    }

    private static CostumeTable FindCostumeRow(int costumeId) =>
        SQLiteService.Connection.Query<CostumeTable>("Select * From CostumeTable Where costumeId=? Order By id", costumeId)
            .FirstOrDefault() ?? new CostumeTable();

    private static Enums.StatType ConvertToStatType(CostumeOptionTable row) =>
        Enum.TryParse<Enums.StatType>(row.statType, out var type) && Enum.IsDefined(type) && !int.TryParse(row.statType, out _)
            ? type
            : throw new InvalidOperationException(
                $"CostumeOptionTable row {row.id} (costume {row.costumeId}): statType '{row.statType}' is not a stat name.");

    private static OrderedDictionary<Enums.StatType, float> ToMap(IEnumerable<CostumeOptionListChart.Row> rows, Func<CostumeOptionListChart.Row, float> pick)
    {
        var map = new OrderedDictionary<Enums.StatType, float>();
        foreach (var row in rows) map[row.statType] = pick(row);
        return map;
    }
}
