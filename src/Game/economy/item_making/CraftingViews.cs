/*
 * Builds and drives the crafting page, which swaps between a recipe list and a making panel laid
 * over the same rectangle. The static Create methods make the elements and fill the component
 * fields; Initialize must then run to create the presenters and hook up the buttons. Presenters
 * load the balances and recipes and push finished strings back through ICraftingListView and
 * IMakingView, so the views hold no balances themselves. A press on a row carries its index to
 * MakingView.SelectItem, and a successful craft travels back up through the onChanged callbacks to
 * the owner of the page.
 */
using Project.Domain.Collections;
using Project.UI.Battle;
using Project.UI.Common;
using Project.UI.Menu;
using Project.UI.Menu.Economy;
using Project.UI.Menu.Makings.Items;
using Tolvar.Engine;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.Text;
using Tolvar.Engine.UI;
using TextLabel = Tolvar.Engine.UI.Label;

namespace Project.Presentation.Menu.Makings.Items;

/// <summary>The crafting tab: the recipe list and, for a chosen recipe, its making panel.</summary>
public sealed class ItemView : SubView
{
    /// <summary>Size of the page inside the making menu.</summary>
    public const float Width = 640f, Height = 850f;

    /// <summary>The recipe list.</summary>
    public ListView? listView;

    /// <summary>The making panel.</summary>
    public MakingView? makingView;

    /// <inheritdoc />
    public override void Initialize()
    {
        if (listView != null)
        {
            listView.onSelect = index =>
            {
                // The list is hidden before the panel is shown because both fill the same 640 by
                // 850 area. The index is the recipe's position in chart order, which the presenter
                // uses to look the recipe up again in a newly loaded Character.
                listView.GameObject.SetActive(false);
                makingView?.GameObject.SetActive(true);
                makingView?.SelectItem(index);
            };
            listView.Initialize();
        }
        if (makingView != null)
        {
            // The panel starts hidden, which also keeps Refresh from touching it until a row has
            // been chosen.
            makingView.GameObject.SetActive(false);
            // Closing only swaps visibility: the presenter keeps its selected index, and the next
            // chosen row overwrites it.
            makingView.onClosed = () =>
            {
                listView?.GameObject.SetActive(true);
                makingView.GameObject.SetActive(false);
            };
            // A craft reaches the owner through this page's own onChanged, which SetChanged reads
            // at the moment of the call, so the owner may assign it after Initialize.
            makingView.onChanged = SetChanged;
            makingView.Initialize();
        }
    }

    /// <inheritdoc />
    public override void Refresh()
    {
        listView?.Refresh();
        // Each panel refresh loads a new Character, so a hidden panel is skipped. Nothing goes
        // stale, since SelectItem loads and shows everything again when the panel opens.
        if (makingView.Exists() && makingView!.GameObject.ActiveSelf) makingView.Refresh();
    }

    /// <summary>Crafting changes held crystals but no stat: the owner re-reads the inventory, no "stats" message.</summary>
    public override void SetChanged() => onChanged?.Invoke();

    /// <summary>Builds the tab's template under the making menu's page container.</summary>
    public static ItemView Create(EngineRuntime runtime, Transform parent)
    {
        var root = Ui.CreateElement("ItemView", parent).At(0, 0, Width, Height);
        var list = ListView.Create(runtime, root.Transform, 0, 0, Width, Height);
        var making = MakingView.Create(runtime, root.Transform, 0, 0, Width, Height);
        return root.GameObject.AddComponent(new ItemView { listView = list, makingView = making });
    }
}

/// <summary>The recipe list: one row per recipe, each reporting its index.</summary>
public sealed class ListView : RowListView<ListItem>, ICraftingListView
{
    /// <summary>Height of one row.</summary>
    public const float RowHeight = 112f;

    /// <summary>
    /// Null until Initialize runs; a Refresh before that does nothing.
    /// </summary>
    private ListPresenter? presenter;

    /// <summary>Makes the rows from the template.</summary>
    public void Initialize()
    {
        presenter = new ListPresenter(this);
        // Calls back into this view: CreateItems once with the recipe count, then SetItem for each
        // index from 0 to count - 1.
        presenter.Initialize();
        // Hidden only after the rows have been made from it, so the blank template does not stand
        // among the recipes.
        itemOrigin?.GameObject.SetActive(false);
    }

    /// <summary>Nothing to do: recipes do not change.</summary>
    public void Refresh() => presenter?.Refresh();

