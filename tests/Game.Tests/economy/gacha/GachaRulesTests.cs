/*
 * Runs the weapon, costume and skill draws against a real save and checks the rolls, the payment,
 * the stored rows and the reported event. Rolls are queued on Random in the order the draw
 * consumes them, and Service then builds a DrawService for one gacha. Where a draw must leave no
 * trace, Snapshot is taken before and compared after, with the events checked beside it. Tests
 * that need other rates or offers replace a chart before they build the service.
 */
using Project.Application.Initialization;
using Project.Application.Menu.Gachas;
using Project.Domain.Initialization;
using Project.Domain.Items;
using Project.Domain.Menu.Gachas;
using Project.Infrastructure.SQLite;
using Project.Infrastructure.SQLite.Tables;
using Tolvar.Game.Tests.Shell;
using BattleRepository = Project.Domain.Battle.CharacterRepository;
using GachaRepository = Project.Domain.Menu.Gachas.CharacterRepository;
using NewGameRepository = Project.Domain.Initialization.CharacterRepository;

namespace Tolvar.Game.Tests.Economy.Gacha;

/// <summary>The three gachas' rules on a real save with scripted rolls and the shipped charts unless a test swaps one.</summary>
public sealed class GachaRulesTests : ShellWorld
{
    private const int Gem = 10000;

    /// <summary>
    /// The save must be open before the character is created in it. The events are cleared last, so
    /// tests count just what their own draws send.
    /// </summary>
    public GachaRulesTests()
    {
        OpenSave();
        new CharacterService(new NewGameRepository(new ItemRepository(), Random), Clock).Create();
        Events.Events.Clear();
    }

    private static decimal Held(int id) => new ItemRepository().Find(id).Count;

    private static void SetGems(decimal count) => new ItemRepository().Save(Gem, 1, count);

    /// <summary>
    /// Builds the service for one gacha; a type other than weapon or costume gives the skill gacha.
    /// The count callback stands in for the step that counts drawn items, which lets a test fail at
    /// that point.
    /// </summary>
    private DrawService Service(string type, Action<IReadOnlyList<Project.Domain.Menu.Gachas.Gacha>>? count = null)
    {
        var items = new ItemRepository();
        return type switch
        {
            "weapon" => new DrawService(new WeaponCharacterRepository(items, Random), new WeaponShopFactory().Get(), type, Random, count),
            "costume" => new DrawService(new CostumeCharacterRepository(items, Random), new CostumeShopFactory().Get(), type, Random, count),
            _ => new DrawService(new SkillCharacterRepository(items, Random), new SkillShopFactory().Get(), type, Random, count),
        };
    }

    private static int Experience(int gachaId) => GachaRepository.ReadExperience(gachaId);

    /// <summary>
    /// Flattens six tables into one text, so a single comparison covers gems, experience, missions,
    /// tutorials and costumes with their options. Sent events are not part of it.
    /// </summary>
    private static string Snapshot()
    {
        var db = SQLiteService.Connection;
        // Reading the properties by reflection brings a newly added column into the comparison
        // without a change here.
        string Rows<T>() where T : new() =>
            string.Join(";", db.Table<T>().ToList().Select(r => string.Join(",", typeof(T).GetProperties().Select(p => p.GetValue(r)))));
        return string.Join("\n", Rows<ItemTable>(), Rows<GachaTable>(), Rows<MissionTable>(), Rows<TutorialTable>(),
            Rows<CostumeTable>(), Rows<CostumeOptionTable>());
    }

