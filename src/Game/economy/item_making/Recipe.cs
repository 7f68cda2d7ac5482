namespace Project.Domain.Menu.Makings.Items;

/// <summary>What one craft takes: a material id and how many.</summary>
public readonly record struct Material(int id, int count);

/// <summary>One recipe: the crystal it gives and how many, and the material it takes.</summary>
public sealed class Item
{
    private readonly Material material;

    /// <summary>A recipe from its chart row's values.</summary>
    public Item(int id, string label, string description, decimal takeCount, Material material)
    {
        Id = id;
        Label = label;
        Description = description;
        TakeCount = takeCount;
        this.material = material;
    }

    /// <summary>The product id.</summary>
    public int Id { get; }

    /// <summary>The product's name.</summary>
    public string Label { get; }

    /// <summary>The product's description.</summary>
    public string Description { get; }

    /// <summary>How many one craft gives.</summary>
    public decimal TakeCount { get; }

    /// <summary>What one craft takes.</summary>
    public Material GetMaterial() => material;
}
