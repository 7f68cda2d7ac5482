using Tolvar.Engine.Rendering;

namespace Tolvar.Engine.Scenes;

/// <summary>A screen-space layer drawn over the world (a UI canvas): it handles input first and draws last.</summary>
public interface ICanvasLayer
{
    /// <summary>Layers with higher orders get input first and are drawn on top.</summary>
    int SortOrder { get; }

    /// <summary>Turns this frame's input into UI events; runs before contacts and per-frame steps.</summary>
    void HandleInput(EngineRuntime runtime);

    /// <summary>Draws the layer after the world pass.</summary>
    void Draw(IRenderer renderer);
}
