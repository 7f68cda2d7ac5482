using Project.Domain.Tutorials;
using Project.Infrastructure.SQLite;

namespace Project.Application.Tutorials;

/// <summary>Counts an action for the guide quests: the first incomplete quest of that key gains one, up to its target.</summary>
public sealed class PerformTutorialService
{
    private readonly TutorialRepository tutorialRepository = new();
    private readonly DescriptionRepository descriptionRepository = new();

    /// <summary>Counts the action once; <paramref name="onPerform"/> runs only when a quest was counted.</summary>
    public void PerformTutorial(string key, Action? onPerform = null)
    {
        var counted = SQLiteService.RunInTransaction(() =>
        {
            var tutorial = tutorialRepository.FindAtIncompleted(key);
            if (tutorial is null || tutorial.GetCount() >= descriptionRepository.Find(tutorial.Id).count)
                return false;
            tutorial.Perform();
            tutorialRepository.SavePerformed(tutorial);
            return true;
        });
        if (counted)
            onPerform?.Invoke();
    }
}
