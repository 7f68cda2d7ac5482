using Tolvar.Engine.UI;

namespace Project.UI.Menu.StageNavigations;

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
