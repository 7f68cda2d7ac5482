using Project.Infrastructure.Analytics;
using ItemValue = Project.Domain.Items.Item;

namespace Project.Domain.Menu.Makings.Items;

/// <summary>What the crafting tab needs of the player: the three crystal balances and the recipes.</summary>
public sealed class Character
{
    /// <summary>The crystals crafting works on, in display order.</summary>
    public static readonly int[] FundIds =
        [(int)Enums.ItemType.Undead, (int)Enums.ItemType.PurityCrystal, (int)Enums.ItemType.CourageCrystal];

    private readonly Dictionary<int, ItemValue> funds;
    private readonly Item[] items;

    /// <summary>Holds the balances (stored items of the three crystals) and the recipes.</summary>
    public Character(IEnumerable<ItemValue> funds, Item[] items)
    {
        this.funds = funds.ToDictionary(f => f.Id);
        this.items = items;
    }

    /// <summary>The three balances as stored items (their levels kept), in display order.</summary>
    public ItemValue[] GetFunds() => FundIds.Select(id => funds[id]).ToArray();

    /// <summary>The balance of one crystal; any other id is an error naming it.</summary>
    public decimal FindFundsCount(int itemId) => Fund(itemId).Count;

    /// <summary>Every recipe, in the chart's order.</summary>
    public Item[] GetItems() => items;

    /// <summary>Whether the balance covers one craft of the recipe at the index.</summary>
    public bool CanMakeItem(int index)
    {
        if (index < 0 || index >= items.Length) return false;
        var recipe = items[index];
        Fund(recipe.Id);
        return recipe.GetMaterial().count <= FindFundsCount(recipe.GetMaterial().id);
    }

    /// <summary>
    /// Crafts the recipe at the index once: the product's balance gains its count and the material's loses its.
    /// Refused, with nothing changed or sent, when the material balance is below the count.
    /// </summary>
    public bool MakeItem(int index)
    {
        if (!CanMakeItem(index)) return false;
        var recipe = items[index];
        var material = recipe.GetMaterial();
        funds[recipe.Id] = Fund(recipe.Id) + new ItemValue(recipe.Id, 0, recipe.TakeCount);
        funds[material.id] = Fund(material.id) - new ItemValue(material.id, 0, material.count);
        AnalyticsLogger.SendItemMakeLog(recipe.Id, [material.id], [material.count], [funds[material.id].Count]);
        return true;
    }

    private ItemValue Fund(int id) =>
        funds.TryGetValue(id, out var f)
            ? f
            : throw new InvalidOperationException($"Item {id} is not a crafting crystal ({string.Join(", ", FundIds)}).");
}
