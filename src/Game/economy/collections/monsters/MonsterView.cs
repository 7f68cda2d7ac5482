using System.Numerics;
using Project.Presentation.Menu.Collections;
using Project.UI.Battle;
using Project.UI.Menu.Collections.Commons;
using Project.UI.Navigation;
using Tolvar.Engine;
using Tolvar.Engine.Rendering;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.UI;

namespace Project.UI.Menu.Collections.Monsters;

/// <summary>The monster-collection tab: a scrolling grid of tiles, or the detail panel of the chosen collection.</summary>
public sealed class MonsterView : SubView, IMonsterView
{
    /// <summary>Tiles per row.</summary>
    public const int Columns = 4;

    /// <summary>Gap between tiles.</summary>
    public const float Gap = 10f;

    /// <summary>The tile template.</summary>
    public CollectionItem? collectionItemOrigin;

    /// <summary>Where the tiles go (the scroll content).</summary>
    public RectTransform? collectionItemContainer;

    /// <summary>The tile grid's scroll area, hidden while the panel is shown.</summary>
    public GameObject? collectionItemScroll;

    /// <summary>The detail panel.</summary>
    public CollectionPanel? collectionPanel;

    /// <summary>The tiles, in chart order.</summary>
    public readonly List<CollectionItem> collectionItems = new();

    /// <summary>The page's presenter.</summary>
    public MonsterPresenter? presenter;

    /// <summary>The stat-source key this page's changes name.</summary>
    public const string StatsKey = "monster-collection";

    /// <inheritdoc />
    public override void Initialize()
    {
        collectionItemOrigin?.GameObject.SetActive(false);
        collectionPanel?.GameObject.SetActive(false);
        if (collectionPanel != null)
        {
            collectionPanel.Bind();
            collectionPanel.onClickBackButton = ShowTiles;
        }
        presenter = new MonsterPresenter(this);
    }

    /// <inheritdoc />
    public override void Refresh()
    {
        if (collectionPanel.Exists() && collectionPanel!.GameObject.ActiveSelf) presenter?.Refresh();
    }

    /// <inheritdoc />
    public override void SetChanged()
    {
        IntentManager.Push(IntentManager.StatsKey, new Intent(StatsKey, null));
        onChanged?.Invoke();
    }

    /// <summary>A tile was clicked: the tiles give way to the panel of that collection.</summary>
    public void OnCollectionItemClick(int index)
    {
        if (presenter is null || collectionPanel is null) return;
        collectionItemScroll?.SetActive(false);
        presenter.SelectCollection(index);
        collectionPanel.onClickUpgradeButton = () => presenter.UpgradeCollection(index);
        collectionPanel.GameObject.SetActive(true);
    }

    /// <summary>Back from the panel: the tiles again, filled afresh so an upgrade shows on its tile.</summary>
    public void ShowTiles()
    {
        collectionPanel?.GameObject.SetActive(false);
        collectionItemScroll?.SetActive(true);
        presenter?.RefreshCollections();
    }

    /// <inheritdoc />
    public void SetCollectionAmount(int amount)
    {
        if (collectionItemOrigin is null || collectionItemContainer is null) return;
        foreach (var old in collectionItems) old.GameObject.Destroy();
        collectionItems.Clear();
        var size = CollectionItem.Size;
        for (var i = 0; i < amount; i++)
        {
            var copy = Runtime.Instantiate(collectionItemOrigin.GameObject, collectionItemContainer.Transform);
            copy.GetRect().At((i % Columns) * (size.X + Gap), (i / Columns) * (size.Y + Gap), size.X, size.Y);
            copy.SetActive(true);
            var item = copy.GetComponent<CollectionItem>()!;
            var index = i;
            item.button?.OnClick.AddListener(() => OnCollectionItemClick(index));
            collectionItems.Add(item);
        }
        var rows = (amount + Columns - 1) / Columns;
        collectionItemContainer.SetSize(new Vector2(collectionItemContainer.Size.X, Math.Max(0f, rows * (size.Y + Gap) - Gap)));
    }

    /// <inheritdoc />
    public void SetCollectionInitial(int index, string label, Sprite? icon)
    {
        collectionItems[index].SetLabel(label);
        collectionItems[index].SetIcon(icon);
    }

    /// <inheritdoc />
    public void SetCollectionLevel(int index, string level) => collectionItems[index].SetLevel(level);

    /// <inheritdoc />
    public void SetCollectionStat(int index, string label, string stat, string unit) => collectionItems[index].SetStat(label, stat, unit);

    /// <inheritdoc />
    public void SetCollectionMonsterCount(int index, string count, float fill) => collectionItems[index].SetMonsterCount(count, fill);

    /// <inheritdoc />
    public void SetSelectedCollectionLabel(string label) => collectionPanel?.SetLabel(label);

    /// <inheritdoc />
    public void SetSelectedCollectionMonster(Sprite? icon, string healthPoint, string strength, string experiencePoint, string spawnLocation) =>
        collectionPanel?.SetMonster(icon, healthPoint, strength, experiencePoint, spawnLocation);

    /// <inheritdoc />
    public void SetSelectedCollectionStat(string label, string unit, string currentLevel, string currentStat, string nextLevel, string nextStat) =>
        collectionPanel?.SetStat(label, unit, currentLevel, currentStat, nextLevel, nextStat);

    /// <inheritdoc />
    public void SetSelectedCollectionStat(string label, string unit, string currentLevel, string currentStat) =>
        collectionPanel?.SetStat(label, unit, currentLevel, currentStat);

    /// <inheritdoc />
    public void SetSelectedCollectionMonsterCount(string count, float fill, bool upgradable) =>
        collectionPanel?.SetMonsterCount(count, fill, upgradable);

    /// <summary>Builds the page's template under a parent: the tile grid with its template, and the hidden panel.</summary>
    public static MonsterView Create(EngineRuntime runtime, Transform parent)
    {
        var root = Ui.CreateElement("Monster View", parent).At(0, 0, 632, 596);
        var width = Columns * CollectionItem.Size.X + (Columns - 1) * Gap;
        var (scroll, content) = CollectionWidgets.Scroll(root.Transform, "Collection Items", (632 - width) / 2f, 0, width, 588);
        var origin = CollectionItem.Create(runtime, content.Transform);
        var panel = CollectionPanel.Create(runtime, root.Transform);
        return root.GameObject.AddComponent(new MonsterView
        {
            collectionItemOrigin = origin, collectionItemContainer = content, collectionItemScroll = scroll.GameObject,
            collectionPanel = panel,
        });
    }
}
