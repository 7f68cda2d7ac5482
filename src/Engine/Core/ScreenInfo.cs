namespace Tolvar.Engine;

/// <summary>Facts and wishes about the display that the host supplies or honours.</summary>
public sealed class ScreenInfo
{
    /// <summary>Dots per inch of the display (the host sets it; 96 by default).</summary>
    public float Dpi { get; set; } = 96f;

    /// <summary>Window width in device pixels.</summary>
    public int Width { get; set; } = EngineInfo.CanvasWidth;

    /// <summary>Window height in device pixels.</summary>
    public int Height { get; set; } = EngineInfo.CanvasHeight;

    /// <summary>Whether the host should keep the screen from sleeping.</summary>
    public bool NeverSleep { get; set; }
}
