using Project.Domain.Battle;

namespace Project.Application.Battle;

/// <summary>Sends the character back to theme 1, stage 1 after a death on a theme stage.</summary>
public sealed class RestartStageService
{
    private readonly StageNavigationRepository stageNavigationRepository = new();

    /// <summary>Stores theme 1, stage 1 as the location to play.</summary>
    public void RestartStage() => stageNavigationRepository.Save();
}
