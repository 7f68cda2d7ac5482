using System.Text.Json.Serialization;

namespace Project.Domain.Collections;

/// <summary>The helper companion's templates by helper id, from "Collections/Helper Collection".</summary>
public sealed class HelperCollection : Registry<HelperCollection>
{
    /// <summary>The manifest's resource name.</summary>
    public const string ResourceName = "Collections/Helper Collection";

    private readonly IReadOnlyList<TemplateAsset> helpers;

    private HelperCollection(IReadOnlyList<TemplateAsset> helpers) => this.helpers = helpers;

    /// <summary>The registry, loaded on first use.</summary>
    public static HelperCollection Instance => Cached(static () =>
        new HelperCollection(ManifestParts.Templates(ResourceName, "helpers", Manifest.Load<File>(ResourceName).helpers)));

    /// <summary>The template whose name holds the helper id, or null; battle builds the companion from it.</summary>
    public TemplateAsset? FindHelper(int id) => IdNames.First(helpers, h => h.Name, id);

    private sealed class File
    {
        [JsonPropertyName("helpers")] public TemplateEntry?[]? helpers { get; set; }
    }
}
