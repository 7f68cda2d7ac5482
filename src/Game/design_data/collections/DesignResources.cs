using Tolvar.Engine.Rendering;

using Project.Domain;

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
    /// Turns a sprite's resource name into the sprite. The game plugs in the engine's resources at start-up
    /// (<see cref="DesignDataSetup.Install"/>); until then, and in headless tests, a 1x1 stand-in named after the
    /// resource is made.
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

    private static Sprite DefaultSprite(string resource) => new(new Texture(resource, 1, 1), name: resource);
}
