using Tolvar.Engine;
using Tolvar.Engine.Rendering;

namespace Project.Domain.Collections;

/// <summary>
/// The one resource source the charts and registries read from. The game serves content/ beside the program; tests
/// point it at a fixture folder or an in-memory map and reset it afterwards.
/// </summary>
public static class DesignResources
{
    private static IResourceSource? source;
    private static Func<string, Sprite>? sprites;

    /// <summary>The current source (content/ beside the program unless set).</summary>
    public static IResourceSource Source
    {
        get => source ??= ContentFolder.BesideProgram();
        set => source = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>
    /// Turns a sprite's resource name into the sprite. By default the running engine's resources load it (failing
    /// with the name when the picture is missing); with no engine running (headless tests) a 1x1 stand-in is made.
    /// </summary>
    public static Func<string, Sprite> Sprites
    {
        get => sprites ??= DefaultSprite;
        set => sprites = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Goes back to content/ beside the program and the default sprite loading.</summary>
    public static void Reset()
    {
        source = null;
        sprites = null;
    }

    private static Sprite DefaultSprite(string resource) =>
        EngineRuntime.Current is { } runtime
            ? runtime.Resources.Load<Sprite>(resource)
            : new Sprite(new Texture(resource, 1, 1), name: resource);
}
