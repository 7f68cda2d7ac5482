using Project.Domain.Charts;
using Project.Infrastructure.SQLite;
using Project.Infrastructure.SQLite.Tables;

namespace Project.Domain.Missions.Countings;

/// <summary>Every mission of the chart by its action key, with counts read from and written to the save at each count.</summary>
public sealed class MissionRepository
{
    private readonly Dictionary<string, Mission> missions = new(StringComparer.Ordinal);

    /// <summary>Builds the key-to-mission map from the mission chart and the stored rows (a later row of one key wins).</summary>
    public MissionRepository()
    {
        var stored = SQLiteService.Connection.Table<MissionTable>().ToList();
        foreach (var row in MissionListChart.Instance.GetAll())
        {
            var saved = stored.FirstOrDefault(s => s.missionId == row.missionId);
            var key = row.missionKey ?? string.Empty;
            missions[key] = new Mission(row.missionId, key, row.categoryType, row.count, saved?.count ?? 0,
                saved?.datetime ?? DateTime.MinValue);
        }
    }

    /// <summary>The mission of the key with its stored count and time.</summary>
    /// <exception cref="KeyNotFoundException">The mission chart has no mission of that key.</exception>
    public Mission Find(string key)
    {
        if (!missions.TryGetValue(key, out var mission))
            throw new KeyNotFoundException($"{MissionListChart.ChartName} has no mission keyed '{key}'.");
        var stored = Stored(mission.Id);
        if (stored.id > 0)
            mission.Change(stored.count, stored.datetime);
        else
            mission.Change(0, DateTime.MinValue);
        return mission;
    }

    /// <summary>
    /// Stores the mission's count and time. <paramref name="completed"/> replaces the stored reward flag when given
    /// (a daily mission starting a new day is not yet completed); otherwise the stored flag is kept.
    /// </summary>
    public void Save(Mission mission, bool? completed = null)
    {
        var stored = Stored(mission.Id);
        SQLiteHelper.UpdateOrInsert(new MissionTable(stored.id, mission.Id, mission.GetDateTime(),
            completed ?? (stored.id > 0 && stored.completed), mission.GetCount()), stored.id);
    }

    private static MissionTable Stored(int missionId) =>
        SQLiteHelper.FindFirst<MissionTable>(nameof(MissionTable.missionId), missionId);
}
