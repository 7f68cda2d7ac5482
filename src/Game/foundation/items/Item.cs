namespace Project.Domain.Items;

/// <summary>
/// One inventory entry (id, level, count). Counts are kept whole by banker's rounding, a positive count lifts a never-owned
/// level 0 to 1, and arithmetic or comparison across two ids is refused. No equality operators: compare the properties.
/// </summary>
public readonly struct Item
{
    /// <summary>The item id: a goods id of <see cref="Enums.ItemType"/> or a chart id.</summary>
    public int Id { get; }

    /// <summary>0 means never owned; weapons and costumes keep their level here.</summary>
    public int Level { get; }

    /// <summary>How many are owned; whole after construction and may be negative after a removal.</summary>
    public decimal Count { get; }

    /// <summary>Makes an item with the count rounded to a whole number, ties to even; level 0 with a positive count becomes 1.</summary>
    public Item(int id, int level, decimal count)
    {
        Id = id;
        Count = decimal.Round(count, 0, MidpointRounding.ToEven);
        Level = level == 0 && Count > 0 ? 1 : level;
    }

    /// <summary>The item of that id with level 0 and count 0.</summary>
    public static Item Zero(int id) => new(id, 0, 0m);

    /// <summary>The sum of the counts, keeping the higher level; both items must share one id.</summary>
    public static Item operator +(Item a, Item b)
    {
        CheckType(a, b);
        return new Item(a.Id, Math.Max(a.Level, b.Level), a.Count + b.Count);
    }

    /// <summary>The difference of the counts (not floored at zero), keeping the higher level; both items must share one id.</summary>
    public static Item operator -(Item a, Item b)
    {
        CheckType(a, b);
        return new Item(a.Id, Math.Max(a.Level, b.Level), a.Count - b.Count);
    }

    /// <summary>Compares counts; both items must share one id.</summary>
    public static bool operator <(Item a, Item b) { CheckType(a, b); return a.Count < b.Count; }

    /// <summary>Compares counts; both items must share one id.</summary>
    public static bool operator >(Item a, Item b) { CheckType(a, b); return a.Count > b.Count; }

    /// <summary>Compares counts; both items must share one id.</summary>
    public static bool operator <=(Item a, Item b) { CheckType(a, b); return a.Count <= b.Count; }

    /// <summary>Compares counts; both items must share one id.</summary>
    public static bool operator >=(Item a, Item b) { CheckType(a, b); return a.Count >= b.Count; }

    /// <summary>Shows the id, level and count, for logs and test failures.</summary>
    public override string ToString() =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Item({Id}, level {Level}, count {Count})");

    private static void CheckType(Item a, Item b)
    {
        if (a.Id != b.Id)
            throw new InvalidCastException($"Cannot combine item {a.Id} with item {b.Id}.");
    }
}
