namespace Tolvar.Engine.UI;

/// <summary>Clips the drawing and the pointer hits of every child to this element's rectangle.</summary>
public sealed class RectMask : UiBehaviour
{
}
