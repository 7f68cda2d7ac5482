using SQLite;

namespace Project.Infrastructure.SQLite.Tables;

/// <summary>Save row of the daily attendance progress.</summary>
/// <remarks>A sealed class rather than a struct: the mapping layer cannot materialise value types as rows.</remarks>
public sealed class AttendanceCheckTable
{
    /// <summary>The row key; 0 on insert lets the database give the next one.</summary>
    [PrimaryKey, AutoIncrement, NotNull, Unique]
    public int id { get; set; }

    /// <summary>The attendanceId column.</summary>
    public int attendanceId { get; set; }

    /// <summary>The dateTime column.</summary>
    public DateTime dateTime { get; set; }

    /// <summary>The rewardTakenCount column.</summary>
    public int rewardTakenCount { get; set; }

    /// <summary>Makes a zeroed row, as the mapping layer and "no row found" reads need.</summary>
    public AttendanceCheckTable()
    {
    }

    /// <summary>Makes a row from every column in column order.</summary>
    public AttendanceCheckTable(int id, int attendanceId, DateTime dateTime, int rewardTakenCount)
    {
        this.id = id;
        this.attendanceId = attendanceId;
        this.dateTime = dateTime;
        this.rewardTakenCount = rewardTakenCount;
    }
}
