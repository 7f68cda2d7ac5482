/*
 * Shows the badge tab as two panels that share one area: the list of badges and the upgrade panel,
 * of which Initialize, OpenUpgrade and the close callback keep one visible at a time. Create only
 * builds the elements, so Initialize must run before presses or refreshes have an effect. A row
 * press goes from the list through onSelect to the tab's presenter, and OpenUpgrade swaps the
 * panels. A change reported by the upgrade panel comes back through SetChanged, which renews the
 * funds and passes the news on to the owner of the tab.
 */
using Project.Domain.Collections;
using Project.UI.Battle;
using Project.UI.Common;
using Project.UI.Menu;
using Project.UI.Menu.Economy;
using Project.UI.Menu.Makings.Badges;
using Project.UI.Navigation;
using Tolvar.Engine;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.Text;
using Tolvar.Engine.UI;
using TextLabel = Tolvar.Engine.UI.Label;

namespace Project.Presentation.Menu.Makings.Badges;

/// <summary>The badge tab: the three funds over a list of badges and, for a made badge, its upgrade panel.</summary>
public sealed class BadgeView : SubView, IBadgeView
{
    /// <summary>Size of the page inside the making menu.</summary>
    public const float Width = 640f, Height = 850f;

    /// <summary>The coins.</summary>
    public TextLabel? coinText;

    /// <summary>The blacksmith's blessings.</summary>
    public TextLabel? blacksmithBlessingText;

    /// <summary>The blacksmith's wills.</summary>
    public TextLabel? blacksmithWillText;

    /// <summary>The list panel.</summary>
    public ListView? listView;

    /// <summary>The upgrade panel.</summary>
    public UpgradeView? upgradeView;

    /// <summary>
    /// Null until Initialize, which is why Refresh and SetChanged reach it through a null check and
    /// do nothing with it before then.
    /// </summary>
    private BadgePresenter? presenter;

    /// <inheritdoc />
    public override void Initialize()
    {
        presenter = new BadgePresenter(this);
        presenter.Refresh();
        listView?.GameObject.SetActive(true);
        upgradeView?.GameObject.SetActive(false);
        if (listView != null)
        {
            // The callback is in place before the list is initialized, so rows made there have
            // somewhere to report to.
            listView.onSelect = index => presenter.SelectBadge(index);
            listView.Initialize();
        }
        if (upgradeView != null)
        {
            upgradeView.onChanged = SetChanged;
            upgradeView.onClosed = () =>
            {
                // Close has already hidden the panel when it raises this, so hiding it here
                // changes nothing on that path. The list needs its own refresh because SetChanged
                // passes over it while it is hidden, and its rows would otherwise still show the
                // levels from before the upgrades.
                upgradeView.GameObject.SetActive(false);
                listView?.GameObject.SetActive(true);
                listView?.Refresh();
            };
            upgradeView.Initialize();
        }
    }

    /// <inheritdoc />
    public override void Refresh()
    {
        presenter?.Refresh();
        // A hidden panel is skipped here and caught up when it is shown: the list by the close
        // callback, the upgrade panel by SelectBadge.
        if (listView.Exists() && listView!.GameObject.ActiveSelf) listView.Refresh();
        if (upgradeView.Exists() && upgradeView!.GameObject.ActiveSelf) upgradeView.Refresh();
    }

    /// <inheritdoc />
    public override void SetChanged()
    {
        presenter?.Refresh();
        // The stats intent is pushed before onChanged runs, so it is already queued when the owner
        // reacts.
        IntentManager.Push(IntentManager.StatsKey, new Intent("badge", null));
        if (listView.Exists() && listView!.GameObject.ActiveSelf) listView.Refresh();
        onChanged?.Invoke();
    }

    /// <inheritdoc />
    public void SetFunds(string coin, string blessing, string will)
    {
        if (coinText != null) coinText.Text = coin;
        if (blacksmithBlessingText != null) blacksmithBlessingText.Text = blessing;
        if (blacksmithWillText != null) blacksmithWillText.Text = will;
    }

    /// <inheritdoc />
    public void OpenUpgrade(int index)
    {
        // Both panels cover the same rectangle, so the list is hidden first. The panel is switched
        // on before the badge is selected, and SelectBadge then replaces whatever the previous
        // badge left in it.
        listView?.GameObject.SetActive(false);
        upgradeView?.GameObject.SetActive(true);
        upgradeView?.SelectBadge(index);
    }

