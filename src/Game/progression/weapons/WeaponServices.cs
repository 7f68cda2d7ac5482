using Project.Application.Missions.Countings;
using Project.Domain.Menu.Weapons;
using Project.Infrastructure.SQLite;

namespace Project.Application.Menu.Weapons;

/// <summary>Raises a weapon one level; the stones and weapons are saved only when the rule agrees.</summary>
public sealed class EnhanceWeaponService(CharacterRepository repository, Shop shop)
{
    public bool EnhanceWeapon(int index) => SQLiteService.RunInTransaction(() =>
    {
        var character = repository.Get();
        if (!character.EnhanceWeapon(index, shop)) return false;
        repository.Save(character);
        return true;
    });
}

/// <summary>Wears an owned weapon in place of the worn one.</summary>
public sealed class MountWeaponService(CharacterRepository repository)
{
    public bool MountWeapon(int index) => SQLiteService.RunInTransaction(() =>
    {
        var character = repository.Get();
        if (!character.MountWeapon(index)) return false;
        repository.Save(character);
        return true;
    });
}

/// <summary>
/// Tiers a weapon up by the chosen count. Its missions are counted with the saves, in the same transaction, and in
/// bulk: one count per copy made, but written once per mission however many copies a tier-up makes.
/// </summary>
public sealed class CombineWeaponService(CharacterRepository repository, Shop shop)
{
    public bool CombineWeapon(int index) => SQLiteService.RunInTransaction(() =>
    {
        var character = repository.Get();
        var made = 0;
        if (!character.CombineWeapon(index, shop, n => made = n)) return false;
        repository.Save(character);
        CountMissionService.Instance.CountMission("Weapon_Tier_Up", made);
        CountMissionService.Instance.CountMission("Weapon_Tier_Up_2", made);
        return true;
    });
}
