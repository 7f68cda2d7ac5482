using System.Globalization;
using Project.Application.Menu.Costumes;
using Project.Domain.Collections;
using Project.Domain.Menu.Costumes.Combines;
using Project.UI.Battle;
using Project.UI.Common;
using Project.UI.Menu.Inventories.Costumes;
using Tolvar.Engine;
using Tolvar.Engine.Rendering;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.UI;

namespace Project.Presentation.Menu.Inventories.Costumes;

/// <summary>Costume combining: the shared combine popup driven by its presenter.</summary>
public sealed class CombineView : Component
{
    /// <summary>The close button was pressed.</summary>
    public Action? onClose;

    /// <summary>A combine changed the costumes.</summary>
    public Action? onChanged;

    /// <summary>The combine popup.</summary>
    public CombinePopup? popup;

    /// <summary>The presenter, made by <see cref="Initialize"/>.</summary>
    public CombinePresenter? presenter;

    /// <summary>Builds the view with its popup over the canvas.</summary>
    public static CombineView Create(EngineRuntime runtime, Transform parent)
    {
        var root = Ui.CreateElement("CombineView", parent);
        var tiers = CostumeCollectionTiers();
        var captions = new CombineCaptions(CostumeWidgets.Text("Costume_Combine_Title"),
            tiers.Select(t => ItemCollection.Instance.FindTierLabel(t)).ToArray(),
            CostumeWidgets.Text("Costume_Combine_Auto"), CostumeWidgets.Text("Costume_Combine"),
            CostumeWidgets.Text("Costume_Combine_Result"), CostumeWidgets.Text("Costume_Confirm"));
        var sprites = tiers.Select(t => CostumeCollection.Instance.FindCostumeTierFrameImage(t)).ToArray();
        var popup = CombinePopup.Create(runtime, root.Transform, captions, sprites);
        return root.GameObject.AddComponent(new CombineView { popup = popup });
    }

    // One toggle per tier that has a combine recipe.
    private static int[] CostumeCollectionTiers() =>
        Project.Domain.Charts.CostumeCombineRateChart.Instance.GetAll().Select(r => r.tier).ToArray();

    /// <summary>Makes the presenter, wires the popup's events to it, then initialises the popup.</summary>
    public void Initialize()
    {
        var p = popup ?? throw new InvalidOperationException("The combine view has no popup.");
        presenter = new CombinePresenter(this);
        p.onClose = () => onClose?.Invoke();
        p.onChanged = () => onChanged?.Invoke();
        p.onSelectTier = presenter.SelectTier;
        p.onMountMaterial = presenter.MountMaterial;
        p.onDismountMaterial = presenter.DismountMaterial;
        p.onDismountMaterials = presenter.DismountMaterials;
        p.onAutoMountMaterials = presenter.AutoMountMaterials;
        p.onCombineMaterials = presenter.CombineCostumes;
        p.Initialize();
    }

    /// <summary>Shows fresh copies.</summary>
    public void Refresh() => presenter?.Refresh();

    /// <summary>Raises <see cref="onChanged"/>.</summary>
    public void SetChanged() => onChanged?.Invoke();

    /// <summary>The selected tier index.</summary>
    public int GetSelectedTierIndex() => popup!.GetSelectedTierIndex();

    /// <summary>Selects a tier.</summary>
    public void SetTier(int index) => popup!.SetTier(index);

    /// <summary>Shows that many tier toggles.</summary>
    public void SetTierAmount(int amount) => popup!.SetTierAmount(amount);

    /// <summary>Shows that many material slots.</summary>
    public void SetMaterialAmount(int amount) => popup!.SetMaterialAmount(amount);

    /// <summary>A material slot's icon.</summary>
    public void SetMaterialInitial(int index, Sprite? icon) => popup!.SetMaterialInitial(index, icon);

    /// <summary>A material slot's counts.</summary>
    public void SetMaterialCount(int index, string count, string countCost, bool cancelable) =>
        popup!.SetMaterialCount(index, count, countCost, cancelable);

    /// <summary>The draw count and whether combining is possible.</summary>
    public void SetCombineItemCount(string count, bool combineable) => popup!.SetCombineItemCount(count, combineable);

    /// <summary>Opens the result popup.</summary>
    public void SetCombineResult(int amount, Sprite?[] icons, string[] tiers, string[] counts) =>
        popup!.SetCombineResult(amount, icons, tiers, counts);

    /// <summary>The summary of what is put in.</summary>
    public void SetTotalMountedMaterialCount(string count, string countCost, bool cancelable) =>
        popup!.SetTotalMountedMaterialCount(count, countCost, cancelable);
}

