using Project.Infrastructure.SQLite;
using Project.Infrastructure.SQLite.Tables;

namespace Project.Domain.Battle.MonsterCollections;

/// <summary>
/// Reads and writes the monster-collection table: the battle's kill counts and the collection menu's levels both go
/// through here, each write taking the stored row afresh so neither overwrites the other's column with a stale value.
/// </summary>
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
        var firstRows = FindFirstRows();
        foreach (var (id, count) in collection.GetCollections())
        {
            if (!firstRows.TryGetValue(id, out var row))
                SQLiteService.Connection.Insert(new MonsterCollectionTable(0, id, 0, count));
            else if (row.monsterCount != count)
                SQLiteService.Connection.Update(new MonsterCollectionTable(row.id, id, row.level, count));
        }
    });

    /// <summary>The first stored row of every collection id.</summary>
    public Dictionary<int, MonsterCollectionTable> FindFirstRows()
    {
        var firstRows = new Dictionary<int, MonsterCollectionTable>();
        foreach (var row in SQLiteService.Connection.Table<MonsterCollectionTable>().ToList())
            firstRows.TryAdd(row.collectionId, row);
        return firstRows;
    }

    /// <summary>
    /// Writes the levels and unspent kills of the given collections, in one transaction: the first row of an id is
    /// updated when it differs, a missing id gets a row.
    /// </summary>
    public void SaveLevels(IEnumerable<(int CollectionId, int Level, int MonsterCount)> collections)
    {
        ArgumentNullException.ThrowIfNull(collections);
        SQLiteService.RunInTransaction(() =>
        {
            var firstRows = FindFirstRows();
            foreach (var (id, level, count) in collections)
            {
                if (!firstRows.TryGetValue(id, out var row))
                    SQLiteService.Connection.Insert(new MonsterCollectionTable(0, id, level, count));
                else if (row.level != level || row.monsterCount != count)
                    SQLiteService.Connection.Update(new MonsterCollectionTable(row.id, id, level, count));
            }
        });
    }
}
