using Project.Domain.Items;

namespace Project.Domain.Tutorials;

/// <summary>The guide-quest state the bar shows: how many quests are done, the current one, its reward and the funds it pays into.</summary>
public sealed class Character
{
    private int completedTutorialCount;
    private readonly Tutorial? tutorial;
    private Item funds;
    private readonly Item reward;

    /// <summary>Makes the state; <paramref name="tutorial"/> is none once every quest is completed.</summary>
    public Character(int tutorialAmount, int completedTutorialCount, Tutorial? tutorial, Item funds, Item reward)
    {
        TutorialAmount = tutorialAmount;
        this.completedTutorialCount = completedTutorialCount;
        this.tutorial = tutorial;
        this.funds = funds;
        this.reward = reward;
    }

    /// <summary>The number of quests in the chart.</summary>
    public int TutorialAmount { get; }

    /// <summary>How many quests are completed.</summary>
    public int GetCompletedTutorialCount() => completedTutorialCount;

    /// <summary>The first quest not yet completed, or none.</summary>
    public Tutorial? GetTutorial() => tutorial;

    /// <summary>The held amount of the reward's item.</summary>
    public Item GetFunds() => funds;

    /// <summary>The current quest's reward.</summary>
    public Item GetReward() => reward;

    /// <summary>
    /// Takes the current quest's reward when its count has reached the target: marks it completed and adds the reward
    /// to the funds. Returns false (and changes nothing) before the target, without a quest, or when already taken.
    /// </summary>
    public bool CompleteTutorial(Description description)
    {
        if (tutorial is null || tutorial.GetCompleted() || tutorial.GetCount() < description.count)
            return false;
        tutorial.Complete();
        funds += reward;
        completedTutorialCount++;
        return true;
    }
}
