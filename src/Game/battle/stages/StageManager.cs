namespace Project.Domain.Battle;

/// <summary>
/// The process-long holder of the two stage kinds: which kind the next game-play scene builds, and which kind was
/// last finished (a dungeon run leaves it <see cref="StageType.Content"/> until a stage is chosen on the map or the
/// character dies on a theme stage).
/// </summary>
public sealed class StageManager
{
    /// <summary>The kinds of battlefield.</summary>
    public enum StageType
    {
        /// <summary>Nothing chosen yet; builds the theme stage of the stored location.</summary>
        None = 0,

        /// <summary>A theme stage.</summary>
        Theme = 1,

        /// <summary>A dungeon floor.</summary>
        Content = 2,
    }

    private static StageManager? instance;

    /// <summary>The kind the next game-play scene builds.</summary>
    public StageType stageType = StageType.None;

    /// <summary>The kind last finished.</summary>
    public StageType playingType = StageType.None;

    /// <summary>The one holder, made on first use.</summary>
    public static StageManager Instance => instance ??= new StageManager();

    /// <summary>Forgets the holder, as a restarted process would (tests).</summary>
    public static void Reset() => instance = null;

    /// <summary>The kind the next game-play scene builds.</summary>
    public StageType GetStageType() => stageType;

    /// <summary>Sets the kind the next game-play scene builds.</summary>
    public void SetStageType(StageType type) => stageType = type;

    /// <summary>The kind last finished.</summary>
    public StageType GetPlayingType() => playingType;

    /// <summary>Sets the kind last finished.</summary>
    public void SetPlayingType(StageType type) => playingType = type;
}