    /// <summary>Builds the tab's template under the making menu's page container.</summary>
    public static BadgeView Create(EngineRuntime runtime, Transform parent)
    {
        var root = Ui.CreateElement("BadgeView", parent).At(0, 0, Width, Height);
        var funds = Ui.CreateImage("Funds", root.Transform, color: new Color(0f, 0f, 0f, 0.18f));
        funds.RectTransform.At(0, 0, Width, 52);
        TextLabel Fund(int id, int slot)
        {
            // Each slot is 212 wide: slot 0 has its icon at 10 and its count at 56, and slot 2 has
            // them at 434 and 480, so the last count ends at 630 inside the 640 page.
            EconomyWidgets.ItemIcon(funds.Transform, $"Icon {id}", id, 10 + slot * 212, 6, 40);
            return BattleWidgets.Text(funds.Transform, $"Count {id}", "0", 56 + slot * 212, 0, 150, 52, 24, color: EconomyWidgets.Ink, bold: true);
        }
        var coin = Fund((int)Enums.ItemType.Coin, 0);
        var blessing = Fund((int)Enums.ItemType.Blacksmith_Blessing, 1);
        var will = Fund((int)Enums.ItemType.Blacksmith_Will, 2);
        // The list and the upgrade panel get the same place: from 64, which is 12 below the fund
        // strip, down to the page's end, 786 high.
        var list = ListView.Create(runtime, root.Transform, 0, 64, Width, Height - 64);
        var upgrade = UpgradeView.Create(runtime, root.Transform, 0, 64, Width, Height - 64);
        return root.GameObject.AddComponent(new BadgeView
        {
            coinText = coin, blacksmithBlessingText = blessing, blacksmithWillText = will, listView = list, upgradeView = upgrade,
        });
    }
}

/// <summary>The badge list panel: one row per badge, each reporting its index when a button is pressed.</summary>
public sealed class ListView : RowListView<ListItem>, IBadgeListView
{
    /// <summary>Height of one row.</summary>
    public const float RowHeight = 124f;

    private ListPresenter? presenter;

    /// <summary>Makes the rows from the template and shows them.</summary>
    public void Initialize()
    {
        // The presenter gets this view and fills it through CreateItems, SetItem, SetLevel and
        // SetStat. The template row is switched off so that it does not appear beside its copies.
        presenter = new ListPresenter(this);
        presenter.Initialize();
        itemOrigin?.GameObject.SetActive(false);
    }

    /// <summary>Levels and stats again.</summary>
    public void Refresh() => presenter?.Refresh();

    /// <inheritdoc />
    public void CreateItems(int count) => CopyRows(count, (item, pressed) => item.Bind(pressed));

    /// <inheritdoc />
    public void SetItem(int index, int badgeId, string label, string maxLevel)
    {
        // The index is a row position, so CreateItems must have made that row already. The picture
        // is looked up by badge id instead, since ids need not match positions.
        var item = items[index];
        if (item.iconImage != null) item.iconImage.Sprite = BadgeCollection.Instance.FindBadgeIcon(badgeId);
        if (item.labelText != null) item.labelText.Text = label;
        if (item.maxLevelText != null) item.maxLevelText.Text = maxLevel;
    }

    /// <inheritdoc />
    public void SetLevel(int index, bool made, string level, string unlock, bool makeable)
    {
        var item = items[index];
        // A row has two faces. A made badge shows its levels, stat and upgrade button; one not
        // made shows the unlock text and making button, which lie in the same places, so exactly
        // one face may be visible.
        if (item.levelText != null) { item.levelText.Text = level; item.levelText.GameObject.SetActive(made); }
        item.maxLevelText?.GameObject.SetActive(made);
        item.statLabelText?.GameObject.SetActive(made);
        item.statValueText?.GameObject.SetActive(made);
        item.upgradeButton?.GameObject.SetActive(made);
        if (item.unlockText != null) { item.unlockText.Text = unlock; item.unlockText.GameObject.SetActive(!made); }
        if (item.makingButton != null)
        {
            item.makingButton.GameObject.SetActive(!made);
            // An unmade badge below its requirement keeps its button in view but cannot be
            // pressed.
            item.makingButton.Interactable = makeable;
        }
        if (item.iconImage != null) item.iconImage.Color = made ? Color.White : new Color(0.45f, 0.45f, 0.45f);
    }

    /// <inheritdoc />
    public void SetStat(int index, string label, string value)
    {
        // Only the texts change here; whether they are visible is decided by SetLevel.
        var item = items[index];
        if (item.statLabelText != null) item.statLabelText.Text = label;
        if (item.statValueText != null) item.statValueText.Text = value;
    }

    /// <summary>Builds the list panel with its row template.</summary>
    public static ListView Create(EngineRuntime runtime, Transform parent, float x, float y, float w, float h) =>
        Build<ListView>(runtime, parent, "ListView", x, y, w, h, (rt, content) => ListItem.Create(rt, content, w, RowHeight));
}
