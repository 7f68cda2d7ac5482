using Project.Application.Missions.Countings;
using Project.Application.Tutorials;
using Project.Domain.Charts;
using Project.Domain.Menu.Gachas;
using Project.Infrastructure.SQLite;
using Tolvar.Engine;
using CharacterRepository = Project.Domain.Menu.Gachas.CharacterRepository;

namespace Project.Application.Menu.Gachas;

/// <summary>
/// One press of a draw button: loads the gacha, draws, saves and counts every item's guide quest and missions, all as
/// one unit of work, so a failure anywhere leaves the save as it was and sends nothing.
/// </summary>
public sealed class DrawService
{
    private readonly CharacterRepository characterRepository;
    private readonly Shop shop;
    private readonly string gachaType;
    private readonly IRandomSource random;
    private readonly Action<IReadOnlyList<Gacha>> count;

    /// <summary>
    /// Draws through the gacha's repository and shop. <paramref name="count"/> replaces the guide-quest and mission
    /// counts of the drawn items (tests inject a failure there, the press's last writes).
    /// </summary>
    public DrawService(CharacterRepository characterRepository, Shop shop, string gachaType, IRandomSource random,
        Action<IReadOnlyList<Gacha>>? count = null)
    {
        this.characterRepository = characterRepository ?? throw new ArgumentNullException(nameof(characterRepository));
        this.shop = shop ?? throw new ArgumentNullException(nameof(shop));
        this.gachaType = gachaType;
        this.random = random ?? throw new ArgumentNullException(nameof(random));
        this.count = count ?? CountDrawn;
    }

    /// <summary>The drawn items, or none when the gems fall short (then nothing changes).</summary>
    /// <exception cref="GachaDrawException">A roll missed the rates or the item lists; nothing changed.</exception>
    public Gacha[]? Draw(int index) =>
        SQLiteService.RunInTransaction(() =>
        {
            var character = characterRepository.Get();
            var gachas = character.Draw(gachaType, index, shop, random);
            if (gachas is null) return null;
            characterRepository.Save(character);
            count(gachas);
            return gachas;
        });

    /// <summary>
    /// Counts each drawn item once for the guide quest and the two missions of its kind (weapon, then skill, then
    /// costume lists decide the kind).
    /// </summary>
    public static void CountDrawn(IReadOnlyList<Gacha> gachas)
    {
        var tutorials = new PerformTutorialService();
        var missions = CountMissionService.Instance;
        foreach (var gacha in gachas)
        {
            var kind = KindOf(gacha.GetId());
            if (kind is null) continue;
            tutorials.PerformTutorial(kind);
            missions.CountMission(kind);
            missions.CountMission(kind + "_2");
        }
    }

    private static string? KindOf(int id)
    {
        if (id == 0) return null;
        if (WeaponListChart.Instance.FindAtId(id).weaponId == id) return "Weapon_Gacha";
        if (SkillListChart.Instance.FindAtId(id).skillId == id) return "Skill_Gacha";
        if (CostumeListChart.Instance.FindAtId(id).costumeId == id) return "Costume_Gacha";
        return null;
    }
}
