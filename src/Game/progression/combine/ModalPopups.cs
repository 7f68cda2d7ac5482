using Project.UI.Menu;
using Project.UI.Navigation;
using Tolvar.Engine;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.UI;

namespace Project.UI.Common;

/// <summary>
/// Opens a menu's popups modally: in one dimming, blocking layer over the scene's pop-up container (so the menu and
/// the quick-menu bar beneath cannot be hit) and on the screen stack, so Escape or Backspace closes the top popup
/// through its own close path before anything else.
/// </summary>
public static class ModalPopups
{
    private const string LayerName = "Menu Popups";

    /// <summary>Shows <paramref name="popup"/> on top; <paramref name="close"/> is what Escape or Backspace runs.</summary>
    public static GameObject Open(EngineRuntime runtime, GameObject popup, Action close)
    {
        ArgumentNullException.ThrowIfNull(popup);
        var layer = Layer(runtime);
        layer.Open(popup);
        var closer = popup.GetComponent<ModalPopup>() ?? popup.AddComponent<ModalPopup>();
        closer.onClose = close;
        FragmentManager.For(runtime).Add(layer.Transform, popup.Transform);
        popup.Transform.SetAsLastSibling();
        layer.Refresh();
        return popup;
    }

    /// <summary>The layer popups open in, made over the scene's pop-up container (or the root) when missing.</summary>
    public static ModalLayer Layer(EngineRuntime runtime)
    {
        // One layer per scene, shared with the other menus' popups, so backdrops never stack.
        var existing = runtime.FindAll<ModalLayer>().FirstOrDefault(l =>
            l.GameObject.IsAlive && (l.GameObject.Name == LayerName || l.GameObject.GetComponentInParent<OverlayContainer>() != null));
        if (existing != null) return existing;
        if (OverlayContainer.Find(runtime) is { } overlay)
        {
            var element = Ui.CreateElement(LayerName, overlay.Transform);
            element.Stretch();
            return element.GameObject.AddComponent<ModalLayer>();
        }
        return Ui.CreateModalLayer(runtime, LayerName, 1000);
    }

    /// <summary>Destroys every popup of the layer, for a menu that closes with popups still open.</summary>
    public static void CloseAll(EngineRuntime runtime, IEnumerable<GameObject?> popups)
    {
        foreach (var popup in popups)
            if (popup.Exists()) popup!.Destroy();
    }
}

/// <summary>Makes a popup answer the screen stack's close request with the popup's own close path.</summary>
public sealed class ModalPopup : MenuView
{
    /// <inheritdoc />
    public override void Initialize()
    {
    }

    /// <inheritdoc />
    public override void Refresh()
    {
    }
}
