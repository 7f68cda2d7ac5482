using Tolvar.Engine.Scenes;

namespace Tolvar.Engine.UI;

/// <summary>Base of every UI component: gives it the rect transform of its object, adding one when missing.</summary>
public abstract class UiBehaviour : Component
{
    private RectTransform? rectTransform;

    /// <summary>The element's rect transform (one stretched over the parent is added when the object has none).</summary>
    public RectTransform RectTransform
    {
        get
        {
            if (rectTransform is { IsAlive: true } && rectTransform.GameObject == GameObject) return rectTransform;
            // One added late fills the parent, as the element already appeared to.
            rectTransform = GameObject.GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>().Stretch();
            return rectTransform;
        }
    }

    /// <summary>The UI system of the running world, or null on a detached template.</summary>
    protected UiSystem? System => GameObject.Runtime is { } runtime ? UiSystem.For(runtime) : null;

    /// <inheritdoc />
    protected internal override void OnCloned(Component source) => rectTransform = null;
}
