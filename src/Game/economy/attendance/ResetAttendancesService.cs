using Project.Domain.Menu.AttendanceChecks;
using Tolvar.Engine;

namespace Project.Application.Menu.AttendanceChecks;

/// <summary>Starts a new attendance round when one is due, and saves it.</summary>
public sealed class ResetAttendancesService
{
    private readonly CharacterRepository repository;
    private readonly IClock clock;

    /// <summary>Works on the repository's calendar; "today" comes from <paramref name="clock"/>.</summary>
    public ResetAttendancesService(CharacterRepository repository, IClock clock)
    {
        this.repository = repository;
        this.clock = clock;
    }

    /// <summary>Resets and saves when a new round is due; returns whether it reset.</summary>
    public bool ResetAttendances()
    {
        var character = repository.Get();
        if (!character.ResetAttendances(clock.Now))
            return false;
        repository.Save(character);
        return true;
    }
}
