using Project.Domain.Charts;
using Project.Domain.Items;

namespace Project.Domain.Tutorials;

/// <summary>Builds the guide-quest state from the chart and the save, and saves a completion.</summary>
public sealed class CharacterRepository
{
    private readonly TutorialRepository tutorialRepository;

    /// <summary>Reads through the given repository.</summary>
    public CharacterRepository(TutorialRepository tutorialRepository) => this.tutorialRepository = tutorialRepository;

    /// <summary>The current state: the counts, the first quest not completed, its reward and the funds of that item.</summary>
    public Character Get()
    {
        var amount = TutorialChart.Instance.GetAll().Count;
        var done = tutorialRepository.GetCompletedTutorialCount();
        var tutorial = done >= amount ? null : tutorialRepository.GetLatestTutorial();
        if (tutorial is null)
            return new Character(amount, done, null, default, default);
        var reward = CreateReward(tutorial);
        return new Character(amount, done, tutorial, tutorialRepository.FindFunds(reward.Id), reward);
    }

    /// <summary>The quest's reward: its item at the level held, with the chart's count.</summary>
    public Item CreateReward(Tutorial tutorial)
    {
        var row = TutorialChart.Instance.FindAtId(tutorial.Id);
        return new Item(row.rewardId, tutorialRepository.FindFunds(row.rewardId).Level, row.rewardCount);
    }

    /// <summary>Stores the completed quest and the funds it paid into.</summary>
    public void Save(Character character)
    {
        if (character.GetTutorial() is { } tutorial)
            tutorialRepository.SaveCompleted(tutorial, character.GetFunds());
    }
}
