using System.Text.Json.Serialization;
using Tolvar.Engine.Rendering;

namespace Project.Domain.Collections;

/// <summary>Badge icons by badge id, from "Collections/Badge Collection".</summary>
public sealed class BadgeCollection : Registry<BadgeCollection>
{
    /// <summary>The manifest's resource name.</summary>
    public const string ResourceName = "Collections/Badge Collection";

    private readonly IReadOnlyList<SpriteRef> icons;

    private BadgeCollection(IReadOnlyList<SpriteRef> icons) => this.icons = icons;

    /// <summary>The registry, loaded on first use.</summary>
    public static BadgeCollection Instance => Cached(static () =>
        new BadgeCollection(ManifestParts.Sprites(ResourceName, "icons", Manifest.Load<File>(ResourceName).icons)));

    /// <summary>The icon whose name holds the badge id, or null.</summary>
    public Sprite? FindBadgeIcon(int id) => IdNames.First(icons, i => i.Name, id)?.Sprite;

    private sealed class File
    {
        [JsonPropertyName("icons")] public string?[]? icons { get; set; }
    }
}
