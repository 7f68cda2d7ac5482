using Project.Domain.Charts;

namespace Project.Domain.Menu.Costumes.Combines;

/// <summary>Builds the combine recipes from the charts.</summary>
public sealed class ShopRepository
{
    /// <summary>A new shop: one recipe per combine-rate row, with the costumes of its tier and of the next.</summary>
    public Shop Get() => new(CostumeCombineRateChart.Instance.GetAll().Select(row => new Product(row.tier, row.countCost,
        CostumeListChart.Instance.FindAtTier(row.tier).Select(c => c.costumeId).ToArray(),
        CostumeListChart.Instance.FindAtTier(row.tier + 1).Select(c => c.costumeId).ToArray(), row.rates)).ToArray());
}
