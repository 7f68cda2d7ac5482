using System.Text.Json.Serialization;
using Tolvar.Engine.Rendering;

namespace Project.Domain.Collections;

/// <summary>Monster templates and icons by monster id, from "Collections/Monster Collection".</summary>
public sealed class MonsterCollection : Registry<MonsterCollection>
{
    /// <summary>The manifest's resource name.</summary>
    public const string ResourceName = "Collections/Monster Collection";

    private readonly IReadOnlyList<TemplateAsset> monsters;
    private readonly IReadOnlyList<SpriteRef> icons;

    private MonsterCollection(IReadOnlyList<TemplateAsset> monsters, IReadOnlyList<SpriteRef> icons)
    {
        this.monsters = monsters;
        this.icons = icons;
    }

    /// <summary>The registry, loaded on first use.</summary>
    public static MonsterCollection Instance => Cached(static () =>
    {
        var file = Manifest.Load<File>(ResourceName);
        return new MonsterCollection(ManifestParts.Templates(ResourceName, "monsters", file.monsters),
            ManifestParts.Sprites(ResourceName, "icons", file.icons));
    });

    /// <summary>The template whose name holds the monster id, or null; the stages build monsters from it.</summary>
    public TemplateAsset? FindMonster(int id) => IdNames.First(monsters, m => m.Name, id);

    /// <summary>The icon whose name holds the monster id, or null.</summary>
    public Sprite? FindIcon(int id) => IdNames.First(icons, i => i.Name, id)?.Sprite;

    private sealed class File
    {
        [JsonPropertyName("monsters")] public TemplateEntry?[]? monsters { get; set; }
        [JsonPropertyName("icons")] public string?[]? icons { get; set; }
    }
}
