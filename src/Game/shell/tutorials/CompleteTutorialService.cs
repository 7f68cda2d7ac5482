using Project.Domain.Tutorials;
using Project.Infrastructure.SQLite;

namespace Project.Application.Tutorials;

/// <summary>Takes the current guide quest's reward once its target is reached.</summary>
public sealed class CompleteTutorialService
{
    private readonly CharacterRepository characterRepository;
    private readonly DescriptionRepository descriptionRepository;

    /// <summary>Works through the given repositories.</summary>
    public CompleteTutorialService(CharacterRepository characterRepository, DescriptionRepository descriptionRepository)
    {
        this.characterRepository = characterRepository;
        this.descriptionRepository = descriptionRepository;
    }

    /// <summary>
    /// Pays the current quest's reward and marks it completed, in one transaction, then runs
    /// <paramref name="onCompleted"/>; before the target nothing happens.
    /// </summary>
    public void CompleteTutorial(Action? onCompleted = null)
    {
        var completed = SQLiteService.RunInTransaction(() =>
        {
            // Read inside the unit of work, so two quick taps can never pay one reward twice.
            var character = characterRepository.Get();
            if (character.GetTutorial() is not { } tutorial
                || !character.CompleteTutorial(descriptionRepository.Find(tutorial.Id)))
                return false;
            characterRepository.Save(character);
            return true;
        });
        if (completed)
            onCompleted?.Invoke();
    }
}
