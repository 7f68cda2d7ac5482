using Project.Infrastructure.SQLite;
using Project.Infrastructure.SQLite.Tables;

namespace Tolvar.TestSupport;

public sealed partial class PreparedSave
{
    /// <summary>
    /// Moves the battle to a stage of the theme map, as choosing it on the stage map will. Stage 1-1 is gentle enough
    /// that a new character on auto is hardly scratched; a test that needs it hurt starts further on.
    /// </summary>
    public PreparedSave OnStage(int themeNo, int stageNo)
    {
        SQLiteService.RunInTransaction(() =>
        {
            // The one location row (key 0), updated as the battle's own stage navigation does.
            var row = SQLiteService.Connection.Table<StageLocationTable>().FirstOrDefault();
            if (row is null) SQLiteService.Connection.Insert(new StageLocationTable(0, themeNo, stageNo));
            else SQLiteService.Connection.Update(new StageLocationTable(row.ID, themeNo, stageNo));
        });
        return this;
    }
}
