namespace Project.Domain.Items;

/// <summary>A whole-number amount of gems (item Gem), used as a price, funds or a cost.</summary>
public readonly struct Gem
{
    /// <summary>The amount; whole when built from a number.</summary>
    public decimal Count { get; }

    /// <summary>Makes the amount with the count rounded to a whole number, ties to even.</summary>
    public Gem(decimal count) => Count = decimal.Round(count, 0, MidpointRounding.ToEven);

    /// <summary>The item of this kind holding the amount (level 1 once the amount is positive).</summary>
    public Item GetItem() => new((int)Enums.ItemType.Gem, 0, Count);

    /// <summary>The sum, rounded to a whole number.</summary>
    public static Gem operator +(Gem a, Gem b) => new(a.Count + b.Count);

    /// <summary>The difference, rounded to a whole number; may be negative.</summary>
    public static Gem operator -(Gem a, Gem b) => new(a.Count - b.Count);

    /// <summary>Compares the amounts.</summary>
    public static bool operator <(Gem a, Gem b) => a.Count < b.Count;

    /// <summary>Compares the amounts.</summary>
    public static bool operator >(Gem a, Gem b) => a.Count > b.Count;

    /// <summary>Compares the amounts.</summary>
    public static bool operator <=(Gem a, Gem b) => a.Count <= b.Count;

    /// <summary>Compares the amounts.</summary>
    public static bool operator >=(Gem a, Gem b) => a.Count >= b.Count;

    /// <summary>The amount as invariant text.</summary>
    public override string ToString() => Count.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
