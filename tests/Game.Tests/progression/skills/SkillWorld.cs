using Project.Application.Menu.Skills;
using Project.Application.Tutorials;
using Project.Domain.Charts;
using Project.Domain.Items;
using Project.Domain.Menu.Skills.Upgrades;
using Project.Infrastructure.SQLite;
using Project.Infrastructure.SQLite.Tables;
using Tolvar.Game.Tests.Shell;

namespace Tolvar.Game.Tests.Progression.Skills;

/// <summary>
/// An open save on the shipped skill charts. Active tier 1 is 160000 alone (learned from one copy of itself and one
/// 10008; ten levels, level n costs n copies, the last none); active tier 3 holds 160002 and 160003. Passive tier 1
/// is 160006 (learned from itself and one 10008).
/// </summary>
public abstract class SkillWorld : ShellWorld
{
    protected const int Slash = 160000, Whirl = 160001, Cry = 160002, Rush = 160003, Muscle = 160006, Material = 10008;

    protected SkillWorld() => OpenSave();

    protected readonly CharacterRepository actives = new(ActiveSkillMakingListChart.Instance);
    protected readonly CharacterRepository passives = new(PassiveSkillMakingListChart.Instance);

    protected Shop ActiveShop { get; } = new ActiveShopRepository().Get();
    protected Shop PassiveShop { get; } = new PassiveShopRepository().Get();

    protected LearnSkillService Learner(bool passive = false) =>
        passive ? new(passives, PassiveShop, new PerformTutorialService()) : new(actives, ActiveShop, new PerformTutorialService());

    protected UpgradeSkillService Upgrader() => new(actives, ActiveShop, new PerformTutorialService());

    protected MountSkillService Mounter(bool passive = false) =>
        passive ? new(passives, PassiveShop, new PerformTutorialService()) : new(actives, ActiveShop, new PerformTutorialService());

    protected static void Hold(int id, int level, decimal count) => new ItemRepository().Save(id, level, count);

    /// <summary>Stores a skill row as an earlier save of its family would have.</summary>
    protected static void Stored(int id, bool learned, bool mounted = false, int order = 0, int mountCount = 0) =>
        SQLiteService.Connection.Insert(new SkillTable(0, id, learned, mounted, order, mountCount));

    protected static Item Held(int id) => new ItemRepository().Find(id);

    protected static SkillTable Row(int id) =>
        SQLiteService.Connection.Table<SkillTable>().Where(r => r.skillId == id).FirstOrDefault() ?? new SkillTable();

    protected static int Rows<T>() where T : new() => SQLiteService.Connection.Table<T>().Count();

    protected List<string> Sent(string name) => Events.Events.Where(e => e.StartsWith(name + ":", StringComparison.Ordinal)).ToList();

    protected static int MissionCount(string key)
    {
        var row = MissionListChart.Instance.GetAll().First(m => m.missionKey == key);
        return SQLiteHelper.FindFirst<MissionTable>(nameof(MissionTable.missionId), row.missionId).count;
    }

    protected static int TutorialCount(string key) =>
        SQLiteService.Connection.Table<TutorialTable>().Where(r => r.tutorialKey == key).ToList().Sum(r => r.count);
}
