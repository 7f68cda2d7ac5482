using Project.Domain.Charts;
using Project.Domain.Items;
using Project.Infrastructure.Analytics;
using Project.Infrastructure.SQLite;
using Tolvar.Engine;

namespace Project.Domain.Menu.Skills.Combines;

/// <summary>The combine recipe of one tier: copies per roll, its skills and the chance of each result tier.</summary>
public readonly record struct Product(int tier, decimal countCost, int[] materialIds, IReadOnlyDictionary<int, float>? combineRates)
{
    /// <summary>The skill ids of the tier, list order.</summary>
    public int[] GetMaterialIds() => materialIds ?? [];

    /// <summary>The skill id at a slot of this tier.</summary>
    public int FindMaterialId(int index) => materialIds[index];
}

/// <summary>The combine recipes, one per rate row, and one more for the tier above the last.</summary>
public sealed class Shop(Product[] products)
{
    /// <summary>The recipe of a tier, or an all-zero one.</summary>
    public Product FindProduct(int tier) => Array.Find(products, p => p.tier == tier);

    /// <summary>The tier whose skills hold the id, 0 when none.</summary>
    public int FindTierAtId(int skillId) => Array.Find(products, p => p.materialIds?.Contains(skillId) == true).tier;

    /// <summary>The tiers that can be combined (those with rates).</summary>
    public int GetCombinableTierCount() => products.Count(p => p.combineRates is not null);
}

/// <summary>Builds the combine recipes from the charts.</summary>
public sealed class ShopRepository
{
    /// <summary>A new shop: one recipe per rate row, then the skills of the tier above the last.</summary>
    public Shop Get()
    {
        var rows = SkillCombineRateChart.Instance.GetAll();
        var products = rows.Select(r => new Product(r.tier, r.countCost, Ids(r.tier), r.rates)).ToList();
        products.Add(new Product(rows.Count + 1, 0m, Ids(rows.Count + 1), null));
        return new Shop(products.ToArray());
    }

    private static int[] Ids(int tier) => SkillListChart.Instance.FindAtTier(tier).Select(s => s.skillId).ToArray();
}

/// <summary>Every skill as combining material, and the copies put in (a choice on screen, never saved).</summary>
public sealed class Character
{
    private OrderedDictionary<int, Item> materials;
    private readonly OrderedDictionary<int, decimal> mountedMaterialCounts = new();

    /// <summary>Makes the aggregate with nothing put in.</summary>
    public Character(OrderedDictionary<int, Item> materials) => this.materials = materials;

    /// <summary>Takes a fresh read, keeping what is put in.</summary>
    public void ChangeMaterials(OrderedDictionary<int, Item> fresh) => materials = fresh;

    /// <summary>Every material, list order.</summary>
    public Item[] GetMaterials() => materials.Values.ToArray();

    /// <summary>The held skill of an id, or a zero item.</summary>
    public Item FindMaterialAtId(int id) => materials.TryGetValue(id, out var m) ? m : Item.Zero(id);

    /// <summary>The copies of a skill put in.</summary>
    public decimal FindMountedMaterialCountAtId(int id) => mountedMaterialCounts.GetValueOrDefault(id);

    /// <summary>All copies put in.</summary>
    public decimal GetTotalMountedMaterialCount() => mountedMaterialCounts.Values.Sum();

    /// <summary>Puts one more copy in, while unmounted copies are held.</summary>
    public void MountMaterial(int id)
    {
        if (ContainsMountableMaterialAtId(id)) mountedMaterialCounts[id] = FindMountedMaterialCountAtId(id) + 1;
    }

    /// <summary>Takes every copy of a skill out; its entry stays, at 0.</summary>
    public void DismountMaterial(int id) => mountedMaterialCounts[id] = 0;

    /// <summary>Whether one more copy of the skill can be put in.</summary>
    public bool ContainsMountableMaterialAtId(int id)
    {
        var held = FindMaterialAtId(id).Count;
        return held > 0 && FindMountedMaterialCountAtId(id) < held;
    }

    /// <summary>Takes out everything put in.</summary>
    public void ClearMountedMaterialCounts() => mountedMaterialCounts.Clear();

