/*
 * Checks that opening a prepared save twice in one folder keeps a single account and the coins
 * given in between, using a temporary folder unique to the test.
 */
using Project.Infrastructure.SQLite.Tables;
using Project.Infrastructure.SQLite;
using Tolvar.Game.Tests.Foundation.SaveDb;
using Tolvar.TestSupport;

namespace Tolvar.Game.Tests.Support;

[Collection(SaveDatabaseCollection.Name)]
public sealed class PreparedSaveTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "tolvar-prepared-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The connection is closed before the folder is deleted, since an open database file can
        // block deletion.
        SQLiteService.Close();
        SaveStorage.Reset();
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }

    [Fact]
    public void A_new_game_is_written_once_and_given_items_add_up()
    {
        const int coin = (int)Project.Enums.ItemType.Coin;
        decimal start;
        using (var save = PreparedSave.NewGame(folder))
        {
            // A new game may already hold coins, so the check is relative to this count.
            start = save.Items.Find(coin).Count;
            save.Give(coin, 500m).Give(coin, 250m);
        }
        Assert.True(File.Exists(Path.Combine(folder, PreparedSave.DebugSaveName)));
        using var again = PreparedSave.NewGame(folder);
        Assert.Equal(1, SQLiteService.Connection.Table<AccountTable>().Count());
        Assert.Equal(start + 750m, again.Items.Find(coin).Count);
    }
}
