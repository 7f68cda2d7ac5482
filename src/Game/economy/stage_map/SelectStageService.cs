using Project.Domain.Menu.StageNavigations;

namespace Project.Application.Menu.StageNavigations;

/// <summary>Moves the character to a stage of the map.</summary>
public sealed class SelectStageService(StageNavigationRepository repository)
{
    /// <summary>Stores the stage at those 0-based positions as the location to play.</summary>
    public void SelectStage(int themeIndex, int stageIndex)
    {
        var navigation = repository.Get();
        navigation.ChangeStageLocation(themeIndex, stageIndex);
        repository.Save(navigation);
    }
}
