using Project.Infrastructure.SQLite;
using Project.Infrastructure.SQLite.Tables;

namespace Project.Domain.Items;

/// <summary>
/// The item store over the inventory table: one row per item id, always updating the first row found for an id.
/// Reads the table afresh on every call; saves of several items commit together.
/// </summary>
public sealed class ItemRepository
{
    private const string Query = "SELECT * FROM ItemTable WHERE itemId=?";

    /// <summary>The stored item of that id, or the item (id, 0, 0) when none is stored.</summary>
    public Item Find(int itemId)
    {
        var row = FindRow(itemId);
        return row is null ? new Item(itemId, 0, 0m) : new Item(itemId, row.level, row.count);
    }

    /// <summary>
    /// Updates the first row of the item's id (keeping its key) or inserts a new row. A stored level is never lowered:
    /// it records that the item was ever owned (item collections read it), and goods or copies spent to 0 arrive here
    /// with level 0.
    /// </summary>
    public void Save(Item item)
    {
        var row = FindRow(item.Id);
        Write(row, item, row is null ? item.Level : Math.Max(row.level, item.Level));
    }

    /// <summary>
    /// Updates or inserts the item with its level exactly as given, for the one kind whose level may fall: a badge's
    /// failed upgrade takes it down a level.
    /// </summary>
    public void Replace(Item item) => Write(FindRow(item.Id), item, item.Level);

    /// <summary>Saves the item built from the three values (the count is rounded and a positive count lifts level 0).</summary>
    public void Save(int id, int level, decimal count) => Save(new Item(id, level, count));

    /// <summary>Saves each item in order, all in one transaction; an id given twice keeps its last values.</summary>
    public void Save(Item[] items)
    {
        ArgumentNullException.ThrowIfNull(items);
        SQLiteService.RunInTransaction(() =>
        {
            foreach (var item in items)
                Save(item);
        });
    }

    /// <summary>Adds the item's count to the stored item of that id and saves the sum.</summary>
    public void Add(Item item) => SQLiteService.RunInTransaction(() => Save(Find(item.Id) + item));

    /// <summary>Takes the item's count from the stored item of that id and saves the rest, which may fall below zero.</summary>
    public void Remove(Item item) => SQLiteService.RunInTransaction(() => Save(Find(item.Id) - item));

    /// <summary>Every stored item, one per row, in the order the database returns them.</summary>
    public Item[] GetAll() =>
        SQLiteService.Connection.Table<ItemTable>().ToList().Select(r => new Item(r.itemId, r.level, r.count)).ToArray();

    // Updates the row found for the id (keeping its key) or inserts one.
    private static void Write(ItemTable? row, Item item, int level)
    {
        var db = SQLiteService.Connection;
        if (row is null)
            db.Insert(new ItemTable(0, item.Id, level, item.Count));
        else
            db.Update(new ItemTable(row.id, item.Id, level, item.Count));
    }

    private static ItemTable? FindRow(int itemId) =>
        SQLiteService.Connection.Query<ItemTable>(Query, itemId).FirstOrDefault();
}
