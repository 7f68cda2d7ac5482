using Project.Domain.Charts;
using Project.Domain.Items;
using Project.Infrastructure.SQLite;
using Project.Infrastructure.SQLite.Tables;

namespace Project.Domain.Menu.Collections.Items;

/// <summary>Builds the player's item collections from the chart, the collection rows and the stored item levels.</summary>
public sealed class CharacterRepository
{
    private readonly ItemRepository itemRepository;

    /// <summary>Reads item levels through the given item store.</summary>
    public CharacterRepository(ItemRepository itemRepository) => this.itemRepository = itemRepository;

    /// <summary>A fresh character: one collection per chart row, registered as its first stored row says.</summary>
    public Character Get()
    {
        var stored = FirstRows();
        var levels = new Dictionary<int, int>();
        foreach (var item in itemRepository.GetAll()) levels.TryAdd(item.Id, item.Level);
        var chart = ItemCollectionListChart.Instance.GetAll();
        var collections = new Collection[chart.Count];
        for (var i = 0; i < chart.Count; i++)
        {
            var row = chart[i];
            var registed = stored.TryGetValue(row.collectionId, out var saved) && saved.registed;
            collections[i] = new Collection(row.collectionId, row.tier, registed, CreateMeterials(row, levels));
        }
        return new Character(collections);
    }

    /// <summary>The materials of a chart row, each with its item's stored level (the first row of an id, as the item store reads it).</summary>
    public static Material[] CreateMeterials(ItemCollectionListChart.Row row, IReadOnlyDictionary<int, int> levels) =>
        row.materials is null ? [] : row.materials.Keys.Select(id => new Material(id, levels.GetValueOrDefault(id))).ToArray();

    /// <summary>Writes every collection's registered flag, in one transaction.</summary>
    public void Save(Character character) => SQLiteService.RunInTransaction(() => SaveCollections(character));

    /// <summary>Updates the first row of every collection whose flag differs, and inserts a row for each collection without one.</summary>
    public void SaveCollections(Character character)
    {
        var stored = FirstRows();
        foreach (var collection in character.GetCollections())
        {
            if (!stored.TryGetValue(collection.Id, out var row))
                SQLiteService.Connection.Insert(new ItemCollectionTable(0, collection.Id, collection.GetRegisted()));
            else if (row.registed != collection.GetRegisted())
                SQLiteService.Connection.Update(new ItemCollectionTable(row.id, collection.Id, collection.GetRegisted()));
        }
    }

    private static Dictionary<int, ItemCollectionTable> FirstRows()
    {
        var rows = new Dictionary<int, ItemCollectionTable>();
        foreach (var row in SQLiteService.Connection.Table<ItemCollectionTable>().ToList()) rows.TryAdd(row.collectionId, row);
        return rows;
    }
}
