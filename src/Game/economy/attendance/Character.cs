using Project.Domain.Items;
using Project.Infrastructure.Analytics;

namespace Project.Domain.Menu.AttendanceChecks;

/// <summary>The attendance calendar in chart order and the held amount of every item some day rewards.</summary>
public sealed class Character
{
    /// <summary>The analytics count of a day: its position plus 30 for each further round.</summary>
    private const int RoundLength = 30;

    private readonly Attendance[] attendances;
    private readonly OrderedDictionary<int, Item> funds;

    /// <summary>Makes the calendar and its funds.</summary>
    public Character(Attendance[] attendances, OrderedDictionary<int, Item> funds)
    {
        this.attendances = attendances;
        this.funds = funds;
    }

    /// <summary>The days in chart order.</summary>
    public IReadOnlyList<Attendance> GetAttendances() => attendances;

    /// <summary>The held amounts of the rewarded items.</summary>
    public Item[] GetFunds() => funds.Values.ToArray();

    /// <summary>The last day in chart order that is taken, or none.</summary>
    public Attendance? GetLastAttendanceOfRewardTakens() => attendances.LastOrDefault(a => a.IsRewardTaken());

    /// <summary>The first day in chart order not yet taken, or none when every day is.</summary>
    public Attendance? GetRewardTakeableAttendance() => attendances.FirstOrDefault(a => !a.IsRewardTaken());

    /// <summary>The day's 0-based position in the calendar.</summary>
    public int FindAttendanceIndex(Attendance attendance) => Array.IndexOf(attendances, attendance);

    /// <summary>
    /// Whether today's reward was already taken: the last take lies on today or, when the clock was set back, later.
    /// </summary>
    public bool IsTakenOn(DateTime today) =>
        GetLastAttendanceOfRewardTakens() is { } last && last.GetDateTime().Date >= today.Date;

    /// <summary>
    /// Starts a new round when one is due: after an absence longer than the calendar (counted in whole days from the last
    /// take), or on a later day once every day of the calendar is taken. Returns whether it reset.
    /// </summary>
    public bool ResetAttendances(DateTime today)
    {
        if (GetLastAttendanceOfRewardTakens() is not { } last)
            return false;
        var days = (today.Date - last.GetDateTime().Date).Days;
        var longAbsence = days > attendances.Length;
        var roundOver = GetRewardTakeableAttendance() is null && days > 0;
        if (!longAbsence && !roundOver)
            return false;
        foreach (var attendance in attendances)
            attendance.Reset();
        return true;
    }

    /// <summary>
    /// Takes the day on offer: marks it taken today, adds its reward to the funds and reports it. Returns the day, or none
    /// when no day is on offer or today's reward was already taken.
    /// </summary>
    public Attendance? TakeReward(DateTime today)
    {
        if (IsTakenOn(today) || GetRewardTakeableAttendance() is not { } day)
            return null;
        day.TakeReward(today);
        var reward = new Item(day.RewardId, 0, day.RewardCount);
        var held = funds.TryGetValue(day.RewardId, out var f) ? f : Item.Zero(day.RewardId);
        funds[day.RewardId] = held + reward;
        AnalyticsLogger.SendAttendLog(FindAttendanceIndex(day) + day.GetRewardTakenCount() * RoundLength - (RoundLength - 1),
            day.RewardId, day.RewardCount, funds[day.RewardId].Count);
        return day;
    }
}
