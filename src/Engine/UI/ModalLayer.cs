using Tolvar.Engine.Scenes;

namespace Tolvar.Engine.UI;

/// <summary>The layer popups open in: it covers the canvas and, while any popup is shown, dims and blocks what is below.</summary>
/// <remarks>
/// Popups are the layer's active children (however they got there). One backdrop is kept just below the top-most
/// popup, so that popup takes input while everything under the backdrop, earlier popups included, is dimmed and
/// cannot be hit. Make it the last child of its canvas, or give it a canvas of its own with a high sort order.
/// </remarks>
public sealed class ModalLayer : UiBehaviour
{
    private GameObject? backdrop;
    private Image? backdropImage;

    /// <summary>The colour of the backdrop behind the top popup.</summary>
    public Color BackdropColor { get; set; } = new(0f, 0f, 0f, 0.6f);

    /// <summary>Whether any popup is shown.</summary>
    public bool HasPopup => TopPopup != null;

    /// <summary>The top-most shown popup, or null.</summary>
    public GameObject? TopPopup
    {
        get
        {
            var children = Transform.Children;
            for (int i = children.Count - 1; i >= 0; i--)
            {
                var child = children[i].GameObject;
                if (child != backdrop && child.ActiveSelf && child.IsAlive) return child;
            }
            return null;
        }
    }

    /// <summary>Puts a popup on top of this layer, keeping its local placement.</summary>
    public GameObject Open(GameObject popup)
    {
        popup.Transform.SetParent(Transform);
        popup.Transform.SetAsLastSibling();
        Refresh();
        return popup;
    }

    /// <inheritdoc />
    protected internal override void Awake()
    {
        RectTransform.Stretch();
        EnsureBackdrop();
    }

    /// <inheritdoc />
    protected internal override void OnEnable() => System?.Register(this);

    /// <inheritdoc />
    protected internal override void OnDisable() => System?.Unregister(this);

    /// <summary>Moves the backdrop just below the top popup, or hides it when there is none.</summary>
    public void Refresh()
    {
        EnsureBackdrop();
        var top = TopPopup;
        backdropImage!.Color = BackdropColor;
        if (top == null)
        {
            backdrop!.SetActive(false);
            return;
        }
        backdrop!.SetActive(true);
        int b = backdrop.Transform.SiblingIndex;
        int t = top.Transform.SiblingIndex;
        if (b != t - 1) backdrop.Transform.SiblingIndex = b < t ? t - 1 : t;
    }

    private void EnsureBackdrop()
    {
        if (backdrop.Exists() && backdrop!.Transform.Parent == Transform) return;
        backdrop = new GameObject("Backdrop");
        backdrop.SetActive(false);
        backdrop.Transform.SetParent(Transform);
        backdrop.AddComponent<RectTransform>().Stretch();
        backdropImage = backdrop.AddComponent<Image>();
        backdropImage.Color = BackdropColor;
    }
}
