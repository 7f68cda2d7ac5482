using Project.Infrastructure.SQLite;
using Project.Infrastructure.SQLite.Tables;

namespace Project.Domain.Initialization;

/// <summary>Writes the stored stage location row.</summary>
public sealed class StageLocationRepository
{
    /// <summary>Inserts the location as the single row (key 0).</summary>
    public void Create(StageLocation location) =>
        SQLiteService.Connection.Insert(new StageLocationTable { ID = 0, Theme_No = location.themeNo, Stage_No = location.stageNo });
}
