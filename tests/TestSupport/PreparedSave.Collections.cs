using Project.Application.Menu.ItemCollections;
using Project.Domain.Battle.MonsterCollections;
using Project.Domain.Charts;
using Project.Infrastructure.SQLite;
using Items = Project.Domain.Menu.Collections.Items;

namespace Tolvar.TestSupport;

public sealed partial class PreparedSave
{
    /// <summary>Counts kills for a monster collection through the battle's own kill counter.</summary>
    public PreparedSave Kill(int collectionId, int times)
    {
        var counter = new MonsterCollectionService(new MonsterCollectionRepository());
        SQLiteService.RunInTransaction(() =>
        {
            for (var i = 0; i < times; i++) counter.AddMonsterCollectionCount(collectionId);
        });
        return this;
    }

    /// <summary>Makes one copy of every item-collection material owned (or only those of the given collections).</summary>
    public PreparedSave OwnCollectionMaterials(params int[] collectionIds)
    {
        foreach (var row in ItemCollectionListChart.Instance.GetAll())
        {
            if (collectionIds.Length > 0 && !collectionIds.Contains(row.collectionId)) continue;
            foreach (var id in row.materials?.Keys ?? Enumerable.Empty<int>()) Give(id, 1);
        }
        return this;
    }

    /// <summary>Registers the collection at a position of a tier's list, as its register button does.</summary>
    public PreparedSave RegisterItemCollection(int tier, int index)
    {
        var registered = new RegistCollectionService(new Items.CharacterRepository(Items), new Items.ShopRepository().Get())
            .RegistCollection(tier, index);
        if (!registered) throw new InvalidOperationException($"item collection {index} of tier {tier} cannot be registered on this save");
        return this;
    }
}
