namespace Project.Domain.Menu.Collections.Monsters;

/// <summary>One monster collection as stored: its level and the kills counted and not yet spent.</summary>
public sealed class Collection
{
    private int level;
    private int monsterCount;

    /// <summary>A collection at a level with unspent kills.</summary>
    public Collection(int id, int level, int monsterCount)
    {
        Id = id;
        this.level = level;
        this.monsterCount = monsterCount;
    }

    /// <summary>The collection id of the chart.</summary>
    public int Id { get; }

    /// <summary>The level; 0 until the first upgrade.</summary>
    public int GetLevel() => level;

    /// <summary>Kills counted and not yet spent.</summary>
    public int GetMonsterCount() => monsterCount;

    /// <summary>One level up, paid with kills; the caller has checked the kills suffice.</summary>
    public void Upgrade(int costMonsterCount)
    {
        level++;
        monsterCount -= costMonsterCount;
    }
}
