namespace Project.Domain.Items;

/// <summary>A whole-number amount of coins (item Coin), used as a price, funds or a cost.</summary>
public readonly struct Coin
{
    /// <summary>The amount; whole when built from a number.</summary>
    public decimal Count { get; }

    /// <summary>Makes the amount with the count rounded to a whole number, ties to even.</summary>
    public Coin(decimal count) => Count = decimal.Round(count, 0, MidpointRounding.ToEven);

    /// <summary>Takes the item's count unchanged; the item's id is not checked, so callers pass the matching item.</summary>
    public Coin(Item item) => Count = item.Count;

    /// <summary>The item of this kind holding the amount (level 1 once the amount is positive).</summary>
    public Item GetItem() => new((int)Enums.ItemType.Coin, 0, Count);

    /// <summary>The sum, rounded to a whole number.</summary>
    public static Coin operator +(Coin a, Coin b) => new(a.Count + b.Count);

    /// <summary>The difference, rounded to a whole number; may be negative.</summary>
    public static Coin operator -(Coin a, Coin b) => new(a.Count - b.Count);

    /// <summary>The product, rounded to a whole number.</summary>
    public static Coin operator *(Coin a, Coin b) => new(a.Count * b.Count);

    /// <summary>The quotient, rounded to a whole number; a zero divisor throws.</summary>
    public static Coin operator /(Coin a, Coin b) => new(a.Count / b.Count);

    /// <summary>Compares the amounts.</summary>
    public static bool operator <(Coin a, Coin b) => a.Count < b.Count;

    /// <summary>Compares the amounts.</summary>
    public static bool operator >(Coin a, Coin b) => a.Count > b.Count;

    /// <summary>Compares the amounts.</summary>
    public static bool operator <=(Coin a, Coin b) => a.Count <= b.Count;

    /// <summary>Compares the amounts.</summary>
    public static bool operator >=(Coin a, Coin b) => a.Count >= b.Count;

    /// <summary>The amount as invariant text.</summary>
    public override string ToString() => Count.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
