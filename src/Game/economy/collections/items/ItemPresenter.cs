using Project.Application.Menu.ItemCollections;
using Project.Domain.Collections;
using Project.Domain.Items;
using Project.Domain.Menu.Collections.Items;
using Project.Utility;

namespace Project.Presentation.Menu.Collections;

/// <summary>Drives the item-collection page: the tiers with their registered share, a tier's collections and registering.</summary>
public sealed class ItemPresenter
{
    private readonly IItemView view;
    private readonly CharacterRepository characterRepository;
    private readonly Shop shop;
    private readonly RegistCollectionService registCollectionService;
    private int selectedTier;

    /// <summary>Builds the shop and the service and fills the tier list.</summary>
    public ItemPresenter(IItemView view)
    {
        this.view = view;
        characterRepository = new CharacterRepository(new ItemRepository());
        shop = new ShopRepository().Get();
        registCollectionService = new RegistCollectionService(characterRepository, shop);
        SetViewTierAmount();
        SetViewTierInitials();
        SetViewTierFills(characterRepository.Get());
    }

    /// <summary>The chosen tier (1-based; 0 before any).</summary>
    public int SelectedTier => selectedTier;

    /// <summary>One row per tier.</summary>
    public void SetViewTierAmount() => view.SetTierAmount(shop.GetTierAmount());

    /// <summary>Every tier's name in its colour.</summary>
    public void SetViewTierInitials()
    {
        for (var tier = 1; tier <= shop.GetTierAmount(); tier++)
            view.SetTierInitial(tier - 1, TierText(tier), ItemCollection.Instance.FindTierColor(tier));
    }

    /// <summary>Every tier's registered share.</summary>
    public void SetViewTierFills(Character character)
    {
        for (var tier = 1; tier <= shop.GetTierAmount(); tier++)
        {
            var (text, fill) = TierFill(character, tier);
            view.SetTierFill(tier - 1, text, fill);
        }
    }

    /// <summary>Called every second: fresh shares, and a chosen tier's rows updated in place (never remade, so a held press survives).</summary>
    public void Refresh()
    {
        var character = characterRepository.Get();
        SetViewTierFills(character);
        if (view.GetSelectedTierIndex() < 0 || selectedTier == 0) return;
        SetViewSelectedTierFill(character);
        SetViewCollectionsRegisted(character);
        SetViewCollectionsMaterials(character, remake: false);
    }

    /// <summary>Chooses a tier: the list gives way to the tier's collections, made afresh.</summary>
    public void SelectTier(int index)
    {
        var tier = index + 1;
        if (tier < 1 || tier > shop.GetTierAmount()) return;
        selectedTier = tier;
        var character = characterRepository.Get();
        view.SetTiersVisible(false);
        view.SetCollectionListVisible(true);
        SetViewSelectedTierInitial();
        SetViewSelectedTierFill(character);
        SetViewCollectionAmount();
        SetViewCollectionsRegisted(character);
        SetViewCollectionsMaterials(character, remake: true);
        SetViewCollectionsStat();
    }

    /// <summary>The list header's tier name.</summary>
    public void SetViewSelectedTierInitial() =>
        view.SetSelectedTierInitial(selectedTier - 1, TierText(selectedTier), ItemCollection.Instance.FindTierColor(selectedTier));

    /// <summary>The list header's share.</summary>
    public void SetViewSelectedTierFill(Character character)
    {
        var (text, fill) = TierFill(character, selectedTier);
        view.SetSelectedTierFill(text, fill);
    }

    /// <summary>One row per collection of the chosen tier.</summary>
    public void SetViewCollectionAmount() => view.SetCollectionAmount(shop.FindProducts(selectedTier).Length);

    /// <summary>Every row's registered mark and button.</summary>
    public void SetViewCollectionsRegisted(Character character)
    {
        var collections = character.FindCollections(selectedTier);
        for (var i = 0; i < collections.Length; i++) SetViewCollectionRegisted(i, collections[i]);
    }

    /// <summary>One row's registered mark, or its button, pressable when registrable.</summary>
    public void SetViewCollectionRegisted(int index, Collection collection)
    {
        view.SetCollectionRegisted(index, collection.GetRegisted());
        if (!collection.GetRegisted()) view.SetCollectionRegistable(index, collection.GetRegistable());
    }

    /// <summary>Every row's material icons; <paramref name="remake"/> makes the icons anew (a tier just chosen).</summary>
    public void SetViewCollectionsMaterials(Character character, bool remake)
    {
        var products = shop.FindProducts(selectedTier);
        var collections = character.FindCollections(selectedTier);
        for (var i = 0; i < products.Length && i < collections.Length; i++)
        {
            if (remake) view.SetCollectionMaterialAmount(i, products[i].materials.Count);
            SetViewCollectionMaterials(i, products[i], collections[i]);
        }
    }

    /// <summary>One row's material icons: bright when the material at that place was ever owned.</summary>
    public void SetViewCollectionMaterials(int index, Product product, Collection collection)
    {
        var m = 0;
        foreach (var id in product.materials.Keys)
        {
            var owned = m < collection.GetMaterials().Count && collection.FindMaterial(m).level > 0;
            view.SetCollectionMaterial(index, m, ItemCollection.Instance.FindItemIcon(id), owned);
            m++;
        }
    }

    /// <summary>Every row's bonus line: the tier in its colour, the stat and its value.</summary>
    public void SetViewCollectionsStat()
    {
        var products = shop.FindProducts(selectedTier);
        for (var i = 0; i < products.Length; i++) view.SetCollectionStat(i, StatText(products[i]));
    }

    /// <summary>Registers the row's collection; on success shows it registered, lifts the shares and reports the change.</summary>
    public bool RegistCollection(int index)
    {
        if (selectedTier == 0 || !registCollectionService.RegistCollection(selectedTier, index)) return false;
        var character = characterRepository.Get();
        var collections = character.FindCollections(selectedTier);
        if (index < collections.Length) SetViewCollectionRegisted(index, collections[index]);
        SetViewSelectedTierFill(character);
        SetViewTierFills(character);
        view.SetChanged();
        return true;
    }

    /// <summary>A tier's name in brackets.</summary>
    public static string TierText(int tier) => "[" + ItemCollection.Instance.FindTierLabel(tier) + "]";

    /// <summary>The share of a tier's collections that are registered, as "xx.xx%" and a fill; "0.00%" for a tier without collections.</summary>
    public static (string Text, float Fill) TierFill(Character character, int tier)
    {
        var collections = character.FindCollections(tier);
        var count = collections.Count(c => c.GetRegisted());
        var fill = collections.Length == 0 ? 0f : (float)count / collections.Length;
        return (FloatText.Of(fill * 100f, 2) + "%", fill);
    }

    /// <summary>A bonus line: "[tier]" in the tier colour, the stat's name, then "+value unit" in orange.</summary>
    public static string StatText(Product product)
    {
        var color = ColorHelper.ColorToHexadecimalExceptAlpha(ItemCollection.Instance.FindTierColor(product.tier));
        var stats = StatCollection.Instance;
        return $"<color=#{color}>[{ItemCollection.Instance.FindTierLabel(product.tier)}]</color> {stats.FindStatLabel(product.statType)} " +
               $"<color=#ff9933>+{FloatText.Of(product.statValue)}{stats.FindStatUnit(product.statType)}</color>";
    }
}