    // Level 1 of the shipped weapon gacha: tiers 0.85, 0.14, 0.01, 0, 0, 0; ratings 0.55, 0.3, 0.12, 0.03.
    // Level 1 of the costume gacha: tiers 0.8, 0.18, 0.019, 0.001 over 4, 3, 3 and 2 costumes.
    [Theory]
    [InlineData("weapon", 0f, 0f, 1, 1, 110001)]
    [InlineData("weapon", 0.85f, 0.55f, 2, 2, 110006)]   // band edges go to the upper band
    [InlineData("weapon", 0.99f, 0.97f, 3, 4, 110012)]
    [InlineData("weapon", 1f, 1f, 3, 4, 110012)]         // 1.0 goes to the last tier that can be drawn, never a zero-rate one
    [InlineData("costume", 0f, 0f, 1, 0, 120001)]
    [InlineData("costume", 0.8f, 0.5f, 2, 0, 120006)]
    [InlineData("costume", 1f, 1f, 4, 0, 120012)]        // position roll of 1.0 stays on the tier's last costume
    [InlineData("skill", 1f, 0f, 5, 0, 160005)]
    public void Rolls_map_to_tiers_and_ratings_with_both_ends_of_the_draw_covered(string type, float tierRoll, float secondRoll,
        int tier, int rating, int id)
    {
        // Exactly the price of one draw, so the balance below must be zero.
        SetGems(50);
        // The new character may already hold the item, so the gain is measured and not the total.
        var held = Held(id);
        // For weapons the second roll picks the rating, for costumes the position in the tier. A
        // costume roll of 0.5 over the three of tier 2 gives 1.5, so index 1: tier 1 ends at
        // 120004, and the result is 120006.
        Random.Enqueue(tierRoll, secondRoll);

        var drawn = Assert.Single(Service(type).Draw(0)!);

        Assert.Equal((id, tier, rating), (drawn.GetId(), drawn.GetTier(), drawn.GetRating()));
        Assert.Equal(0m, Held(Gem));
        Assert.Equal(held + 1, Held(id));
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(0.7f)]
    [InlineData(1f)]
    public void A_roll_the_rates_do_not_cover_fails_the_draw_naming_gacha_level_and_roll_with_nothing_paid_saved_or_sent(float roll)
    {
        // The tier rates add up to 0.5, so a roll of 0.5 is already past the last band.
        Chart("Shop_Weapon_Gacha_Rate_Chart", "1,200000,1,50,0.3,0.2,0,0,0,0,1,0,0,0,0,0");
        SetGems(1000);
        var before = Snapshot();
        // The first weapon rolls well and the second hits the gap, so the failure comes in the
        // middle of a ten-draw and the weapon already rolled must not be kept.
        Random.Enqueue(0.1f, 0f, roll, 0f);

        var error = Assert.Throws<GachaDrawException>(() => Service("weapon").Draw(1));

        Assert.Contains("200000", error.Message);
        Assert.Contains("level 1", error.Message);
        // The message is expected to show the roll with a decimal point whatever the machine's
        // culture, for example 0.7.
        Assert.Contains(((decimal)roll).ToString(System.Globalization.CultureInfo.InvariantCulture), error.Message);
        Assert.Equal(before, Snapshot());
        Assert.Empty(Events.Events);
    }

    [Fact]
    public void Too_few_gems_draw_nothing_and_the_exact_price_leaves_zero()
    {
        // One gem short of the 450 that the ten-draw costs; the refusal is a null result and not
        // an exception.
        SetGems(449);
        var before = Snapshot();
        Assert.Null(Service("weapon").Draw(1));
        Assert.Equal(before, Snapshot());
        Assert.Empty(Events.Events);

        SetGems(450);
        Assert.Equal(10, Service("weapon").Draw(1)!.Length);
        Assert.Equal(0m, Held(Gem));
    }

