namespace Tolvar.Engine;

/// <summary>Identifies the engine layer build.</summary>
public static class EngineInfo
{
    /// <summary>Logical canvas width of the portrait layout, in canvas pixels.</summary>
    public const int CanvasWidth = 720;

    /// <summary>Logical canvas height of the portrait layout, in canvas pixels.</summary>
    public const int CanvasHeight = 1280;
}
