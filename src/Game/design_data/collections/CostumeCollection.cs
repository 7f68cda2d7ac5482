using System.Text.Json.Serialization;
using Tolvar.Engine.Rendering;

namespace Project.Domain.Collections;

/// <summary>Costume icons by costume id and the frames drawn around costumes of each tier, from "Collections/Costume Collection".</summary>
public sealed class CostumeCollection : Registry<CostumeCollection>
{
    /// <summary>The manifest's resource name.</summary>
    public const string ResourceName = "Collections/Costume Collection";

    private readonly IReadOnlyList<SpriteRef> icons;
    private readonly IReadOnlyList<SpriteRef> tierFrameImages;

    private CostumeCollection(IReadOnlyList<SpriteRef> icons, IReadOnlyList<SpriteRef> tierFrameImages)
    {
        this.icons = icons;
        this.tierFrameImages = tierFrameImages;
    }

    /// <summary>The registry, loaded on first use.</summary>
    public static CostumeCollection Instance => Cached(static () =>
    {
        var file = Manifest.Load<File>(ResourceName);
        ManifestParts.Texts(ResourceName, "tierLabels", file.tierLabels, optional: true);
        return new CostumeCollection(ManifestParts.Sprites(ResourceName, "icons", file.icons),
            ManifestParts.Sprites(ResourceName, "tierFrameImages", file.tierFrameImages));
    });

    /// <summary>The icon whose name holds the costume id, or null.</summary>
    public Sprite? FindCostumeIcon(int id) => IdNames.First(icons, i => i.Name, id)?.Sprite;

    /// <summary>The tier's frame (tiers from 1); a tier outside the list throws.</summary>
    public Sprite FindCostumeTierFrameImage(int tier) => tierFrameImages[tier - 1].Sprite;

    private sealed class File
    {
        [JsonPropertyName("icons")] public string?[]? icons { get; set; }
        [JsonPropertyName("tierLabels")] public string?[]? tierLabels { get; set; }
        [JsonPropertyName("tierFrameImages")] public string?[]? tierFrameImages { get; set; }
    }
}
