using Project.Domain.Collections;
using Project.Domain.Menu.Costumes.Upgrades;
using Project.UI.Battle;
using Project.UI.Menu.Inventories.Costumes;
using Tolvar.Engine;
using Tolvar.Engine.Rendering;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.UI;

namespace Project.Presentation.Menu.Inventories.Costumes;

/// <summary>The grid of every costume; choosing one reports its index.</summary>
public sealed class ListView : Component
{
    /// <summary>Called with the index of the costume chosen.</summary>
    public Action<int>? onSelectCostume;

    /// <summary>The item template.</summary>
    public ListItem? itemOrigin;

    /// <summary>Where items go.</summary>
    public Transform? itemContainer;

    /// <summary>The presenter, made by <see cref="Initialize"/>.</summary>
    public ListPresenter? presenter;

    /// <summary>The items, one per costume in list order.</summary>
    public ListItem[] items = [];

    /// <summary>Builds the list placed by its top-left corner, scrolling when the costumes outgrow it.</summary>
    public static ListView Create(EngineRuntime runtime, Transform parent, float x, float y, float w, float h)
    {
        var scroll = Ui.CreateScrollView("ListView", parent, vertical: true);
        scroll.RectTransform.At(x, y, w, h);
        var content = scroll.Content!;
        var grid = content.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new System.Numerics.Vector2(ListItem.Width, ListItem.Height);
        grid.Spacing = new System.Numerics.Vector2(6f, 6f);
        grid.FitContent = true;
        var origin = ListItem.Create(runtime, scroll.Transform);
        origin.GameObject.SetActive(false);
        return scroll.GameObject.AddComponent(new ListView { itemOrigin = origin, itemContainer = content.Transform });
    }

    /// <summary>Makes the presenter, which fills the list.</summary>
    public void Initialize() => presenter = new ListPresenter(this);

    /// <summary>Shows fresh levels and copies.</summary>
    public void Refresh() => presenter?.Refresh();

    /// <summary>Makes one item per costume; item i reports i when pressed.</summary>
    public void SetCostumeAmount(int amount)
    {
        itemOrigin?.GameObject.SetActive(false);
        var origin = itemOrigin ?? throw new InvalidOperationException("The costume list has no item template.");
        items = new ListItem[amount];
        for (var i = 0; i < amount; i++)
        {
            var index = i;
            var copy = Runtime.Instantiate(origin.GameObject, itemContainer ?? Transform);
            copy.Name = "Costume " + i;
            copy.SetActive(true);
            items[i] = copy.GetComponent<ListItem>()!;
            items[i].onClick = () => onSelectCostume?.Invoke(index);
        }
    }

    /// <summary>An item's icon and tier frame.</summary>
    public void SetCostumeInitial(int index, Sprite? icon, Sprite? tierFrame)
    {
        items[index].SetIcon(icon);
        items[index].SetTier(tierFrame);
    }

    /// <summary>An item's level.</summary>
    public void SetCostumeLevel(int index, int level) => items[index].SetLevel(level);

    /// <summary>An item's worn mark.</summary>
    public void SetCostumeMounted(int index, bool mounted) => items[index].SetMounted(mounted);

    /// <summary>An item's copies and level-up cost.</summary>
    public void SetCostumeUpgrade(int index, string count, string cost) => items[index].SetUpgrade(count, cost);

    /// <summary>An item's copies alone.</summary>
    public void SetCostumeUpgrade(int index, string count) => items[index].SetUpgrade(count);
}

/// <summary>Fills the costume list from the save and the charts.</summary>
public sealed class ListPresenter
{
    private readonly ListView view;
    private readonly CharacterRepository repository = new();
    private readonly Shop shop = new ShopRepository().Get();

    /// <summary>Makes one item per costume and shows their state.</summary>
    public ListPresenter(ListView view)
    {
        this.view = view;
        var products = shop.GetInitialProducts();
        view.SetCostumeAmount(products.Length);
        for (var i = 0; i < products.Length; i++)
            view.SetCostumeInitial(i, CostumeCollection.Instance.FindCostumeIcon(products[i].costumeId),
                CostumeCollection.Instance.FindCostumeTierFrameImage(products[i].tier));
        Refresh();
    }

    /// <summary>Shows every costume's level, worn mark, copies and cost.</summary>
    public void Refresh()
    {
        var character = repository.Get();
        var costumes = character.GetCostumes();
        for (var i = 0; i < costumes.Length; i++)
        {
            var costume = costumes[i];
            view.SetCostumeLevel(i, costume.GetLevel());
            // The worn mark is what a player looks for first in the grid.
            view.SetCostumeMounted(i, costume.GetLevel() > 0 && costume.GetMounted());
            var count = costume.GetCount().ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (costume.GetLevel() < shop.FindInitialProductAtId(costume.Id).maxLevel)
                view.SetCostumeUpgrade(i, count,
                    shop.FindUpgradeProductAtIdAndLevel(costume.Id, costume.GetLevel()).upgradeCost.ToString(System.Globalization.CultureInfo.InvariantCulture));
            else
                view.SetCostumeUpgrade(i, count);
        }
    }
}
