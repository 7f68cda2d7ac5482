using Project.Domain.Charts;
using Project.Domain.Items;
using Project.Infrastructure.SQLite;
using Project.Infrastructure.SQLite.Tables;

namespace Project.Domain.Menu.AttendanceChecks;

/// <summary>
/// Builds the attendance calendar from the chart and the save, and writes it back. Each day has at most one row; a
/// row with a date marks the day taken in the current round, a row whose date is cleared (the minimum date) keeps the
/// day's taken count through a new round.
/// </summary>
public sealed class CharacterRepository
{
    private readonly ItemRepository itemRepository;
    private readonly Character character;

    /// <summary>Reads the calendar and the funds once.</summary>
    public CharacterRepository(ItemRepository itemRepository)
    {
        this.itemRepository = itemRepository ?? throw new ArgumentNullException(nameof(itemRepository));
        character = new Character(CreateAttendances(), CreateFunds());
    }

    /// <summary>The calendar read when this repository was made.</summary>
    public Character Get() => character;

    /// <summary>Every day from its chart row and its stored row.</summary>
    public Attendance[] CreateAttendances() =>
        AttendanceCheckChart.Instance.GetAll().Select(row =>
        {
            var stored = Stored(row.attendanceCheckId);
            var taken = stored.id > 0 && stored.dateTime != DateTime.MinValue;
            return new Attendance(row.attendanceCheckId, row.rewardId, row.rewardCount,
                taken ? stored.dateTime.Date : DateTime.MinValue, taken, stored.rewardTakenCount);
        }).ToArray();

    /// <summary>The held amount of every rewarded item.</summary>
    public OrderedDictionary<int, Item> CreateFunds()
    {
        var funds = new OrderedDictionary<int, Item>();
        foreach (var row in AttendanceCheckChart.Instance.GetAll())
            funds[row.rewardId] = itemRepository.Find(row.rewardId);
        return funds;
    }

    /// <summary>Writes the funds and every day's state together.</summary>
    public void Save(Character toSave) => SQLiteService.RunInTransaction(() =>
    {
        SaveFunds(toSave);
        SaveAttendances(toSave);
    });

    private void SaveFunds(Character toSave) => itemRepository.Save(toSave.GetFunds());

    private static void SaveAttendances(Character toSave)
    {
        foreach (var attendance in toSave.GetAttendances())
        {
            var stored = Stored(attendance.Id);
            if (stored.id == 0 && !attendance.IsRewardTaken())
                continue;
            var date = attendance.IsRewardTaken() ? attendance.GetDateTime() : DateTime.MinValue;
            if (stored.id > 0 && stored.dateTime == date && stored.rewardTakenCount == attendance.GetRewardTakenCount())
                continue;
            SQLiteHelper.UpdateOrInsert(
                new AttendanceCheckTable(stored.id, attendance.Id, date, attendance.GetRewardTakenCount()), stored.id);
        }
    }

    private static AttendanceCheckTable Stored(int attendanceId) =>
        SQLiteHelper.FindFirst<AttendanceCheckTable>(nameof(AttendanceCheckTable.attendanceId), attendanceId);
}
