using System.Text.Json.Serialization;
using Tolvar.Engine.Rendering;

namespace Project.Domain.Collections;

/// <summary>Weapon icons by weapon id and weapon tier labels, from "Collections/Weapon Collection".</summary>
public sealed class WeaponCollection : Registry<WeaponCollection>
{
    /// <summary>The manifest's resource name.</summary>
    public const string ResourceName = "Collections/Weapon Collection";

    private readonly IReadOnlyList<SpriteRef> icons;
    private readonly IReadOnlyList<string> tierLabels;

    private WeaponCollection(IReadOnlyList<SpriteRef> icons, IReadOnlyList<string> tierLabels)
    {
        this.icons = icons;
        this.tierLabels = tierLabels;
    }

    /// <summary>The registry, loaded on first use.</summary>
    public static WeaponCollection Instance => Cached(static () =>
    {
        var file = Manifest.Load<File>(ResourceName);
        return new WeaponCollection(ManifestParts.Sprites(ResourceName, "icons", file.icons),
            ManifestParts.Texts(ResourceName, "tierLabels", file.tierLabels, optional: true));
    });

    /// <summary>The icon whose name holds the weapon id, or null.</summary>
    public Sprite? FindWeaponIcon(int id) => IdNames.First(icons, i => i.Name, id)?.Sprite;

    /// <summary>The tier's label (tiers from 1); a tier outside the list throws.</summary>
    public string FindTierLabel(int tier) => tierLabels[tier - 1];

    private sealed class File
    {
        [JsonPropertyName("icons")] public string?[]? icons { get; set; }
        [JsonPropertyName("tierLabels")] public string?[]? tierLabels { get; set; }
    }
}
