using Project.Domain.Charts;

namespace Project.Domain.Menu.Collections.Monsters;

/// <summary>Builds the monster-collection shop from the charts.</summary>
public sealed class ShopRepository
{
    /// <summary>A shop of every chart row.</summary>
    public Shop Get() => new(CreateCollectionProducts(), CreateMonsterProducts());

    /// <summary>One product per collection row, labelled with the monster's name over two lines.</summary>
    public static CollectionProduct[] CreateCollectionProducts() =>
        MonsterCollectionListChart.Instance.GetAll().Select(row => new CollectionProduct(row.collectionId,
            SplitLabel(StringDetailChart.GetText($"Monster_Label_{MonsterListChart.Instance.Find(row.monsterId).monsterId}")),
            row.statType, row.statLabel ?? "", row.minStatValue, row.increaseStatValue, row.minMonsterCount,
            row.increaseMonsterCount, row.monsterId, row.maxCollectionLevel)).ToArray();

    /// <summary>One monster per collection row, with the translated name of the first stage that lists it.</summary>
    public static MonsterProduct[] CreateMonsterProducts() =>
        MonsterCollectionListChart.Instance.GetAll().Select(row =>
        {
            var monster = MonsterListChart.Instance.Find(row.monsterId);
            return new MonsterProduct(row.monsterId, monster.healthPoint, monster.strength, monster.experiencePoint,
                SpawnLocation(row.monsterId));
        }).ToArray();

    /// <summary>
    /// A name over two lines: every word but the last, a line break, then the last word (a one-word name starts with
    /// the break, so every tile's name sits on the same line).
    /// </summary>
    public static string SplitLabel(string name)
    {
        var words = name.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length == 0) return "\n";
        return string.Join(' ', words[..^1]) + "\n" + words[^1];
    }

    /// <summary>The stage name of the first map listing the monster, as the map and the battle show it; empty when none does.</summary>
    public static string SpawnLocation(int monsterId)
    {
        var mapId = MapMonsterListChart.Instance.FindAtMonsterId(monsterId).mapId;
        if (mapId == 0) return "";
        var map = MapListChart.Instance.FindAtMapId(mapId);
        return map.mapId == 0 ? "" : StringDetailChart.GetText($"Thema_{map.themeNo}_Stage_Label_{map.mapId}");
    }
}
