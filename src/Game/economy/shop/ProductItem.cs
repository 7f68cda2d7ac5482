using Project.UI.Battle;
using Project.UI.Menu.Economy;
using Tolvar.Engine;
using Tolvar.Engine.Rendering;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.Text;
using Tolvar.Engine.UI;
using TextLabel = Tolvar.Engine.UI.Label;

namespace Project.UI.Menu.Shops;

/// <summary>One product row of the coin shop: picture, name, description and a price button, with its sold-out mark.</summary>
public sealed class ProductItem : Component
{
    /// <summary>Called when the price button is pressed.</summary>
    public Action? onClick;

    /// <summary>The product's picture.</summary>
    public Image? iconImage;

    /// <summary>The product's name.</summary>
    public TextLabel? labelText;

    /// <summary>The product's description.</summary>
    public TextLabel? descriptionText;

    /// <summary>The price button.</summary>
    public Button? button;

    /// <summary>The price.</summary>
    public TextLabel? costCountText;

    /// <summary>How many one purchase gives, over the picture ("x20"); hidden for one.</summary>
    public TextLabel? itemCountText;

    /// <summary>Shown while the product is sold out.</summary>
    public GameObject? soldOutImage;

    private bool bound;

    /// <summary>Connects the price button to <see cref="onClick"/> once (a copy's button comes without listeners).</summary>
    public void Bind()
    {
        if (bound || button == null) return;
        bound = true;
        button.OnClick.AddListener(() => onClick?.Invoke());
    }

    /// <summary>Shows the picture.</summary>
    public void SetIcon(Sprite? icon)
    {
        if (iconImage != null) iconImage.Sprite = icon;
    }

    /// <summary>Shows how many one purchase gives.</summary>
    public void SetItemCount(int count)
    {
        if (itemCountText == null) return;
        itemCountText.Text = "x" + Project.Utility.StringHelper.Instance.ConvertToNumbericFormat(count);
        itemCountText.GameObject.SetActive(count > 1);
    }

    /// <summary>Shows the name.</summary>
    public void SetLabel(string text)
    {
        if (labelText != null) labelText.Text = text;
    }

    /// <summary>Shows the description.</summary>
    public void SetDescription(string text)
    {
        if (descriptionText != null) descriptionText.Text = text;
    }

    /// <summary>Shows the price.</summary>
    public void SetCostCount(string text)
    {
        if (costCountText != null) costCountText.Text = text;
    }

    /// <summary>Makes the button pressable or not; the price reads white when it is and red when it is not.</summary>
    public void SetInteractable(bool interactable)
    {
        if (button != null) button.Interactable = interactable;
        if (costCountText != null) costCountText.Color = interactable ? EconomyWidgets.Affordable : EconomyWidgets.Short;
    }

    /// <summary>Shows or hides the sold-out mark.</summary>
    public void SetSoldOut(bool soldOut)
    {
        soldOutImage?.SetActive(soldOut);
        // The mark takes the price button's place, so no price reads through it.
        button?.GameObject.SetActive(!soldOut);
    }

    /// <summary>Builds the row's template under the list's content.</summary>
    public static ProductItem Create(EngineRuntime runtime, Transform parent, float width, float height)
    {
        var row = BattleWidgets.Picture(runtime, parent, "ProductItem", "art/ui/panel_dark", 0, 0, width, height);
        var frame = BattleWidgets.Picture(runtime, row.Transform, "Frame", "art/ui/slot", 12, 12, height - 24, height - 24);
        var icon = Ui.CreateImage("Icon", frame.Transform);
        icon.RectTransform.At(8, 8, height - 40, height - 40);
        icon.PreserveAspect = true;
        var amount = BattleWidgets.Text(frame.Transform, "Amount", "", 0, height - 58, height - 30, 30, 20, TextAnchor.MiddleRight,
            EconomyWidgets.Ink, bold: true);
        var label = BattleWidgets.Text(row.Transform, "Label", "", height, 10, width - height - 190, 36, 25, bold: true);
        var description = BattleWidgets.Text(row.Transform, "Description", "", height, 46, width - height - 190, height - 54, 18,
            TextAnchor.UpperLeft, new Color(0.93f, 0.9f, 0.82f));
        description.Wrap = HorizontalWrap.Wrap;
        var (button, _) = EconomyWidgets.TextButton(runtime, row.Transform, "Buy", "", width - 176, (height - 64) / 2, 160, 64);
        EconomyWidgets.ItemIcon(button.Transform, "Coin", (int)Enums.ItemType.Coin, 10, 14, 36);
        var cost = BattleWidgets.Text(button.Transform, "Cost", "0", 48, 0, 104, 64, 24, TextAnchor.MiddleCenter, bold: true);
        var soldOut = EconomyWidgets.Veil(row.Transform, "SoldOut", 0, 0, width, height, 0.55f);
        BattleWidgets.Text(soldOut.Transform, "Mark", EconomyWidgets.Text("Shop_Sold_Out"), width - 176, 0, 160, height, 28,
            TextAnchor.MiddleCenter, Color.Parse("#FFD36B"), bold: true);
        soldOut.GameObject.SetActive(false);
        return row.GameObject.AddComponent(new ProductItem
        {
            iconImage = icon, itemCountText = amount, labelText = label, descriptionText = description, button = button, costCountText = cost,
            soldOutImage = soldOut.GameObject,
        });
    }
}
