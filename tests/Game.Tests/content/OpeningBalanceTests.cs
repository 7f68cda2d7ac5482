/*
 * Plays through the first minutes of the game as arithmetic on the shipped charts, so that a
 * change to a chart which makes the opening too hard, too easy or unaffordable fails here. The
 * constructor points the design data at the real content folder and Dispose undoes it, because
 * charts and stat decimals are shared static state. Character puts together a stat calculator from
 * chart rows, StageMonster picks the opponent, and Swings turns health and damage into a number of
 * hits. The tests combine these three for fights, and read costs, rewards and drops straight from
 * the charts.
 */
using Project;
using Project.Domain.Calculaters;
using Project.Domain.CharacterStats;
using Project.Domain.Charts;
using Project.Domain.Collections;
using Project.Domain.Items;
using Tolvar.Game.Tests.DesignData;
using Tolvar.Tools.ChartGen;
using StatType = Project.Enums.StatType;

namespace Tolvar.Game.Tests.Content;

/// <summary>
/// The opening of the game as the shipped charts make it, through the real stat calculator: a new character against
/// stage 1-1, the steps between stages, the first enhance, the first draw and the first Royal Tomb floor.
/// </summary>
[Collection(DesignDataCollection.Name)]
public sealed class OpeningBalanceTests : IDisposable
{
    private static readonly string Root = Generator.FindRepoRoot(AppContext.BaseDirectory);

    public OpeningBalanceTests()
    {
        // The content folder has to be set first, since what follows reads its data through it.
        DesignDataSingletons.Use(new ContentFolder(Path.Combine(Root, "content")));
        StatCollection.UseForStatValues();
    }

    /// <summary>
    /// Runs after each test case, as xUnit creates a new instance per case, so the next test starts
    /// without these charts or decimals.
    /// </summary>
    public void Dispose()
    {
        StatDecimals.Reset();
        DesignDataSingletons.ResetAll();
    }

    /// <summary>A character with every trained stat at a level, the starting weapon worn at a level, the starting costume at level 1.</summary>
    private static TotalStatCalculater Character(int trainedLevel, int weaponLevel, StatType? costumeOption = null, float optionFill = 0f)
    {
        var baseStats = CharacterInfoChart.Instance.GetAll().ToDictionary(r => r.statType, r => r.stat);
        // Each trained stat starts from its chart minimum and grows by its own increase, all at
        // the same trainedLevel.
        var trained = StatLevelChart.Instance.GetAll().ToDictionary(r => r.statType,
            r => InitialStatCalculater.CalculateStat(trainedLevel, r.minStat, r.statIncrease));

        var weapons = new WeaponStatsComposite();
        // The first row of the weapon chart is taken as the starting weapon, so reordering that
        // chart changes what these tests measure.
        var weapon = WeaponLevelChart.Instance.GetAll()[0];
        weapons.AddNode(new WeaponStatsLeaf(weapon.weaponId, true,
            weapon.mountMinStats!.ToDictionary(s => s.Key, s => WeaponCalculater.CalculateStat(weaponLevel, s.Value, weapon.mountStatIncreases![s.Key])),
            weapon.holdMinStats!.ToDictionary(s => s.Key, s => WeaponCalculater.CalculateStat(weaponLevel, s.Value, weapon.holdStatIncreases![s.Key]))));

        var costumes = new CostumeStatsComposite();
        var costume = CostumeListChart.Instance.FindAtIndex(0);
        // Stays empty when no costume option is given; the costume then adds only its level 1
        // stats.
        var mount = new Dictionary<StatType, StatValue>();
        if (costumeOption is { } option)
        {
            var range = CostumeOptionListChart.Instance.Find(1, option);
            mount[option] = CostumeCalculater.CalculateMountStat(range.minStat, range.maxStat, optionFill);
        }
        costumes.AddNode(new CostumeStatsLeaf(costume.costumeId, true, mount, CostumeLevelChart.Instance.Find(costume.costumeId, 1).stats));

        return new TotalStatCalculater(new InitialStats(baseStats, trained), new ActiveSkillStatsComposite(), new PassiveSkillStatsComposite(),
            new SkillMasterStats(), weapons, costumes, new CostumeSpecialSkillStatsComposite(), new HelperStatsComposite(),
            new BadgeStatsComposite(), new ItemCollectionStatsComposite(), new MonsterCollectionStatsComposite(), new ActiveSkillBuffStats(),
            StatValue.Zero, 1);
    }

    /// <summary>
    /// Rounds up, because a started swing is a whole one: health 25 against damage 10 gives 2.5 and
    /// so 3 swings. Damage of zero throws, as decimal division does.
    /// </summary>
    private static int Swings(StatValue health, StatValue damage) => (int)Math.Ceiling(health.value / damage.value);

    private static MonsterListChart.Row StageMonster(int theme, int stage)
    {
        // The first monster listed for the map stands for the whole stage; any others on the map
        // are not looked at.
        int map = MapListChart.Instance.FindAtThemeNoAndStageNo(theme, stage).mapId;
        return MonsterListChart.Instance.Find(MapMonsterListChart.Instance.FindAtMapId(map).monsterIDs![0]);
    }

