using Project.Domain.Menu.Helpers;
using Project.Infrastructure.SQLite;
using Tolvar.Engine;

namespace Project.Application.Menu.Helpers;

/// <summary>Chooses the helper that accompanies the character.</summary>
public sealed class MountHelperService(CharacterRepository characterRepository)
{
    /// <summary>Saves only when the rule allows the choice.</summary>
    public bool MountHelper(int index) => SQLiteService.RunInTransaction(() =>
    {
        var character = characterRepository.Get();
        if (!character.MountHelper(index)) return false;
        characterRepository.Save(character);
        return true;
    });
}

/// <summary>Attempts a helper's awakening with the crystals held.</summary>
public sealed class AwakeHelperService(CharacterRepository characterRepository, Shop shop, IRandomSource random)
{
    /// <summary>A failed or refused attempt changes nothing, so only a success is saved.</summary>
    public bool AwakeHelper(int index) => SQLiteService.RunInTransaction(() =>
    {
        var character = characterRepository.Get();
        if (!character.AwakeHelper(index, shop, random)) return false;
        characterRepository.Save(character);
        return true;
    });
}

/// <summary>Spends skill points on a helper's stat.</summary>
public sealed class UpgradeHelperStatService(CharacterRepository characterRepository, Shop shop)
{
    public bool UpgradeHelperStat(int index, Enums.StatType statType) => SQLiteService.RunInTransaction(() =>
    {
        var character = characterRepository.Get();
        if (!character.UpgradeHelperStat(index, statType, shop)) return false;
        characterRepository.Save(character);
        return true;
    });
}