    [Fact]
    public void Ten_weapons_pay_gain_experience_count_every_item_and_report_once_after_the_commit()
    {
        SetGems(1000);
        // Taken before the draw because the new character may own this weapon already.
        var weaponsBefore = Held(110001);

        var drawn = Service("weapon").Draw(1)!;

        Assert.Equal(550m, Held(Gem));
        // Experience grows by one for each weapon drawn, not by one for the press.
        Assert.Equal(10, Experience(WeaponCharacterRepository.GachaId));
        Assert.Equal(weaponsBefore + 10, Held(110001)); // every scripted roll is 0: the first weapon ten times
        var missions = SQLiteService.Connection.Table<MissionTable>().ToList().ToDictionary(m => m.missionId, m => m.count);
        // Both missions advance by the ten items, while the tutorial below counts the press once.
        Assert.Equal(10, missions[1007]);
        Assert.Equal(10, missions[2012]);
        Assert.Equal(1, SQLiteHelper.FindFirst<TutorialTable>("tutorialId", 14).count);
        var sent = Assert.Single(Events.Events);
        Assert.StartsWith("log_gacha_weapon", sent);
        // The event lists the ids in drawn order with a quantity of 1 apiece, so ten copies of one
        // weapon stay ten entries.
        Assert.Contains("get_goods_idx=" + string.Join(",", drawn.Select(g => g.GetId())), sent);
        Assert.Contains("get_goods_quan=1,1,1,1,1,1,1,1,1,1, used_type=10000, used_quan=450, after_quan=550, gacha_lv=1", sent);
    }

    [Fact]
    public void A_failure_at_the_press_s_last_write_leaves_gems_experience_items_and_counts_as_they_were()
    {
        // A successful draw first gives the save experience and counts of its own, so the rollback
        // has to restore those values and not a fresh state. Its event is cleared before the
        // failing draw.
        SetGems(1000);
        Service("weapon").Draw(0);
        var before = Snapshot();
        Events.Events.Clear();

        // The real counting runs before the exception, so its writes too must be undone along with
        // the payment and the items.
        var failing = Service("weapon", gachas =>
        {
            DrawService.CountDrawn(gachas);
            throw new IOException("disk full");
        });

        Assert.Throws<IOException>(() => failing.Draw(1));
        Assert.Equal(before, Snapshot());
        Assert.Empty(Events.Events);
    }

    [Fact]
    public void The_same_new_costume_twice_in_one_draw_makes_one_row_with_its_options_and_a_count_of_two()
    {
        // Offer 0 becomes two costumes for 100 gems, which puts both copies into one draw.
        Chart("Shop_Costume_Gacha_Chart", "1,200001,2,10000,100");
        SetGems(100);
        // Two draws of tier 2, position 1 (two option slots), then the option draw: type index, fill, type index, fill.
        Random.Enqueue(0.85f, 0f, 0.85f, 0f, 0f, 0.25f, 0f, 0.75f);

        Service("costume").Draw(0);

        var item = new ItemRepository().Find(120005);
        Assert.Equal((1, 2m), (item.Level, item.Count));
        Assert.Single(SQLiteHelper.Query<CostumeTable>("costumeId", 120005));
        var options = SQLiteHelper.Query<CostumeOptionTable>("costumeId", 120005);
        Assert.Equal([0.25f, 0.75f], options.Select(o => o.fillAmount));
        // Both type rolls are 0 and still the stats differ, so a type that was picked is not
        // available to the next slot.
        Assert.Equal(2, options.Select(o => o.statType).Distinct().Count());

        // Owned now: a third copy adds no row and no options.
        SetGems(100);
        // The first pair gives 120005 again and the second gives 120001, so the count rises from 2
        // to 3. No option rolls are queued.
        Random.Enqueue(0.85f, 0f, 0f, 0f);
        Service("costume").Draw(0);
        Assert.Equal(3m, Held(120005));
        Assert.Single(SQLiteHelper.Query<CostumeTable>("costumeId", 120005));
        Assert.Equal(2, SQLiteHelper.Query<CostumeOptionTable>("costumeId", 120005).Count);
    }

    [Fact]
    public void A_first_costume_keeps_a_row_and_options_it_already_has()
    {
        // The costume row and its option exist although no copy is counted as an item, so the draw
        // meets them on its first copy.
        SQLiteService.Connection.Insert(new CostumeTable(0, 120002, false, false));
        SQLiteService.Connection.Insert(new CostumeOptionTable { costumeId = 120002, statType = "HP_Per", fillAmount = 0.5f });
        SetGems(50);
        // Tier 1 has four costumes, so 0.3 x 4 = 1.2 picks index 1, which is 120002.
        Random.Enqueue(0f, 0.3f);

        Service("costume").Draw(0);

        Assert.Equal(1m, Held(120002));
        Assert.Single(SQLiteHelper.Query<CostumeTable>("costumeId", 120002));
        Assert.Equal("HP_Per", Assert.Single(SQLiteHelper.Query<CostumeOptionTable>("costumeId", 120002)).statType);
    }

