using Project.Infrastructure.SQLite;
using Project.Infrastructure.SQLite.Tables;

namespace Project.Domain.Battle;

/// <summary>Sends the character back to the first stage after a death on a theme stage.</summary>
public sealed class StageNavigationRepository
{
    /// <summary>Stores theme 1, stage 1 as the location and makes both stage kinds theme stages.</summary>
    public void Save() => Write(1, 1);

    /// <summary>
    /// Stores the theme stage to play in the single location row, inserting it when the save has none, and makes both
    /// stage kinds theme stages. The stage map's moves go through here too.
    /// </summary>
    public static void Write(int themeNo, int stageNo)
    {
        SQLiteService.RunInTransaction(() =>
        {
            var row = SQLiteService.Connection.Table<StageLocationTable>().FirstOrDefault();
            if (row is null) SQLiteService.Connection.Insert(new StageLocationTable(0, themeNo, stageNo));
            else SQLiteService.Connection.Update(new StageLocationTable(row.ID, themeNo, stageNo));
        });
        StageManager.Instance.stageType = StageManager.StageType.Theme;
        StageManager.Instance.playingType = StageManager.StageType.Theme;
    }
}
