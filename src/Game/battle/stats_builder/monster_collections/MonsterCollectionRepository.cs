using Project.Infrastructure.SQLite;
using Project.Infrastructure.SQLite.Tables;

namespace Project.Domain.Battle.MonsterCollections;

/// <summary>Reads and writes the kill counts of the monster-collection table.</summary>
public sealed class MonsterCollectionRepository
{
    /// <summary>Every stored count, by collection id (a later row of an id replaces an earlier one).</summary>
    public MonsterCollection Get()
    {
        var map = new Dictionary<int, int>();
        foreach (var row in SQLiteService.Connection.Table<MonsterCollectionTable>().ToList())
            map[row.collectionId] = row.monsterCount;
        return new MonsterCollection(map);
    }

    /// <summary>Writes every count, in one transaction: the first row of an id keeps its key and level, a new id gets a row at level 0.</summary>
    public void Save(MonsterCollection collection) => SQLiteService.RunInTransaction(() =>
    {
        // One read of the table finds the first row of every id; only counts that changed are written.
        var firstRows = new Dictionary<int, MonsterCollectionTable>();
        foreach (var row in SQLiteService.Connection.Table<MonsterCollectionTable>().ToList())
            firstRows.TryAdd(row.collectionId, row);
        foreach (var (id, count) in collection.GetCollections())
        {
            if (!firstRows.TryGetValue(id, out var row))
                SQLiteService.Connection.Insert(new MonsterCollectionTable(0, id, 0, count));
            else if (row.monsterCount != count)
                SQLiteService.Connection.Update(new MonsterCollectionTable(row.id, id, row.level, count));
        }
    });
}