    [Fact]
    public void A_skill_new_to_the_player_counts_its_first_mission_once_even_when_drawn_twice()
    {
        Chart("Shop_Skill_Gacha_Chart", "1,200002,2,10000,100");
        SetGems(200);
        // Each pair of zeros gives skill 160000, so two presses bring four copies. Mission 1009
        // counts all four, while mission 2011 counts the skill once.
        Random.Enqueue(0f, 0f, 0f, 0f);
        Service("skill").Draw(0);
        Random.Enqueue(0f, 0f, 0f, 0f);
        Service("skill").Draw(0);

        Assert.Equal(4m, Held(160000));
        Assert.Equal(1, SQLiteHelper.FindFirst<MissionTable>("missionId", 2011).count);
        Assert.Equal(4, SQLiteHelper.FindFirst<MissionTable>("missionId", 1009).count);
        Assert.Equal(0, Experience(SkillCharacterRepository.GachaId)); // one level: the experience never moves
        // The skill gacha has a single level, and its event leaves the level out.
        Assert.All(Events.Events, e => Assert.DoesNotContain("gacha_lv", e));
    }

    [Theory]
    [InlineData(1, 9, 10, 1)]
    [InlineData(9, 10, 19, 1)]
    [InlineData(25, 10, 30, 2)]   // stops where the last level begins
    [InlineData(30, 10, 30, 3)]
    public void Experience_stops_at_the_second_to_last_threshold_and_the_report_names_the_level_before_the_draw(
        int before, int count, int after, int reportedLevel)
    {
        // Three levels with thresholds 10, 30 and 60. From 25 a ten-draw would reach 35 but stops
        // at 30, and the event says level 2 because 25 lies between 10 and 30. From 9 it reaches
        // 19, past the first threshold, yet still reports level 1.
        Chart("Shop_Weapon_Gacha_Rate_Chart",
            "1,200000,1,10,1,0,0,0,0,0,1,0,0,0,0,0", "2,200000,2,30,1,0,0,0,0,0,1,0,0,0,0,0", "3,200000,3,60,1,0,0,0,0,0,1,0,0,0,0,0");
        Chart("Shop_Weapon_Gacha_Chart", $"1,200000,{count},10000,1");
        // Inserted beforehand so that the check for a single row proves the draw updates it and
        // adds no second one.
        SQLiteService.Connection.Insert(new GachaTable(0, WeaponCharacterRepository.GachaId, before));
        SetGems(1);

        Service("weapon").Draw(0);

        Assert.Equal(after, Experience(WeaponCharacterRepository.GachaId));
        Assert.Single(SQLiteHelper.Query<GachaTable>("gachaId", WeaponCharacterRepository.GachaId));
        Assert.EndsWith($"gacha_lv={reportedLevel}", Assert.Single(Events.Events));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(49, 1)]
    [InlineData(50, 2)]
    [InlineData(29999, 10)]
    [InlineData(99999, 10)]
    public void The_draw_and_the_battle_read_one_level_from_the_stored_experience(int experience, int level)
    {
        // Level 1 ends at the first threshold of 50, so 49 is still level 1 and 50 is level 2.
        // Large values stay at level 10.
        SQLiteService.Connection.Insert(new GachaTable(0, WeaponCharacterRepository.GachaId, experience));

        // The shop and the battle reach the level by separate calls, so a change to either one has
        // to keep them in agreement.
        Assert.Equal(level, new WeaponShopFactory().Get().FindLevel(GachaRepository.ReadExperience(WeaponCharacterRepository.GachaId)));
        Assert.Equal(level, new BattleRepository(Runtime).CreateWeaponGachaLevel());
    }
}
