using System.Text.Json.Serialization;

namespace Project.Domain.Collections;

/// <summary>Skill bullet templates by skill id and skill tier labels, from "Collections/Skill Collection".</summary>
public sealed class SkillCollection : Registry<SkillCollection>
{
    /// <summary>The manifest's resource name.</summary>
    public const string ResourceName = "Collections/Skill Collection";

    private readonly IReadOnlyList<string> tierLabels;
    private readonly IReadOnlyList<TemplateAsset> bullets;

    private SkillCollection(IReadOnlyList<string> tierLabels, IReadOnlyList<TemplateAsset> bullets)
    {
        this.tierLabels = tierLabels;
        this.bullets = bullets;
    }

    /// <summary>The registry, loaded on first use.</summary>
    public static SkillCollection Instance => Cached(static () =>
    {
        var file = Manifest.Load<File>(ResourceName);
        return new SkillCollection(ManifestParts.Texts(ResourceName, "tierLabels", file.tierLabels),
            ManifestParts.Templates(ResourceName, "bullets", file.bullets));
    });

    /// <summary>The tier's label (tiers from 1); a tier outside the list throws.</summary>
    public string FindTierLabel(int tier) => tierLabels[tier - 1];

    /// <summary>The bullet template of the skill (its name holds the skill id), or null.</summary>
    public TemplateAsset? FindBullet(int id) => IdNames.First(bullets, b => b.Name, id);

    private sealed class File
    {
        [JsonPropertyName("tierLabels")] public string?[]? tierLabels { get; set; }
        [JsonPropertyName("bullets")] public TemplateEntry?[]? bullets { get; set; }
    }
}
