using Project.Domain.Initialization;

namespace Project.Application.Initialization;

/// <summary>Stores a new game's starting stage location.</summary>
public sealed class StageLocationService
{
    private readonly StageLocationRepository repository;

    /// <summary>Stores through the repository.</summary>
    public StageLocationService(StageLocationRepository repository) => this.repository = repository;

    /// <summary>Stores theme 1, stage 1.</summary>
    public void CreateStageLocation() => repository.Create(StageLocation.Create());
}
