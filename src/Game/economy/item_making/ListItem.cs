using Project.UI.Battle;
using Tolvar.Engine;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.Text;
using Tolvar.Engine.UI;
using Project.UI.Menu.Economy;
using TextLabel = Tolvar.Engine.UI.Label;

namespace Project.UI.Menu.Makings.Items;

/// <summary>One recipe row: the product's picture, name and description, and the button that opens its making panel.</summary>
public sealed class ListItem : Component
{
    /// <summary>Called when the row is chosen.</summary>
    public Action? onClick;

    /// <summary>The product's picture.</summary>
    public Image? iconImage;

    /// <summary>The product's name and description.</summary>
    public TextLabel? labelText, descriptionText;

    /// <summary>Opens the making panel.</summary>
    public Button? makingButton;

    /// <summary>Builds the row's template.</summary>
    public static ListItem Create(EngineRuntime runtime, Transform parent, float width, float height)
    {
        var row = BattleWidgets.Picture(runtime, parent, "RecipeItem", "art/ui/panel_dark", 0, 0, width, height);
        var frame = BattleWidgets.Picture(runtime, row.Transform, "Frame", "art/ui/slot", 12, 12, height - 24, height - 24);
        var icon = Ui.CreateImage("Icon", frame.Transform);
        icon.RectTransform.At(8, 8, height - 40, height - 40);
        icon.PreserveAspect = true;
        var label = BattleWidgets.Text(row.Transform, "Label", "", height + 4, 10, width - height - 190, 36, 25, bold: true);
        var description = BattleWidgets.Text(row.Transform, "Description", "", height + 4, 46, width - height - 190, height - 54, 18,
            TextAnchor.UpperLeft, new Color(0.93f, 0.9f, 0.82f));
        description.Wrap = HorizontalWrap.Wrap;
        var (make, _) = EconomyWidgets.TextButton(runtime, row.Transform, "Make", EconomyWidgets.Text("Crafting_Make"), width - 168, (height - 60) / 2, 152, 60);
        return row.GameObject.AddComponent(new ListItem { iconImage = icon, labelText = label, descriptionText = description, makingButton = make });
    }
}
