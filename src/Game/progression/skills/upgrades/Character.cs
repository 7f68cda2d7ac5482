using Project.Domain.Items;
using Project.Infrastructure.Analytics;
using Project.Infrastructure.SQLite;

namespace Project.Domain.Menu.Skills.Upgrades;

/// <summary>
/// The skills of one family with every skill and learning material as held items. Each rule checks its own
/// preconditions and returns false, changing nothing, when it refuses: a stale page or a repeated press gets no further.
/// </summary>
public sealed class Character
{
    private Skill[] skills;
    private OrderedDictionary<int, Item> items;
    private int changedSkillId = -1;

    /// <summary>Makes the aggregate with no slot displacement pending.</summary>
    public Character(Skill[] skills, OrderedDictionary<int, Item> items)
    {
        this.skills = skills;
        this.items = items;
    }

    /// <summary>Takes a fresh read, keeping a pending displacement.</summary>
    public void Change(Skill[] freshSkills, OrderedDictionary<int, Item> freshItems)
    {
        skills = freshSkills;
        items = freshItems;
    }

    /// <summary>The skill of an id, or null.</summary>
    public Skill? FindSkillAtId(int id) => Array.Find(skills, s => s.Id == id);

    /// <summary>The first skill mounted in a slot, or null.</summary>
    public Skill? FindMountedSkill(int order) => Array.Find(skills, s => s.GetMounted() && s.GetOrder() == order);

    /// <summary>The first mounted skill, or null.</summary>
    public Skill? FindMountedSkill() => Array.Find(skills, s => s.GetMounted());

    /// <summary>The held item of an id, or a zero item.</summary>
    public Item FindItem(int id) => items.TryGetValue(id, out var item) ? item : Item.Zero(id);

    /// <summary>The level of a skill's item.</summary>
    public int FindSkillLevel(int id) => FindItem(id).Level;

    /// <summary>Every skill of the family, chart order.</summary>
    public Skill[] GetSkills() => skills;

    /// <summary>Every item, insertion order.</summary>
    public Item[] GetItems() => items.Values.ToArray();

    /// <summary>The skill pushed out of a slot by the last mount and not yet committed; -1 when none.</summary>
    public int GetChangedSkillId() => changedSkillId;

    /// <summary>
    /// Learns a skill by spending the cost items: refused when the skill is already learned, is not of this family,
    /// or a cost is not held in full. The skill's copies stay, and its level is never lowered.
    /// </summary>
    public bool LearnSkill(int id, Item[] costItems)
    {
        var skill = FindSkillAtId(id);
        if (skill is null || skill.GetLearned() || !items.ContainsKey(id)) return false;
        foreach (var cost in costItems)
            if (FindItem(cost.Id).Count < cost.Count) return false;

        var own = FindItem(id);
        items[id] = new Item(id, Math.Max(1, own.Level), own.Count);
        foreach (var cost in costItems) items[cost.Id] = FindItem(cost.Id) - cost;
        skill.Learn();

        var ids = costItems.Select(c => c.Id).ToArray();
        var counts = costItems.Select(c => c.Count).ToArray();
        var after = items.Values.Select(i => i.Count).ToArray();
        SQLiteService.AfterCommit(() => AnalyticsLogger.SendSkillMakeLog(id, ids, counts, after));
        return true;
    }

    /// <summary>Whether a learned skill below its last level holds the copies its next level costs.</summary>
    public bool CanUpgradeSkill(int id, Shop shop)
    {
        var skill = FindSkillAtId(id);
        if (skill is null || !skill.GetLearned()) return false;
        var item = FindItem(id);
        if (item.Level >= shop.FindSkillMaxLevel(id)) return false;
        return shop.FindUpgradeProductAtIdAndLevel(id, item.Level).countCost <= item.Count;
    }

    /// <summary>
    /// Raises a skill one level for its copies: refused when it is not learned, at its last level, or short of copies.
    /// </summary>
    public bool UpgradeSkill(int id, Shop shop)
    {
        if (!CanUpgradeSkill(id, shop)) return false;
        var item = FindItem(id);
        var cost = shop.FindUpgradeProductAtIdAndLevel(id, item.Level).countCost;
        var upgraded = items[id] = new Item(id, item.Level + 1, item.Count - cost);
        SQLiteService.AfterCommit(() => AnalyticsLogger.SendSkillUpLog(id, upgraded.Level, upgraded.Count));
        return true;
    }

    /// <summary>
    /// Mounts a learned, mountable skill into a slot from 0 to 9; the skill in that slot is taken out and remembered
    /// until the next commit (a skill mounted elsewhere moves). A displacement left uncommitted is undone first.
    /// </summary>
    public bool MountSkill(int id, int order)
    {
        var skill = FindSkillAtId(id);
        if (skill is null || !skill.GetLearned() || !skill.Mountalbe || order < 0 || order >= Shop.SlotCount) return false;
        RestoreChangedSkill();
        // Every other holder leaves the slot (a restored skill may share it for a moment); the first is remembered.
        foreach (var occupant in skills.Where(s => s != skill && s.GetMounted() && s.GetOrder() == order))
        {
            occupant.Dismount();
            if (changedSkillId < 0) changedSkillId = occupant.Id;
        }
        skill.Mount(order);
        return true;
    }

    /// <summary>Takes a mounted skill out of its slot; false when it is in none.</summary>
    public bool DismountSkill(int id)
    {
        var skill = FindSkillAtId(id);
        if (skill is null || !skill.GetMounted()) return false;
        RestoreChangedSkill();
        skill.Dismount();
        return true;
    }

    /// <summary>Makes the last displacement final.</summary>
    public void CommitSkillChanged() => changedSkillId = -1;

    private void RestoreChangedSkill()
    {
        if (changedSkillId < 0) return;
        var displaced = FindSkillAtId(changedSkillId);
        displaced?.Mount(displaced.GetOrder());
        changedSkillId = -1;
    }
}
