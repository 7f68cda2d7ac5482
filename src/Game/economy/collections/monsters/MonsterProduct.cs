namespace Project.Domain.Menu.Collections.Monsters;

/// <summary>The monster behind a collection, as its detail panel shows it.</summary>
/// <param name="monsterId">The monster id.</param>
/// <param name="healthPoint">Its health.</param>
/// <param name="strength">Its strength.</param>
/// <param name="experiencePoint">Experience a kill grants.</param>
/// <param name="spawnLocation">The stage where it appears, in the current language; empty when no map lists it.</param>
public readonly record struct MonsterProduct(int monsterId, StatValue healthPoint, StatValue strength, long experiencePoint,
    string spawnLocation);
