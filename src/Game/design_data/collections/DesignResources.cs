namespace Project.Domain.Collections;

/// <summary>
/// The one resource source the charts and registries read from. The game serves content/ beside the program; tests
/// point it at a fixture folder or an in-memory map and reset it afterwards.
/// </summary>
public static class DesignResources
{
    private static IResourceSource? source;

    /// <summary>The current source (content/ beside the program unless set).</summary>
    public static IResourceSource Source
    {
        get => source ??= ContentFolder.BesideProgram();
        set => source = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Goes back to content/ beside the program.</summary>
    public static void Reset() => source = null;
}
