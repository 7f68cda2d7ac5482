/*
 * Runs the save layer against real SQLite files and checks the schema, value conversion,
 * connecting and units of work. A TempSaveDatabase field gives each test its own folder and,
 * unless told otherwise, an open database with its tables; Dispose closes it and removes the
 * folder. The code under test works through the static SQLiteService.Connection, so the classes
 * share one collection that is barred from running in parallel. A test must therefore have its
 * temporary database set up before it touches that connection, and must not keep the connection
 * past Dispose.
 */
using System.Globalization;
using Project.Infrastructure.SQLite;
using Project.Infrastructure.SQLite.Tables;

namespace Tolvar.Game.Tests.Foundation.SaveDb;

[Collection(SaveDatabaseCollection.Name)]
public sealed class SaveDatabaseSchemaTests : IDisposable
{
    private readonly TempSaveDatabase db = new();

    public void Dispose() => db.Dispose();

    private sealed class TableInfo
    {
        public string name { get; set; } = "";
        public string type { get; set; } = "";
        public int notnull { get; set; }
        public int pk { get; set; }
    }

    private sealed class IndexInfo
    {
        public string name { get; set; } = "";
        public int unique { get; set; }
    }

    private sealed class NameRow
    {
        public string name { get; set; } = "";
        public string sql { get; set; } = "";
    }

    /// <summary>
    /// Flattens a table's schema into one comparable line: columns in declared order, then unique
    /// indexes prefixed with "U:". A key column declared NOT NULL becomes "id integer PK NN".
    /// </summary>
    private static string Describe(string table)
    {
        // SQLite reports pk as the column's position within the primary key, counted from 1, and
        // as 0 for a column outside it, hence the test for greater than zero.
        var columns = SQLiteService.Connection.Query<TableInfo>($"PRAGMA table_info(\"{table}\")")
            .Select(c => c.name + " " + c.type.ToLowerInvariant() + (c.pk > 0 ? " PK" : "") + (c.notnull == 1 ? " NN" : ""));
        // Indexes that SQLite makes for itself start with "sqlite_" and are skipped. Ordinal
        // sorting makes the text independent of the order in which indexes are listed, so
        // HelperTable_helperId comes before HelperTable_id; new expected strings must follow that
        // order.
        var indexes = SQLiteService.Connection.Query<IndexInfo>($"PRAGMA index_list(\"{table}\")")
            .Where(i => i.unique == 1 && !i.name.StartsWith("sqlite_", StringComparison.Ordinal))
            .Select(i => "U:" + i.name).OrderBy(n => n, StringComparer.Ordinal);
        return string.Join(", ", columns.Concat(indexes));
    }

    /// <summary>
    /// Column order, lower-cased type, key and NOT NULL marks must match exactly, so a changed row
    /// class needs its line changed here too.
    /// </summary>
    [Theory]
    [InlineData("AccountTable", "id integer PK NN, level integer, experiencePoint bigint, U:AccountTable_id")]
    [InlineData("StageLocationTable", "ID integer PK NN, Theme_No integer, Stage_No integer, U:StageLocationTable_ID")]
    [InlineData("ItemTable", "id integer PK NN, itemId integer, level integer, count float, U:ItemTable_id")]
    [InlineData("MissionTable", "id integer PK NN, missionId integer NN, datetime datetime, completed integer, count integer, U:MissionTable_id, U:MissionTable_missionId")]
    [InlineData("HelperTable", "id integer PK NN, helperId integer NN, level integer, experiencePoint bigint, mounted integer, awakened integer, usedSkillPoint integer, strengthPercentLevel integer, intelligencePercentLevel integer, experiencePointDropPercentLevel integer, coinDropPercentLevel integer, U:HelperTable_helperId, U:HelperTable_id")]
    [InlineData("SkillTable", "id integer PK NN, skillId integer, learned integer, mounted integer, order integer, mountCount integer, U:SkillTable_id")]
    [InlineData("CostumeOptionTable", "id integer PK NN, costumeId integer, statType varchar, fillAmount float, U:CostumeOptionTable_id")]
    [InlineData("TutorialTable", "id integer PK NN, tutorialId integer, tutorialKey varchar, count integer, completed integer, U:TutorialTable_id, U:TutorialTable_tutorialId")]
    [InlineData("PotionSettingTable", "id integer PK NN, potionSettingId integer NN, mounted integer, potionId integer, value float, time float, U:PotionSettingTable_id, U:PotionSettingTable_potionSettingId")]
    [InlineData("AttendanceCheckTable", "id integer PK NN, attendanceId integer, dateTime datetime, rewardTakenCount integer, U:AttendanceCheckTable_id")]
    [InlineData("ContentTable", "id integer PK NN, floor integer, completed integer, challengeCount integer, U:ContentTable_floor, U:ContentTable_id")]
    [InlineData("ContentLocationTable", "id integer PK NN, floor integer NN, U:ContentLocationTable_floor, U:ContentLocationTable_id")]
    public void Tables_have_the_declared_columns_and_unique_indexes(string table, string expected) =>
        Assert.Equal(expected, Describe(table));

