using System.Runtime.CompilerServices;
using System.Text.Json;
using Tolvar.Engine;
using Tolvar.Engine.Rendering;
using Tolvar.Engine.Resources;

namespace Project.UI.Battle;

/// <summary>
/// The battle screen's pictures by resource name, nine-sliced by the margins of art/ui/slices.json, each loaded once
/// per resource store.
/// </summary>
public static class BattleSkin
{
    /// <summary>The manifest of nine-slice margins.</summary>
    public const string SlicesResource = "art/ui/slices";

    private static readonly ConditionalWeakTable<ResourceStore, Cache> caches = new();

    private sealed class Cache
    {
        public Dictionary<string, Thickness>? borders;
        public readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    }

    /// <summary>The picture of a resource, sliced when the manifest names margins for it.</summary>
    public static Sprite Sprite(EngineRuntime runtime, string name)
    {
        var cache = caches.GetValue(runtime.Resources, _ => new Cache());
        if (cache.sprites.TryGetValue(name, out var sprite)) return sprite;
        cache.borders ??= LoadBorders(runtime.Resources);
        var border = cache.borders.TryGetValue(name, out var b) ? b : default;
        sprite = new Sprite(runtime.Resources.Load<Texture>(name), border: border, name: name);
        cache.sprites[name] = sprite;
        return sprite;
    }

    private static Dictionary<string, Thickness> LoadBorders(ResourceStore resources)
    {
        var result = new Dictionary<string, Thickness>(StringComparer.Ordinal);
        if (!resources.Exists<TextAsset>(SlicesResource)) return result;
        try
        {
            using var document = JsonDocument.Parse(resources.Load<TextAsset>(SlicesResource).Text);
            foreach (var entry in document.RootElement.GetProperty("slices").EnumerateObject())
            {
                var m = entry.Value.EnumerateArray().Select(v => v.GetSingle()).ToArray();
                if (m.Length != 4)
                    throw new FormatException($"\"{entry.Name}\" needs four margins (left, top, right, bottom), found {m.Length}.");
                result[entry.Name] = new Thickness(m[0], m[1], m[2], m[3]);
            }
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or KeyNotFoundException)
        {
            // Named as a broken resource, so the player sees the file on screen instead of a battle without its skin.
            throw new ResourceException($"Resource \"{SlicesResource}\" (\"{resources.ResolvePath(SlicesResource)}.json\") is broken: {e.Message}", e);
        }
        return result;
    }
}
