/*
 * Checks ItemRepository against a temporary save database, with Rows reading the item table
 * directly so that a test can tell a stored row from a value Find makes up. Each test gets its own
 * TempSaveDatabase, reached through the static SQLiteService, which is why the class joins the
 * shared collection and disposes the database afterwards.
 */
using Project.Domain.Items;
using Project.Infrastructure.SQLite;
using Project.Infrastructure.SQLite.Tables;
using Tolvar.Game.Tests.Foundation.SaveDb;

namespace Tolvar.Game.Tests.Foundation.Items;

[Collection(SaveDatabaseCollection.Name)]
public sealed class ItemRepositoryTests : IDisposable
{
    private readonly TempSaveDatabase db = new();
    private readonly ItemRepository items = new();

    public void Dispose() => db.Dispose();

    private static List<ItemTable> Rows() => SQLiteService.Connection.Table<ItemTable>().ToList();

    [Fact]
    public void Find_of_an_unknown_id_is_zero_and_writes_nothing()
    {
        var found = items.Find(10001);
        Assert.Equal((10001, 0, 0m), (found.Id, found.Level, found.Count));
        Assert.Empty(Rows());
    }

    [Fact]
    public void Add_inserts_once_then_updates_the_same_row()
    {
        // Item itself lifts level 0 to 1 for a positive count, so the row starts at level 1.
        items.Add(new Item(10001, 0, 50));
        var first = Assert.Single(Rows());
        Assert.Equal((10001, 1, 50m), (first.itemId, first.level, first.count));

        items.Add(new Item(10001, 0, 50));
        var second = Assert.Single(Rows());
        // The row id is unchanged and 50 + 50 = 100, so the second Add was an update.
        Assert.Equal((first.id, 100m), (second.id, second.count));
    }

    [Fact]
    public void Remove_has_no_floor_and_keeps_the_level()
    {
        items.Save(110003, 7, 50);
        // 50 - 70 = -20 is stored as it is, and level 1 of the removed item doesn't touch the
        // stored 7.
        items.Remove(new Item(110003, 1, 70));
        var stored = items.Find(110003);
        Assert.Equal((7, -20m), (stored.Level, stored.Count));
    }

    [Fact]
    public void Save_updates_the_first_row_of_an_id_even_when_the_table_holds_two()
    {
        // Inserted past the repository, since its own Save would update the first row instead of
        // adding a second.
        SQLiteService.Connection.Insert(new ItemTable(0, 5, 1, 1));
        SQLiteService.Connection.Insert(new ItemTable(0, 5, 1, 2));
        items.Save(new Item(5, 3, 9));

        var rows = Rows();
        Assert.Equal(new[] { 9m, 2m }, rows.Select(r => r.count));
        Assert.Equal(9m, items.Find(5).Count);
    }

    [Fact]
    public void Save_never_lowers_a_stored_level_so_an_item_spent_to_zero_stays_ever_owned()
    {
        items.Save(110001, 4, 3);
        // The count drops to 0 but the level stays at the higher of 4 and 0; level 6 below does
        // replace it.
        items.Save(new Item(110001, 0, 0));
        Assert.Equal((4, 0m), (items.Find(110001).Level, items.Find(110001).Count));

        items.Save(new Item(110001, 6, 2));
        Assert.Equal(6, items.Find(110001).Level);
    }

    [Fact]
    public void Saving_an_array_keeps_the_last_values_of_a_repeated_id_and_lists_in_stored_order()
    {
        // Id 3 comes twice: its last entry wins with level 4 and count 8, but the row keeps its
        // first place, ahead of id 1.
        items.Save(new[] { new Item(3, 0, 1), new Item(1, 2, 5), new Item(3, 4, 8) });

        Assert.Equal(new[] { (3, 4, 8m), (1, 2, 5m) }, items.GetAll().Select(i => (i.Id, i.Level, i.Count)));
        Assert.Equal(2, Rows().Count);
    }

    [Fact]
    public void A_failure_inside_one_action_leaves_none_of_its_saves()
    {
        items.Save(10001, 1, 100);

        Assert.Throws<InvalidOperationException>(() => SQLiteService.RunInTransaction(() =>
        {
            items.Save(new[] { new Item(10001, 1, 40), new Item(110001, 1, 1) });
            throw new InvalidOperationException("crash before the second save of the action");
        }));

        // Both saves are undone with the action: 10001 is back at 100, and 110001 has no row, so
        // Find reports 0.
        Assert.Equal(100m, items.Find(10001).Count);
        Assert.Equal(0m, items.Find(110001).Count);
    }
}
