namespace Project.Domain.Battle;

/// <summary>Builds a stage from the save database and the charts, and saves the result of a battle that has one.</summary>
public abstract class StageRepository
{
    /// <summary>A new stage, set up and ready to start.</summary>
    public abstract Stage Get();

    /// <summary>Saves a won battle.</summary>
    public abstract void SaveVictory(Stage stage);

    /// <summary>Saves a lost battle.</summary>
    public abstract void SaveDefeat(Stage stage, bool isCharacterDead);
}