    /// <summary>
    /// Puts in the largest multiple of <paramref name="countCost"/> copies the skills hold, one copy at a time round
    /// the list, after taking out what they had in.
    /// </summary>
    public void AutoMountMaterials(int[] ids, decimal countCost)
    {
        foreach (var id in ids) DismountMaterial(id);
        if (countCost <= 0) return;
        var held = ids.Sum(id => Math.Max(0m, FindMaterialAtId(id).Count));
        var target = held - held % countCost;
        while (target > 0)
        {
            var mounted = false;
            foreach (var id in ids)
            {
                if (target <= 0) break;
                if (!ContainsMountableMaterialAtId(id)) continue;
                MountMaterial(id);
                target--;
                mounted = true;
            }
            if (!mounted) break;
        }
    }

    /// <summary>
    /// Rolls one skill per full set of <paramref name="countCost"/> copies put in: of this tier when the draw is below
    /// <paramref name="lowerRate"/>, otherwise of the next. The gains are added before the spending; copies left over
    /// go back from the last entries first. Returns the copies gained per skill in first-gain order; null, changing
    /// nothing, when no roll is made or an entry exceeds the copies now held (the choice outlives re-reads).
    /// </summary>
    public OrderedDictionary<int, decimal>? CombineSkills(decimal countCost, float lowerRate, int[] lowerSkillIds,
        int[] upperSkillIds, IRandomSource random)
    {
        if (countCost <= 0) return null;
        if (mountedMaterialCounts.Any(e => e.Value < 0 || e.Value > FindMaterialAtId(e.Key).Count)) return null;
        var total = GetTotalMountedMaterialCount();
        var rolls = decimal.Floor(total / countCost);
        if (rolls <= 0) return null;

        var gained = new OrderedDictionary<int, decimal>();
        for (var i = 0; i < rolls; i++)
        {
            var list = random.Value < lowerRate ? lowerSkillIds : upperSkillIds;
            if (list.Length == 0) throw new InvalidOperationException("A skill combine rolled a tier that has no skills.");
            var id = list[random.Range(0, list.Length)];
            var material = FindMaterialAtId(id);
            materials[id] = new Item(id, material.Level, material.Count + 1);
            gained[id] = gained.GetValueOrDefault(id) + 1;
        }

        var entries = mountedMaterialCounts.ToArray();
        var givenBack = new decimal[entries.Length];
        var remainder = total - rolls * countCost;
        for (var i = entries.Length - 1; i >= 0 && remainder > 0; i--)
        {
            givenBack[i] = Math.Min(entries[i].Value, remainder);
            remainder -= givenBack[i];
        }
        var usedIds = new int[entries.Length];
        var usedCounts = new decimal[entries.Length];
        for (var i = 0; i < entries.Length; i++)
        {
            var (id, put) = entries[i];
            usedIds[i] = id;
            usedCounts[i] = put - givenBack[i];
            var material = FindMaterialAtId(id);
            materials[id] = new Item(id, material.Level, material.Count - usedCounts[i]);
        }

        var gainedIds = gained.Keys.ToArray();
        var gainedCounts = gained.Values.ToArray();
        var afterGained = gainedIds.Select(id => FindMaterialAtId(id).Count).ToArray();
        var afterUsed = usedIds.Select(id => FindMaterialAtId(id).Count).ToArray();
        SQLiteService.AfterCommit(() =>
            AnalyticsLogger.SendSkillCombLog(gainedIds, gainedCounts, usedIds, usedCounts, afterGained, afterUsed));
        mountedMaterialCounts.Clear();
        return gained;
    }
}

/// <summary>Reads every skill as material and writes a combine back, keeping the aggregate so the choice survives re-reads.</summary>
public sealed class CharacterRepository
{
    private readonly ItemRepository itemRepository = new();
    private Character? character;

    /// <summary>The aggregate with fresh materials.</summary>
    public Character Get()
    {
        var materials = new OrderedDictionary<int, Item>();
        foreach (var row in SkillListChart.Instance.GetAll()) materials.TryAdd(row.skillId, itemRepository.Find(row.skillId));
        if (character is null) character = new Character(materials);
        else character.ChangeMaterials(materials);
        return character;
    }

    /// <summary>Writes every material, also those of count 0.</summary>
    public void Save(Character character)
    {
        foreach (var material in character.GetMaterials()) itemRepository.Save(material);
    }
}
