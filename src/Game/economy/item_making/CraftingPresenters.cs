using Project.Application.Menu.Makings.Items;
using Project.Domain.Items;
using Project.Domain.Menu.Makings.Items;
using Project.Utility;

namespace Project.Presentation.Menu.Makings.Items;

/// <summary>What the recipe list shows through.</summary>
public interface ICraftingListView
{
    /// <summary>Makes one row per recipe, in order.</summary>
    void CreateItems(int count);

    /// <summary>Shows a row's product picture, name and description.</summary>
    void SetItem(int index, int productId, string label, string description);
}

/// <summary>The recipe list: one row per recipe of the item-making chart.</summary>
public sealed class ListPresenter
{
    private readonly ICraftingListView view;
    private readonly CharacterRepository repository = new(new ItemRepository());

    /// <summary>Shows through the given view.</summary>
    public ListPresenter(ICraftingListView view) => this.view = view;

    /// <summary>Makes the rows.</summary>
    public void Initialize()
    {
        var recipes = repository.Get().GetItems();
        view.CreateItems(recipes.Length);
        for (var i = 0; i < recipes.Length; i++) view.SetItem(i, recipes[i].Id, recipes[i].Label, recipes[i].Description);
    }

    /// <summary>Nothing on the list changes with the balances.</summary>
    public void Refresh()
    {
    }
}

/// <summary>What the making panel shows through.</summary>
public interface IMakingView
{
    /// <summary>Shows the balances of the three crystals.</summary>
    void SetFunds(string undead, string purityCrystal, string braveCrystal);

    /// <summary>Shows the product's picture, name and description.</summary>
    void SetProduct(int productId, string label, string description);

    /// <summary>Shows the product's balance.</summary>
    void SetProductCount(string count);

    /// <summary>Shows the material row: its picture, the balance held against the count needed.</summary>
    void SetMaterial(int materialId, string held, string needed, bool enough);

    /// <summary>Makes the making button pressable or not.</summary>
    void SetMakeable(bool makeable);

    /// <summary>Shows "Crafting Successful!".</summary>
    void ShowSuccessToast();

    /// <summary>Tells the menu's owner that held items changed.</summary>
    void SetChanged();
}

/// <summary>The making panel: one recipe's product, its material against the balance, and the making itself.</summary>
public sealed class MakingPresenter
{
    private readonly IMakingView view;
    private readonly CharacterRepository repository = new(new ItemRepository());
    private readonly MakeItemService makeItemService;
    private int selectedItemIndex = -1;

    /// <summary>Shows through the given view.</summary>
    public MakingPresenter(IMakingView view)
    {
        this.view = view;
        makeItemService = new MakeItemService(repository);
    }

    /// <summary>The recipe shown; -1 before one is chosen.</summary>
    public int GetSelectedItemIndex() => selectedItemIndex;

    /// <summary>Shows the balances.</summary>
    public void Initialize() => ShowFunds(repository.Get());

    /// <summary>Shows the recipe at the index.</summary>
    public void SelectItem(int index)
    {
        selectedItemIndex = index;
        var c = repository.Get();
        var recipe = c.GetItems()[index];
        view.SetProduct(recipe.Id, recipe.Label, recipe.Description);
        Show(c);
    }

    /// <summary>The periodic refresh: balances, product count and material row.</summary>
    public void Refresh()
    {
        var c = repository.Get();
        if (selectedItemIndex < 0) ShowFunds(c);
        else Show(c);
    }

    /// <summary>Crafts the recipe shown once; only a craft that happened shows the toast and tells the owner.</summary>
    public bool MakeItem()
    {
        if (selectedItemIndex < 0) return false;
        var made = makeItemService.MakeItem(selectedItemIndex);
        Show(repository.Get());
        if (!made) return false;
        view.ShowSuccessToast();
        view.SetChanged();
        return true;
    }

    private void ShowFunds(Character c)
    {
        var s = StringHelper.Instance;
        var ids = Character.FundIds;
        view.SetFunds(s.ConvertToNumbericFormat(c.FindFundsCount(ids[0])), s.ConvertToNumbericFormat(c.FindFundsCount(ids[1])),
            s.ConvertToNumbericFormat(c.FindFundsCount(ids[2])));
    }

    private void Show(Character c)
    {
        ShowFunds(c);
        var recipe = c.GetItems()[selectedItemIndex];
        var material = recipe.GetMaterial();
        var held = c.FindFundsCount(material.id);
        var s = StringHelper.Instance;
        view.SetProductCount(s.ConvertToNumbericFormat(c.FindFundsCount(recipe.Id)));
        view.SetMaterial(material.id, s.ConvertToNumbericFormat(held), s.ConvertToNumbericFormat(material.count), material.count <= held);
        view.SetMakeable(material.count <= held);
    }
}