    /// <summary>Turns a row's making button on or off.</summary>
    public void SetItemMakeable(int index, bool makeable)
    {
        // The index must belong to a row that CreateItems made; a row without a button is left
        // alone.
        if (items[index].makingButton is { } b) b.Interactable = makeable;
    }

    /// <inheritdoc />
    public void CreateItems(int count) => CopyRows(count, (item, pressed) =>
    {
        item.onClick = pressed;
        // The listener looks up item.onClick at press time, so a callback assigned later replaces
        // this one without another listener.
        item.makingButton?.OnClick.AddListener(() => item.onClick?.Invoke());
    });

    /// <inheritdoc />
    public void SetItem(int index, int productId, string label, string description)
    {
        var item = items[index];
        if (item.iconImage != null) item.iconImage.Sprite = ItemCollection.Instance.FindItemIcon(productId);
        if (item.labelText != null) item.labelText.Text = label;
        if (item.descriptionText != null) item.descriptionText.Text = description;
    }

    /// <summary>Builds the list with its row template.</summary>
    public static ListView Create(EngineRuntime runtime, Transform parent, float x, float y, float w, float h) =>
        Build<ListView>(runtime, parent, "ListView", x, y, w, h, (rt, content) => ListItem.Create(rt, content, w, RowHeight));
}

/// <summary>The making panel of one recipe.</summary>
public sealed class MakingView : Component, IMakingView
{
    /// <summary>Reports that a craft changed the balances.</summary>
    public Action? onChanged;

    /// <summary>Reports that the panel closed.</summary>
    public Action? onClosed;

    /// <summary>Closes the panel.</summary>
    public Button? closeButton;

    /// <summary>The three balances.</summary>
    public TextLabel? undeadText, purityCrystalText, braveCrystalText;

    /// <summary>The product's picture.</summary>
    public Image? iconImage;

    /// <summary>The product's balance, name and description.</summary>
    public TextLabel? countText, labelText, descriptionText;

    /// <summary>The material row.</summary>
    public MaterialPanel? materialPanel;

    /// <summary>Crafts once.</summary>
    public Button? makingButton;

    /// <summary>
    /// Null until Initialize runs; before that SelectItem and Refresh do nothing and the selected
    /// index reads as -1.
    /// </summary>
    private MakingPresenter? presenter;

    /// <summary>Wires the controls and shows the balances.</summary>
    public void Initialize()
    {
        presenter = new MakingPresenter(this);
        // Initialize should run once per panel: listeners add up, so a second run would make one
        // press craft twice.
        closeButton?.OnClick.AddListener(() => onClosed?.Invoke());
        // The result can be dropped because the presenter redraws the panel itself and shows the
        // toast only when the craft happened.
        makingButton?.OnClick.AddListener(() => presenter.MakeItem());
        // A recipe has a single material, so SetMaterial fills slot 0 only.
        materialPanel?.SetAmount(1);
        // Shows just the three balances; product and material stay as built until SelectItem.
        presenter.Initialize();
    }

    /// <summary>Shows the recipe at the index.</summary>
    public void SelectItem(int index) => presenter?.SelectItem(index);

    /// <summary>The recipe shown.</summary>
    public int GetSelectedItemIndex() => presenter?.GetSelectedItemIndex() ?? -1;

    /// <summary>Balances, product count and material row again.</summary>
    public void Refresh() => presenter?.Refresh();

    /// <inheritdoc />
    public void SetFunds(string undead, string purityCrystal, string braveCrystal)
    {
        // The arguments follow the order of Character.FundIds, so the third text shows the
        // CourageCrystal balance.
        if (undeadText != null) undeadText.Text = undead;
        if (purityCrystalText != null) purityCrystalText.Text = purityCrystal;
        if (braveCrystalText != null) braveCrystalText.Text = braveCrystal;
    }

    /// <inheritdoc />
    public void SetProduct(int productId, string label, string description)
    {
        if (iconImage != null) iconImage.Sprite = ItemCollection.Instance.FindItemIcon(productId);
        if (labelText != null) labelText.Text = label;
        if (descriptionText != null) descriptionText.Text = description;
    }

    /// <inheritdoc />
    public void SetProductCount(string count)
    {
        // This is the amount of the product the player holds, not the amount one craft yields.
        if (countText != null) countText.Text = count;
    }

    /// <inheritdoc />
    public void SetMaterial(int materialId, string held, string needed, bool enough)
    {
        materialPanel?.SetIcon(0, ItemCollection.Instance.FindItemIcon(materialId));
        materialPanel?.SetCount(0, held, needed, enough);
    }

