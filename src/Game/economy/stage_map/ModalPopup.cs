using Project.UI.Menu;
using Project.UI.Navigation;
using Tolvar.Engine;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.UI;

namespace Project.UI.Menu.StageNavigations;

/// <summary>
/// Opens a menu's popup modally: on a dimming layer over the whole pop-up canvas (so the menu and the quick-menu bar
/// beneath take no touches) and on the screen stack, so Escape or Backspace closes it, through its own close path,
/// before the menu that opened it.
/// </summary>
public static class ModalPopup
{
    /// <summary>Name of the layer kept in the scene's pop-up container.</summary>
    public const string LayerName = "Modal Layer";

    /// <summary>Puts the popup on top of the modal layer and the screen stack; <see cref="MenuView.onClose"/> closes it.</summary>
    public static void Open(EngineRuntime runtime, MenuView popup)
    {
        var layer = Layer(runtime, popup.Transform.Parent);
        popup.onClose ??= () => Close(runtime, popup);
        FragmentManager.For(runtime).Add(layer.Transform, popup.Transform);
        popup.Transform.SetAsLastSibling();
        layer.Refresh();
    }

    /// <summary>Takes the popup off the stack and destroys it; a popup already gone is ignored.</summary>
    public static void Close(EngineRuntime runtime, MenuView? popup)
    {
        if (popup.Exists()) FragmentManager.For(runtime).Remove(popup!.Transform);
    }

    // The pop-up container's layer, made on first use and kept last so it lies above the menus opened there.
    private static ModalLayer Layer(EngineRuntime runtime, Transform? fallback)
    {
        var parent = OverlayContainer.Find(runtime)?.Transform ?? fallback
            ?? Ui.CreateCanvas(runtime, "Modal Canvas", 30).Transform;
        var layer = parent.Children.Select(c => c.GameObject.GetComponent<ModalLayer>()).FirstOrDefault(l => l != null);
        layer ??= Ui.CreateElement(LayerName, parent).GameObject.AddComponent<ModalLayer>();
        layer.Transform.SetAsLastSibling();
        return layer;
    }
}

/// <summary>
/// Keeps a menu in the lower band of the canvas (720 x 680 from the quick-menu top) in whichever container the frame
/// put it: the pop-up container (the whole canvas) or the quick-menu container it moves to when it replaces a quick
/// menu. The battle stays in view above either way.
/// </summary>
public static class LowerMenuArea
{
    /// <summary>Width a menu may use, clear of the right-hand column.</summary>
    public const float Width = 632f;

    /// <summary>Height of the band.</summary>
    public const float Height = 1280f - Presentation.GamePlay.GamePlaySceneLayout.MenuTop;

    /// <summary>Places the menu's root in the band of its current parent.</summary>
    public static void Place(MenuView menu)
    {
        var frame = menu.Runtime.FindAll<Presentation.GamePlay.GamePlayScene>().FirstOrDefault();
        var inQuickMenus = frame != null && frame.quickMenuViewContainer == menu.Transform.Parent;
        Battle.BattleWidgets.At(menu.GameObject.GetRect(), 0, inQuickMenus ? 0 : Presentation.GamePlay.GamePlaySceneLayout.MenuTop, 720, Height);
    }
}
