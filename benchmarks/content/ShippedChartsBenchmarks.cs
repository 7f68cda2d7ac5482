using BenchmarkDotNet.Attributes;
using Project.Domain.Charts;
using Project.Domain.Collections;

namespace Tolvar.Benchmarks.Content;

/// <summary>
/// The first use of every chart the game reads in play, from the shipped content/ folder: what start-up and the first
/// opening of each menu pay in total. The text chart alone is measured too, since nearly every screen builds it first.
/// </summary>
[MemoryDiagnoser, MedianColumn]
public class ShippedChartsBenchmarks
{
    private ContentFolder content = null!;

    private static readonly Func<int>[] Charts =
    {
        () => StringDetailChart.Instance.GetAll().Count, () => CharacterAccountChart.Instance.Get().maxLevel,
        () => CharacterInfoChart.Instance.GetAll().Count, () => StatLevelChart.Instance.GetAll().Count,
        () => WeaponLevelChart.Instance.GetAll().Count, () => WeaponListChart.Instance.GetAll().Count,
        () => CostumeAwakeningRateChart.Instance.Find(1).tier, () => CostumeCombineRateChart.Instance.GetAll().Count,
        () => CostumeLevelChart.Instance.GetAll().Count, () => CostumeListChart.Instance.GetAll().Count,
        () => CostumeOptionListChart.Instance.GetAll().Count, () => CostumeSpecialSkillChart.Instance.GetAll().Count,
        () => ActiveSkillMakingListChart.Instance.GetAll().Count, () => ActiveSkillNormalInfoChart.Instance.GetAll().Count,
        () => PassiveSkillInfoChart.Instance.GetAll().Count, () => PassiveSkillMakingListChart.Instance.GetAll().Count,
        () => SkillCombineRateChart.Instance.GetAll().Count, () => SkillListChart.Instance.GetAll().Count,
        () => HelperAwakeningChart.Instance.Find(130001).helperId, () => HelperListChart.Instance.GetAll().Count,
        () => PotionListChart.Instance.GetAll().Count, () => PotionSettingChart.Instance.GetAll().Count,
        () => MapGoodsDropChart.Instance.Find(101).Length, () => MapItemRatingDropChart.Instance.GetAll().Count,
        () => MapItemTierDropChart.Instance.Find(101, Project.Enums.ItemGroupType.Weapon).Length, () => MapListChart.Instance.GetAll().Count,
        () => MapMonsterListChart.Instance.GetAll().Count, () => MonsterListChart.Instance.GetAll().Count,
        () => MonsterCollectionListChart.Instance.GetAll().Count, () => RoyalTombChart.Instance.GetAll().Count,
        () => ShopCostumeGachaChart.Instance.GetAll().Count, () => ShopCostumeGachaRateChart.Instance.GetAll().Count,
        () => ShopProductListChart.Instance.GetAll().Count, () => ShopSkillGachaChart.Instance.GetAll().Count,
        () => ShopSkillGachaRateChart.Instance.GetAll().Count, () => ShopWeaponGachaChart.Instance.GetAll().Count,
        () => ShopWeaponGachaRateChart.Instance.GetAll().Count, () => BadgeLevelChart.Instance.GetAll().Count,
        () => BadgeMakingChart.Instance.GetAll().Count, () => ItemCollectionListChart.Instance.GetAll().Count,
        () => ItemMakingListChart.Instance.GetAll().Count, () => AttendanceCheckChart.Instance.GetAll().Count,
        () => MissionListChart.Instance.GetAll().Count, () => TutorialChart.Instance.GetAll().Count,
    };

    /// <summary>Finds content/ above the benchmark's output (out-of-process runs start deeper in bin/).</summary>
    [GlobalSetup]
    public void Setup()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Tolvar.sln"))) dir = dir.Parent;
        content = new ContentFolder(Path.Combine(dir?.FullName ?? AppContext.BaseDirectory, "content"));
    }

    /// <summary>Forgets the charts built here, so later benchmarks in the same process start from nothing built.</summary>
    [GlobalCleanup]
    public void Cleanup() => DesignDataSingletons.ResetAll();

    /// <summary>Every chart read in play, built from nothing.</summary>
    [Benchmark(Baseline = true)]
    public int AllCharts()
    {
        DesignDataSingletons.Use(content);
        int sum = 0;
        foreach (var chart in Charts) sum += chart();
        return sum;
    }

    /// <summary>The text chart alone.</summary>
    [Benchmark]
    public int TextChart()
    {
        DesignDataSingletons.Use(content);
        return StringDetailChart.Instance.GetAll().Count;
    }
}
