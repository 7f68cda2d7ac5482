/*
 * Joins the costume charts into one Shop: an initial and an awakening product per listed costume,
 * and an upgrade product per level row. Each Get call reads the charts and builds new arrays.
 */
using Project.Domain.Charts;

namespace Project.Domain.Menu.Costumes.Upgrades;

/// <summary>Builds the costume products from the charts.</summary>
public sealed class ShopRepository
{
    /// <summary>A new shop, read from the charts.</summary>
    /// <exception cref="InvalidOperationException">A listed costume has no level rows.</exception>
    public Shop Get()
    {
        var list = CostumeListChart.Instance.GetAll();
        var levels = CostumeLevelChart.Instance.GetAll();
        var initials = list.Select(row =>
        {
            // The last matching row in chart order gives maxLevel, so a costume's level rows must
            // ascend: 1, 2, 3 gives 3, but 1, 3, 2 would give 2.
            var last = levels.LastOrDefault(l => l.costumeId == row.costumeId);
            if (last.costumeId != row.costumeId)
                throw new InvalidOperationException(
                    $"{CostumeLevelChart.ChartName} has no row for costume {row.costumeId} of {CostumeListChart.ChartName}.");
            return new InitialProduct(row.costumeId, row.label, row.tier, last.level);
        }).ToArray();
        var upgrades = levels.Select(l => new UpgradeProduct(l.costumeId, l.level, l.stats, l.upgradeCost)).ToArray();
        var awakes = list.Select(row =>
        {
            var special = CostumeSpecialSkillChart.Instance.Find(row.costumeId);
            var rate = CostumeAwakeningRateChart.Instance.Find(row.tier).rate;
            var text = StringDetailChart.Instance.Find($"Costume_Desc_{special.costumeId}_{special.specialSkillId}").GetString();
            // If the skill row found carries another id, the product is not useable and is stored
            // under that id, so a lookup by the listed costume misses it.
            return new AwakeProduct(special.costumeId, special.costumeId == row.costumeId, special.stats, rate, text);
        }).ToArray();
        return new Shop(initials, upgrades, awakes);
    }
}
