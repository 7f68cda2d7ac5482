using Project.Domain.Initialization;
using Tolvar.Engine;

namespace Project.Application.Initialization;

/// <summary>Sets up a new game or continues the saved one.</summary>
public sealed class CharacterService
{
    private readonly CharacterRepository repository;
    private readonly IClock clock;

    /// <summary>Works through the repository; "today" comes from <paramref name="clock"/>.</summary>
    public CharacterService(CharacterRepository repository, IClock clock)
    {
        this.repository = repository;
        this.clock = clock;
    }

    /// <summary>Writes a new game's starting rows.</summary>
    public void Create() => repository.Create();

    /// <summary>Starts afresh the daily missions of an earlier day and writes every daily mission back.</summary>
    public void Continue()
    {
        var character = repository.Continue();
        character.ClearMissions(clock.Now);
        repository.SaveMissions(character);
    }
}
