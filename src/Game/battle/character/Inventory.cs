using Project.Domain.Items;

namespace Project.Domain.Battle.Characters;

/// <summary>Everything the character holds, by item id; reports each change with the item id.</summary>
public sealed class Inventory
{
    private readonly Dictionary<int, Item> items = [];

    /// <summary>Raised with the item id after every add or remove; one subscriber.</summary>
    public Action<int>? onChanged;

    /// <summary>An inventory of the given items; a repeated id keeps the last one.</summary>
    public Inventory(IEnumerable<Item> items)
    {
        foreach (var item in items) this.items[item.Id] = item;
    }

    /// <summary>An empty inventory.</summary>
    public Inventory() { }

    /// <summary>The held items by id.</summary>
    public IReadOnlyDictionary<int, Item> GetItems() => items;

    /// <summary>The held item of the id, or a never-owned item of it (level 0, count 0).</summary>
    public Item FindItem(int id) => items.TryGetValue(id, out var item) ? item : Item.Zero(id);

    /// <summary>Adds the item to what is held of its id (counts add, the higher level stays).</summary>
    public void AddItem(Item item)
    {
        items[item.Id] = items.TryGetValue(item.Id, out var held) ? held + item : item;
        onChanged?.Invoke(item.Id);
    }

    /// <summary>Takes the item away from what is held of its id; removing an id that is not held is an error.</summary>
    public void RemoveItem(Item item)
    {
        if (!items.TryGetValue(item.Id, out var held))
            throw new InvalidOperationException($"Item {item.Id} is not in the inventory.");
        items[item.Id] = held - item;
        onChanged?.Invoke(item.Id);
    }
}