    [Fact]
    public void All_twenty_tables_are_created_in_order_with_autoincrement_keys_except_stage_location()
    {
        // Ordering by rowid gives the order of creation, which is compared with TableTypes. The
        // name filter also hides sqlite_sequence, the bookkeeping table SQLite adds once a table
        // uses AUTOINCREMENT.
        var tables = SQLiteService.Connection.Query<NameRow>(
            "SELECT name, sql FROM sqlite_master WHERE type='table' AND name NOT LIKE 'sqlite_%' ORDER BY rowid");
        Assert.Equal(DatabaseService.TableTypes.Select(t => t.Name), tables.Select(t => t.name));
        Assert.All(tables.Where(t => t.name != "StageLocationTable"), t => Assert.Contains("autoincrement", t.sql, StringComparison.OrdinalIgnoreCase));
        // This table takes its key from the caller, so an ID of 0 is stored as 0; other tests use
        // that to provoke a duplicate key.
        Assert.DoesNotContain("autoincrement", tables.Single(t => t.name == "StageLocationTable").sql, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void Creating_the_tables_again_changes_nothing_and_keeps_rows()
    {
        // The row is there to show that a repeated CreateTables neither drops nor empties a table
        // that already exists.
        SQLiteService.Connection.Insert(new ItemTable(0, 10001, 1, 5));
        var before = string.Join("|", DatabaseService.TableTypes.Select(t => Describe(t.Name)));

        // This second service never calls Connect; its CreateTables has to work on the shared
        // connection that is already open.
        new DatabaseService(TempSaveDatabase.FileName).CreateTables();

        Assert.Equal(before, string.Join("|", DatabaseService.TableTypes.Select(t => Describe(t.Name))));
        Assert.Equal(5m, Assert.Single(SQLiteService.Connection.Table<ItemTable>().ToList()).count);
    }

    [Fact]
    public void Inserts_take_the_next_key_and_unique_keys_are_enforced()
    {
        // The id of 0 passed here is not stored: the database assigns the key, so the two rows
        // come back as 1 and 2.
        var row = new ItemTable(0, 1, 1, 1);
        SQLiteService.Connection.Insert(row);
        SQLiteService.Connection.Insert(new ItemTable(0, 2, 1, 1));
        Assert.Equal(new[] { 1, 2 }, SQLiteService.Connection.Table<ItemTable>().ToList().Select(r => r.id));

        // Both mission rows get fresh ids, so the clash comes from the unique index on missionId,
        // where 7 appears twice.
        SQLiteService.Connection.Insert(new MissionTable(0, 7, DateTime.Now, false, 0));
        Assert.Throws<SQLite.SQLiteException>(() => SQLiteService.Connection.Insert(new MissionTable(0, 7, DateTime.Now, false, 0)));
        // Here the key itself clashes: both rows carry ID 0, although their theme and stage
        // numbers differ.
        SQLiteService.Connection.Insert(new StageLocationTable(0, 1, 1));
        Assert.Throws<SQLite.SQLiteException>(() => SQLiteService.Connection.Insert(new StageLocationTable(0, 2, 2)));
    }
}

[Collection(SaveDatabaseCollection.Name)]
public sealed class SaveDatabaseValueTests : IDisposable
{
    private readonly TempSaveDatabase db = new();

    public void Dispose() => db.Dispose();

    [Fact]
    public void Decimal_counts_read_back_with_at_most_15_significant_digits()
    {
        // The count column is declared float, so a decimal passes through a double. This value has
        // 17 digits; only 15 survive the way back, and the dropped 67 rounds the last kept digit
        // from 5 up to 6.
        SQLiteService.Connection.Insert(new ItemTable(0, 1, 1, 12345678901234567m));
        SQLiteService.Connection.Insert(new ItemTable(0, 2, 1, 5m));
        var rows = SQLiteService.Connection.Table<ItemTable>().ToList();
        Assert.Equal(12345678901234600m, rows[0].count); // rounded to 15 significant digits
        // Compared as text because decimal equality ignores scale: 5.0m equals 5m but would print
        // as "5.0".
        Assert.Equal("5", rows[1].count.ToString(CultureInfo.InvariantCulture));
    }

    [Fact]
    public void Truth_values_are_true_only_for_1()
    {
        // Raw SQL is used because a bool property could not put a 2 into the column. The 2 must
        // read as false, so the conversion tests for exactly 1 rather than for nonzero.
        SQLiteService.Connection.Execute("INSERT INTO WeaponTable (weaponId, mounted) VALUES (1, 2), (2, 1), (3, 0)");
        Assert.Equal(new[] { false, true, false }, SQLiteService.Connection.Table<WeaponTable>().ToList().Select(r => r.mounted));
    }

    [Fact]
    public void Dates_are_stored_as_whole_second_text_under_any_culture()
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // German formatting uses a decimal comma and another date order, so any conversion
            // that followed the current culture would show up in the stored text. The finally
            // block restores the culture even when an assertion fails.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            // The 750 milliseconds are cut off, not rounded: second 9.750 is stored as 09, not 10.
            SQLiteService.Connection.Insert(new MissionTable(0, 1, new DateTime(2024, 3, 5, 7, 8, 9, 750), true, 3));
            SQLiteService.Connection.Insert(new ItemTable(0, 1, 1, 1234.5m));

            Assert.Equal("2024-03-05 07:08:09", SQLiteService.Connection.ExecuteScalar<string>("SELECT datetime FROM MissionTable"));
            Assert.Equal(new DateTime(2024, 3, 5, 7, 8, 9), SQLiteService.Connection.Table<MissionTable>().First().datetime);
            Assert.Equal(1234m, SQLiteService.Connection.Table<ItemTable>().First().count - 0.5m);
            Assert.Equal("1234.5", SQLiteService.Connection.ExecuteScalar<string>("SELECT CAST(count AS TEXT) FROM ItemTable"));
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void Lookups_by_key_bind_their_values()
    {
        // A lookup that matches nothing yields a row whose id is 0 rather than null, which is what
        // the second assertion relies on.
        SQLiteService.Connection.Insert(new StatTable(0, "STR", 4));
        Assert.Equal(4, SQLiteHelper.FindFirst<StatTable>("statType", "STR").statLevel);
        // A value that would break a query built as text is just a value that matches nothing.
        Assert.Equal(0, SQLiteHelper.FindFirst<StatTable>("statType", "x' OR '1'='1").id);
        Assert.Equal(1, SQLiteService.Connection.Table<StatTable>().Count());
        // Table and column names cannot be bound as parameters and end up in the query text, so a
        // name containing other SQL has to be refused with an exception.
        Assert.Throws<ArgumentException>(() => SQLiteHelper.CreateQuery("StatTable; DROP TABLE StatTable", "id"));
    }

    [Fact]
    public void Update_or_insert_follows_the_found_key()
    {
        // Nothing is stored yet, so row.id is 0 and the first UpdateOrInsert inserts, giving key
        // 1. The second lookup finds id 1 and the call updates that row, leaving a single row with
        // 25 points. Passing 0 again would ask for another insert.
        var row = SQLiteHelper.FindFirst<GachaTable>("gachaId", 200000);
        SQLiteHelper.UpdateOrInsert(new GachaTable(row.id, 200000, 10), row.id);
        row = SQLiteHelper.FindFirst<GachaTable>("gachaId", 200000);
        SQLiteHelper.UpdateOrInsert(new GachaTable(row.id, 200000, 25), row.id);

        var stored = Assert.Single(SQLiteService.Connection.Table<GachaTable>().ToList());
        Assert.Equal((1, 25), (stored.id, stored.experiencePoint));
    }
}

[Collection(SaveDatabaseCollection.Name)]
public sealed class SaveDatabaseConnectionTests : IDisposable
{
    /// <summary>
    /// No connection is opened here, so each test decides what lies in the folders before the first
    /// Connect.
    /// </summary>
    private readonly TempSaveDatabase db = new(open: false);

    public void Dispose() => db.Dispose();

    [Fact]
    public void First_start_without_a_packaged_copy_creates_a_real_empty_database_and_says_so()
    {
        var service = new DatabaseService(TempSaveDatabase.FileName);
        service.Connect();
        service.CreateTables();

        // The packaged folder is empty, so the missing file is reported but no copy is; Connect
        // then starts a new database.
        Assert.Equal("Database not in Persistent path", db.LogLines[0]);
        Assert.DoesNotContain("Database written", db.LogLines);
        Assert.Equal(20, SQLiteService.Connection.ExecuteScalar<int>(
            "SELECT count(*) FROM sqlite_master WHERE type='table' AND name NOT LIKE 'sqlite_%'"));
        Assert.Equal("wal", SQLiteService.Connection.ExecuteScalar<string>("PRAGMA journal_mode"));
        // SQLite reports the FULL synchronous setting as 2.
        Assert.Equal(2, SQLiteService.Connection.ExecuteScalar<int>("PRAGMA synchronous"));

        // The file exists by now, so a reconnect must find it and log nothing. The log is cleared
        // first, otherwise the lines of the first start would still be in it.
        SQLiteService.Close();
        db.LogLines.Clear();
        service.Connect();
        Assert.Empty(db.LogLines);
    }

    [Fact]
    public void A_missing_file_is_copied_from_the_packaged_copy()
    {
        var packaged = Path.Combine(db.PackagedFolder, TempSaveDatabase.FileName);
        // The using block closes the seed connection before Connect runs, so the copy is taken
        // from a finished file that nothing holds open.
        using (var seed = new SQLite.SQLiteConnection(packaged))
        {
            seed.CreateTable<AccountTable>();
            seed.Insert(new AccountTable(0, 12, 345));
        }

        SQLiteService.Connect(TempSaveDatabase.FileName);

        Assert.Equal(new[] { "Database not in Persistent path", "Database written" }, db.LogLines);
        // Level 12 proves that the contents came from the packaged file; a newly created database
        // would have no account row.
        Assert.Equal(12, SQLiteService.Connection.Table<AccountTable>().First().level);
        Assert.True(File.Exists(Path.Combine(db.DataFolder, TempSaveDatabase.FileName)));
    }

    [Fact]
    public void Connect_closes_the_connection_it_replaces()
    {
        SQLiteService.Connect("first.db");
        // The old connection object is kept so that the test can show it no longer answers queries
        // once a second Connect has replaced it.
        var first = SQLiteService.Connection;
        SQLiteService.Connect("second.db");

        Assert.NotSame(first, SQLiteService.Connection);
        Assert.ThrowsAny<Exception>(() => first.ExecuteScalar<int>("SELECT 1"));
        Assert.Equal(1, SQLiteService.Connection.ExecuteScalar<int>("SELECT 1"));
    }

    [Fact]
    public void A_damaged_save_file_is_named_in_the_error_and_left_as_it_was()
    {
        Directory.CreateDirectory(db.DataFolder);
        var path = Path.Combine(db.DataFolder, "damaged.db");
        // A fixed pattern that lacks SQLite's file header. The cast keeps the low eight bits, so i
        // = 7 gives 270 and is stored as 14. Being repeatable, it allows an exact comparison
        // afterwards.
        var bytes = Enumerable.Range(0, 4096).Select(i => (byte)(i * 37 + 11)).ToArray();
        File.WriteAllBytes(path, bytes);

        var error = Assert.Throws<SaveFileException>(() => SQLiteService.Connect("damaged.db"));

        Assert.Contains(path, error.Message);
        // A failed Connect must not leave a half-open connection behind, nor replace or repair the
        // player's file.
        Assert.False(SQLiteService.IsConnected);
        Assert.Equal(bytes, File.ReadAllBytes(path));
    }

    /// <summary>
    /// Only plain file names pass. "sub/dir.db" would stay below the data folder but is refused as
    /// well, and a rooted path matters because Path.Combine would discard the folder in front of
    /// it.
    /// </summary>
    [Theory]
    [InlineData("../escape.db")]
    [InlineData("sub/dir.db")]
    [InlineData("/etc/rooted.db")]
    [InlineData("..")]
    public void Names_that_leave_the_data_folder_are_refused(string name) =>
        Assert.Throws<ArgumentException>(() => SQLiteService.Connect(name));

    /// <summary>
    /// The message has to mention Connect, so that the caller learns which step was left out.
    /// </summary>
    [Fact]
    public void Use_before_connect_is_a_clear_error() =>
        Assert.Contains("Connect", Assert.Throws<InvalidOperationException>(() => SQLiteService.Connection).Message);
}

[Collection(SaveDatabaseCollection.Name)]
public sealed class UnitOfWorkTests : IDisposable
{
    private readonly TempSaveDatabase db = new();

    public void Dispose() => db.Dispose();

    /// <summary>
    /// Counts through the same connection that writes, so inside a unit it would also see rows that
    /// are not yet committed.
    /// </summary>
    private static int ItemRows() => SQLiteService.Connection.Table<ItemTable>().Count();

    [Fact]
    public void Nested_units_commit_with_the_outer_one()
    {
        var seenAfterCommit = new List<int>();
        SQLiteService.RunInTransaction(() =>
        {
            SQLiteService.Connection.Insert(new ItemTable(0, 1, 1, 1));
            SQLiteService.RunInTransaction(() =>
            {
                SQLiteService.Connection.Insert(new ItemTable(0, 2, 1, 1));
                // The callback is queued although the inner unit ends first. It runs once the
                // outer unit has committed and then counts both rows, hence the single 2; the
                // empty check after the inner call proves that it waited.
                SQLiteService.AfterCommit(() => seenAfterCommit.Add(ItemRows()));
            });
            Assert.Empty(seenAfterCommit);
        });
        Assert.Equal(new[] { 2 }, seenAfterCommit);
    }

    [Fact]
    public void A_failing_outer_unit_rolls_back_nested_work_and_drops_its_reports()
    {
        var reported = false;
        Assert.Throws<InvalidOperationException>(() => SQLiteService.RunInTransaction(() =>
        {
            SQLiteService.RunInTransaction(() =>
            {
                SQLiteService.Connection.Insert(new ItemTable(0, 2, 1, 1));
                SQLiteService.AfterCommit(() => reported = true);
            });
            // The inner unit has already returned normally here. Its row and its queued callback
            // must still vanish, because nested work becomes final only with the outer commit. The
            // exception reaches the caller with its own type.
            throw new InvalidOperationException("boom");
        }));
        Assert.Equal(0, ItemRows());
        Assert.False(reported);
        Assert.False(SQLiteService.InTransaction);
    }

    [Fact]
    public void A_write_the_database_refuses_rolls_the_unit_back_and_names_the_save()
    {
        var error = Assert.Throws<SaveWriteException>(() => SQLiteService.RunInTransaction(() =>
        {
            SQLiteService.Connection.Insert(new ItemTable(0, 1, 1, 1));
            SQLiteService.Connection.Insert(new StageLocationTable(0, 1, 1));
            // Repeats ID 0 and is refused. Unlike an exception thrown by the caller's code, a
            // database error arrives wrapped in SaveWriteException, with the save path added and
            // the SQLite error inside. The item inserted earlier in the unit is undone too.
            SQLiteService.Connection.Insert(new StageLocationTable(0, 2, 2));
        }));

        var path = Path.Combine(db.DataFolder, TempSaveDatabase.FileName);
        Assert.Equal(path, error.FilePath);
        Assert.Contains(path, error.Message);
        Assert.IsType<SQLite.SQLiteException>(error.InnerException);
        Assert.Equal(0, ItemRows());
    }

    [Fact]
    public void A_failing_nested_unit_caught_by_its_caller_undoes_only_its_own_part()
    {
        var reports = new List<string>();
        SQLiteService.RunInTransaction(() =>
        {
            SQLiteService.Connection.Insert(new ItemTable(0, 1, 1, 1));
            SQLiteService.AfterCommit(() => reports.Add("outer"));
            try
            {
                // The nested unit behaves like a savepoint: its failure removes item 2 and the
                // "inner" callback, while item 1 and the "outer" callback, registered before it,
                // survive because the exception is caught inside the outer unit.
                SQLiteService.RunInTransaction(() =>
                {
                    SQLiteService.Connection.Insert(new ItemTable(0, 2, 1, 1));
                    SQLiteService.AfterCommit(() => reports.Add("inner"));
                    throw new InvalidOperationException("inner fails");
                });
            }
            catch (InvalidOperationException)
            {
            }
        });
        Assert.Equal(new[] { 1 }, SQLiteService.Connection.Table<ItemTable>().ToList().Select(r => r.itemId));
        Assert.Equal(new[] { "outer" }, reports);
    }

    [Fact]
    public void After_commit_runs_at_once_outside_a_unit() 
    {
        var ran = false;
        // With no unit open there is no commit to wait for, so the callback runs before
        // AfterCommit returns.
        SQLiteService.AfterCommit(() => ran = true);
        Assert.True(ran);
    }
}
