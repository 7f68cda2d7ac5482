using System.Globalization;
using Project.Application.Menu.Contents;
using Project.Domain.Collections;
using Project.Domain.Menu.Contents;
using Project.Utility;
using Tolvar.Engine.Rendering;

namespace Project.Presentation.Menu.Contents;

/// <summary>What the Royal Tomb menu shows; the presenter decides every text and state.</summary>
public interface IContentView
{
    /// <summary>Makes one floor row per floor.</summary>
    void SetTombAmount(int amount);

    /// <summary>A floor row: its label, monster icons and counts, and the cleared mark.</summary>
    void SetTombInitial(int index, string floor, Sprite?[] monsterIcons, string[] monsterCounts, bool completed);

    /// <summary>The selected floor's panel and the state of the three buttons.</summary>
    void SetSelectedTomb(int index, Sprite? rewardIcon, string rewardCount, string challengeCount, Sprite? costIcon, string costCount,
        bool challengeable, bool completed, bool floorDownEnabled, bool floorUpEnabled);

    /// <summary>Scrolls the floor list to the floor.</summary>
    void SetTombListVerticalNormalizedPosition(int index);

    /// <summary>Held items changed: the battle re-reads them.</summary>
    void SetChanged();

    /// <summary>The floor was paid for: load the battle.</summary>
    void SetChallenge();
}

/// <summary>Shows the floors, follows the coins and challenges the selected floor.</summary>
public sealed class ContentPresenter
{
    private readonly IContentView view;
    private readonly CharacterRepository characterRepository = new();
    private readonly DescriptionFactory descriptionFactory = new();
    private readonly ChallengeService challengeService;

    /// <summary>Shows every floor and selects the first one not cleared (the last when all are).</summary>
    public ContentPresenter(IContentView view)
    {
        this.view = view;
        challengeService = new ChallengeService(characterRepository, descriptionFactory);
        var character = characterRepository.Get();
        SetViewTombInitials(character);
        SetViewStartTomb(character);
    }

    /// <summary>The floor shown (0-based), -1 before the first.</summary>
    public int SelectedIndex { get; private set; } = -1;

    /// <summary>The floor count.</summary>
    public int FloorCount => descriptionFactory.GetDescriptions().Length;

    // A floor being fought cannot be challenged again (its challenge would pay twice and abandon the run).
    private static bool FloorRunning => Domain.Battle.StageManager.Instance.stageType == Domain.Battle.StageManager.StageType.Content;

    /// <summary>Every floor row.</summary>
    public void SetViewTombInitials(Character character)
    {
        var descriptions = descriptionFactory.GetDescriptions();
        view.SetTombAmount(descriptions.Length);
        for (var i = 0; i < descriptions.Length; i++)
        {
            var d = descriptions[i];
            view.SetTombInitial(i, string.Create(CultureInfo.InvariantCulture, $"{d.floor}F"),
                d.monsterIds.Select(id => MonsterCollection.Instance.FindIcon(id)).ToArray(),
                d.monsterIds.Select((_, k) => "x" + (k < d.monsterCounts.Length ? d.monsterCounts[k] : 0).ToString(CultureInfo.InvariantCulture)).ToArray(),
                character.FindTomb(i).GetCompleted());
        }
    }

    /// <summary>Selects the first floor not cleared, or the last floor.</summary>
    public void SetViewStartTomb(Character character)
    {
        var floor = character.FindFirstTombOfIncompleteds()?.Floor ?? character.GetTombs().Length;
        SetViewSelectedTomb(floor - 1, character);
    }

    /// <summary>Shows a floor's reward, challenge count and price, and which buttons work.</summary>
    public void SetViewSelectedTomb(int index, Character character)
    {
        var d = descriptionFactory.GetDescriptions()[index];
        var tomb = character.FindTomb(index);
        var numbers = StringHelper.Instance;
        view.SetSelectedTomb(index, ItemCollection.Instance.FindItemIcon(d.rewardId), numbers.ConvertToNumbericFormat(d.rewardCount),
            numbers.ConvertToNumbericFormat(tomb.GetChallengeCount()) + " Times", ItemCollection.Instance.FindItemIcon(d.challengeCostId),
            numbers.ConvertToNumbericFormat(d.challengeCostCount), d.challengeCostCount <= character.GetCoin().Count && !FloorRunning, tomb.GetCompleted(),
            index < FloorCount - 1, index > 0);
        SelectedIndex = index;
        view.SetTombListVerticalNormalizedPosition(index);
    }

    /// <summary>Moves the selection by a step, kept within the floors.</summary>
    public void MoveFloor(int index) => SetViewSelectedTomb(Math.Clamp(index, 0, FloorCount - 1), characterRepository.Get());

    /// <summary>Challenges a floor; on success shows it again, tells the battle and loads it.</summary>
    public bool Challenge(int index)
    {
        if (!challengeService.Challenge(index)) return false;
        SetViewSelectedTomb(index, characterRepository.Get());
        view.SetChanged();
        view.SetChallenge();
        return true;
    }

    /// <summary>Shows the selected floor again with fresh coins.</summary>
    public void Refresh()
    {
        if (SelectedIndex >= 0) SetViewSelectedTomb(SelectedIndex, characterRepository.Get());
    }

    /// <summary>Where the list stands for a floor (1 top, 0 bottom), as 32-bit floats.</summary>
    public static float ListPosition(int index, int floorCount) => MathF.Max(MathF.Min(1f - 1.005f * ((float)index / floorCount), 1f), 0f);
}
