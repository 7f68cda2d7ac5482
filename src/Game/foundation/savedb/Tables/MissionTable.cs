using SQLite;

namespace Project.Infrastructure.SQLite.Tables;

/// <summary>Save row of the progress of one mission.</summary>
/// <remarks>A sealed class rather than a struct: the mapping layer cannot materialise value types as rows.</remarks>
public sealed class MissionTable
{
    /// <summary>The row key; 0 on insert lets the database give the next one.</summary>
    [PrimaryKey, AutoIncrement, NotNull, Unique]
    public int id { get; set; }

    /// <summary>The missionId column.</summary>
    [NotNull, Unique]
    public int missionId { get; set; }

    /// <summary>The datetime column.</summary>
    public DateTime datetime { get; set; }

    /// <summary>The completed column.</summary>
    public bool completed { get; set; }

    /// <summary>The count column.</summary>
    public int count { get; set; }

    /// <summary>Makes a zeroed row, as the mapping layer and "no row found" reads need.</summary>
    public MissionTable()
    {
    }

    /// <summary>Makes a row from every column in column order.</summary>
    public MissionTable(int id, int missionId, DateTime datetime, bool completed, int count)
    {
        this.id = id;
        this.missionId = missionId;
        this.datetime = datetime;
        this.completed = completed;
        this.count = count;
    }
}
