using Project.Domain.Charts;
using Project.Domain.Items;
using Project.Infrastructure.SQLite;
using Project.Infrastructure.SQLite.Tables;
using UpgradeRepository = Project.Domain.Menu.Costumes.Upgrades.CharacterRepository;

namespace Project.Domain.Menu.Costumes.Combines;

/// <summary>
/// Reads every costume as material and writes a combine back. It keeps the aggregate it built, so the copies put into
/// the popup survive its re-reads.
/// </summary>
public sealed class CharacterRepository
{
    private readonly ItemRepository itemRepository = new();
    private Character? character;

    /// <summary>The aggregate with fresh materials.</summary>
    public Character Get()
    {
        var materials = CreateMaterials();
        if (character is null) character = new Character(materials, CreateOptions());
        else character.ChangeMaterials(materials);
        return character;
    }

    /// <summary>Every costume of the list chart with its level, copies and options (none without option rows).</summary>
    public OrderedDictionary<int, Costume> CreateMaterials()
    {
        var materials = new OrderedDictionary<int, Costume>();
        foreach (var row in CostumeListChart.Instance.GetAll())
        {
            var fills = UpgradeRepository.CreateMountStatFillAmounts(row.costumeId);
            var item = itemRepository.Find(row.costumeId);
            materials[row.costumeId] = new Costume(row.costumeId, item.Level, item.Count, fills.Count == 0 ? null : fills);
        }
        return materials;
    }

    /// <summary>Every costume's slot count and tier pool.</summary>
    public static Option[] CreateOptions() =>
        CostumeListChart.Instance.GetAll().Select(row => new Option(row.costumeId, row.optionSlotCount,
            UpgradeRepository.CreateOptionStatTypes(row.tier))).ToArray();

    /// <summary>Writes every material's level and copies, then the options of costumes that have none stored yet.</summary>
    public void Save(Character character)
    {
        SaveItems(character);
        SaveOptionStatFillAmounts(character);
    }

    /// <summary>Writes the level and copies of every costume.</summary>
    public void SaveItems(Character character)
    {
        foreach (var material in character.GetMaterials())
            itemRepository.Save(new Item(material.id, material.level, material.count));
    }

    /// <summary>Inserts the options of every owned costume that has no option rows; stored options are left alone.</summary>
    public void SaveOptionStatFillAmounts(Character character)
    {
        var db = SQLiteService.Connection;
        foreach (var material in character.GetMaterials())
        {
            if (material.level <= 0 || material.optionStatFillAmounts is null) continue;
            if (UpgradeRepository.ReadOptionRows(material.id).Count > 0) continue;
            foreach (var (type, fill) in material.optionStatFillAmounts)
                db.Insert(new CostumeOptionTable(0, material.id, type.ToString(), fill));
        }
    }
}
