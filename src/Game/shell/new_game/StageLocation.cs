namespace Project.Domain.Initialization;

/// <summary>Where the battle stands on the map: a theme and a stage in it.</summary>
public sealed class StageLocation
{
    /// <summary>The theme number (from 1).</summary>
    public readonly int themeNo;

    /// <summary>The stage number within the theme (from 1).</summary>
    public readonly int stageNo;

    private StageLocation(int themeNo, int stageNo)
    {
        this.themeNo = themeNo;
        this.stageNo = stageNo;
    }

    /// <summary>The location a new game starts at: theme 1, stage 1.</summary>
    public static StageLocation Create() => new(1, 1);
}
