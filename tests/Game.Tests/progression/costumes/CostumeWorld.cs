using Project;
using Project.Domain.Items;
using Project.Infrastructure.SQLite;
using Project.Infrastructure.SQLite.Tables;
using Tolvar.Game.Tests.Shell;

namespace Tolvar.Game.Tests.Progression.Costumes;

/// <summary>
/// An open save on the shipped costume charts: 120001 to 120004 are tier 1 (one slot, last level 10, awakening rate
/// 0.6), 120008 to 120010 tier 3 (three slots); the combine of tier 1 takes 4 copies per draw.
/// </summary>
public abstract class CostumeWorld : ShellWorld, IDisposable
{
    protected CostumeWorld()
    {
        OpenSave();
        Project.Domain.Collections.StatCollection.UseForStatValues();
    }

    /// <summary>Puts back what this world set beyond the shell's.</summary>
    protected virtual void Cleanup() => StatDecimals.Reset();

    void IDisposable.Dispose()
    {
        Cleanup();
        Dispose();
    }

    /// <summary>Stores a costume's level and copies, its flags and its options in slot order.</summary>
    protected static void Own(int id, int level, decimal copies, bool mounted = false, bool awaken = false,
        params (Enums.StatType Type, float Fill)[] options)
    {
        new ItemRepository().Save(id, level, copies);
        var db = SQLiteService.Connection;
        db.Insert(new CostumeTable(0, id, mounted, awaken));
        foreach (var (type, fill) in options) db.Insert(new CostumeOptionTable(0, id, type.ToString(), fill));
    }

    protected static void Scrolls(decimal count) => new ItemRepository().Save((int)Enums.ItemType.Scroll, 1, count);

    protected static Item Held(int id) => new ItemRepository().Find(id);

    protected static CostumeTable Flags(int id) =>
        SQLiteService.Connection.Table<CostumeTable>().Where(r => r.costumeId == id).FirstOrDefault() ?? new CostumeTable();

    protected static (string Type, float Fill)[] Options(int id) =>
        SQLiteService.Connection.Table<CostumeOptionTable>().Where(r => r.costumeId == id).OrderBy(r => r.id).ToList()
            .Select(r => (r.statType, r.fillAmount)).ToArray();

    protected List<string> Sent(string name) => Events.Events.Where(e => e.StartsWith(name + ":", StringComparison.Ordinal)).ToList();

    protected static int MissionCount(string key)
    {
        var row = Project.Domain.Charts.MissionListChart.Instance.GetAll().First(m => m.missionKey == key);
        return SQLiteHelper.FindFirst<MissionTable>(nameof(MissionTable.missionId), row.missionId).count;
    }
}
