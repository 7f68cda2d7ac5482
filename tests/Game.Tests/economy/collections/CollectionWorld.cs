using Project.Domain.Battle.MonsterCollections;
using Project.Domain.Items;
using Project.Infrastructure.SQLite;
using Project.Infrastructure.SQLite.Tables;
using Project.UI.Navigation;
using Tolvar.Game.Tests.Battle;
using Tolvar.Game.Tests.Battle.Screen;

namespace Tolvar.Game.Tests.Economy.Collections;

/// <summary>
/// The shipped charts and art sizes over a fresh save, for the collection rules and pages; kills come through the
/// battle's own counter. Shipped chart facts used: monster collection 1 (Field Rat, map 101) costs 50 kills, then 25
/// more per level, up to level 10; item collection 1 (tier 1) needs weapons 110001 and 110002; tier 4 holds five.
/// </summary>
public abstract class CollectionWorld : IDisposable
{
    protected CollectionWorld()
    {
        IntentManager.Reset();
        PngSizes.Register(World.Runtime.Resources);
    }

    protected BattleTestWorld World { get; } = new();

    protected List<string> Events => World.Analytics.Events;

    protected static void Kill(int collectionId, int times)
    {
        var counter = new MonsterCollectionService(new MonsterCollectionRepository());
        SQLiteService.RunInTransaction(() => { for (var i = 0; i < times; i++) counter.AddMonsterCollectionCount(collectionId); });
    }

    protected static void Own(params int[] itemIds)
    {
        foreach (var id in itemIds) new ItemRepository().Add(new Item(id, 1, 1));
    }

    protected static List<MonsterCollectionTable> MonsterRows() => SQLiteService.Connection.Table<MonsterCollectionTable>().ToList();

    protected static MonsterCollectionTable MonsterRow(int collectionId) => MonsterRows().Single(r => r.collectionId == collectionId);

    protected static List<ItemCollectionTable> ItemRows() => SQLiteService.Connection.Table<ItemCollectionTable>().ToList();

    public virtual void Dispose()
    {
        IntentManager.Reset();
        World.Dispose();
        GC.SuppressFinalize(this);
    }
}
