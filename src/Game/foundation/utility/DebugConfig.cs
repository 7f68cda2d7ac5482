using System.Text.Json;
using Tolvar.Engine;
using Tolvar.Engine.Resources;

namespace Project.Tools;

/// <summary>The debug switches, read from the resource "Debug Config" (a JSON file under content/).</summary>
public sealed class DebugConfig
{
    /// <summary>The resource name of the debug switches.</summary>
    public const string ResourceName = "Debug Config";

    private static DebugConfig? instance;

    /// <summary>Turns on the total-stat calculator's trace lines in debug builds.</summary>
    public bool calculater;

    /// <summary>The loaded switches, kept once found; null (and tried again next time) while the resource is missing.</summary>
    public static DebugConfig? Instance =>
        instance ??= EngineRuntime.Current is { } runtime ? Load(runtime.Resources) : null;

    /// <summary>Forgets the loaded switches, so tests start clean.</summary>
    public static void ResetInstance() => instance = null;

    /// <summary>Reads the switches from the resources; null when the resource is missing.</summary>
    /// <exception cref="ResourceException">The file is not a JSON object of truth values.</exception>
    public static DebugConfig? Load(ResourceStore resources)
    {
        var asset = resources.TryLoad<TextAsset>(ResourceName);
        return asset is null ? null : Parse(asset.Text, resources.ResolvePath(ResourceName) + ".json");
    }

    /// <summary>Reads the switches from JSON text such as {"calculater": true}; unknown keys are ignored.</summary>
    /// <exception cref="ResourceException">The text is not a JSON object, or a switch is not true or false.</exception>
    public static DebugConfig Parse(string json, string source)
    {
        var config = new DebugConfig();
        try
        {
            using var document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new ResourceException($"{source}: expected a JSON object of switches.");
            if (document.RootElement.TryGetProperty(nameof(calculater), out var value))
            {
                if (value.ValueKind is not (JsonValueKind.True or JsonValueKind.False))
                    throw new ResourceException($"{source}: key \"{nameof(calculater)}\" must be true or false.");
                config.calculater = value.GetBoolean();
            }
        }
        catch (JsonException e)
        {
            throw new ResourceException($"{source}: line {e.LineNumber + 1}, column {e.BytePositionInLine + 1}: {e.Message}", e);
        }
        return config;
    }
}
