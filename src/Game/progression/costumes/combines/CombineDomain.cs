namespace Project.Domain.Menu.Costumes.Combines;

/// <summary>One costume as combining material: level, copies and its options (none when it has no option rows).</summary>
public readonly struct Costume
{
    /// <summary>The costume id.</summary>
    public readonly int id;

    /// <summary>The level; 0 when never owned.</summary>
    public readonly int level;

    /// <summary>Copies in stock.</summary>
    public readonly decimal count;

    /// <summary>Each slot's stat type and fill amount, in slot order; none when the costume has no options.</summary>
    public readonly OrderedDictionary<Enums.StatType, float>? optionStatFillAmounts;

    /// <summary>Makes the material; a positive count lifts level 0 to 1.</summary>
    public Costume(int id, int level, decimal count, OrderedDictionary<Enums.StatType, float>? optionStatFillAmounts)
    {
        this.id = id;
        this.level = level == 0 && count > 0 ? 1 : level;
        this.count = count;
        this.optionStatFillAmounts = optionStatFillAmounts;
    }
}

/// <summary>What a costume's option draw needs: its slot count and its tier's pool.</summary>
public readonly record struct Option(int costumeId, int count, IReadOnlyList<Enums.StatType> statTypes);

/// <summary>The combine recipe of one tier.</summary>
public readonly record struct Product(int tier, decimal countCost, int[] materialIds, int[] upperMaterialIds,
    IReadOnlyDictionary<int, float>? combineRates)
{
    /// <summary>The material id at a slot of this tier.</summary>
    public int FindMaterialIndex(int index) => materialIds[index];

    /// <summary>The id at a position of the next tier's costumes.</summary>
    public int FindUpperMaterialIndex(int index) => upperMaterialIds[index];

    /// <summary>This tier for one of its materials, the next for one of the next tier's, else 0.</summary>
    public int FindTierAtMaterialId(int id) =>
        materialIds?.Contains(id) == true ? tier : upperMaterialIds?.Contains(id) == true ? tier + 1 : 0;
}

/// <summary>The combine recipes, one per combinable tier.</summary>
public sealed class Shop(Product[] products)
{
    /// <summary>Every recipe, chart order.</summary>
    public Product[] GetProducts() => products;

    /// <summary>The recipe of a tier, or a zeroed one.</summary>
    public Product FindProduct(int tier) => Array.Find(products, p => p.tier == tier);
}
