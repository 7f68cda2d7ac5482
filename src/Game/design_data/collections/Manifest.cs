using System.Text.Json;
using System.Text.Json.Serialization;

namespace Project.Domain.Collections;

/// <summary>Reads registry manifests: JSON files under content/Collections, strict about unknown keys.</summary>
public static class Manifest
{
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = false,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>Whether the manifest exists in the current resources.</summary>
    public static bool Exists(string resourceName) => DesignResources.Source.Exists(resourceName, ".json");

    /// <summary>Reads and maps the manifest; a missing or malformed file fails naming it.</summary>
    public static T Load<T>(string resourceName) where T : class
    {
        var source = DesignResources.Source;
        string text;
        try
        {
            text = source.ReadText(resourceName, ".json");
        }
        catch (ResourceNotFoundException e)
        {
            throw new ManifestException(resourceName, null, "the manifest is missing (" + source.Describe(resourceName, ".json") + ")", e);
        }
        try
        {
            return JsonSerializer.Deserialize<T>(text, Options)
                   ?? throw new ManifestException(resourceName, null, "the manifest is empty (null)");
        }
        catch (JsonException e)
        {
            var where = e.Path is null ? null : e.Path + (e.LineNumber is long l ? $" (line {l + 1})" : "");
            throw new ManifestException(resourceName, where, e.Message, e);
        }
    }

    /// <summary>Fails naming the key when an array is absent or holds an empty element.</summary>
    public static IReadOnlyList<T> Required<T>(string manifest, string key, T?[]? items) where T : class
    {
        if (items is null) throw new ManifestException(manifest, "$." + key, "the array is missing");
        for (int i = 0; i < items.Length; i++)
            if (items[i] is null || items[i] is string { Length: 0 })
                throw new ManifestException(manifest, $"$.{key}[{i}]", "the element is empty");
        return Array.AsReadOnly((T[])items!);
    }
}
