using System.Text.Json;

namespace Tolvar.Tools.ChartGen;

/// <summary>The registry manifests (content/Collections/*.json) that map ids, tiers and stats to art and templates.</summary>
public static class Manifests
{
    /// <summary>Icon resource of an item id; art draws one picture per id under this name.</summary>
    public static string ItemIcon(int id) => $"art/icons/item_{id}";

    public static string StatIcon(string statType) => $"art/icons/stat_{statType}";
    public static string MonsterIcon(int id) => $"art/icons/monster_{id}";
    public static string MonsterRig(int id) => $"rigs/monster_{id}";
    public static string HelperRig(int id) => $"rigs/helper_{id}";
    public static string Bullet(int skillId) => $"art/fx/bullet_{skillId}";
    public static string WeaponTierIcon(int tier) => $"art/ui/tier_weapon_{tier}";
    public static string SkillTierIcon(int tier) => $"art/ui/tier_skill_{tier}";
    public static string CostumeFrame(int tier) => $"art/ui/frame_costume_{tier}";

    public static readonly string[] TierColors = { "#B0B0B0", "#5CC26B", "#4FA3F7", "#B36BE0", "#F2A531", "#F25C54" };
    private static readonly string[] TierLabels = { "Common", "Uncommon", "Rare", "Epic", "Legendary", "Mythic" };

    private static readonly JsonSerializerOptions Options = new() { WriteIndented = true, NewLine = "\n" };

    public static IEnumerable<(string Name, string Json)> Build(IEnumerable<string> chartNames)
    {
        var items = GoodsData.ItemIds().ToList();
        int[] Of(string group) => items.Where(i => i.Group == group).Select(i => i.Id).ToArray();
        string[] Icons(params string[] groups) => groups.SelectMany(Of).Select(ItemIcon).ToArray();
        int[] activeSkills = SkillData.ActiveIds.ToArray();
        var monsters = WorldData.Monsters.Select(m => m.Id).ToArray();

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
            bullets = activeSkills.Select(id => new { name = $"Bullet_{id}", resource = Bullet(id) }),
        }));
        yield return ("Weapon Collection", Json(new { icons = Icons("Weapon"), tierLabels = TierLabels.Take(Ids.WeaponTiers) }));
        yield return ("Costume Collection", Json(new
        {
            icons = Icons("Costume"),
            tierLabels = TierLabels.Take(CostumeData.Tiers),
            tierFrameImages = Enumerable.Range(1, CostumeData.Tiers).Select(CostumeFrame),
        }));
        yield return ("Helper Collection", Json(new { helpers = Of("Helper").Select(id => new { name = $"Helper_{id}", resource = HelperRig(id) }) }));
        yield return ("Badge Collection", Json(new { icons = Icons("Badge") }));
        yield return ("Monster Collection", Json(new
        {
            monsters = monsters.Select(id => new { name = $"Monster_{id}", resource = MonsterRig(id) }),
            icons = monsters.Select(MonsterIcon),
        }));
    }

    private static string Json(object value) => JsonSerializer.Serialize(value, Options) + "\n";
}
