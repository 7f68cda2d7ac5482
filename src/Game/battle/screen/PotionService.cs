using Project.Domain.Battle;

namespace Project.Application.Battle;

/// <summary>Keeps the speed potion's remaining time in the save, so a running boost survives a restart.</summary>
public sealed class PotionService(CharacterRepository characterRepository)
{
    /// <summary>Saves the character's remaining boost time.</summary>
    public void SaveAdditionalPotionSettingTime(Character character) =>
        characterRepository.SaveAdditionalPotionSettingTime(character);
}
