namespace Project.Domain.Menu.Collections.Items;

/// <summary>One material of an item collection: an item id and its stored level (0 = never owned).</summary>
public readonly struct Material
{
    /// <summary>A material of that id at that level.</summary>
    public Material(int id, int level)
    {
        Id = id;
        this.level = level;
    }

    /// <summary>The item id.</summary>
    public int Id { get; }

    /// <summary>The item's stored level; above 0 once ever owned.</summary>
    public readonly int level;
}
