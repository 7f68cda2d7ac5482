using Project.Domain.Battle.MonsterCollections;
using Project.Domain.Charts;

namespace Project.Domain.Menu.Collections.Monsters;

/// <summary>Builds the player's monster collections from the chart and the rows the battle's kill counter also writes.</summary>
public sealed class CharacterRepository
{
    private readonly MonsterCollectionRepository rows = new();

    /// <summary>A fresh character: one collection per chart row, level and kills from its first stored row (0 without one).</summary>
    public Character Get() => new(CreateCollections());

    /// <summary>One collection per chart row in chart order.</summary>
    public Collection[] CreateCollections()
    {
        var stored = rows.FindFirstRows();
        var chart = MonsterCollectionListChart.Instance.GetAll();
        var collections = new Collection[chart.Count];
        for (var i = 0; i < chart.Count; i++)
        {
            var id = chart[i].collectionId;
            collections[i] = stored.TryGetValue(id, out var row)
                ? new Collection(id, row.level, row.monsterCount)
                : new Collection(id, 0, 0);
        }
        return collections;
    }

    /// <summary>Writes every collection's level and kills (rows that already hold them are left alone).</summary>
    public void Save(Character character) =>
        rows.SaveLevels(character.GetCollections().Select(c => (c.Id, c.GetLevel(), c.GetMonsterCount())));
}
