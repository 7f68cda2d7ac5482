using Project.Domain.Menu.PotionSettings;
using Project.Infrastructure.SQLite;

namespace Project.Application.Menu.PotionSettings;

/// <summary>Runs one change of the working copy and saves its slot together; a failed save drops the copy.</summary>
internal static class PotionAction
{
    public static bool Run(CharacterRepository repository, int index, Func<Character, bool> rule)
    {
        try
        {
            return SQLiteService.RunInTransaction(() =>
            {
                var character = repository.Get();
                if (!rule(character)) return false;
                repository.Save(character, index);
                return true;
            });
        }
        catch
        {
            repository.Forget();
            throw;
        }
    }
}

/// <summary>Steps a slot's threshold.</summary>
public sealed class ModifyValueService(CharacterRepository characterRepository)
{
    public bool ModifyValue(int index, int delta) =>
        PotionAction.Run(characterRepository, index, c => c.ModifyValue(index, delta));
}

/// <summary>Sets or empties a slot's potion.</summary>
public sealed class MountPotionService(CharacterRepository characterRepository, Shop shop)
{
    public bool MountPotion(int settingIndex, int potionIndex) =>
        PotionAction.Run(characterRepository, settingIndex, c => c.MountPotion(settingIndex, potionIndex, shop));

    public bool DismountPotion(int settingIndex) =>
        PotionAction.Run(characterRepository, settingIndex, c => c.DismountPotion(settingIndex));
}
