namespace Project.Domain.Battle.MonsterCollections;

/// <summary>The kill counts of the monster collections, by collection id.</summary>
public sealed class MonsterCollection
{
    private readonly Dictionary<int, int> collections;

    /// <summary>Counts by collection id.</summary>
    public MonsterCollection(Dictionary<int, int> collections) => this.collections = collections;

    /// <summary>The counts by collection id.</summary>
    public IReadOnlyDictionary<int, int> GetCollections() => collections;

    /// <summary>One more kill for the collection.</summary>
    public void AddCount(int collectionId) =>
        collections[collectionId] = collections.TryGetValue(collectionId, out var n) ? n + 1 : 1;
}
