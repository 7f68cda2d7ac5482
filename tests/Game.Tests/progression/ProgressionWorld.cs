using Project.Application.Initialization;
using Project.Domain.Initialization;
using Project.Domain.Items;
using Project.Infrastructure.SQLite;
using Project.Infrastructure.SQLite.Tables;
using Tolvar.Engine;
using Tolvar.Game.Tests.Shell;

namespace Tolvar.Game.Tests.Progression;

/// <summary>A new game on a real save file with the shipped charts (any replaceable), for the progression menus' rules.</summary>
public abstract class ProgressionWorld : ShellWorld
{
    protected ProgressionWorld()
    {
        OpenSave();
        SQLiteService.RunInTransaction(() => new CharacterService(new CharacterRepository(new ItemRepository(), new RandomSource(7)), Clock).Create());
    }

    protected static decimal Held(int itemId) => new ItemRepository().Find(itemId).Count;

    protected static Item Item(int itemId) => new ItemRepository().Find(itemId);

    protected static void SetHeld(int itemId, int level, decimal count) => new ItemRepository().Save(itemId, level, count);

    protected static int MissionCount(string key)
    {
        var id = Project.Domain.Charts.MissionListChart.Instance.GetAll().First(m => m.missionKey == key).missionId;
        return SQLiteHelper.FindFirst<MissionTable>(nameof(MissionTable.missionId), id).count;
    }

    protected static int TutorialCount(int tutorialId) =>
        SQLiteHelper.FindFirst<TutorialTable>(nameof(TutorialTable.tutorialId), tutorialId).count;

    /// <summary>Every row of the tables an action may touch, to compare a save before and after.</summary>
    protected static string Snapshot()
    {
        var db = SQLiteService.Connection;
        return string.Join("\n",
            db.Table<ItemTable>().ToList().Select(r => $"item {r.itemId} {r.level} {r.count}")
                .Concat(db.Table<StatTable>().ToList().Select(r => $"stat {r.statType} {r.statLevel}"))
                .Concat(db.Table<WeaponTable>().ToList().Select(r => $"weapon {r.weaponId} {r.mounted}"))
                .Concat(db.Table<MissionTable>().ToList().Select(r => $"mission {r.missionId} {r.count}"))
                .Concat(db.Table<TutorialTable>().ToList().Select(r => $"tutorial {r.tutorialId} {r.count}")));
    }

    /// <summary>Makes every mission write fail, as a full disk would on the action's last write.</summary>
    protected static void FailMissionWrites()
    {
        SQLiteService.Connection.Execute("CREATE TRIGGER fail_insert BEFORE INSERT ON MissionTable BEGIN SELECT RAISE(ABORT, 'injected'); END");
        SQLiteService.Connection.Execute("CREATE TRIGGER fail_update BEFORE UPDATE ON MissionTable BEGIN SELECT RAISE(ABORT, 'injected'); END");
    }
}
