using SQLite;

namespace Project.Infrastructure.SQLite.Tables;

/// <summary>Save row of the progress of one guide quest.</summary>
/// <remarks>A sealed class rather than a struct: the mapping layer cannot materialise value types as rows.</remarks>
public sealed class TutorialTable
{
    /// <summary>The row key; 0 on insert lets the database give the next one.</summary>
    [PrimaryKey, AutoIncrement, NotNull, Unique]
    public int id { get; set; }

    /// <summary>The tutorialId column.</summary>
    [Unique]
    public int tutorialId { get; set; }

    /// <summary>The tutorialKey column.</summary>
    public string tutorialKey { get; set; } = string.Empty;

    /// <summary>The count column.</summary>
    public int count { get; set; }

    /// <summary>The completed column.</summary>
    public bool completed { get; set; }

    /// <summary>Makes a zeroed row, as the mapping layer and "no row found" reads need.</summary>
    public TutorialTable()
    {
    }

    /// <summary>Makes a row from every column in column order.</summary>
    public TutorialTable(int id, int tutorialId, string tutorialKey, int count, bool completed)
    {
        this.id = id;
        this.tutorialId = tutorialId;
        this.tutorialKey = tutorialKey;
        this.count = count;
        this.completed = completed;
    }
}
