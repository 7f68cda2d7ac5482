namespace Project.Domain.Charts;

/// <summary>The reward of each day of the attendance calendar, from "Attendance_Check_Chart".</summary>
public sealed class AttendanceCheckChart : BaseChart<AttendanceCheckChart>
{
    /// <summary>The CSV chart read.</summary>
    public const string ChartName = "Attendance_Check_Chart";

    private readonly IReadOnlyList<Row> all;

    /// <summary>Builds the chart; use <see cref="BaseChart{T}.Instance"/>.</summary>
    public AttendanceCheckChart()
    {
        var table = new Attendance_Check_ChartTable();
                all = Convert(ChartName, table, static (t, c) => new Row(
            c.Int(t.Attendance_Check_ID), c.Int(t.Reward_Item_ID), c.Int(t.Reward_Item_Count)));
    }

    /// <summary>All rows in chart order, one per day.</summary>
    public IReadOnlyList<Row> GetAll() => all;

    /// <summary>One attendance day.</summary>
    /// <param name="attendanceCheckId">The day's id.</param>
    /// <param name="rewardId">Reward item.</param>
    /// <param name="rewardCount">How many of it.</param>
    public readonly record struct Row(int attendanceCheckId, int rewardId, int rewardCount);
}
