namespace Project.Domain.Initialization;

/// <summary>How many times the game was started through the title.</summary>
public sealed class Account
{
    private int playCount;

    /// <summary>An account that has been started <paramref name="playCount"/> times.</summary>
    public Account(int playCount) => this.playCount = playCount;

    /// <summary>The number of starts so far.</summary>
    public int GetPlayCount() => playCount;

    /// <summary>Counts one more start.</summary>
    public void Play() => playCount++;
}
