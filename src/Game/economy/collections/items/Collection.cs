namespace Project.Domain.Menu.Collections.Items;

/// <summary>One item collection: its tier, whether it is registered, and its materials with their stored levels.</summary>
public sealed class Collection
{
    private readonly Material[] materials;
    private bool registed;

    /// <summary>A collection as stored.</summary>
    public Collection(int id, int tier, bool registed, Material[] materials)
    {
        Id = id;
        Tier = tier;
        this.registed = registed;
        this.materials = materials;
    }

    /// <summary>The collection id.</summary>
    public int Id { get; }

    /// <summary>The tier it is listed under.</summary>
    public int Tier { get; }

    /// <summary>Whether it is registered (for good).</summary>
    public bool GetRegisted() => registed;

    /// <summary>True when every material was ever owned (counts are neither compared nor spent).</summary>
    public bool GetRegistable() => Array.TrueForAll(materials, m => m.level != 0);

    /// <summary>The materials in chart order.</summary>
    public IReadOnlyList<Material> GetMaterials() => materials;

    /// <summary>The material at a position.</summary>
    public Material FindMaterial(int index) => materials[index];

    /// <summary>
    /// Registers the collection when every listed material (a listed id it lacks counts as never owned) was ever
    /// owned; false, changing nothing, otherwise or when it is registered already. Nothing is consumed.
    /// </summary>
    public bool Regist(IReadOnlyDictionary<int, int> costs)
    {
        if (registed) return false;
        foreach (var id in costs.Keys)
        {
            var found = Array.FindIndex(materials, m => m.Id == id);
            if (found < 0 || materials[found].level == 0) return false;
        }
        registed = true;
        return true;
    }
}
