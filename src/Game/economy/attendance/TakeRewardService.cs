using Project.Domain.Menu.AttendanceChecks;
using Project.Infrastructure.SQLite;
using Tolvar.Engine;

namespace Project.Application.Menu.AttendanceChecks;

/// <summary>Takes the attendance day on offer and saves it with its reward.</summary>
public sealed class TakeRewardService
{
    private readonly CharacterRepository repository;
    private readonly IClock clock;

    /// <summary>Works on the repository's calendar; "today" comes from <paramref name="clock"/>.</summary>
    public TakeRewardService(CharacterRepository repository, IClock clock)
    {
        this.repository = repository;
        this.clock = clock;
    }

    /// <summary>Takes today's day and saves the reward and the day together; returns the day, or none when nothing was taken.</summary>
    public Attendance? TakeReward() => SQLiteService.RunInTransaction(() =>
    {
        var character = repository.Get();
        var taken = character.TakeReward(clock.Now);
        if (taken is not null)
            repository.Save(character);
        return taken;
    });
}
