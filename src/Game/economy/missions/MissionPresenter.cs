using System.Globalization;
using Project.Application.Menu.Missions;
using Project.Application.Tutorials;
using Project.Domain.Collections;
using Project.Domain.Menu.Missions;
using Project.Utility;
using Tolvar.Engine.Rendering;

namespace Project.Presentation.Menu.Missions;

/// <summary>What a mission page shows; the presenter decides every text and state.</summary>
public interface IMissionView
{
    /// <summary>The gems held.</summary>
    void SetInventory(string gems);

    /// <summary>Makes one row per normal mission.</summary>
    void SetNormalMissionAmount(int amount);

    /// <summary>A row's label.</summary>
    void SetNormalMissionLabel(int index, string label);

    /// <summary>A row's reward.</summary>
    void SetNormalMissionReward(int index, Sprite? icon, string count);

    /// <summary>The complete-all area's reward.</summary>
    void SetMissionCompleteAllReward(Sprite? icon, string count);

    /// <summary>A row's progress: its text, the bar's fill and whether its take button works.</summary>
    void SetNormalMissionCount(int index, string text, float fill, bool takeable);

    /// <summary>A row's taken mark (shown) or take button (hidden) and the reverse.</summary>
    void SetNormalMissionCompleted(int index, bool completed);

    /// <summary>Whether the take-all button works.</summary>
    void SetNormalMissionRewardAllTakeable(bool takeable);

    /// <summary>Shows the complete-all taken mark and hides its button, or the reverse.</summary>
    void SetMissionCompletedAllRewardTaken(bool taken);

    /// <summary>Whether the complete-all button works.</summary>
    void SetNormalMissionAllCompleted(bool completed);

    /// <summary>Gems changed: the battle re-reads its inventory.</summary>
    void SetChanged();
}

/// <summary>Shows the missions of one category and pays their rewards.</summary>
public sealed class MissionPresenter
{
    private const int GemId = (int)Enums.ItemType.Gem;

    private readonly IMissionView view;
    private readonly CharacterRepository characterRepository;
    private readonly Shop shop;
    private readonly TakeMissionRewardService takeMissionRewardService;
    private readonly PerformTutorialService performTutorialService = new();

    /// <summary>The page's category.</summary>
    public readonly Enums.MissionCategoryType missionCategoryType;

    /// <summary>Builds the page's collaborators, counts the "Misson_Btn" guide quest and shows everything.</summary>
    public MissionPresenter(IMissionView view, Enums.MissionCategoryType missionCategoryType, Func<DateTime> now)
    {
        this.view = view;
        this.missionCategoryType = missionCategoryType;
        characterRepository = new CharacterRepository(missionCategoryType, now);
        shop = new ShopFactory(missionCategoryType).Get();
        takeMissionRewardService = new TakeMissionRewardService(characterRepository, shop, now);
        performTutorialService.PerformTutorial("Misson_Btn");
        var character = characterRepository.Get();
        SetViewMissionInitials();
        Show(character);
    }

    /// <summary>Whether the category has a complete-all mission (its page carries the complete-all area).</summary>
    public bool HasCompleteAll => shop.FindCompleteAllProduct() != null;

    /// <summary>One row per normal mission, and the complete-all reward.</summary>
    public void SetViewMissionInitials()
    {
        var normal = shop.FindNormalProducts();
        view.SetNormalMissionAmount(normal.Length);
        for (var i = 0; i < normal.Length; i++)
        {
            view.SetNormalMissionLabel(i, normal[i].label);
            view.SetNormalMissionReward(i, ItemCollection.Instance.FindItemIcon(normal[i].rewardId), Number(normal[i].rewardCount));
        }
        if (shop.FindCompleteAllProduct() is { } all)
            view.SetMissionCompleteAllReward(ItemCollection.Instance.FindItemIcon(all.rewardId), Number(all.rewardCount));
    }

    /// <summary>The gems held.</summary>
    public void SetViewInventory(Character character) => view.SetInventory(Number(character.FindFunds(GemId).Count));

    /// <summary>Each row's progress.</summary>
    public void SetViewNormalMissionCounts(Character character)
    {
        var normal = shop.FindNormalProducts();
        for (var i = 0; i < normal.Length; i++)
        {
            var mission = character.FindMission(normal[i].id);
            var fill = normal[i].maxCount > 0 ? (float)mission.GetCount() / normal[i].maxCount : 0f;
            string count = Number(mission.GetCount()), max = Number(normal[i].maxCount);
            view.SetNormalMissionCount(i, fill < 1f ? "<color=#f57352>" + count + "</color>/" + max : count + "/" + max, fill,
                mission.IsRewardTakeable());
        }
    }

    /// <summary>The taken marks and the state of the take-all and complete-all buttons.</summary>
    public void SetViewMissionCompleteds(Character character)
    {
        var normal = shop.FindNormalProducts();
        for (var i = 0; i < normal.Length; i++) view.SetNormalMissionCompleted(i, character.FindMission(normal[i].id).GetCompleted());
        if (!character.IsNormalMissionCompletedAll())
        {
            view.SetNormalMissionRewardAllTakeable(character.ContainsTakeableReward());
            return;
        }
        var taken = character.IsNormalMissionCompletedAllRewardTaken();
        view.SetMissionCompletedAllRewardTaken(taken);
        if (!taken) view.SetNormalMissionAllCompleted(character.IsNormalMissionAllCompleted());
    }

    /// <summary>Shows the current gems and progress.</summary>
    public void Refresh() => Show(characterRepository.Get());

    /// <summary>Pays the normal mission at that position.</summary>
    public bool TakeNormalMissionReward(int index) => After(takeMissionRewardService.TakeNomalMissionReward(index));

    /// <summary>Pays every full normal mission.</summary>
    public bool TakeNormalMissionRewardAll() => After(takeMissionRewardService.TakeNormalMissionRewardAll());

    /// <summary>Pays the complete-all mission.</summary>
    public bool TakeCompleteAllMissionReward() => After(takeMissionRewardService.TakeCompleteAllMissionReward());

    private bool After(bool paid)
    {
        if (!paid) return false;
        Refresh();
        view.SetChanged();
        return true;
    }

    private void Show(Character character)
    {
        SetViewInventory(character);
        SetViewNormalMissionCounts(character);
        SetViewMissionCompleteds(character);
    }

    private static string Number(decimal value) => StringHelper.Instance.ConvertToNumbericFormat(value);
}
