/*
 * Shows item collections as two alternating screens, a scrolling list of tiers and the list of one
 * tier's collections. It holds widgets and the chosen index, while ItemPresenter decides what they
 * show and calls back through the IItemView setters. Initialize must run first, since it creates
 * the presenter, whose constructor fills the tier rows at once. A tier click then goes to the
 * presenter, which swaps the screens and fills the collections, and a register press goes the same
 * way and ends in SetChanged on success. Tier indexes are 0-based here and tiers are 1-based in
 * the presenter.
 */
using System.Numerics;
using Project.Presentation.Menu.Collections;
using Project.UI.Battle;
using Project.UI.Menu.Collections.Commons;
using Project.UI.Navigation;
using Tolvar.Engine;
using Tolvar.Engine.Rendering;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.UI;

namespace Project.UI.Menu.Collections.Items;

/// <summary>The item-collection tab: the tier list, or the chosen tier's collections.</summary>
public sealed class ItemView : SubView, IItemView
{
    /// <summary>The stat-source key this page's changes name.</summary>
    public const string StatsKey = "item-collection";

    /// <summary>Where the tier rows go (the scroll content).</summary>
    public RectTransform? tierItemContainer;

    /// <summary>The tier row template.</summary>
    public TierItem? tierItemOrigin;

    /// <summary>The tier list's scroll area.</summary>
    public GameObject? tierItemScroll;

    /// <summary>One picture per tier, by tier - 1.</summary>
    public Sprite?[] tierIcons = [];

    /// <summary>The chosen tier's collections.</summary>
    public CollectionItemList? collectionList;

    /// <summary>The page's presenter.</summary>
    public ItemPresenter? presenter;

    /// <summary>The tier rows, in tier order.</summary>
    public readonly List<TierItem> tierItems = new();

    /// <summary>The chosen tier's index (0-based); -1 while the tier list is shown.</summary>
    public int selectedTierIndex = -1;

    /// <inheritdoc />
    public override void Initialize()
    {
        // SetTierAmount clones this template and activates each copy, so the template itself can
        // stay hidden.
        tierItemOrigin?.GameObject.SetActive(false);
        if (collectionList != null)
        {
            collectionList.GameObject.SetActive(false);
            collectionList.Bind();
            collectionList.onClickBackButton = OnCollectionListClickBackButton;
            collectionList.onClickItemRegistButton = OnCollectionListItemClickRegistButton;
        }
        // Comes last because the constructor immediately calls SetTierAmount, SetTierInitial and
        // SetTierFill on this view; the fields they use must be set by then.
        presenter = new ItemPresenter(this);
    }

    /// <inheritdoc />
    public override void Refresh() => presenter?.Refresh();

    /// <inheritdoc />
    public override void SetChanged()
    {
        // Two different keys meet here: IntentManager.StatsKey is the one pushed under, and this
        // class's own StatsKey is carried inside the intent to name the source.
        IntentManager.Push(IntentManager.StatsKey, new Intent(StatsKey, null));
        onChanged?.Invoke();
    }

    /// <summary>A tier row was clicked.</summary>
    public void OnTierItemClick(int index)
    {
        selectedTierIndex = index;
        // Calls back into this view before returning: it hides the tier scroll, shows the
        // collection list and fills its header and rows.
        presenter?.SelectTier(index);
    }

    /// <summary>Back to the tier list.</summary>
    public void OnCollectionListClickBackButton()
    {
        // The presenter keeps its last tier after going back, so this -1 is what makes its Refresh
        // stop after the tier shares and skip the collection rows.
        selectedTierIndex = -1;
        SetTiersVisible(true);
        SetCollectionListVisible(false);
    }

    /// <summary>A row's register button was pressed.</summary>
    public void OnCollectionListItemClickRegistButton(int index) => presenter?.RegistCollection(index);

    /// <inheritdoc />
    public int GetSelectedTierIndex() => selectedTierIndex;

    /// <inheritdoc />
    public void SetTiersVisible(bool visible) => tierItemScroll?.SetActive(visible);

    /// <inheritdoc />
    public void SetCollectionListVisible(bool visible) => collectionList?.GameObject.SetActive(visible);

