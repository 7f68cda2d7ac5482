using Project.Domain.Charts;

namespace Project.Domain.Menu.Collections.Items;

/// <summary>Builds the item-collection shop from the chart.</summary>
public sealed class ShopRepository
{
    private static readonly IReadOnlyDictionary<int, int> NoMaterials = new Dictionary<int, int>();

    /// <summary>A shop of every chart row.</summary>
    public Shop Get() => new(ItemCollectionListChart.Instance.GetAll()
        .Select(r => new Product(r.collectionId, r.tier, r.label ?? "", r.statType, r.statValue, r.materials ?? NoMaterials))
        .ToArray());
}
