using Project.Domain.Battle.Monsters.Contents;
using Project.Domain.Charts;
using Project.Infrastructure.Analytics;
using Project.Infrastructure.SQLite;
using Project.Infrastructure.SQLite.Tables;
using Tolvar.Engine;

namespace Project.Domain.Battle;

/// <summary>Builds the theme stage of the stored location with the map's monsters and drop tables; a theme stage has no result to save.</summary>
public sealed class ThemeStageRepository : StageRepository
{
    private readonly EngineRuntime runtime;

    /// <summary>A repository building into the given world.</summary>
    public ThemeStageRepository(EngineRuntime runtime) => this.runtime = runtime;

    /// <inheritdoc />
    /// <remarks>The first visit of a map records it and reports "log_map_enter"; later visits report nothing.</remarks>
    public override Stage Get()
    {
        var location = SQLiteService.Connection.Table<StageLocationTable>().FirstOrDefault() ?? new StageLocationTable();
        var map = MapListChart.Instance.FindAtThemeNoAndStageNo(location.Theme_No, location.Stage_No);
        var mapId = map.mapId;

        SQLiteService.RunInTransaction(() =>
        {
            if (SQLiteHelper.FindFirst<ThemeStageTable>("mapId", mapId).id != 0) return;
            SQLiteService.Connection.Insert(new ThemeStageTable(0, mapId));
            AnalyticsLogger.SendMapEnter(mapId);
        });

        var monsterIds = MapMonsterListChart.Instance.FindAtMapId(mapId).monsterIDs
            ?? throw new InvalidDataException($"{MapMonsterListChart.ChartName} has no monsters for map {mapId} (theme {location.Theme_No}, stage {location.Stage_No}).");
        var contents = new Content[monsterIds.Count];
        for (var i = 0; i < contents.Length; i++)
        {
            var id = monsterIds[i];
            var monster = FindMonster(id);
            contents[i] = new Content(id, MonsterCollectionListChart.Instance.FindAtMonsterId(id).collectionId,
                CreateRewardGoods(MapGoodsDropChart.Instance.Find(mapId)),
                CreateRewardWeapon(MapItemTierDropChart.Instance.Find(mapId, Enums.ItemGroupType.Weapon)),
                CreateRewardSkill(MapItemTierDropChart.Instance.Find(mapId, Enums.ItemGroupType.Skill)),
                monster.strength, monster.healthPoint, monster.experiencePoint, monster.attackSpeed);
        }

        var stage = runtime.CreateObject("ThemeStage").AddComponent<ThemeStage>();
        stage.Initialize(mapId, map.themeNo, map.stageNo, contents);
        return stage;
    }

    internal static MonsterListChart.Row FindMonster(int id)
    {
        var row = MonsterListChart.Instance.Find(id);
        return row.monsterId == id && id != 0
            ? row
            : throw new InvalidDataException($"{MonsterListChart.ChartName} has no row for monster {id}.");
    }

    /// <summary>A theme stage is never won.</summary>
    public override void SaveVictory(Stage stage) { }

    /// <summary>A death on a theme stage is handled by sending the character back (<see cref="StageNavigationRepository"/>).</summary>
    public override void SaveDefeat(Stage stage, bool isCharacterDead) { }

    /// <summary>The goods table of the map's goods rows, in chart order.</summary>
    public static RewardGoods CreateRewardGoods(MapGoodsDropChart.Row[] rows) =>
        new(rows.Select(r => (r.itemType, r.dropRate, r.dropMinCount, r.dropMaxCount)));

    /// <summary>The weapon table: the map's tier weights, each tier's weapons, and the rating weights shared by every map.</summary>
    public static RewardWeapon CreateRewardWeapon(MapItemTierDropChart.Row[] rows)
    {
        var weapons = new Dictionary<int, RewardWeapon.Weapon[]>();
        foreach (var r in rows)
            weapons[r.itemTier] = WeaponListChart.Instance.FindAtTier(r.itemTier).Select(w => new RewardWeapon.Weapon(w.weaponId, w.rating)).ToArray();
        return new RewardWeapon(rows.Select(r => new KeyValuePair<int, float>(r.itemTier, r.dropRate)),
            MapItemRatingDropChart.Instance.GetAll().Select(r => new KeyValuePair<int, float>(r.rating, r.dropRate)), weapons);
    }

    /// <summary>The skill table: the map's tier weights and each tier's skills.</summary>
    public static RewardSkill CreateRewardSkill(MapItemTierDropChart.Row[] rows)
    {
        var skills = new Dictionary<int, int[]>();
        foreach (var r in rows)
            skills[r.itemTier] = SkillListChart.Instance.FindAtTier(r.itemTier).Select(s => s.skillId).ToArray();
        return new RewardSkill(rows.Select(r => new KeyValuePair<int, float>(r.itemTier, r.dropRate)), skills);
    }
}
