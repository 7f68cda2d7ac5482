using Project.UI.Battle;
using Tolvar.Engine;
using Tolvar.Engine.Rendering;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.Text;
using Tolvar.Engine.UI;
using TextLabel = Tolvar.Engine.UI.Label;

namespace Project.UI.Common;

/// <summary>One row of a combine's result: what was drawn, its tier and how many.</summary>
public sealed class CombineResultItem : Component
{
    /// <summary>Width of a row cell.</summary>
    public const float Width = 128f;

    /// <summary>Height of a row cell.</summary>
    public const float Height = 190f;

    /// <summary>The drawn item's icon.</summary>
    public Image? iconImage;

    /// <summary>Its tier label.</summary>
    public TextLabel? tierText;

    /// <summary>"x" + count.</summary>
    public TextLabel? countText;

    /// <summary>Builds a row cell (a template, until copied).</summary>
    public static CombineResultItem Create(EngineRuntime runtime, Transform parent)
    {
        var root = Ui.CreateElement("CombineResultItem", parent).At(0, 0, Width, Height);
        var tier = BattleWidgets.Text(root.Transform, "Tier", "", 0, 0, Width, 34, 22, TextAnchor.MiddleCenter, BattleWidgets.Ink, bold: true);
        var slot = BattleWidgets.Picture(runtime, root.Transform, "Slot", "art/ui/slot", 4, 36, 120, 120);
        var icon = Ui.CreateImage("Icon", slot.Transform);
        icon.RectTransform.At(8, 8, 104, 104);
        icon.PreserveAspect = true;
        var count = BattleWidgets.Text(root.Transform, "Count", "", 0, 156, Width, 34, 24, TextAnchor.MiddleCenter, BattleWidgets.Ink, bold: true);
        return root.GameObject.AddComponent(new CombineResultItem { iconImage = icon, tierText = tier, countText = count });
    }

    /// <summary>Shows the icon.</summary>
    public void SetIcon(Sprite? icon)
    {
        if (iconImage != null) iconImage.Sprite = icon;
    }

    /// <summary>Shows the given tier text.</summary>
    public void SetTier(string tier)
    {
        if (tierText != null) tierText.Text = tier;
    }

    /// <summary>Shows "x" + count.</summary>
    public void SetCount(string count)
    {
        if (countText != null) countText.Text = "x" + count;
    }
}

/// <summary>The result of a combine: one row per drawn item, in draw order, and a button that closes it.</summary>
public sealed class CombineResultPopup : Component
{
    /// <summary>Raised by the submit button.</summary>
    public Action? onSubmit;

    /// <summary>The row template.</summary>
    public CombineResultItem? itemOrigin;

    /// <summary>Where rows go.</summary>
    public Transform? itemContainer;

    /// <summary>Closes the popup.</summary>
    public Button? submitButton;

    /// <summary>The rows made, in call order.</summary>
    public readonly List<CombineResultItem> items = new();

    /// <summary>Builds the popup (a template, until copied) with its title and button captions.</summary>
    public static CombineResultPopup Create(EngineRuntime runtime, Transform parent, string title, string submit)
    {
        var root = Ui.CreateElement("CombineResultPopup", parent);
        root.Stretch();
        // Built inactive: a button that went live and was then hidden would keep its greyed-out look in every copy.
        root.GameObject.SetActive(false);
        var (panel, close) = BattleWidgets.Popup(runtime, root.Transform, title, 40, 380, 552, 520, 64, 30, 22, 52);
        close.GameObject.SetActive(false);
        var container = Ui.CreateElement("Items", panel.Transform).At(20, 100, 512, 300);
        var grid = container.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new System.Numerics.Vector2(CombineResultItem.Width, CombineResultItem.Height);
        grid.ChildAlignment = TextAnchor.UpperCenter;
        grid.Spacing = new System.Numerics.Vector2(0f, 8f);
        var origin = CombineResultItem.Create(runtime, panel.Transform);
        var button = MenuButtons.Create(runtime, panel.Transform, "Submit", submit, 176, 430, 200, 66);
        return root.GameObject.AddComponent(new CombineResultPopup
        {
            itemOrigin = origin, itemContainer = container.Transform, submitButton = button,
        });
    }

    /// <inheritdoc />
    protected override void Start()
    {
        itemOrigin?.GameObject.SetActive(false);
        submitButton?.OnClick.AddListener(() => onSubmit?.Invoke());
    }

    /// <summary>Adds a row from the template: icon, the given tier text and "x" + count.</summary>
    public void SetItem(Sprite? icon, string tier, string count)
    {
        var origin = itemOrigin ?? throw new InvalidOperationException("The result popup has no row template.");
        var copy = Runtime.Instantiate(origin.GameObject, itemContainer ?? Transform);
        copy.SetActive(true);
        var item = copy.GetComponent<CombineResultItem>()!;
        item.SetIcon(icon);
        item.SetTier(tier);
        item.SetCount(count);
        items.Add(item);
    }
}
