using Project.Application.Missions.Countings;
using Project.Domain.Menu.Costumes.Combines;
using Project.Infrastructure.SQLite;
using Tolvar.Engine;

namespace Project.Application.Menu.Costumes;

/// <summary>Combines the copies put into the popup of one tier.</summary>
public sealed class CombineCostumeService(CharacterRepository repository, Shop shop, IRandomSource random)
{
    /// <summary>The mission counted once per costume gained.</summary>
    public const string MissionKey = "Costume_Combine";

    /// <summary>
    /// Draws, saves every costume and the options of newly owned ones, and counts the mission per costume gained, as
    /// one unit. Returns the copies gained per drawn costume (empty when nothing was drawn), or null when refused.
    /// </summary>
    public OrderedDictionary<int, decimal>? CombineCostumes(int tierIndex) => SQLiteService.RunInTransaction(() =>
    {
        var character = repository.Get();
        var product = shop.FindProduct(tierIndex + 1);
        if (product.tier != tierIndex + 1) return null;
        var rates = product.combineRates;
        var results = character.CombineCostumes(product.countCost, rates?.GetValueOrDefault(tierIndex + 1) ?? 0f,
            product.materialIds, product.upperMaterialIds, random);
        if (results is null || results.Count == 0) return results;
        repository.Save(character);
        var gained = (int)results.Values.Sum();
        for (var i = 0; i < gained; i++) CountMissionService.Instance.CountMission(MissionKey);
        return results;
    });
}
