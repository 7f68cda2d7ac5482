using System.Numerics;
using Tolvar.Engine.Rendering;

namespace Tolvar.Engine.UI;

/// <summary>The root of a UI tree: a fixed logical surface, drawn over the world and hit-tested before it.</summary>
/// <remarks>Canvases with a higher <see cref="SortOrder"/> draw above and take pointer events first.</remarks>
public sealed class Canvas : UiBehaviour
{
    /// <summary>Logical size in canvas pixels.</summary>
    public Vector2 Size { get; set; } = CanvasMapping.DefaultCanvasSize;

    /// <summary>Draw and hit order among canvases; higher is on top.</summary>
    public int SortOrder { get; set; }

    /// <summary>The camera world followers on this canvas place themselves by; null uses the UI system's camera.</summary>
    public Camera? WorldCamera { get; set; }

    /// <inheritdoc />
    protected internal override void OnEnable() => System?.Register(this);

    /// <inheritdoc />
    protected internal override void OnDisable() => System?.Unregister(this);
}
