using Project.Application.Missions.Countings;

namespace Tolvar.TestSupport;

public sealed partial class PreparedSave
{
    /// <summary>Counts a mission's action <paramref name="times"/> times through the game's mission counter.</summary>
    public PreparedSave CountMission(string key, int times)
    {
        CountMissionService.ResetInstance();
        for (var i = 0; i < times; i++) CountMissionService.Instance.CountMission(key);
        CountMissionService.ResetInstance();
        return this;
    }
}
