using System.Numerics;
using Tolvar.Engine.Scenes;

namespace Tolvar.Engine.Rendering;

/// <summary>A component drawn in the world pass, ordered by sorting order, then from top (higher y) to bottom.</summary>
public abstract class WorldRenderer : Component
{
    /// <summary>Lower orders draw first (behind); equal orders go by y.</summary>
    public int SortingOrder { get; set; }

    /// <summary>The y the pass sorts by; the object's world y unless overridden.</summary>
    public virtual float SortY => Transform.Position.Y;

    /// <summary>Draws this renderer; view maps world units to screen pixels.</summary>
    public abstract void Draw(IRenderer renderer, Matrix3x2 view);
}
