using Project.Domain.Charts;

namespace Project.Domain.Menu.StageNavigations;

/// <summary>One drop shown on the map: goods with a count range, or a weapon or skill tier with its chance.</summary>
public readonly record struct Reward(Enums.ItemGroupType groupType, int id, int tier, decimal minCount, decimal maxCount, float rate,
    float[]? ratingRates);

/// <summary>One stage of a theme: its label and drops.</summary>
public readonly record struct Stage(string label, Reward[] rewards);

/// <summary>One theme: its label and stages in chart order.</summary>
public readonly record struct Description(string themeLabel, Stage[] stages);

/// <summary>Every theme of the map chart with its stages and their drops, built once per opening of the map.</summary>
public sealed class DescriptionFactory
{
    private readonly Description[] descriptions;

    /// <summary>Reads the map list and the three drop charts.</summary>
    public DescriptionFactory()
    {
        var maps = MapListChart.Instance.GetAll();
        var themeCount = maps[^1].themeNo;
        var ratingRates = MapItemRatingDropChart.Instance.GetAll().Select(r => r.dropRate).ToArray();
        descriptions = new Description[themeCount];
        for (var t = 1; t <= themeCount; t++)
        {
            var stages = maps.Where(m => m.themeNo == t).Select(m => new Stage(
                StringDetailChart.GetText($"Thema_{m.themeNo}_Stage_Label_{m.mapId}"), Rewards(m.mapId, ratingRates))).ToArray();
            descriptions[t - 1] = new Description(StringDetailChart.GetText($"Thema_Label_{t}"), stages);
        }
    }

    private static Reward[] Rewards(int mapId, float[] ratingRates)
    {
        var goods = MapGoodsDropChart.Instance.Find(mapId)
            .Select(g => new Reward(Enums.ItemGroupType.Goods, (int)g.itemType, 0, g.dropMinCount, g.dropMaxCount, 0f, null));
        var skills = MapItemTierDropChart.Instance.Find(mapId, Enums.ItemGroupType.Skill)
            .Select(s => new Reward(Enums.ItemGroupType.Skill, 0, s.itemTier, 1m, 1m, s.dropRate, null));
        var weapons = MapItemTierDropChart.Instance.Find(mapId, Enums.ItemGroupType.Weapon)
            .Select(w => new Reward(Enums.ItemGroupType.Weapon, 0, w.itemTier, 1m, 1m, w.dropRate, ratingRates));
        return goods.Concat(skills).Concat(weapons).ToArray();
    }

    /// <summary>Every theme, theme 1 first.</summary>
    public Description[] GetAll() => descriptions;

    /// <summary>The theme of that number (1-based).</summary>
    public Description Find(int themeNo) => descriptions[themeNo - 1];
}

/// <summary>The stored theme stage to play.</summary>
public sealed class StageNavigation(int currentThemeNo, int currentStageNo)
{
    private int currentThemeNo = currentThemeNo;
    private int currentStageNo = currentStageNo;

    /// <summary>The theme number, from 1.</summary>
    public int GetCurrentThemeNo() => currentThemeNo;

    /// <summary>The stage number within the theme, from 1.</summary>
    public int GetCurrentStageNo() => currentStageNo;

    /// <summary>Stores the theme and the stage by their 0-based positions on the map.</summary>
    public void ChangeStageLocation(int themeIndex, int stageIndex)
    {
        currentThemeNo = themeIndex + 1;
        currentStageNo = stageIndex + 1;
    }
}

/// <summary>Reads the stored location once and writes a chosen one through the battle's own location write.</summary>
public sealed class StageNavigationRepository
{
    private readonly StageNavigation stageNavigation;

    /// <summary>Reads the single location row (theme 1, stage 1 when there is none yet).</summary>
    public StageNavigationRepository()
    {
        var row = Infrastructure.SQLite.SQLiteService.Connection.Table<Infrastructure.SQLite.Tables.StageLocationTable>().FirstOrDefault();
        stageNavigation = row is null ? new StageNavigation(1, 1) : new StageNavigation(row.Theme_No, row.Stage_No);
    }

    /// <summary>The location read at construction, with any change made since.</summary>
    public StageNavigation Get() => stageNavigation;

    /// <summary>Stores the location (inserting the row when the save has none) and makes both stage kinds theme stages.</summary>
    public void Save(StageNavigation navigation) =>
        Battle.StageNavigationRepository.Write(navigation.GetCurrentThemeNo(), navigation.GetCurrentStageNo());
}
