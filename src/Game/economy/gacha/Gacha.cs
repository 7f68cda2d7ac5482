namespace Project.Domain.Menu.Gachas;

/// <summary>One drawn item: its id, its tier and (weapons only) its rating; costumes and skills carry rating 0.</summary>
public sealed class Gacha
{
    private readonly int id;
    private readonly int tier;
    private readonly int rating;

    /// <summary>Makes the drawn item.</summary>
    public Gacha(int id, int tier, int rating)
    {
        this.id = id;
        this.tier = tier;
        this.rating = rating;
    }

    /// <summary>The item id.</summary>
    public int GetId() => id;

    /// <summary>The tier rolled.</summary>
    public int GetTier() => tier;

    /// <summary>The rating rolled, 0 for costumes and skills.</summary>
    public int GetRating() => rating;
}

/// <summary>One draw offer: so many items for so many gems.</summary>
/// <param name="gachaCount">Items one press draws.</param>
/// <param name="costId">Item whose icon shows as the price.</param>
/// <param name="costCount">The price in gems.</param>
public readonly record struct Product(int gachaCount, int costId, int costCount);

/// <summary>A roll that falls in no band of a gacha's rates, or a result the item lists lack: the draw is refused before anything is paid.</summary>
public sealed class GachaDrawException(string message) : InvalidOperationException(message);
