using System.Numerics;
using Project.UI.Battle;
using Project.UI.Menu.Collections.Commons;
using Tolvar.Engine;
using Tolvar.Engine.Rendering;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.UI;

namespace Project.UI.Menu.Collections.Items;

/// <summary>The chosen tier's collections under a header row of that tier; the header and the back button lead back.</summary>
public sealed class CollectionItemList : Component
{
    /// <summary>Gap between rows.</summary>
    public const float Gap = 6f;

    /// <summary>The header row of the chosen tier.</summary>
    public TierItem? tierItem;

    /// <summary>The row template.</summary>
    public CollectionItem? itemOrigin;

    /// <summary>Where the rows go (the scroll content).</summary>
    public RectTransform? itemContainer;

    /// <summary>Back to the tier list.</summary>
    public Button? backButton;

    /// <summary>The rows, in chart order.</summary>
    public readonly List<CollectionItem> items = new();

    /// <summary>Raised by the back button or a click on the header.</summary>
    public Action? onClickBackButton;

    /// <summary>Raised by a row's register button with the row's index.</summary>
    public Action<int>? onClickItemRegistButton;

    /// <summary>The header row.</summary>
    public TierItem? TierItem => tierItem;

    /// <summary>Wires the back button and the header (called once the list is in place).</summary>
    public void Bind()
    {
        backButton?.OnClick.AddListener(() => onClickBackButton?.Invoke());
        tierItem?.button?.OnClick.AddListener(() => onClickBackButton?.Invoke());
    }

    /// <summary>Makes the rows anew.</summary>
    public void SetCollectionAmount(int amount)
    {
        if (itemOrigin is null || itemContainer is null) return;
        foreach (var old in items) old.GameObject.Destroy();
        items.Clear();
        var size = CollectionItem.Size;
        for (var i = 0; i < amount; i++)
        {
            var copy = Runtime.Instantiate(itemOrigin.GameObject, itemContainer.Transform);
            copy.GetRect().At(0, i * (size.Y + Gap), size.X, size.Y);
            copy.SetActive(true);
            var item = copy.GetComponent<CollectionItem>()!;
            var index = i;
            item.onClickRegistButton = () => OnItemClickRegistButton(index);
            item.Bind();
            items.Add(item);
        }
        itemContainer.SetSize(new Vector2(itemContainer.Size.X, Math.Max(0f, amount * (size.Y + Gap) - Gap)));
    }

    /// <summary>A row's registered mark.</summary>
    public void SetCollectionRegisted(int index, bool registed) => items[index].SetRegisted(registed);

    /// <summary>Whether a row's button takes presses.</summary>
    public void SetCollectionRegistable(int index, bool registable) => items[index].SetRegistable(registable);

    /// <summary>Makes a row's material icons anew.</summary>
    public void SetCollectionMaterialAmount(int index, int amount) => items[index].SetMaterialAmount(amount);

    /// <summary>One material of a row.</summary>
    public void SetCollectionMaterial(int index, int materialIndex, Sprite? icon, bool owned) =>
        items[index].SetMaterial(materialIndex, icon, owned);

    /// <summary>Shows or hides one material of a row.</summary>
    public void SetCollectionMaterialVisible(int index, int materialIndex, bool visible) =>
        items[index].SetMaterialVisible(materialIndex, visible);

    /// <summary>A row's bonus line.</summary>
    public void SetCollectionStat(int index, string text) => items[index].SetStat(text);

    /// <summary>Passes a row's register press on.</summary>
    public void OnItemClickRegistButton(int index) => onClickItemRegistButton?.Invoke(index);

    /// <summary>Builds the list (632 x 596) under a parent.</summary>
    public static CollectionItemList Create(EngineRuntime runtime, Transform parent)
    {
        var root = Ui.CreateElement("Collection Item List", parent).At(0, 0, 632, 596);
        var back = BattleWidgets.Picture(runtime, root.Transform, "Back", "art/ui/icons/back", 16, 26, 56, 56);
        var backButton = back.GameObject.AddComponent<Button>();
        backButton.TargetGraphic = back;
        var header = TierItem.Create(runtime, root.Transform, 528);
        header.GameObject.GetRect().At(88, 0, 528, TierItem.Height);
        var (_, content) = CollectionWidgets.Scroll(root.Transform, "Collection Items", 16, TierItem.Height + 10, 600, 596 - TierItem.Height - 14);
        var origin = CollectionItem.Create(runtime, content.Transform);
        origin.GameObject.SetActive(false);
        return root.GameObject.AddComponent(new CollectionItemList
        {
            tierItem = header, itemOrigin = origin, itemContainer = content, backButton = backButton,
        });
    }
}
