using Project.Application.Missions.Countings;
using Project.Domain.Charts;
using Project.Domain.Items;
using Project.Infrastructure.SQLite;
using Project.Infrastructure.SQLite.Tables;
using Tolvar.Engine;
using NewGame = Project.Domain.Initialization.Character;

namespace Project.Domain.Menu.Gachas;

/// <summary>
/// Loads a gacha's character from the save and the charts and writes a draw back: the experience, the gems and every
/// drawn item; a first costume also gets its costume row and options.
/// </summary>
public abstract class CharacterRepository
{
    /// <summary>The item store.</summary>
    protected readonly ItemRepository itemRepository;

    /// <summary>The gacha's id in the gacha table.</summary>
    protected readonly int gachaId;

    /// <summary>Draws a first costume's options.</summary>
    protected readonly IRandomSource random;

    /// <summary>Sets the item store, the gacha id and the option draws.</summary>
    protected CharacterRepository(ItemRepository itemRepository, int gachaId, IRandomSource random)
    {
        this.itemRepository = itemRepository ?? throw new ArgumentNullException(nameof(itemRepository));
        this.gachaId = gachaId;
        this.random = random ?? throw new ArgumentNullException(nameof(random));
    }

    /// <summary>The gacha's id.</summary>
    public int GachaId => gachaId;

    /// <summary>The gacha's character as saved now.</summary>
    public Character Get() =>
        new(gachaId, itemRepository.Find((int)Enums.ItemType.Gem), ReadExperience(gachaId), CreateItems());

    /// <summary>The stored experience of a gacha (0 with no row).</summary>
    public static int ReadExperience(int gachaId) =>
        SQLiteHelper.FindFirst<GachaTable>(nameof(GachaTable.gachaId), gachaId).experiencePoint;

    /// <summary>The result table: result key to item id; a later chart row of the same key wins.</summary>
    protected abstract IReadOnlyDictionary<string, int> CreateItems();

    /// <summary>Writes the draw: experience, gems, then each drawn item in draw order, as one unit of work.</summary>
    public void Save(Character character)
    {
        SQLiteService.RunInTransaction(() =>
        {
            SaveLevel(character);
            itemRepository.Save(character.GetFunds());
            SaveGachas(character.GetGachas() ?? []);
        });
    }

    private void SaveLevel(Character character)
    {
        var stored = SQLiteHelper.FindFirst<GachaTable>(nameof(GachaTable.gachaId), gachaId);
        SQLiteHelper.UpdateOrInsert(new GachaTable(stored.id, gachaId, character.GetExperiencePoint()), stored.id);
    }

    private void SaveGachas(Gacha[] gachas)
    {
        foreach (var gacha in gachas)
        {
            var id = gacha.GetId();
            // Read back per item, so a second copy of a new item in the same draw finds it owned.
            var stored = itemRepository.Find(id);
            if (stored.Level == 0)
            {
                if (CostumeListChart.Instance.FindAtId(id).costumeId == id && id != 0) SaveCostume(id);
                else if (SkillListChart.Instance.FindAtId(id).skillId == id && id != 0) CountMissionService.Instance.CountMission("Skill_Gacha_First");
            }
            itemRepository.Save(id, stored.Level, stored.Count + 1);
        }
    }

    /// <summary>
    /// A first costume's row and options. Each is written only when missing: a second row or a second set of options
    /// would count the costume's stats twice.
    /// </summary>
    private void SaveCostume(int costumeId)
    {
        var db = SQLiteService.Connection;
        if (SQLiteHelper.FindFirst<CostumeTable>(nameof(CostumeTable.costumeId), costumeId).id == 0)
            db.Insert(new CostumeTable(0, costumeId, false, false));
        if (SQLiteHelper.Query<CostumeOptionTable>(nameof(CostumeOptionTable.costumeId), costumeId).Count > 0) return;
        var row = CostumeListChart.Instance.FindAtId(costumeId);
        var pool = CostumeOptionListChart.Instance.Find(row.tier).Select(o => o.statType);
        foreach (var (type, fill) in NewGame.DrawOptions(pool, row.optionSlotCount, random))
            db.Insert(new CostumeOptionTable { costumeId = costumeId, statType = type.ToString(), fillAmount = fill });
    }

    /// <summary>The 1-based position of each item among the items of its tier, in chart order, keyed with the tier.</summary>
    protected static IReadOnlyDictionary<string, int> ByPosition(IEnumerable<(int id, int tier)> rows)
    {
        var items = new Dictionary<string, int>();
        var positions = new Dictionary<int, int>();
        foreach (var (id, tier) in rows)
        {
            var n = positions[tier] = positions.GetValueOrDefault(tier) + 1;
            items[Character.Key(tier, n)] = id;
        }
        return items;
    }
}

/// <summary>The weapon gacha's character: results keyed by tier and rating.</summary>
public sealed class WeaponCharacterRepository(ItemRepository itemRepository, IRandomSource random)
    : CharacterRepository(itemRepository, GachaId, random)
{
    /// <summary>The weapon gacha's id.</summary>
    public new const int GachaId = 200000;

    /// <inheritdoc />
    protected override IReadOnlyDictionary<string, int> CreateItems()
    {
        var items = new Dictionary<string, int>();
        foreach (var w in WeaponListChart.Instance.GetAll()) items[Character.Key(w.tier, w.rating)] = w.weaponId;
        return items;
    }
}

/// <summary>The costume gacha's character: results keyed by tier and position within the tier.</summary>
public sealed class CostumeCharacterRepository(ItemRepository itemRepository, IRandomSource random)
    : CharacterRepository(itemRepository, GachaId, random)
{
    /// <summary>The costume gacha's id.</summary>
    public new const int GachaId = 200001;

    /// <inheritdoc />
    protected override IReadOnlyDictionary<string, int> CreateItems() =>
        ByPosition(CostumeListChart.Instance.GetAll().Select(c => (c.costumeId, c.tier)));
}

/// <summary>The skill gacha's character: results keyed by tier and position within the tier.</summary>
public sealed class SkillCharacterRepository(ItemRepository itemRepository, IRandomSource random)
    : CharacterRepository(itemRepository, GachaId, random)
{
    /// <summary>The skill gacha's id.</summary>
    public new const int GachaId = 200002;

    /// <inheritdoc />
    protected override IReadOnlyDictionary<string, int> CreateItems() =>
        ByPosition(SkillListChart.Instance.GetAll().Select(s => (s.skillId, s.tier)));
}
