using Project.Domain.Menu.Costumes.Options;
using Project.Infrastructure.Analytics;
using Project.Infrastructure.SQLite;
using Tolvar.Engine;

namespace Project.Domain.Menu.Costumes.Combines;

/// <summary>Every costume as material, their option pools, and the copies put into the combine popup.</summary>
public sealed class Character
{
    private OrderedDictionary<int, Costume> materials;
    private readonly Option[] options;
    private readonly OrderedDictionary<int, decimal> mountedMaterialCounts = new();

    /// <summary>Makes the aggregate with nothing put in.</summary>
    public Character(OrderedDictionary<int, Costume> materials, Option[] options)
    {
        this.materials = materials;
        this.options = options;
    }

    /// <summary>Replaces the materials by a fresh read, keeping what is put in.</summary>
    public void ChangeMaterials(OrderedDictionary<int, Costume> fresh) => materials = fresh;

    /// <summary>Every material, list order.</summary>
    public Costume[] GetMaterials() => materials.Values.ToArray();

    /// <summary>Every costume's option pool.</summary>
    public Option[] GetOptions() => options;

    /// <summary>All copies held of every costume.</summary>
    public decimal GetTotalMaterialCount() => materials.Values.Sum(m => m.count);

    /// <summary>Takes out everything put in.</summary>
    public void ClearMountedMaterialCounts() => mountedMaterialCounts.Clear();

    /// <summary>The material of an id, or a never-owned one.</summary>
    public Costume FindMaterialAtId(int id) => materials.TryGetValue(id, out var m) ? m : new Costume(id, 0, 0, null);

    /// <summary>Puts one more copy of a costume in, while copies are left.</summary>
    public void MountMaterial(int id)
    {
        var material = FindMaterialAtId(id);
        var entry = FindMountedMaterialCountAtId(id);
        if (material.count > 0 && entry < material.count) mountedMaterialCounts[id] = entry + 1;
    }

    /// <summary>The copies of a costume put in.</summary>
    public decimal FindMountedMaterialCountAtId(int id) => mountedMaterialCounts.GetValueOrDefault(id);

    /// <summary>Takes every copy of a costume out (its entry stays, at 0).</summary>
    public void DismountMaterial(int id) => mountedMaterialCounts[id] = 0;

    /// <summary>All copies put in.</summary>
    public decimal GetTotalMountedMaterialCount() => mountedMaterialCounts.Values.Sum();

    /// <summary>The copies put in per costume, in the order first put in.</summary>
    public OrderedDictionary<int, decimal> GetMountedMaterialCounts() => mountedMaterialCounts;

    /// <summary>Whether one more copy of the costume can be put in.</summary>
    public bool ContainsMountableMaterialAtId(int id)
    {
        var material = FindMaterialAtId(id);
        return material.count > 0 && FindMountedMaterialCountAtId(id) < material.count;
    }

    /// <summary>
    /// Puts in the largest multiple of <paramref name="countCost"/> copies that the costumes of <paramref name="ids"/>
    /// hold, one copy at a time round the list, after taking out what they had in.
    /// </summary>
    public void AutoMountMaterials(int[] ids, decimal countCost)
    {
        foreach (var id in ids) DismountMaterial(id);
        if (countCost <= 0 || ids.Length == 0) return;
        var total = ids.Sum(id => Math.Max(0, FindMaterialAtId(id).count));
        var target = total - total % countCost;
        while (target > 0)
        {
            var mounted = false;
            foreach (var id in ids)
            {
                if (target <= 0) break;
                if (!ContainsMountableMaterialAtId(id)) continue;
                MountMaterial(id);
                target -= 1;
                mounted = true;
            }
            if (!mounted) break;
        }
    }

    /// <summary>Whether every entry put in is still held (the popup's choice outlives re-reads).</summary>
    public bool AreMountedMaterialsHeld() =>
        mountedMaterialCounts.All(e => e.Value >= 0 && e.Value <= FindMaterialAtId(e.Key).count);

    /// <summary>
    /// Draws one costume per full batch of <paramref name="countCost"/> copies put in: of this tier when the draw is
    /// below <paramref name="lowerRate"/>, otherwise of the next. Copies left over go back from the last entries first.
    /// Returns the copies gained per drawn costume in first-draw order; null, changing nothing, when an entry exceeds
    /// the copies now held.
    /// </summary>
    public OrderedDictionary<int, decimal>? CombineCostumes(decimal countCost, float lowerRate, int[] lowerCostumeIds,
        int[] upperCostumeIds, IRandomSource random)
    {
        if (countCost <= 0 || !AreMountedMaterialsHeld()) return null;
        var total = GetTotalMountedMaterialCount();
        var n = decimal.Floor(total / countCost);
        var results = new OrderedDictionary<int, decimal>();
        for (var i = 0; i < n; i++)
        {
            var list = random.Value < lowerRate ? lowerCostumeIds : upperCostumeIds;
            if (list.Length == 0) throw new InvalidOperationException("A combine drew from a tier that has no costumes.");
            var id = list[random.Range(0, list.Length)];
            var material = FindMaterialAtId(id);
            var fills = material.level == 0 ? RandomCostumeOptionStats(id, random) : material.optionStatFillAmounts;
            materials[id] = new Costume(id, material.level, material.count + 1, fills);
            results[id] = results.GetValueOrDefault(id) + 1;
        }

        var remainder = total - n * countCost;
        var used = new OrderedDictionary<int, decimal>();
        var entries = mountedMaterialCounts.ToArray();
        var givenBack = new decimal[entries.Length];
        for (var i = entries.Length - 1; i >= 0 && remainder > 0; i--)
        {
            givenBack[i] = Math.Min(entries[i].Value, remainder);
            remainder -= givenBack[i];
        }
        for (var i = 0; i < entries.Length; i++)
        {
            var (id, put) = entries[i];
            used[id] = put - givenBack[i];
            var material = FindMaterialAtId(id);
            materials[id] = new Costume(id, material.level, material.count - used[id], material.optionStatFillAmounts);
        }

        var drawnIds = results.Keys.ToArray();
        var gains = results.Values.ToArray();
        var usedIds = used.Keys.ToArray();
        var usedCounts = used.Values.ToArray();
        var afterDrawn = drawnIds.Select(id => FindMaterialAtId(id).count).ToArray();
        var afterUsed = usedIds.Select(id => FindMaterialAtId(id).count).ToArray();
        SQLiteService.AfterCommit(() =>
        {
            AnalyticsLogger.SendCostumeMixLog(drawnIds, gains, usedIds, usedCounts, afterDrawn, afterUsed);
            for (var i = 0; i < drawnIds.Length; i++)
                if (afterDrawn[i] == 1) AnalyticsLogger.SendCostumeGet(drawnIds[i]);
        });
        mountedMaterialCounts.Clear();
        return results;
    }

    /// <summary>Draws the options of every owned costume that has none yet (a costume obtained outside a combine).</summary>
    public void DrawMissingOptions(IRandomSource random)
    {
        foreach (var material in materials.Values.ToArray())
            if (material.level > 0 && material.optionStatFillAmounts is null)
                materials[material.id] = new Costume(material.id, material.level, material.count, RandomCostumeOptionStats(material.id, random));
    }

    /// <summary>A first draw of every option slot of a costume, from its tier's pool.</summary>
    public OrderedDictionary<Enums.StatType, float> RandomCostumeOptionStats(int costumeId, IRandomSource random)
    {
        var option = Array.Find(options, o => o.costumeId == costumeId);
        return OptionCreator.RandomOptionStatFillAmounts(option.count, option.statTypes?.ToList() ?? [], null, null, random);
    }
}
