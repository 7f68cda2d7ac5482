/*
 * Turns item, skill, stat and monster ids into resource paths and writes them as JSON manifests.
 * Build takes the chart names from its caller and the rest from the data classes, then yields one
 * name and JSON pair per collection. It is an iterator, so an exception from Bullet or ItemIcon
 * surfaces during enumeration, after earlier manifests were already handed out. The small path
 * methods only format strings and do not check that a resource exists.
 */
using System.Text.Json;

namespace Tolvar.Tools.ChartGen;

/// <summary>The registry manifests (content/Collections/*.json) that map ids, tiers and stats to art and templates.</summary>
public static class Manifests
{
    /// <summary>Icon resource of an item id: one picture per id, the id as the only digits in its name.</summary>
    public static string ItemIcon(int id, string group) => group switch
    {
        "Goods" => $"art/icons/goods/{Ids.GoodsNames[id - Ids.Gem]}_{id}",
        "Weapon" => $"art/icons/weapons/Weapon_{id}",
        "Costume" => $"art/icons/costumes/Costume_{id}",
        "Helper" => $"art/icons/helpers/Helper_{id}",
        "Badge" => $"art/icons/badges/Badge_{id}",
        "Skill" => $"art/icons/skills/Skill_{id}",
        _ => throw new ArgumentException($"no icon folder for {group}"),
    };

    public static string StatIcon(string statType) => $"art/icons/stats/{statType}";
    public static string MonsterIcon(int id) => $"art/icons/monsters/Monster_{id}";
    public static string MonsterRig(int id) => $"rigs/Monster_{id}";
    public static string HelperRig(int id) => $"rigs/Helper_{id}";
    public static string WeaponTierIcon(int tier) => $"art/ui/tiers/WeaponTier_{tier}";
    public static string SkillTierIcon(int tier) => $"art/ui/tiers/SkillTier_{tier}";
    public static string CostumeFrame(int tier) => $"art/ui/frames/CostumeFrame_{tier}";

    /// <summary>The effect a skill's bullet is drawn with, by caster kind.</summary>
    public static string Bullet(string kind) => kind switch
    {
        "Straight" => "art/fx/slash",
        "Round" => "art/fx/ring",
        "Random" => "art/fx/spark",
        "Dash" => "art/fx/streak",
        "Buff" => "art/fx/talisman",
        _ => throw new ArgumentException($"no effect for {kind}"),
    };

    /// <summary>
    /// Index 0 is tier 1. The Item Collection writes colors and labels as two parallel arrays, so
    /// both need the same length and order.
    /// </summary>
    public static readonly string[] TierColors = { "#B0B0B0", "#5CC26B", "#4FA3F7", "#B36BE0", "#F2A531", "#F25C54" };
    private static readonly string[] TierLabels = { "Common", "Uncommon", "Rare", "Epic", "Legendary", "Mythic" };

    /// <summary>
    /// Fixing the newline, along with the one Json appends, keeps the output identical on every
    /// platform.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new() { WriteIndented = true, NewLine = "\n" };

    public static IEnumerable<(string Name, string Json)> Build(IEnumerable<string> chartNames)
    {
        // Stored as a list because each Of call below filters it again.
        var items = GoodsData.ItemIds().ToList();
        // Keeps the order of ItemIds. An unknown group gives an empty array, so a misspelled name
        // in Icons yields no icons instead of reaching the exception in ItemIcon.
        int[] Of(string group) => items.Where(i => i.Group == group).Select(i => i.Id).ToArray();
        // Groups are joined in argument order: "Goods", "Badge" gives the 17 goods icons first,
        // then the 6 badges.
        string[] Icons(params string[] groups) => groups.SelectMany(g => Of(g).Select(id => ItemIcon(id, g))).ToArray();
        var activeSkills = SkillData.ActiveKinds.ToArray();
        var monsters = WorldData.Monsters.Select(m => m.Id).ToArray();

        // Ordinal sorting makes the file independent of the caller's order and of the machine's
        // culture.
        yield return ("Chart Collection", Json(new { charts = chartNames.OrderBy(n => n, StringComparer.Ordinal).Select(n => $"charts/{n}") }));
        yield return ("Stat Collection", Json(new
        {
            stats = Stats.All.Select(s => new { statType = s.Type, label = s.Us, unit = s.Unit, format = s.Format, decimals = s.Decimals, icon = StatIcon(s.Type) }),
        }));
        yield return ("Item Collection", Json(new
        {
            goodsIcons = Icons("Goods", "Badge"),
            weaponIcons = Icons("Weapon"),
            skillIcons = Icons("Skill"),
            costumeIcons = Icons("Costume"),
            helperIcons = Icons("Helper"),
            tierLabels = TierLabels,
            tierColors = TierColors,
            skillTierIcons = Enumerable.Range(1, SkillData.Tiers).Select(SkillTierIcon),
            weaponTierIcons = Enumerable.Range(1, Ids.WeaponTiers).Select(WeaponTierIcon),
        }));
        yield return ("Skill Collection", Json(new
        {
            tierLabels = TierLabels.Take(SkillData.Tiers),
            bullets = activeSkills.Select(a => new { name = $"Bullet_{a.Id}", resource = Bullet(a.Kind) }),
        }));
        // Take shortens the labels to the tiers in use, but it does not fail when there are too
        // few labels.
        yield return ("Weapon Collection", Json(new { icons = Icons("Weapon"), tierLabels = TierLabels.Take(Ids.WeaponTiers) }));
        yield return ("Costume Collection", Json(new
        {
            icons = Icons("Costume"),
            tierLabels = TierLabels.Take(CostumeData.Tiers),
            tierFrameImages = Enumerable.Range(1, CostumeData.Tiers).Select(CostumeFrame),
        }));
        // The name is the key and the resource the path: Helper_130001 maps to rigs/Helper_130001.
        yield return ("Helper Collection", Json(new { helpers = Of("Helper").Select(id => new { name = $"Helper_{id}", resource = HelperRig(id) }) }));
        yield return ("Badge Collection", Json(new { icons = Icons("Badge") }));
        // Rigs and icons come from the same id array, so entry i of both lists is the same
        // monster.
        yield return ("Monster Collection", Json(new
        {
            monsters = monsters.Select(id => new { name = $"Monster_{id}", resource = MonsterRig(id) }),
            icons = monsters.Select(MonsterIcon),
        }));
    }

    private static string Json(object value) => JsonSerializer.Serialize(value, Options) + "\n";
}
