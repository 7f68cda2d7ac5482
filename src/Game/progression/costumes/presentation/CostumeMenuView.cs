using Project.Presentation.GamePlay;
using Project.UI.Battle;
using Project.UI.Menu;
using Project.UI.Menu.Inventories.Costumes;
using Tolvar.Engine;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.UI;

namespace Project.Presentation.Menu.Inventories.Costumes;

/// <summary>The costumes menu of the quick-menu bar: a titled panel hosting the costume tab.</summary>
public sealed class CostumeMenuView : MenuView
{
    /// <summary>Width of the menu, leaving the quick-menu bar clear.</summary>
    public const float Width = 632f;

    /// <summary>The hosted tab.</summary>
    public CostumeView? costumeView;

    /// <summary>Closes the menu.</summary>
    public Button? closeButton;

    /// <summary>Builds the menu in the quick-menu container (720 × 680).</summary>
    public static CostumeMenuView Create(EngineRuntime runtime, Transform container)
    {
        var root = Ui.CreateElement("CostumeMenuView", container);
        var height = 680f;
        var (panel, close) = BattleWidgets.Popup(runtime, root.Transform, CostumeWidgets.Text("Costume_Menu_Title"), 0, 0, Width, height, 56, 28, 18, 48);
        var body = Ui.CreateElement("Body", panel.Transform).At(0, 82, Width, height - 90);
        var tab = CostumeView.Create(runtime, body.Transform, height - 90);
        return root.GameObject.AddComponent(new CostumeMenuView { costumeView = tab, closeButton = close });
    }

    /// <inheritdoc />
    public override void Initialize()
    {
        closeButton?.OnClick.AddListener(() => RequestClose());
        if (costumeView == null) return;
        costumeView.onChanged = () => onChanged?.Invoke();
        costumeView.onClose = () => RequestClose();
        costumeView.Initialize();
    }

    /// <inheritdoc />
    public override void Refresh() => costumeView?.Refresh();
}
