using System.Text.RegularExpressions;

namespace Project.Infrastructure.SQLite;

/// <summary>Small helpers for the repositories' reads and writes by a business key, always with bound values.</summary>
public static partial class SQLiteHelper
{
    /// <summary>
    /// The query text "Select * From {table} Where {column}=?"; the value goes as a bound parameter, never into the text.
    /// </summary>
    public static string CreateQuery(string tableName, string columnName)
    {
        CheckIdentifier(tableName, nameof(tableName));
        CheckIdentifier(columnName, nameof(columnName));
        return $"Select * From \"{tableName}\" Where \"{columnName}\"=?";
    }

    /// <summary>Every row of the row type's table whose column equals the value, in stored order.</summary>
    public static List<T> Query<T>(string columnName, object value) where T : new()
    {
        var db = SQLiteService.Connection;
        return db.Query<T>(CreateQuery(db.GetMapping<T>().TableName, columnName), value);
    }

    /// <summary>The first row whose column equals the value, or a zeroed row when there is none.</summary>
    public static T FindFirst<T>(string columnName, object value) where T : new()
    {
        var rows = Query<T>(columnName, value);
        return rows.Count > 0 ? rows[0] : new T();
    }

    /// <summary>Updates the row by its key when <paramref name="id"/> is not 0, otherwise inserts it so the database gives the key.</summary>
    public static void UpdateOrInsert(object row, int id)
    {
        ArgumentNullException.ThrowIfNull(row);
        if (id != 0)
            SQLiteService.Connection.Update(row);
        else
            SQLiteService.Connection.Insert(row);
    }

    private static void CheckIdentifier(string name, string argument)
    {
        if (name is null || !Identifier().IsMatch(name))
            throw new ArgumentException($"'{name}' is not a plain table or column name.", argument);
    }

    [GeneratedRegex("^[A-Za-z_][A-Za-z0-9_]*$")]
    private static partial Regex Identifier();
}
