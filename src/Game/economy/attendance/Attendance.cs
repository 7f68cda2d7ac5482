namespace Project.Domain.Menu.AttendanceChecks;

/// <summary>One day of the attendance calendar: its reward and whether (and when) it was taken in this round.</summary>
public sealed class Attendance
{
    private DateTime dateTime;
    private bool isRewardTaken;
    private int rewardTakenCount;

    /// <summary>Makes the day with its stored state.</summary>
    public Attendance(int id, int rewardId, int rewardCount, DateTime dateTime, bool isRewardTaken, int rewardTakenCount)
    {
        Id = id;
        RewardId = rewardId;
        RewardCount = rewardCount;
        this.dateTime = dateTime;
        this.isRewardTaken = isRewardTaken;
        this.rewardTakenCount = rewardTakenCount;
    }

    /// <summary>The chart's day id.</summary>
    public int Id { get; }

    /// <summary>The rewarded item.</summary>
    public int RewardId { get; }

    /// <summary>How many of it.</summary>
    public int RewardCount { get; }

    /// <summary>Whether the day was taken in this round.</summary>
    public bool IsRewardTaken() => isRewardTaken;

    /// <summary>Local midnight of the day it was taken; the minimum date when not taken.</summary>
    public DateTime GetDateTime() => dateTime;

    /// <summary>In how many rounds this day was taken.</summary>
    public int GetRewardTakenCount() => rewardTakenCount;

    /// <summary>Marks the day taken on <paramref name="today"/>'s date.</summary>
    public void TakeReward(DateTime today)
    {
        isRewardTaken = true;
        dateTime = today.Date;
        rewardTakenCount++;
    }

    /// <summary>Makes the day untaken again for a new round; its taken count stays.</summary>
    public void Reset()
    {
        dateTime = DateTime.MinValue;
        isRewardTaken = false;
    }
}
