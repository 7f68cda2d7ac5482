using Project.Domain.Menu.Costumes.Upgrades;
using Project.Infrastructure.SQLite;
using Tolvar.Engine;

namespace Project.Application.Menu.Costumes;

/// <summary>Levels a costume up with its own copies.</summary>
public sealed class UpgradeCostumeService(CharacterRepository repository, Shop shop)
{
    /// <summary>Applies the level-up and saves the costume; false, saving nothing, when the rule refuses.</summary>
    public bool UpgradeCostume(int index) => SQLiteService.RunInTransaction(() =>
    {
        var character = repository.Get();
        if (!character.UpgradeCostume(index, shop)) return false;
        repository.SaveCostumeAtIndex(character, index);
        return true;
    });
}

/// <summary>Awakens a costume at its last level with the chosen copies.</summary>
public sealed class AwakeCostumeService(CharacterRepository repository, Shop shop, IRandomSource random)
{
    /// <summary>
    /// Tries the awakening: on success the costume is saved awakened, and every chosen copy is spent and saved whatever
    /// the outcome. The choice is forgotten afterwards in every case.
    /// </summary>
    public bool AwakeCostume(int costumeIndex) => SQLiteService.RunInTransaction(() =>
    {
        var character = repository.Get();
        var ids = character.GetMountedAwakeMaterialIds();
        var result = character.AwakeCostume(costumeIndex, shop, random, out var spent);
        if (result) repository.SaveCostumeAtIndex(character, costumeIndex);
        if (spent)
            foreach (var id in ids) repository.SaveCostumeAtId(character, id);
        character.ClearMountedAwakeMaterials();
        return result;
    });
}

/// <summary>Puts on another owned costume.</summary>
public sealed class MountCostumeService(CharacterRepository repository)
{
    /// <summary>Wears the costume and takes the worn one off in one save; false when the rule refuses.</summary>
    public bool MountCostume(int index) => SQLiteService.RunInTransaction(() =>
    {
        var character = repository.Get();
        var dismountIndex = character.GetMountedCostumeIndex();
        if (!character.MountCostume(index)) return false;
        repository.SaveCostumeMounteds(character, character.GetMountedCostumeIndex(), dismountIndex);
        return true;
    });
}

/// <summary>The paid re-roll of a costume's unlocked option slots.</summary>
public sealed class RandomCostumeOptionStatsService(CharacterRepository repository, IRandomSource random)
{
    /// <summary>Re-rolls and saves the scrolls and the costume's option rows; false, saving nothing, when refused.</summary>
    public bool RandomCostumeOptionStats(int index) => SQLiteService.RunInTransaction(() =>
    {
        var character = repository.Get();
        if (!character.RandomCostume(index, random)) return false;
        repository.SaveCostumeOption(character, index);
        return true;
    });
}
