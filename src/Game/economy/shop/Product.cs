namespace Project.Domain.Menu.Shops;

/// <summary>One product of the coin shop: a number of copies of an item, or a helper, for a price in coins.</summary>
public readonly record struct Product(int itemId, int itemCount, string label, string description, int costId,
    int costCount, int limitPurchaseCount);
