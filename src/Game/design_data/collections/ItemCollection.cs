using System.Text.Json.Serialization;
using Project.Domain.Charts;
using Tolvar.Engine;
using Tolvar.Engine.Rendering;

namespace Project.Domain.Collections;

/// <summary>
/// Item icons by id, and tier colours, labels and icons, from "Collections/Item Collection". An icon's id is the
/// digits of its name.
/// </summary>
public sealed class ItemCollection : Registry<ItemCollection>
{
    /// <summary>The manifest's resource name.</summary>
    public const string ResourceName = "Collections/Item Collection";

    private readonly Dictionary<int, SpriteRef> icons = new();
    private readonly Color[] tierColors;
    private readonly IReadOnlyList<SpriteRef> skillTierIcons;
    private readonly IReadOnlyList<SpriteRef> weaponTierIcons;

    private ItemCollection(Color[] tierColors, IReadOnlyList<SpriteRef> skillTierIcons, IReadOnlyList<SpriteRef> weaponTierIcons)
    {
        this.tierColors = tierColors;
        this.skillTierIcons = skillTierIcons;
        this.weaponTierIcons = weaponTierIcons;
    }

    /// <summary>The registry, loaded (with its icon map built) on first use.</summary>
    /// <exception cref="ManifestException">The manifest is missing or malformed, or an icon name holds no id.</exception>
    public static ItemCollection Instance => Cached(Load);

    /// <summary>The icon of the item id; null when none.</summary>
    public Sprite? FindItemIcon(int id) => icons.TryGetValue(id, out var icon) ? icon.Sprite : null;

    /// <summary>The tier's label from the text chart (key "Tier_{tier}").</summary>
    public string FindTierLabel(int tier) => ChartTexts.Resolve("Tier_{0}", tier);

    /// <summary>The tier's colour (tiers from 1); a tier outside the list throws <see cref="IndexOutOfRangeException"/>.</summary>
    public Color FindTierColor(int tier) => tierColors[tier - 1];

    /// <summary>The skill tier icon (tiers from 1); a tier outside the list throws.</summary>
    public Sprite FindSkillTierIcon(int tier) => At(skillTierIcons, tier).Sprite;

    /// <summary>The weapon tier icon (tiers from 1); a tier outside the list throws.</summary>
    public Sprite FindWeaponTierIcon(int tier) => At(weaponTierIcons, tier).Sprite;

    private static SpriteRef At(IReadOnlyList<SpriteRef> list, int tier) =>
        tier >= 1 && tier <= list.Count ? list[tier - 1] : throw new IndexOutOfRangeException(
            $"Tier {tier} is outside the {list.Count} tiers of {ResourceName}.");

    // Every array in its own order; a later icon of the same id replaces an earlier one.
    private void AddIconToList(SpriteRef icon, string key)
    {
        var id = IdNames.DigitsOf(icon.Name) ?? throw new ManifestException(ResourceName, key,
            $"the icon name \"{icon.Name}\" holds no item id (or one beyond the 32-bit range)");
        icons[id] = icon;
    }

    private static ItemCollection Load()
    {
        var file = Manifest.Load<File>(ResourceName);
        var colorTexts = ManifestParts.Texts(ResourceName, "tierColors", file.tierColors);
        var colors = new Color[colorTexts.Count];
        for (int i = 0; i < colors.Length; i++)
            if (!Color.TryParse(colorTexts[i], out colors[i]))
                throw new ManifestException(ResourceName, $"$.tierColors[{i}]", $"\"{colorTexts[i]}\" is not a colour");
        var registry = new ItemCollection(colors,
            ManifestParts.Sprites(ResourceName, "skillTierIcons", file.skillTierIcons),
            ManifestParts.Sprites(ResourceName, "weaponTierIcons", file.weaponTierIcons));
        // The whole map is built before the registry is cached, so a bad name never leaves a half-filled map behind.
        foreach (var (key, names) in new[]
                 {
                     ("goodsIcons", file.goodsIcons), ("weaponIcons", file.weaponIcons), ("skillIcons", file.skillIcons),
                     ("costumeIcons", file.costumeIcons), ("helperIcons", file.helperIcons),
                 })
        {
            var sprites = ManifestParts.Sprites(ResourceName, key, names, optional: true);
            for (int i = 0; i < sprites.Count; i++) registry.AddIconToList(sprites[i], $"$.{key}[{i}]");
        }
        ManifestParts.Texts(ResourceName, "tierLabels", file.tierLabels, optional: true);
        return registry;
    }

    private sealed class File
    {
        [JsonPropertyName("goodsIcons")] public string?[]? goodsIcons { get; set; }
        [JsonPropertyName("weaponIcons")] public string?[]? weaponIcons { get; set; }
        [JsonPropertyName("skillIcons")] public string?[]? skillIcons { get; set; }
        [JsonPropertyName("costumeIcons")] public string?[]? costumeIcons { get; set; }
        [JsonPropertyName("helperIcons")] public string?[]? helperIcons { get; set; }
        [JsonPropertyName("tierLabels")] public string?[]? tierLabels { get; set; }
        [JsonPropertyName("tierColors")] public string?[]? tierColors { get; set; }
        [JsonPropertyName("skillTierIcons")] public string?[]? skillTierIcons { get; set; }
        [JsonPropertyName("weaponTierIcons")] public string?[]? weaponTierIcons { get; set; }
    }
}
