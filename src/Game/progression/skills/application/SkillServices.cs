using Project.Application.Missions.Countings;
using Project.Application.Tutorials;
using Project.Domain.Menu.Skills.Upgrades;
using Project.Infrastructure.SQLite;

namespace Project.Application.Menu.Skills;

/// <summary>Learns a skill from its materials.</summary>
public sealed class LearnSkillService(CharacterRepository repository, Shop shop, PerformTutorialService tutorials)
{
    /// <summary>The guide quest counted per skill learned.</summary>
    public const string TutorialKey = "Skill_Learn";

    /// <summary>Learns, saves and counts the guide quest as one unit; false, writing and counting nothing, when refused.</summary>
    public bool LearnSkill(int skillTierIndex, int skillIndex) => SQLiteService.RunInTransaction(() =>
    {
        var character = repository.Get();
        if (!shop.LearnSkill(skillTierIndex + 1, skillIndex, character)) return false;
        repository.Save(character);
        tutorials.PerformTutorial(TutorialKey);
        return true;
    });
}

/// <summary>Levels a learned skill up with its copies.</summary>
public sealed class UpgradeSkillService(CharacterRepository repository, Shop shop, PerformTutorialService tutorials)
{
    /// <summary>The mission and the guide quest counted per level-up.</summary>
    public const string Key = "Skill_Up";

    /// <summary>Levels up, saves and counts as one unit; false, writing and counting nothing, when refused.</summary>
    public bool UpgradeSkill(int skillTierIndex, int skillIndex) => SQLiteService.RunInTransaction(() =>
    {
        var id = shop.FindSkillIdAt(skillTierIndex + 1, skillIndex);
        var character = repository.Get();
        if (!character.UpgradeSkill(id, shop)) return false;
        repository.Save(character);
        tutorials.PerformTutorial(Key);
        CountMissionService.Instance.CountMission(Key);
        return true;
    });
}

/// <summary>Puts skills into the ten slots and takes them out.</summary>
public sealed class MountSkillService(CharacterRepository repository, Shop shop, PerformTutorialService tutorials)
{
    /// <summary>The guide quest counted per mount.</summary>
    public const string TutorialKey = "Skill_Slot_E";

    /// <summary>Mounts, saves and counts the guide quest as one unit; false, writing and counting nothing, when refused.</summary>
    public bool MountSkill(int skillTierIndex, int skillIndex, int mountOrder) => SQLiteService.RunInTransaction(() =>
    {
        var character = repository.Get();
        if (!shop.MountSkill(skillTierIndex + 1, skillIndex, mountOrder, character)) return false;
        repository.Save(character);
        tutorials.PerformTutorial(TutorialKey);
        return true;
    });

    /// <summary>Dismounts and saves; false, writing nothing, when the skill is in no slot.</summary>
    public bool DismountSkill(int skillTierIndex, int skillIndex) => SQLiteService.RunInTransaction(() =>
    {
        var character = repository.Get();
        if (!shop.DismountSkill(skillTierIndex + 1, skillIndex, character)) return false;
        repository.Save(character);
        return true;
    });
}

/// <summary>Combines the skill copies put in for one tier.</summary>
public sealed class CombineSkillService(Project.Domain.Menu.Skills.Combines.CharacterRepository repository,
    Project.Domain.Menu.Skills.Combines.Shop shop, PerformTutorialService tutorials, Tolvar.Engine.IRandomSource random)
{
    /// <summary>The mission counted once per skill gained.</summary>
    public const string MissionKey = "Skill_Combine";

    /// <summary>The guide quest counted per combine.</summary>
    public const string TutorialKey = "Skill_Cp";

    /// <summary>
    /// Rolls, saves every skill and counts the mission per skill gained and the guide quest, as one unit. Returns the
    /// copies gained per skill; null, writing and counting nothing, when no roll is made or the choice is stale.
    /// </summary>
    public OrderedDictionary<int, decimal>? CombineSkills(int tierIndex) => SQLiteService.RunInTransaction(() =>
    {
        var same = shop.FindProduct(tierIndex + 1);
        if (same.tier != tierIndex + 1 || same.combineRates is null) return null;
        var next = shop.FindProduct(tierIndex + 2);
        var character = repository.Get();
        var gained = character.CombineSkills(same.countCost, same.combineRates.GetValueOrDefault(tierIndex + 1),
            same.GetMaterialIds(), next.GetMaterialIds(), random);
        if (gained is null) return null;
        repository.Save(character);
        var count = (int)gained.Values.Sum();
        for (var i = 0; i < count; i++) CountMissionService.Instance.CountMission(MissionKey);
        tutorials.PerformTutorial(TutorialKey);
        return gained;
    });
}