    [Theory]
    [InlineData(null, 0f)]
    [InlineData(StatType.STR_Per, 1f)]
    public void A_new_character_fells_a_stage_1_1_monster_in_2_to_4_swings_and_outlasts_a_group(StatType? option, float fill)
    {
        // The two cases bracket the costume roll: no option at all, and a strength option with a
        // fill of 1. Both must land in the same range of swings, for normal and for critical hits.
        var character = Character(1, 1, option, fill);
        var monster = StageMonster(1, 1);
        var damage = character.CalculateStrengthDamage();
        var critical = character.CalculateStrengthCriticalDamage(damage, character.CalculateCriticalDamagePercent());

        Assert.InRange(Swings(monster.healthPoint, damage), 2, 4);
        Assert.InRange(Swings(monster.healthPoint, critical), 2, 4);
        // Three monsters striking at once for as long as it takes to fell all three leave the character standing.
        decimal groupSeconds = 6 * Swings(monster.healthPoint, damage) * character.CalculateAttackSpeed().value;
        // Attack speed is used as seconds per strike, so dividing by it gives strikes, rounded up.
        // With 3 swings of 1 second, groupSeconds is 18; a monster striking every 2 seconds lands
        // 9 strikes, and three monsters deal 27 times its strength.
        decimal taken = 3 * monster.strength.value * Math.Ceiling(groupSeconds / (decimal)monster.attackSpeed);
        // The limit is half of the health, so the character must come out with more than half
        // left.
        Assert.True(taken < character.CalculateTotalHealthPoint().value / 2, $"a group deals {taken}, health is {character.CalculateTotalHealthPoint().value}");
    }

    [Fact]
    public void Every_stage_is_a_clear_step_up_from_the_one_before()
    {
        // Stages are compared in chart order, so the last stage of one theme is also measured
        // against the first of the next.
        var stages = MapListChart.Instance.GetAll().Select(m => StageMonster(m.themeNo, m.stageNo)).ToList();
        for (int i = 1; i < stages.Count; i++)
        {
            // Health must grow by at least 30 percent, so 100 has to be followed by 130 or more,
            // while attack and experience only have to rise. The message adds 1 because the list
            // counts from 0.
            Assert.True(stages[i].healthPoint.value >= 1.3m * stages[i - 1].healthPoint.value, $"stage {i + 1} health");
            Assert.True(stages[i].strength.value > stages[i - 1].strength.value, $"stage {i + 1} attack");
            Assert.True(stages[i].experiencePoint > stages[i - 1].experiencePoint, $"stage {i + 1} experience");
        }
    }

    [Fact]
    public void The_first_guide_quest_pays_for_the_first_enhance()
    {
        var first = TutorialChart.Instance.GetAll()[0];
        var weapon = WeaponLevelChart.Instance.GetAll()[0];
        var cost = WeaponCalculater.CalculateUpgradeCost(2, weapon.upgradeMinCost, weapon.upgradeCostIncrease);
        // The reward must be enhance stones before the two counts can be compared at all.
        Assert.Equal((int)Enums.ItemType.Enchant, first.rewardId);
        Assert.True(first.rewardCount >= cost.Count, $"the first quest pays {first.rewardCount} stones, the first enhance costs {cost.Count}");
    }

    [Fact]
    public void The_guide_quests_before_the_first_draw_pay_for_it()
    {
        var quests = TutorialChart.Instance.GetAll();
        // The index is also the number of quests before the draw: at index 5, Take(5) covers
        // quests 0 to 4. A missing key gives -1, and the draw > 0 condition below turns that into
        // a failure.
        int draw = quests.ToList().FindIndex(q => q.tutorialKey == "Weapon_Gacha");
        int gems = quests.Take(draw).Where(q => q.rewardId == (int)Enums.ItemType.Gem).Sum(q => q.rewardCount);
        // The cheapest offer is enough, since the player only needs to afford one draw.
        int cheapest = ShopWeaponGachaChart.Instance.GetAll().Min(o => o.costCount);
        Assert.True(draw > 0 && gems >= cheapest, $"{gems} gems before the first draw, which costs {cheapest}");
    }

    [Fact]
    public void After_a_quarter_hour_the_first_tomb_floor_is_affordable_and_clearable()
    {
        // A quarter hour on stage 1-1 at a modest 15 kills a minute, plus the coins of the guide quests of that stretch.
        const int kills = 15 * 15;
        var goods = MapGoodsDropChart.Instance.Find(MapListChart.Instance.FindAtThemeNoAndStageNo(1, 1).mapId);
        // Expected coins per kill. Drop rates are weights, so each coin row counts by its share of
        // the sum, times the mean of its smallest and largest count. A coin row of weight 3 beside
        // another row of weight 1, dropping 10 to 20, gives 0.75 * 30 / 2 = 11.25.
        decimal perKill = goods.Where(g => g.itemType == Enums.ItemType.Coin)
            .Sum(g => (decimal)(g.dropRate / goods.Sum(x => x.dropRate)) * (g.dropMinCount + g.dropMaxCount) / 2m);
        var quests = TutorialChart.Instance.GetAll();
        int questCoins = quests.Take(24).Where(q => q.rewardId == (int)Enums.ItemType.Coin).Sum(q => q.rewardCount);
        var floor = RoyalTombChart.Instance.Find(1);
        Assert.True(kills * perKill + questCoins >= floor.challengeCostCount, $"{kills * perKill + questCoins} coins against an entry of {floor.challengeCostCount}");

        // Strength trained to level 15 and the starting weapon at level 10 fell everything on the floor well inside its limit.
        var character = Character(15, 10);
        var damage = character.CalculateStrengthDamage();
        // Adds up count times swings times seconds per swing for each kind of monster: 10 monsters
        // of 2 swings at 1 second make 20 seconds.
        decimal seconds = 0;
        for (int i = 0; i < floor.monsterIds!.Count; i++)
            seconds += floor.monsterCounts![i] * Swings(MonsterListChart.Instance.Find(floor.monsterIds[i]).healthPoint, damage) * character.CalculateAttackSpeed().value;
        // A quarter of the limit must remain, because only swings are counted: with a limit of 60
        // seconds they have to take less than 45.
        Assert.True(seconds < (decimal)floor.limitTime * 0.75m, $"{seconds} s of swings against a limit of {floor.limitTime} s");
    }
}