    /// <inheritdoc />
    public void SetTierAmount(int amount)
    {
        if (tierItemOrigin is null || tierItemContainer is null) return;
        // Rows are rebuilt from scratch, so a repeated call leaves no old rows, but names,
        // pictures and shares must be set again afterwards.
        foreach (var old in tierItems) old.GameObject.Destroy();
        tierItems.Clear();
        for (var i = 0; i < amount; i++)
        {
            var copy = Runtime.Instantiate(tierItemOrigin.GameObject, tierItemContainer.Transform);
            // Rows are 108 high with a gap of 12, a step of 120: index 2 starts at 240.
            copy.GetRect().At(0, i * (TierItem.Height + 12f), tierItemContainer.Size.X, TierItem.Height);
            copy.SetActive(true);
            var item = copy.GetComponent<TierItem>()!;
            // A for loop's variable is shared by its lambdas, so capturing i would make each click
            // report the final value, amount. The copy keeps each row's own index.
            var index = i;
            item.button?.OnClick.AddListener(() => OnTierItemClick(index));
            tierItems.Add(item);
        }
        // The last row needs no gap below it: 3 tiers give 3 * 120 - 12 = 348. With 0 tiers the
        // sum is -12, which Max raises to 0.
        tierItemContainer.SetSize(new Vector2(tierItemContainer.Size.X, Math.Max(0f, amount * (TierItem.Height + 12f) - 12f)));
    }

    /// <inheritdoc />
    public void SetTierInitial(int index, string text, Color color)
    {
        // The index must belong to a row already made by SetTierAmount; it is not checked here,
        // unlike in TierIcon.
        tierItems[index].SetIcon(TierIcon(index));
        tierItems[index].SetTier(text, color);
    }

    /// <inheritdoc />
    public void SetTierFill(int index, string text, float fill) => tierItems[index].SetFill(text, fill);

    /// <inheritdoc />
    public void SetSelectedTierInitial(int index, string text, Color color)
    {
        collectionList?.TierItem?.SetIcon(TierIcon(index));
        collectionList?.TierItem?.SetTier(text, color);
    }

    /// <inheritdoc />
    public void SetSelectedTierFill(string text, float fill) => collectionList?.TierItem?.SetFill(text, fill);

    /// <inheritdoc />
    public void SetCollectionAmount(int amount) => collectionList?.SetCollectionAmount(amount);

    /// <inheritdoc />
    public void SetCollectionRegisted(int index, bool registed) => collectionList?.SetCollectionRegisted(index, registed);

    /// <inheritdoc />
    public void SetCollectionRegistable(int index, bool registable) => collectionList?.SetCollectionRegistable(index, registable);

    /// <inheritdoc />
    public void SetCollectionMaterialAmount(int index, int amount) => collectionList?.SetCollectionMaterialAmount(index, amount);

    /// <inheritdoc />
    public void SetCollectionMaterial(int index, int materialIndex, Sprite? icon, bool owned) =>
        collectionList?.SetCollectionMaterial(index, materialIndex, icon, owned);

    /// <summary>Shows or hides one material of a row.</summary>
    public void SetCollectionMaterialVisible(int index, int materialIndex, bool visible) =>
        collectionList?.SetCollectionMaterialVisible(index, materialIndex, visible);

    /// <inheritdoc />
    public void SetCollectionStat(int index, string text) => collectionList?.SetCollectionStat(index, text);

    /// <summary>
    /// The array's length comes from Create's tierCount, while the rows follow the shop's tier
    /// amount, so an index past the array gives no picture instead of throwing.
    /// </summary>
    private Sprite? TierIcon(int index) => index >= 0 && index < tierIcons.Length ? tierIcons[index] : null;

    /// <summary>Builds the page's template under a parent: the tier list with its template and the hidden collection list.</summary>
    public static ItemView Create(EngineRuntime runtime, Transform parent, int tierCount)
    {
        var root = Ui.CreateElement("Item View", parent).At(0, 0, 632, 596);
        var (scroll, content) = CollectionWidgets.Scroll(root.Transform, "Tier Items", 16, 0, 600, 588);
        // The template sits in the scroll content, the same parent its copies get, and its width
        // of 600 matches the scroll area.
        var origin = TierItem.Create(runtime, content.Transform, 600);
        var list = CollectionItemList.Create(runtime, root.Transform);
        var icons = new Sprite?[tierCount];
        // Picture names count from 1 and the array from 0, so WeaponTier_1 lands at index 0. A
        // missing texture leaves null, and that tier's row shows no sprite.
        for (var t = 1; t <= tierCount; t++)
            icons[t - 1] = runtime.Resources.Exists<Texture>($"art/ui/tiers/WeaponTier_{t}") ? BattleSkin.Sprite(runtime, $"art/ui/tiers/WeaponTier_{t}") : null;
        // Only wires the parts together; the rows, callbacks and presenter come with Initialize.
        return root.GameObject.AddComponent(new ItemView
        {
            tierItemContainer = content, tierItemOrigin = origin, tierItemScroll = scroll.GameObject, tierIcons = icons,
            collectionList = list,
        });
    }
}
