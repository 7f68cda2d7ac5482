using Project.Domain.Charts;
using Project.Domain.Items;
using Project.Infrastructure.Analytics;
using Project.Infrastructure.SQLite;
using Project.Infrastructure.SQLite.Tables;

namespace Project.Domain.Tutorials;

/// <summary>Reads and writes the guide quests' stored progress and the funds their rewards pay into.</summary>
public sealed class TutorialRepository
{
    private readonly ItemRepository itemRepository = new();

    /// <summary>The held item of that id.</summary>
    public Item FindFunds(int id) => itemRepository.Find(id);

    /// <summary>How many quests have their reward taken.</summary>
    public int GetCompletedTutorialCount() =>
        SQLiteService.Connection.Table<TutorialTable>().Count(t => t.completed);

    /// <summary>The first quest of the key (in chart order) not yet completed, or none when all are (or the key has none).</summary>
    public Tutorial? FindAtIncompleted(string key)
    {
        foreach (var row in TutorialChart.Instance.FindAtKey(key))
        {
            var stored = FindRecordAtId(row.tutorialId);
            if (stored is { completed: true })
                continue;
            return new Tutorial(row.tutorialId, row.tutorialKey ?? key, stored?.count ?? 0, false);
        }

        return null;
    }

    /// <summary>The stored row of the quest, or none.</summary>
    public TutorialTable? FindRecordAtId(int id)
    {
        var rows = SQLiteHelper.Query<TutorialTable>(nameof(TutorialTable.tutorialId), id);
        return rows.Count > 0 ? rows[0] : null;
    }

    /// <summary>The first quest of the whole chart not yet completed, or none.</summary>
    public Tutorial? GetLatestTutorial()
    {
        foreach (var row in TutorialChart.Instance.GetAll())
        {
            var stored = FindRecordAtId(row.tutorialId);
            if (stored is { completed: true })
                continue;
            return new Tutorial(row.tutorialId, row.tutorialKey ?? string.Empty, stored?.count ?? 0, false);
        }

        return null;
    }

    /// <summary>Stores the quest's count.</summary>
    public void SavePerformed(Tutorial tutorial) => SaveRow(tutorial);

    /// <summary>Stores the completed quest and pays its reward into the funds, together; the event follows the commit.</summary>
    public void SaveCompleted(Tutorial tutorial, Item funds)
    {
        var row = TutorialChart.Instance.FindAtId(tutorial.Id);
        SQLiteService.RunInTransaction(() =>
        {
            AnalyticsLogger.SendTutoLog(tutorial.Id, row.rewardId, row.rewardCount, funds.Count);
            SaveRow(tutorial);
            itemRepository.Save(funds);
        });
    }

    private void SaveRow(Tutorial tutorial)
    {
        var stored = FindRecordAtId(tutorial.Id);
        var id = stored?.id ?? 0;
        SQLiteHelper.UpdateOrInsert(new TutorialTable
        {
            id = id,
            tutorialId = tutorial.Id,
            tutorialKey = tutorial.Key,
            count = tutorial.GetCount(),
            completed = tutorial.GetCompleted(),
        }, id);
    }
}
