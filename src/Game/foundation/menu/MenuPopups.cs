using Project.UI.Navigation;
using Tolvar.Engine;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.UI;

namespace Project.UI.Menu;

/// <summary>
/// Popups opened by a menu: each is modal (a dimmed backdrop under it blocks the menu and the bar beneath), sits on
/// top of the screen stack so Escape or Backspace closes it first, through its own close path, and dies with the
/// menu that opened it, so no popup outlives its menu and keeps spending. Every menu's popups share one layer.
/// </summary>
public static class MenuPopups
{
    /// <summary>Name of the one layer the menus' popups open in.</summary>
    public const string LayerName = "Menu Popups";

    /// <summary>Where a popup is built before it is opened: the scene's modal layer over the popup container.</summary>
    public static Transform Parent(EngineRuntime runtime) => Layer(runtime).Transform;

    /// <summary>
    /// Opens a popup built under <see cref="Parent"/> for <paramref name="owner"/> (a menu or one of its pages). Its
    /// close button and Escape both run <paramref name="onClosed"/> after it is gone.
    /// </summary>
    public static T Open<T>(Component owner, T popup, Action? onClosed = null) where T : MenuView
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(popup);
        Show(owner.Runtime, popup.GameObject);
        popup.onClose = () =>
        {
            Close(popup);
            onClosed?.Invoke();
        };
        var link = owner.GameObject.GetComponent<PopupOwner>() ?? owner.GameObject.AddComponent<PopupOwner>();
        link.popups.Add(popup.GameObject);
        return popup;
    }

    /// <summary>
    /// Opens a popup whose owner closes it: <paramref name="close"/> is what Escape or Backspace runs (the popup's own
    /// close path, which destroys it).
    /// </summary>
    public static GameObject Open(EngineRuntime runtime, GameObject popup, Action close)
    {
        ArgumentNullException.ThrowIfNull(popup);
        var closer = popup.GetComponent<PopupCloser>() ?? popup.AddComponent<PopupCloser>();
        closer.onClose = close;
        Show(runtime, popup);
        return popup;
    }

    /// <summary>
    /// Puts a popup on top of the layer and the screen stack; Escape runs the close path of its first
    /// <see cref="MenuView"/> (or removes it when it has none).
    /// </summary>
    public static void Show(EngineRuntime runtime, GameObject popup)
    {
        ArgumentNullException.ThrowIfNull(popup);
        var layer = Layer(runtime);
        layer.Open(popup);
        FragmentManager.For(runtime).Add(layer.Transform, popup.Transform);
        popup.Transform.SetAsLastSibling();
        layer.Refresh();
    }

    /// <summary>Closes a popup opened here; one already gone is ignored.</summary>
    public static void Close(MenuView? popup) => Close(popup.Exists() ? popup!.GameObject : null);

    /// <summary>Closes a popup opened here; one already gone is ignored.</summary>
    public static void Close(GameObject? popup)
    {
        // The screen stack drops destroyed screens by itself; asking it here could make a new one during a scene teardown.
        if (popup.Exists()) popup!.Destroy();
    }

    /// <summary>
    /// The layer popups open in: one per scene over the scene's pop-up container (a canvas of its own without one),
    /// kept its container's last child so it lies above the menus opened there after it.
    /// </summary>
    public static ModalLayer Layer(EngineRuntime runtime)
    {
        var existing = runtime.FindAll<ModalLayer>().FirstOrDefault(l =>
            l.GameObject.IsAlive && (l.GameObject.Name == LayerName || l.GameObject.GetComponentInParent<OverlayContainer>() != null));
        if (existing == null)
        {
            var container = OverlayContainer.Find(runtime)?.Transform;
            if (container == null) return Ui.CreateModalLayer(runtime, LayerName, 1000);
            existing = Ui.CreateElement(LayerName, container).GameObject.AddComponent<ModalLayer>();
        }
        if (existing.GameObject.GetComponentInParent<OverlayContainer>() != null) existing.Transform.SetAsLastSibling();
        return existing;
    }

    /// <summary>Destroys the popups of the object it sits on when that object goes.</summary>
    internal sealed class PopupOwner : Component
    {
        public readonly List<GameObject> popups = [];

        protected override void OnDestroy()
        {
            foreach (var popup in popups) Close(popup);
            popups.Clear();
        }
    }
}

/// <summary>Makes a popup answer the screen stack's close request with the popup's own close path.</summary>
public sealed class PopupCloser : MenuView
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
