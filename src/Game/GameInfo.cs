namespace Project;

/// <summary>Marks the game assembly.</summary>
public static class GameInfo
{
    /// <summary>The game's display name.</summary>
    public const string Name = "Tolvar";
}
