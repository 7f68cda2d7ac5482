using Project.UI.Navigation;
using Tolvar.Engine;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.UI;

namespace Project.UI.Menu;

/// <summary>
/// Popups opened by a menu: each is modal (a dimmed backdrop under it blocks the menu and the bar beneath), sits on
/// top of the screen stack so Escape or Backspace closes it first, through its own close path, and dies with the
/// menu that opened it, so no popup outlives its menu and keeps spending.
/// </summary>
public static class MenuPopups
{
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
        var runtime = owner.Runtime;
        var layer = Layer(runtime);
        layer.Open(popup.GameObject);
        FragmentManager.For(runtime).Add(layer.Transform, popup.Transform);
        popup.onClose = () =>
        {
            Close(popup);
            onClosed?.Invoke();
        };
        var link = owner.GameObject.GetComponent<PopupOwner>() ?? owner.GameObject.AddComponent<PopupOwner>();
        link.popups.Add(popup);
        return popup;
    }

    /// <summary>Closes a popup opened here; one already gone is ignored.</summary>
    public static void Close(MenuView popup)
    {
        // The screen stack drops destroyed screens by itself; asking it here could make a new one during a scene teardown.
        if (popup.Exists()) popup.GameObject.Destroy();
    }

    private static ModalLayer Layer(EngineRuntime runtime)
    {
        var existing = runtime.FindAll<ModalLayer>().FirstOrDefault(l => l.GameObject.GetComponentInParent<OverlayContainer>() != null);
        if (existing != null) return existing;
        var container = OverlayContainer.Find(runtime)?.Transform;
        if (container == null) return Ui.CreateModalLayer(runtime, "Menu Popups", 30);
        var layer = Ui.CreateElement("Modal Layer", container).GameObject.AddComponent<ModalLayer>();
        return layer;
    }

    /// <summary>Destroys the popups of the object it sits on when that object goes.</summary>
    internal sealed class PopupOwner : Component
    {
        public readonly List<MenuView> popups = [];

        protected override void OnDestroy()
        {
            foreach (var popup in popups) Close(popup);
            popups.Clear();
        }
    }
}
