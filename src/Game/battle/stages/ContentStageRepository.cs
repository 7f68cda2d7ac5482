using Project.Domain.Battle.Monsters.Contents;
using Project.Domain.Charts;
using Project.Domain.Items;
using Project.Infrastructure.Analytics;
using Project.Infrastructure.SQLite;
using Project.Infrastructure.SQLite.Tables;
using Tolvar.Engine;

namespace Project.Domain.Battle;

/// <summary>Builds the stored Royal Tomb floor and saves its result: the reward on a win, the challenge cost back on a loss.</summary>
public sealed class ContentStageRepository : StageRepository
{
    /// <summary>Result code of a won floor.</summary>
    public const int ResultVictory = 1;

    /// <summary>Result code of a lost floor, by death or by time.</summary>
    public const int ResultDefeat = 2;

    private readonly EngineRuntime runtime;
    private readonly ItemRepository itemRepository = new();

    /// <summary>A repository building into the given world.</summary>
    public ContentStageRepository(EngineRuntime runtime) => this.runtime = runtime;

    /// <inheritdoc />
    public override Stage Get()
    {
        var floor = (SQLiteService.Connection.Table<ContentLocationTable>().FirstOrDefault() ?? new ContentLocationTable()).floor;
        var row = RoyalTombChart.Instance.Find(floor);
        var contents = new List<Content>();
        var ids = row.monsterIds ?? [];
        var counts = row.monsterCounts ?? [];
        for (var i = 0; i < ids.Count; i++)
        {
            var monster = ThemeStageRepository.FindMonster(ids[i]);
            var content = new Content(ids[i], MonsterCollectionListChart.Instance.FindAtMonsterId(ids[i]).collectionId,
                null, null, null, monster.strength, monster.healthPoint, monster.experiencePoint, monster.attackSpeed);
            var count = i < counts.Count ? counts[i] : 0;
            for (var n = 0; n < count; n++) contents.Add(content);
        }
        var stage = runtime.CreateObject("ContentStage").AddComponent<ContentStage>();
        stage.Initialize(floor, contents.ToArray(), row.limitTime);
        return stage;
    }

    /// <summary>Pays the floor's reward and marks it completed, in one transaction; reports result 1 with the cost spent.</summary>
    public override void SaveVictory(Stage stage)
    {
        var row = RoyalTombChart.Instance.Find(stage.GetFloor());
        SQLiteService.RunInTransaction(() =>
        {
            itemRepository.Add(new Item(row.rewardId, 0, row.rewardCount));
            var content = SQLiteHelper.FindFirst<ContentTable>("floor", row.floor);
            SQLiteHelper.UpdateOrInsert(new ContentTable(content.id, row.floor, true, content.challengeCount), content.id);
            var after = itemRepository.Find(row.challengeCostId).Count;
            AnalyticsLogger.SendTombResultLog(row.floor, ResultVictory, row.challengeCostId, row.challengeCostCount, after,
                row.rewardId, row.rewardCount);
        });
        Leave();
    }

    /// <summary>
    /// Gives the challenge cost back (the floor keeps its completed flag and its challenge count), in one transaction;
    /// reports the defeat, by death or by time alike, with nothing spent.
    /// </summary>
    public override void SaveDefeat(Stage stage, bool isCharacterDead)
    {
        var row = RoyalTombChart.Instance.Find(stage.GetFloor());
        SQLiteService.RunInTransaction(() =>
        {
            itemRepository.Add(new Item(row.challengeCostId, 0, row.challengeCostCount));
            var after = itemRepository.Find(row.challengeCostId).Count;
            AnalyticsLogger.SendTombResultLog(row.floor, ResultDefeat, row.challengeCostId, 0, after, row.rewardId, row.rewardCount);
        });
        Leave();
    }

    private static void Leave()
    {
        StageManager.Instance.stageType = StageManager.StageType.Theme;
        StageManager.Instance.playingType = StageManager.StageType.Content;
    }
}
