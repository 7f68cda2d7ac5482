using Project.Infrastructure.Analytics;

namespace Project.Domain.Menu.Collections.Items;

/// <summary>The player's item collections, in chart order.</summary>
public sealed class Character
{
    private readonly Collection[] collections;

    /// <summary>The collections in chart order.</summary>
    public Character(Collection[] collections) => this.collections = collections;

    /// <summary>Every collection in chart order.</summary>
    public IReadOnlyList<Collection> GetCollections() => collections;

    /// <summary>The first collection of that id, or null.</summary>
    public Collection? FindCollection(int id) => Array.Find(collections, c => c.Id == id);

    /// <summary>The collections of a tier, in chart order.</summary>
    public Collection[] FindCollections(int tier) => Array.FindAll(collections, c => c.Tier == tier);

    /// <summary>Registers a collection and reports it; false (nothing sent) when it cannot be registered.</summary>
    public bool RegistCollection(int id, IReadOnlyDictionary<int, int> costs)
    {
        var collection = FindCollection(id);
        if (collection is null || !collection.Regist(costs)) return false;
        AnalyticsLogger.SendCollectionLog(1, id, 1);
        return true;
    }
}