/// <summary>Drives the costume combine popup.</summary>
public sealed class CombinePresenter
{
    private readonly CombineView view;
    private readonly CharacterRepository repository = new();
    private readonly Shop shop = new ShopRepository().Get();
    private readonly CombineCostumeService service;

    /// <summary>Makes the presenter and shows the first tier.</summary>
    public CombinePresenter(CombineView view)
    {
        this.view = view;
        service = new CombineCostumeService(repository, shop, EngineRuntime.Current?.Random ?? view.Runtime.Random);
        var products = shop.GetProducts();
        view.SetTierAmount(products.Length == 0 ? 0 : products[^1].tier);
        SelectTier(0);
    }

    /// <summary>Selects a tier: its slots, with nothing put in.</summary>
    public void SelectTier(int index)
    {
        view.SetTier(index);
        var product = shop.FindProduct(index + 1);
        view.SetMaterialAmount(product.materialIds?.Length ?? 0);
        for (var i = 0; i < (product.materialIds?.Length ?? 0); i++)
            view.SetMaterialInitial(i, ItemCollection.Instance.FindItemIcon(product.materialIds![i]));
        repository.Get().ClearMountedMaterialCounts();
        ShowCounts(index);
    }

    /// <summary>Puts one copy of slot <paramref name="slot"/>'s costume in.</summary>
    public void MountMaterial(int tierIndex, int slot)
    {
        var product = shop.FindProduct(tierIndex + 1);
        if (product.materialIds is null || slot >= product.materialIds.Length) return;
        repository.Get().MountMaterial(product.FindMaterialIndex(slot));
        ShowCounts(tierIndex);
    }

    /// <summary>Takes every copy of slot <paramref name="slot"/>'s costume out.</summary>
    public void DismountMaterial(int tierIndex, int slot)
    {
        var product = shop.FindProduct(tierIndex + 1);
        if (product.materialIds is null || slot >= product.materialIds.Length) return;
        repository.Get().DismountMaterial(product.FindMaterialIndex(slot));
        ShowCounts(tierIndex);
    }

    /// <summary>Takes everything of the tier out.</summary>
    public void DismountMaterials(int tierIndex)
    {
        var character = repository.Get();
        foreach (var id in shop.FindProduct(tierIndex + 1).materialIds ?? []) character.DismountMaterial(id);
        ShowCounts(tierIndex);
    }

    /// <summary>Puts in the largest full batch the tier's copies allow, spread over its costumes.</summary>
    public void AutoMountMaterials(int tierIndex)
    {
        var product = shop.FindProduct(tierIndex + 1);
        repository.Get().AutoMountMaterials(product.materialIds ?? [], product.countCost);
        ShowCounts(tierIndex);
    }

    /// <summary>Combines and shows what was drawn; the tab hears of it.</summary>
    public void CombineCostumes(int tierIndex)
    {
        var results = service.CombineCostumes(tierIndex);
        ShowCounts(tierIndex);
        if (results is null || results.Count == 0) return;
        var ids = results.Keys.ToArray();
        view.SetCombineResult(ids.Length, ids.Select(id => CostumeCollection.Instance.FindCostumeIcon(id)).ToArray(),
            ids.Select(id => ItemCollection.Instance.FindTierLabel(FindTier(id))).ToArray(),
            results.Values.Select(v => v.ToString(CultureInfo.InvariantCulture)).ToArray());
        view.SetChanged();
    }

    /// <summary>Shows fresh copies of the selected tier.</summary>
    public void Refresh() => ShowCounts(view.GetSelectedTierIndex());

    private int FindTier(int id)
    {
        foreach (var product in shop.GetProducts())
        {
            var tier = product.FindTierAtMaterialId(id);
            if (tier > 0) return tier;
        }
        return 0;
    }

    private void ShowCounts(int tierIndex)
    {
        var character = repository.Get();
        var product = shop.FindProduct(tierIndex + 1);
        var total = character.GetTotalMountedMaterialCount();
        var draws = product.countCost > 0 ? decimal.Floor(total / product.countCost) : 0m;
        view.SetCombineItemCount(draws.ToString(CultureInfo.InvariantCulture), draws > 0);
        var ids = product.materialIds ?? [];
        for (var i = 0; i < ids.Length; i++)
        {
            var put = character.FindMountedMaterialCountAtId(ids[i]);
            view.SetMaterialCount(i, character.FindMaterialAtId(ids[i]).count.ToString(CultureInfo.InvariantCulture),
                put.ToString(CultureInfo.InvariantCulture), put > 0);
        }
        view.SetTotalMountedMaterialCount(total.ToString(CultureInfo.InvariantCulture),
            product.countCost.ToString(CultureInfo.InvariantCulture), total > 0);
    }
}
