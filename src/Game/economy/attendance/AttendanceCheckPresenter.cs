using Project.Application.Menu.AttendanceChecks;
using Project.Domain.Collections;
using Project.Domain.Items;
using Project.Domain.Menu.AttendanceChecks;
using Project.UI.Menu.AttendanceChecks;
using Project.Utility;
using Tolvar.Engine;

namespace Project.Presentation.Menu.AttendanceChecks;

/// <summary>
/// Drives the attendance screen: starts a new round when one is due, goes straight on when today's reward is already
/// taken, else shows the calendar and takes the day on offer.
/// </summary>
public sealed class AttendanceCheckPresenter
{
    private readonly AttendanceCheckView view;
    private readonly CharacterRepository repository;
    private readonly TakeRewardService takeRewardService;
    private readonly IClock clock;

    /// <summary>Reads the calendar, saves a due new round, and shows the calendar or moves on.</summary>
    public AttendanceCheckPresenter(AttendanceCheckView view)
    {
        this.view = view;
        clock = view.Runtime.Clock;
        repository = new CharacterRepository(new ItemRepository());
        takeRewardService = new TakeRewardService(repository, clock);
        new ResetAttendancesService(repository, clock).ResetAttendances();

        var character = repository.Get();
        if (character.IsTakenOn(clock.Now))
        {
            AlreadyTaken = true;
            view.SetGamePlay();
            return;
        }

        SetViewAttendanceInitials(character);
        SetViewAttendanceRewardTakens(character);
        SetViewLatestAttendanceSelected(character, true);
    }

    /// <summary>Whether today's reward was already taken when the screen opened, so it moved straight on.</summary>
    public bool AlreadyTaken { get; }

    /// <summary>The calendar this screen shows.</summary>
    public Character Character => repository.Get();

    /// <summary>Makes one viewer per day and shows each day's number, reward icon and count.</summary>
    public void SetViewAttendanceInitials(Character character)
    {
        var days = character.GetAttendances();
        view.SetAttendanceAmount(days.Count);
        for (var i = 0; i < days.Count; i++)
        {
            var day = days[i];
            view.SetAttendanceInitial(i, i + 1, ItemCollection.Instance.FindItemIcon(day.RewardId),
                StringHelper.Instance.ConvertToNumbericFormat(day.RewardCount));
            view.SetAttendanceSelected(i, false);
        }
    }

    /// <summary>Shows each day's taken mark.</summary>
    public void SetViewAttendanceRewardTakens(Character character)
    {
        var days = character.GetAttendances();
        for (var i = 0; i < days.Count; i++)
            view.SetAttendanceRewardTaken(i, days[i].IsRewardTaken());
    }

    /// <summary>Shows or hides the mark on the day on offer.</summary>
    public void SetViewLatestAttendanceSelected(Character character, bool selected)
    {
        if (character.GetRewardTakeableAttendance() is { } day)
            view.SetAttendanceSelected(character.FindAttendanceIndex(day), selected);
    }

    /// <summary>Takes the day on offer and saves it with its reward, then offers only the way out.</summary>
    public void TakeReward()
    {
        var character = repository.Get();
        SetViewLatestAttendanceSelected(character, false);
        takeRewardService.TakeReward();
        SetViewAttendanceRewardTakens(character);
        view.SetRewardTakeable(false);
    }
}
