namespace Project.Tools;

/// <summary>A developer's configuration of a test account and of monster spawning; nothing in the game reads it.</summary>
public sealed class TestConfig
{
    /// <summary>Text language (1 Korean, other English).</summary>
    public int language;

    /// <summary>Account level.</summary>
    public int accountLevel;

    /// <summary>Goods amounts by goods type.</summary>
    public Dictionary<Enums.ItemType, int> goods = new();

    /// <summary>Skill kind, number, level and copies.</summary>
    public int skillType, skillNum, skillLevel, skillCount;

    /// <summary>Weapon number, level and copies.</summary>
    public int weaponNum, weaponLevel, weaponCount;

    /// <summary>Costume number, level and copies.</summary>
    public int costumeNum, costumeLevel, costumeCount;

    /// <summary>Helper number and level.</summary>
    public int helperNum, helperLevel;

    /// <summary>Monster groups on a stage.</summary>
    public int monsterGroupCount = 3;

    /// <summary>Monsters per group.</summary>
    public int monsterCountPerGroup = 10;

    /// <summary>Seconds between respawns.</summary>
    public float spawnCooltime = 15;

    /// <summary>How far apart groups spawn.</summary>
    public float monsterGroupSpawnRange = 8;

    /// <summary>How far a monster spawns from its group's centre.</summary>
    public float maxMonsterSpawnRangeFromGroupCenter = 3;

    /// <summary>How close the character must come for a monster to chase it.</summary>
    public float monsterChaseRange = 5;

    /// <summary>Monster walking speed.</summary>
    public float monsterMoveSpeed = 0.5f;
}
