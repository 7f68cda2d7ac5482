using Project.Domain.Menu.Missions;
using Project.Infrastructure.Analytics;
using Project.Infrastructure.SQLite;

namespace Project.Application.Menu.Missions;

/// <summary>Pays mission rewards: one mission, every full one, or the complete-all reward; each take is one transaction.</summary>
public sealed class TakeMissionRewardService(CharacterRepository characterRepository, Shop shop, Func<DateTime> now)
{
    /// <summary>Pays the normal mission at that position, then counts the complete-all mission.</summary>
    public bool TakeNomalMissionReward(int index) => Take(c => c.TakeNormalMissionReward(index, shop, now()));

    /// <summary>Pays every full normal mission (a standing one once per full target).</summary>
    public bool TakeNormalMissionRewardAll() => Take(c => c.TakeNormalMissionRewardAll(shop, now()));

    /// <summary>Pays the complete-all mission.</summary>
    public bool TakeCompleteAllMissionReward() => Take(c => c.TakeCompleteAllMissionReward(shop, now()));

    // Nothing takeable writes and sends nothing; the reports go out once the take is saved.
    private bool Take(Func<Character, bool> take)
    {
        var payments = SQLiteService.RunInTransaction(() =>
        {
            var character = characterRepository.Get();
            if (!take(character)) return null;
            characterRepository.Save(character);
            return character.payments.ToArray();
        });
        if (payments is null) return false;
        foreach (var p in payments) AnalyticsLogger.SendMissionLog(p.type, p.missionId, p.count, p.rewardId, p.rewardCount, p.after);
        return true;
    }
}
