using Project.Infrastructure.Analytics;

namespace Project.Domain.Menu.Collections.Monsters;

/// <summary>The player's monster collections, in chart order.</summary>
public sealed class Character
{
    private readonly Collection[] collections;

    /// <summary>The collections in chart order.</summary>
    public Character(Collection[] collections) => this.collections = collections;

    /// <summary>How many collections there are.</summary>
    public int GetCollectionAmount() => collections.Length;

    /// <summary>The collections in chart order.</summary>
    public IReadOnlyList<Collection> GetCollections() => collections;

    /// <summary>The collection of that id, or null.</summary>
    public Collection? FindCollectionAtId(int id) => Array.Find(collections, c => c.Id == id);

    /// <summary>The collection at a position of the chart order.</summary>
    public Collection FindCollectionAtIndex(int index) => collections[index];

    /// <summary>The level of the collection at a position.</summary>
    public int FindCollectionLevel(int index) => collections[index].GetLevel();

    /// <summary>
    /// Upgrades the collection at a position when its kills cover the cost, and reports it; false (nothing changed,
    /// nothing sent) when they do not or the position is outside the list.
    /// </summary>
    public bool UpgradeCollection(int index, int costMonsterCount)
    {
        if (index < 0 || index >= collections.Length) return false;
        var collection = collections[index];
        if (collection.GetMonsterCount() < costMonsterCount) return false;
        collection.Upgrade(costMonsterCount);
        AnalyticsLogger.SendCollectionLog(2, collection.Id, collection.GetLevel());
        return true;
    }
}