    /// <inheritdoc />
    public void SetMakeable(bool makeable)
    {
        // The presenter passes count <= held, so holding exactly enough counts: 5 held against 5
        // needed leaves the button on, 4 held turns it off.
        if (makingButton != null) makingButton.Interactable = makeable;
    }

    /// <inheritdoc />
    public void ShowSuccessToast() => ToastViewer.For(Runtime)?.ShowToast(EconomyWidgets.Text("Crafting_Success"));

    /// <inheritdoc />
    public void SetChanged() => onChanged?.Invoke();

    /// <summary>Builds the panel over the list's place.</summary>
    public static MakingView Create(EngineRuntime runtime, Transform parent, float x, float y, float w, float h)
    {
        var panel = BattleWidgets.Picture(runtime, parent, "MakingView", "art/ui/panel_dark", x, y, w, h);
        var view = new MakingView();
        var close = BattleWidgets.Picture(runtime, panel.Transform, "Close", "art/ui/icons/close", w - 72, 14, 56, 56);
        view.closeButton = close.GameObject.AddComponent<Button>();
        view.closeButton.TargetGraphic = close;

        var funds = Ui.CreateImage("Funds", panel.Transform, color: new Color(0f, 0f, 0f, 0.25f));
        funds.RectTransform.At(20, 84, w - 40, 56);
        TextLabel Fund(int id, int slot)
        {
            // Slots are 200 apart: icons start at 12, 212 and 412, counts at 62, 262 and 462. The
            // last count ends at 592, inside the 600 wide strip of a 640 wide panel.
            EconomyWidgets.ItemIcon(funds.Transform, $"Icon {id}", id, 12 + slot * 200, 6, 44);
            return BattleWidgets.Text(funds.Transform, $"Count {id}", "0", 62 + slot * 200, 0, 130, 56, 24, bold: true);
        }
        view.undeadText = Fund((int)Enums.ItemType.Undead, 0);
        view.purityCrystalText = Fund((int)Enums.ItemType.PurityCrystal, 1);
        view.braveCrystalText = Fund((int)Enums.ItemType.CourageCrystal, 2);

        var frame = BattleWidgets.Picture(runtime, panel.Transform, "Frame", "art/ui/slot", (w - 180) / 2, 170, 180, 180);
        view.iconImage = Ui.CreateImage("Icon", frame.Transform);
        // An inset of 20 on each side centres the 140 picture in the 180 frame.
        view.iconImage.RectTransform.At(20, 20, 140, 140);
        view.iconImage.PreserveAspect = true;
        view.countText = BattleWidgets.Text(frame.Transform, "Count", "0", 0, 134, 164, 40, 28, TextAnchor.MiddleRight, EconomyWidgets.Ink, bold: true);
        view.labelText = BattleWidgets.Text(panel.Transform, "Label", "", 20, 362, w - 40, 44, 30, TextAnchor.MiddleCenter, bold: true);
        view.descriptionText = BattleWidgets.Text(panel.Transform, "Description", "", 40, 410, w - 80, 70, 20, TextAnchor.UpperCenter,
            new Color(0.93f, 0.9f, 0.82f));
        view.descriptionText.Wrap = HorizontalWrap.Wrap;

        BattleWidgets.Text(panel.Transform, "MaterialTitle", EconomyWidgets.Text("Crafting_Material"), 40, 500, w - 80, 40, 22,
            TextAnchor.MiddleCenter, Color.Parse("#FFD36B"), bold: true);
        // Light paper under the material row: its held/needed colours are made for it.
        var materialArea = Ui.CreateImage("MaterialArea", panel.Transform, color: Color.Parse("#F3E6C8"));
        materialArea.RectTransform.At((w - 360) / 2, 548, 360, 88);
        view.materialPanel = MaterialPanel.Create(Ui.CreateElement("Rows", materialArea.Transform).At(20, 8, 320, 72).Transform);
        // Styles the material row's template here, at build time, before Initialize calls
        // SetAmount on the panel.
        if (view.materialPanel.itemOrigin?.countText is { } count)
        {
            count.Color = EconomyWidgets.Ink;
            count.FontSize = 30f;
            count.Font = TextLabel.DefaultBoldFont;
        }

        var (make, _) = EconomyWidgets.TextButton(runtime, panel.Transform, "Make", EconomyWidgets.Text("Crafting_Make"), (w - 300) / 2, 670, 300, 84, size: 30);
        view.makingButton = make;
        // The view is attached last, with its control fields already filled.
        return panel.GameObject.AddComponent(view);
    }
}
