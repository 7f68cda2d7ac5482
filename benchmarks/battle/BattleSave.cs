using Project.Domain;
using Project.Domain.Charts;
using Project.Infrastructure.SQLite;
using Project.Infrastructure.SQLite.Tables;
using Tolvar.Engine;

namespace Tolvar.Benchmarks.Battle;

/// <summary>
/// A save for battle benchmarks in a temporary folder: a character well along (level 40, every active and passive
/// skill learned and the active ones mounted, a worn weapon and costume, a helper following), on theme 1, stage 2.
/// </summary>
internal sealed class BattleSave : IDisposable
{
    private readonly TempSaveFile file;

    public BattleSave(EngineRuntime runtime)
    {
        DesignDataSingletons.ResetAll();
        DesignDataSetup.Install(runtime);
        file = new TempSaveFile(quiet: false);

        var c = SQLiteService.Connection;
        c.Insert(new StageLocationTable(0, 1, 2));
        c.Insert(new AccountTable(0, 40, 0));
        c.Insert(new HelperTable(0, 130001, 5, 0, true, false, 0, 1, 1, 1, 1));
        c.Insert(new ItemTable(0, 110006, 20, 0));
        c.Insert(new WeaponTable(0, 110006, true));
        c.Insert(new ItemTable(0, 120003, 5, 0));
        c.Insert(new CostumeTable(0, 120003, true, false));
        var order = 0;
        foreach (var row in ActiveSkillMakingListChart.Instance.GetAll())
        {
            c.Insert(new ItemTable(0, row.skillId, 5, 0));
            c.Insert(new SkillTable(0, row.skillId, true, true, order++, 1));
        }
        foreach (var row in PassiveSkillMakingListChart.Instance.GetAll())
        {
            c.Insert(new ItemTable(0, row.skillId, 5, 0));
            c.Insert(new SkillTable(0, row.skillId, true, false, 0, 0));
        }
        c.Insert(new StatTable(0, "HP", 200));
        c.Insert(new StatTable(0, "STR", 100));
    }

    public void Dispose()
    {
        file.Dispose();
        DesignDataSingletons.ResetAll();
    }
}
