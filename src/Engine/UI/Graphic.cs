namespace Tolvar.Engine.UI;

/// <summary>Base of UI components that draw something in their rectangle and can be hit by the pointer.</summary>
public abstract class Graphic : UiBehaviour
{
    /// <summary>The element's colour; pictures are tinted by it, texts drawn in it.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer can hit this element (and so block what is below it).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Extra tint a button or toggle applies for its pressed, disabled or highlighted look.</summary>
    public Color StateTint { get; internal set; } = Color.White;

    /// <summary>Draws the element; the context gives its rectangle, transformation and inherited alpha.</summary>
    protected internal abstract void Draw(UiDrawContext context);

    /// <summary>Whether a point of the element's layout space counts as a hit; the whole rectangle by default.</summary>
    protected internal virtual bool HitTest(Rect rect, System.Numerics.Vector2 layoutPoint) => rect.Contains(layoutPoint);

    /// <summary>The colour to draw with: own colour, state tint and inherited alpha combined.</summary>
    protected Color DrawColor(UiDrawContext context)
    {
        var c = Color * StateTint;
        return c with { A = c.A * context.Alpha };
    }
}
