using Tolvar.Engine.Rendering;

namespace Project.Presentation.Menu.Collections;

/// <summary>What the monster-collection presenter shows; the page implements it, tests record it.</summary>
public interface IMonsterView
{
    /// <summary>Makes one tile per collection (replacing any made before).</summary>
    void SetCollectionAmount(int amount);

    /// <summary>A tile's monster name (two lines) and icon.</summary>
    void SetCollectionInitial(int index, string label, Sprite? icon);

    /// <summary>A tile's level, in plain digits.</summary>
    void SetCollectionLevel(int index, string level);

    /// <summary>A tile's stat: its label and the value at the current level with its unit.</summary>
    void SetCollectionStat(int index, string label, string stat, string unit);

    /// <summary>A tile's kill line ("x/y" or the gold MAX) and its bar.</summary>
    void SetCollectionMonsterCount(int index, string count, float fill);

    /// <summary>The panel's monster name.</summary>
    void SetSelectedCollectionLabel(string label);

    /// <summary>The panel's monster: icon, health, strength, experience and where it appears.</summary>
    void SetSelectedCollectionMonster(Sprite? icon, string healthPoint, string strength, string experiencePoint, string spawnLocation);

    /// <summary>The panel's current level and stat, then the next ones.</summary>
    void SetSelectedCollectionStat(string label, string unit, string currentLevel, string currentStat, string nextLevel, string nextStat);

    /// <summary>The panel's current level and stat at the maximum level: no next level is shown.</summary>
    void SetSelectedCollectionStat(string label, string unit, string currentLevel, string currentStat);

    /// <summary>The panel's kills against the next cost, its bar, and whether the upgrade button takes presses.</summary>
    void SetSelectedCollectionMonsterCount(string count, float fill, bool upgradable);

    /// <summary>Reports a stat change to the host (the "stats" message, then the host's refresh).</summary>
    void SetChanged();
}
