namespace Project.Domain.Battle.MonsterCollections;

/// <summary>The battle's kill counter for the monster collections.</summary>
public sealed class MonsterCollectionService
{
    private readonly MonsterCollectionRepository repository;

    /// <summary>A counter over the given repository.</summary>
    public MonsterCollectionService(MonsterCollectionRepository repository) => this.repository = repository;

    /// <summary>Adds one kill to the collection and saves the counts.</summary>
    public void AddMonsterCollectionCount(int collectionId)
    {
        var collection = repository.Get();
        collection.AddCount(collectionId);
        repository.Save(collection);
    }
}
