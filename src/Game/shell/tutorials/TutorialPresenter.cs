using Project.Application.Tutorials;
using Project.Domain.Collections;
using Project.Domain.Tutorials;
using Project.UI.Menu.Tutorials;
using Project.UI.Navigation;
using Project.Utility;

namespace Project.Presentation.Menu.Tutorials;

/// <summary>Shows the current guide quest on its bar and takes its reward on a tap.</summary>
public sealed class TutorialPresenter
{
    private readonly TutorialView view;
    private readonly CharacterRepository characterRepository;
    private readonly DescriptionRepository descriptionRepository;
    private readonly CompleteTutorialService completeTutorialService;

    /// <summary>Reads the quests and shows the current one.</summary>
    public TutorialPresenter(TutorialView view)
    {
        this.view = view;
        characterRepository = new CharacterRepository(new TutorialRepository());
        descriptionRepository = new DescriptionRepository();
        completeTutorialService = new CompleteTutorialService(characterRepository, descriptionRepository);
        SetViewTutorial();
    }

    /// <summary>Shows the stored state again, once a quest has been counted in battle (the "tutorial" message exists).</summary>
    public void Refresh()
    {
        if (IntentManager.ContainsKey(IntentManager.TutorialKey))
            SetViewTutorial();
    }

    /// <summary>Takes the current quest's reward when its target is reached, then shows the next quest.</summary>
    public void CompleteTutorial() => completeTutorialService.CompleteTutorial(() =>
    {
        SetViewTutorial();
        view.SetChanged();
    });

    private void SetViewTutorial()
    {
        var character = characterRepository.Get();
        if (character.GetTutorial() is not { } tutorial)
        {
            view.SetCompletedAll();
            return;
        }

        var description = descriptionRepository.Find(tutorial.Id);
        view.SetDescription(description.text);
        view.SetCountVisible(description.count > 1);
        view.SetCount("(" + tutorial.GetCount() + "/" + description.count + ")");
        view.SetCleared(tutorial.GetCount() >= description.count);
        var reward = character.GetReward();
        view.SetReward(ItemCollection.Instance.FindItemIcon(reward.Id), StringHelper.Instance.ConvertToNumbericFormat(reward.Count));
    }
}
