/*
 * Turns the arrays that registry loaders deserialize from their manifests into read-only lists of
 * sprites, texts and templates. Callers pass the manifest name and JSON key, which sprite and
 * template conversion extend with the element's index so that an error points at one entry. Both
 * pass resource names through one helper that rewraps argument errors as ManifestException. No
 * picture is loaded here, since a SpriteRef fetches its sprite on first access.
 */
using System.Text.Json.Serialization;

namespace Project.Domain.Collections;

/// <summary>A template entry of a manifest: { "name": ..., "resource": ..., "properties": { ... } }.</summary>
internal sealed class TemplateEntry
{
    [JsonPropertyName("name")] public string? name { get; set; }
    [JsonPropertyName("resource")] public string? resource { get; set; }
    [JsonPropertyName("properties")] public Dictionary<string, string>? properties { get; set; }
}

/// <summary>Turns manifest arrays into registry entries, naming the key of any bad element.</summary>
internal static class ManifestParts
{
    /// <summary>Sprites from resource names; the array may be absent only when <paramref name="optional"/>.</summary>
    public static IReadOnlyList<SpriteRef> Sprites(string manifest, string key, string?[]? names, bool optional = false)
    {
        if (names is null && optional) return [];
        var checkedNames = Manifest.Required(manifest, key, names);
        var sprites = new SpriteRef[checkedNames.Count];
        // The key may itself be a path: StatCollection passes "stats[2].icon" with a single name,
        // so a bad one is reported at "$.stats[2].icon[0]".
        for (int i = 0; i < sprites.Length; i++)
            sprites[i] = Resource(manifest, $"$.{key}[{i}]", checkedNames[i], n => new SpriteRef(n));
        return Array.AsReadOnly(sprites);
    }

    /// <summary>Texts such as tier labels.</summary>
    public static IReadOnlyList<string> Texts(string manifest, string key, string?[]? texts, bool optional = false)
    {
        // WeaponCollection's tier labels take this path when absent: loading succeeds, and
        // FindTierLabel then throws for any tier.
        if (texts is null && optional) return [];
        return Manifest.Required(manifest, key, texts);
    }

    /// <summary>Templates with a name and a resource each.</summary>
    public static IReadOnlyList<TemplateAsset> Templates(string manifest, string key, TemplateEntry?[]? entries)
    {
        var items = Manifest.Required(manifest, key, entries);
        var templates = new TemplateAsset[items.Count];
        for (int i = 0; i < templates.Length; i++)
        {
            var e = items[i];
            if (string.IsNullOrEmpty(e.name)) throw new ManifestException(manifest, $"$.{key}[{i}].name", "the name is missing");
            if (string.IsNullOrEmpty(e.resource)) throw new ManifestException(manifest, $"$.{key}[{i}].resource", "the resource is missing");
            // The lambda returns the name unchanged; it runs the check inside Resource so that an
            // ArgumentException is reported under this entry's key.
            var resource = Resource(manifest, $"$.{key}[{i}].resource", e.resource, n => { ContentFolder.Check(n); return n; });
            templates[i] = new TemplateAsset(e.name, resource,
                (e.properties ?? new Dictionary<string, string>()).AsReadOnly());
        }
        return Array.AsReadOnly(templates);
    }

    /// <summary>
    /// Exceptions other than ArgumentException and its subclasses pass through without the manifest
    /// key.
    /// </summary>
    private static TResult Resource<TResult>(string manifest, string key, string name, Func<string, TResult> make)
    {
        try
        {
            return make(name);
        }
        catch (ArgumentException e)
        {
            throw new ManifestException(manifest, key, e.Message, e);
        }
    }
}
