using Project.Domain.Charts;
using Project.UI.Battle;
using Tolvar.Engine;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.Text;
using Tolvar.Engine.UI;
using TextLabel = Tolvar.Engine.UI.Label;

namespace Project.UI.Menu.Economy;

/// <summary>Builds the pieces the economy menus share: the framed menu panel, captioned buttons and cost texts.</summary>
public static class EconomyWidgets
{
    /// <summary>Text colour of a cost that is covered.</summary>
    public static readonly Color Affordable = Color.White;

    /// <summary>Text colour of a cost that is not covered.</summary>
    public static readonly Color Short = Color.Parse("#FF5A4E");

    /// <summary>Dark text on the light paper of the panels.</summary>
    public static Color Ink => BattleWidgets.Ink;

    /// <summary>A text of the text chart in the chosen language.</summary>
    public static string Text(string key) => StringDetailChart.GetText(key);

    /// <summary>
    /// A menu's framed panel at (x, y) of its parent with its title across the top and a close button in the header's
    /// right-hand end.
    /// </summary>
    public static (Image Panel, Button Close) MenuPanel(EngineRuntime runtime, Transform parent, string title, float x, float y, float w, float h) =>
        BattleWidgets.Popup(runtime, parent, title, x, y, w, h, headerHeight: 64, titleSize: 30, closeTop: 22, closeSize: 56);

    /// <summary>A button on a skin picture with a centred caption; it greys out while not interactable.</summary>
    public static (Button Button, TextLabel Caption) TextButton(EngineRuntime runtime, Transform parent, string name, string caption,
        float x, float y, float w, float h, string skin = "button_green", float size = 24f, Color? color = null)
    {
        // The skin's own pressed and disabled pictures read better than a tint on the bright buttons.
        var (button, _, label) = BattleWidgets.SkinButton(runtime, parent, name, $"art/ui/{skin}", caption, x, y, w, h, size, color,
            disabledSkin: "art/ui/button_disabled", pressedSkin: $"art/ui/{skin}_pressed");
        return (button, label);
    }

    /// <summary>An icon from the item registry (empty when the id has none).</summary>
    public static Image ItemIcon(Transform parent, string name, int itemId, float x, float y, float size)
    {
        var image = Ui.CreateImage(name, parent, Project.Domain.Collections.ItemCollection.Instance.FindItemIcon(itemId));
        image.RectTransform.At(x, y, size, size);
        image.PreserveAspect = true;
        return image;
    }

    /// <summary>A cost text wrapped in red when the funds do not cover it.</summary>
    public static string CostText(string cost, bool covered) => covered ? cost : "<color=red>" + cost + "</color>";

    /// <summary>A thin dark veil that blocks what lies beneath it (a sold-out mark, a disabled block).</summary>
    public static Image Veil(Transform parent, string name, float x, float y, float w, float h, float alpha = 0.6f)
    {
        var veil = Ui.CreateImage(name, parent, color: new Color(0f, 0f, 0f, alpha));
        veil.RectTransform.At(x, y, w, h);
        return veil;
    }
}
