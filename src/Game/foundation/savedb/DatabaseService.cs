using Project.Infrastructure.SQLite.Tables;

namespace Project.Infrastructure.SQLite;

/// <summary>Opens the named save file on the shared connection and creates its 20 tables.</summary>
public sealed class DatabaseService
{
    // A file name, not a path, despite its name.
    private readonly string path;

    /// <summary>Remembers the save file name.</summary>
    public DatabaseService(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        this.path = path;
    }

    /// <summary>The 20 row types in the order their tables are created.</summary>
    public static IReadOnlyList<Type> TableTypes { get; } =
    [
        typeof(AccountTable), typeof(StageLocationTable), typeof(ThemeStageTable), typeof(StatTable), typeof(ItemTable),
        typeof(WeaponTable), typeof(MissionTable), typeof(HelperTable), typeof(SkillTable), typeof(ItemCollectionTable),
        typeof(MonsterCollectionTable), typeof(CostumeTable), typeof(CostumeOptionTable), typeof(TutorialTable),
        typeof(GachaTable), typeof(PotionSettingTable), typeof(PurchaseHistoryTable), typeof(AttendanceCheckTable),
        typeof(ContentTable), typeof(ContentLocationTable),
    ];

    /// <summary>Opens the shared connection on the kept file name.</summary>
    public void Connect() => SQLiteService.Connect(path);

    /// <summary>Creates each missing table and unique index in order; existing tables only gain missing columns.</summary>
    public void CreateTables()
    {
        var db = SQLiteService.Connection;
        SQLiteService.RunInTransaction(() =>
        {
            foreach (var type in TableTypes)
            {
                // Our own declaration first, so columns get the declared types the save format fixes (the mapping
                // layer would declare 64-bit columns "integer"); the mapping layer then adds the unique indexes and,
                // on an older file, any missing column.
                db.Execute(CreateTableSql(db.GetMapping(type)));
                db.CreateTable(type);
            }
        });
    }

    private static string CreateTableSql(global::SQLite.TableMapping mapping)
    {
        var columns = mapping.Columns.Select(c =>
            $"\"{c.Name}\" {DeclaredType(c.ColumnType)}"
            + (c.IsPK ? " primary key" : "")
            + (c.IsAutoInc ? " autoincrement" : "")
            + (c.IsNullable ? "" : " not null"));
        return $"create table if not exists \"{mapping.TableName}\"(\n{string.Join(",\n", columns)})";
    }

    private static string DeclaredType(Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type == typeof(int) || type == typeof(bool)) return "integer";
        if (type == typeof(long)) return "bigint";
        if (type == typeof(float) || type == typeof(double) || type == typeof(decimal)) return "float";
        if (type == typeof(string)) return "varchar";
        if (type == typeof(DateTime)) return "datetime";
        throw new NotSupportedException($"No declared column type for {type.Name}.");
    }
}
