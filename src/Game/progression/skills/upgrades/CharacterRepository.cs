using Project.Domain.Charts;
using Project.Domain.Items;
using Project.Infrastructure.Analytics;
using Project.Infrastructure.SQLite;
using Project.Infrastructure.SQLite.Tables;

namespace Project.Domain.Menu.Skills.Upgrades;

/// <summary>
/// Reads one skill family from the save and the charts and writes it back. It keeps the aggregate it built, so a slot
/// displacement not yet committed survives its re-reads.
/// </summary>
public sealed class CharacterRepository(SkillMakingListChart chart)
{
    private readonly ItemRepository itemRepository = new();
    private Character? character;

    /// <summary>The aggregate, refreshed from the save.</summary>
    public Character Get()
    {
        var skills = CreateSkills();
        var items = CreateItems();
        if (character is null) character = new Character(skills, items);
        else character.Change(skills, items);
        return character;
    }

    /// <summary>Every skill of the family's making chart, chart order, as stored.</summary>
    public Skill[] CreateSkills() => chart.GetAll().Select(row =>
    {
        var stored = FindSkillRow(row.skillId);
        return new Skill(row.skillId, row.mountable, stored.learned, stored.mounted, stored.order);
    }).ToArray();

    /// <summary>Every skill of the game, then the learning materials of both families, as held.</summary>
    public OrderedDictionary<int, Item> CreateItems()
    {
        var items = new OrderedDictionary<int, Item>();
        foreach (var row in SkillListChart.Instance.GetAll())
            items.TryAdd(row.skillId, itemRepository.Find(row.skillId));
        foreach (var making in ActiveSkillMakingListChart.Instance.GetAll().Concat(PassiveSkillMakingListChart.Instance.GetAll()))
            foreach (var id in making.learningMaterials?.Keys ?? [])
                if (!items.ContainsKey(id)) items[id] = itemRepository.Find(id);
        return items;
    }

    /// <summary>Writes the family's skills, then every item.</summary>
    public void Save(Character character)
    {
        SaveSkills(character);
        SaveItems(character);
    }

    /// <summary>
    /// Writes every skill of the family; a mounted skill's mount count rises by one at each save, and its first
    /// mounted save reports the slot.
    /// </summary>
    public void SaveSkills(Character character)
    {
        foreach (var skill in character.GetSkills())
        {
            var stored = FindSkillRow(skill.Id);
            var row = new SkillTable(stored.id, skill.Id, skill.GetLearned(), skill.GetMounted(), skill.GetOrder(),
                stored.mountCount + (skill.GetMounted() ? 1 : 0));
            if (row.mounted && row.mountCount == 1)
            {
                var (id, slot) = (skill.Id, skill.GetOrder() + 1);
                SQLiteService.AfterCommit(() => AnalyticsLogger.SendSkillSetLog(id, slot));
            }
            SQLiteHelper.UpdateOrInsert(row, stored.id);
        }
    }

    /// <summary>Writes every item, also those of count 0.</summary>
    public void SaveItems(Character character)
    {
        foreach (var item in character.GetItems()) itemRepository.Save(item);
    }

    private static SkillTable FindSkillRow(int skillId) =>
        SQLiteService.Connection.Query<SkillTable>("Select * From SkillTable Where skillId=? Order By id", skillId)
            .FirstOrDefault() ?? new SkillTable();
}
