/*
 * Checks the rules for levelling, awakening and wearing a costume by calling the services directly
 * and reading back the save, the flags and the log. Services take an index into the character's
 * costumes, which Index finds from an id. Materials for an awakening are chosen first on the
 * shared repository, then the service checks them, draws once against the rate and clears the
 * choice. A second repository stands for another page on the same save, which is how a choice that
 * has gone out of date is tested.
 */
using Project;
using Project.Application.Menu.Costumes;
using Project.Domain.Menu.Costumes.Upgrades;

namespace Tolvar.Game.Tests.Progression.Costumes;

/// <summary>Level-up, awakening and wearing on a real save with scripted draws.</summary>
public sealed class CostumeUpgradeTests : CostumeWorld
{
    private const int Robe = 120001, Garb = 120002, Scholar = 120003;
    /// <summary>
    /// Holds the chosen awakening materials between calls, so choosing and awakening must go
    /// through the same instance.
    /// </summary>
    private readonly CharacterRepository repository = new();
    /// <summary>
    /// Read when the test object is made. A test that swaps a chart has to read a shop of its own
    /// afterwards.
    /// </summary>
    private readonly Shop shop = new ShopRepository().Get();

    /// <summary>
    /// Gives the position the services expect, or -1 for an id the character's list lacks.
    /// </summary>
    private int Index(int id) => Array.FindIndex(repository.Get().GetCostumes(), c => c.Id == id);

    // Level 1 to 2 costs 1 copy on the shipped chart; level 10 is the last.
    [Theory]
    [InlineData(1, 1, true, 2, 0)]   // exactly the cost: levelled, no copy left
    [InlineData(3, 5, true, 4, 3)]   // level 3 to 4 costs 2
    [InlineData(3, 1, false, 3, 1)]  // one copy short
    [InlineData(0, 0, false, 0, 0)]  // never owned: level 0 has no chart row, so it would cost nothing
    [InlineData(10, 5, false, 10, 5)] // last level: a level past the chart would give no stats at all
    public void Level_up_spends_the_chart_cost_and_refuses_short_copies_unowned_and_maxed_costumes(
        int level, int copies, bool expected, int levelAfter, int copiesAfter)
    {
        // Writes level and copies without a flags row, so that the level-up has to create it.
        new Project.Domain.Items.ItemRepository().Save(Robe, level, copies);
        var start = Held(Robe);

        var done = new UpgradeCostumeService(repository, shop).UpgradeCostume(Index(Robe));

        Assert.Equal(expected, done);
        var held = Held(Robe);
        // A refusal must leave both level and copies as they were read before the call.
        Assert.Equal(expected ? (levelAfter, (decimal)copiesAfter) : (start.Level, start.Count), (held.Level, held.Count));
        Assert.Equal(expected ? 1 : 0, Sent("log_costume_lvup").Count);
        if (expected)
        {
            Assert.Contains($"idx={Robe}, after_lv={levelAfter}", Sent("log_costume_lvup")[0]);
            // The first level-up of a costume without a flags row writes one: not worn, not awakened.
            var flags = Flags(Robe);
            // An id above 0 shows that the row was stored.
            Assert.True(flags.id > 0);
            Assert.False(flags.mounted || flags.awaken);
        }
    }

    /// <summary>
    /// A fund slot is a position in the list of possible materials: 0 is the robe and 1 the garb.
    /// One call offers one copy, and a copy that can't be taken is ignored without an error.
    /// </summary>
    private void ChooseMaterials(int costumeId, params int[] fundSlots)
    {
        var character = repository.Get();
        foreach (var slot in fundSlots) character.MountAwakeMaterial(Index(costumeId), slot);
    }

    [Theory]
    [InlineData(0.59f, true)]
    [InlineData(0.6f, false)] // r < rate: a draw equal to the rate fails
    public void Awakening_with_five_copies_burns_them_either_way_and_succeeds_below_the_rate(float draw, bool success)
    {
        Own(Robe, 10, 3);
        Own(Garb, 1, 2);
        // The robe is its own material: three of its copies, then both of the garb's.
        ChooseMaterials(Robe, 0, 0, 0, 1, 1, 1);
        Assert.Equal([Robe, Robe, Robe, Garb, Garb], repository.Get().GetMountedAwakeMaterialIds());
        // Queued after the choice, since the awakening itself is what draws.
        Random.Enqueue(draw);

        var result = new AwakeCostumeService(repository, shop, Random).AwakeCostume(Index(Robe));

        Assert.Equal(success, result);
        // The robe keeps level 10 whatever the outcome, and an emptied costume stays owned at 0
        // copies.
        Assert.Equal((10, 0m), (Held(Robe).Level, Held(Robe).Count));
        Assert.Equal((1, 0m), (Held(Garb).Level, Held(Garb).Count));
        Assert.Equal(success, Flags(Robe).awaken);
        Assert.Empty(repository.Get().GetMountedAwakeMaterialIds());
        var sent = Assert.Single(Sent("log_costume_awake"));
        Assert.Contains($"result={(success ? 1 : 0)}, after_lv=10, used_goods_idx={Robe},{Robe},{Robe},{Garb},{Garb}, used_goods_quan=1,1,1,1,1, after_quan=0,0,0,0,0", sent);
    }

    [Fact]
    public void Awakening_with_four_copies_fails_without_burning_and_a_rate_of_zero_never_succeeds()
    {
        // The chart has to be swapped before the shop is read in the next line, or the shipped
        // rate would apply.
        Chart("Costume_Awakening_Rate_Chart", "1,1,0,1");
        var zeroShop = new ShopRepository().Get();
        Own(Robe, 10, 9);
        ChooseMaterials(Robe, 0, 0, 0, 0);
        // Four of five copies: 4 / 5 = 0.8.
        Assert.Equal(0.8f, repository.Get().GetMountedAwakeMaterialsFill());

        // Short of five copies, the attempt fails without burning anything, but it still clears
        // the choice and logs a result of 0.
        Assert.False(new AwakeCostumeService(repository, zeroShop, Random).AwakeCostume(Index(Robe)));
        Assert.Equal(9m, Held(Robe).Count);
        Assert.Empty(repository.Get().GetMountedAwakeMaterialIds());
        Assert.Contains("result=0, after_lv=10, used_goods_idx=120001,120001,120001,120001,", Assert.Single(Sent("log_costume_awake")));

        ChooseMaterials(Robe, 0, 0, 0, 0, 0);
        // Even the lowest draw fails at a rate of 0, because 0 is not below 0. The five copies
        // burn all the same: 9 - 5 = 4.
        Random.Enqueue(0f);
        Assert.False(new AwakeCostumeService(repository, zeroShop, Random).AwakeCostume(Index(Robe)));
        Assert.Equal(4m, Held(Robe).Count);
        Assert.False(Flags(Robe).awaken);
    }

    [Fact]
    public void A_costume_gives_as_many_copies_as_it_holds_and_never_more_than_five()
    {
        Own(Robe, 10, 9);
        Own(Garb, 1, 2);
        // Three presses on a costume with two copies take two.
        ChooseMaterials(Robe, 1, 1, 1);
        Assert.Equal([Garb, Garb], repository.Get().GetMountedAwakeMaterialIds());
        // Two garb copies are in, so three of the five robe presses fit before the limit of five
        // is reached.
        ChooseMaterials(Robe, 0, 0, 0, 0, 0, 3); // the scholar's robe has no copies
        Assert.Equal([Garb, Garb, Robe, Robe, Robe], repository.Get().GetMountedAwakeMaterialIds());
        // The argument is a position in the chosen list, not a fund slot: it takes out the first
        // garb copy.
        repository.Get().DismountAwakeMaterial(0);
        Assert.Equal([Garb, Robe, Robe, Robe], repository.Get().GetMountedAwakeMaterialIds());
        // A new repository (a popup made again) starts with nothing chosen.
        Assert.Empty(new CharacterRepository().Get().GetMountedAwakeMaterialIds());
    }

    /// <summary>
    /// The string just names the case in the test output; the test method ignores it.
    /// </summary>
    public static TheoryData<string, int, bool> Refusals => new()
    {
        { "below the last level", 9, false },
        { "already awakened", 10, true },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Awakening_is_refused_below_the_last_level_and_once_awakened_burning_and_sending_nothing(string _, int level, bool awakened)
    {
        Own(Robe, level, 9, awaken: awakened);
        ChooseMaterials(Robe, 0, 0, 0, 0, 0);
        // A draw of 0 would succeed at the shipped rate of 0.6, so the refusal has to come from
        // the level or the awakened flag.
        Random.Enqueue(0f);

        Assert.False(new AwakeCostumeService(repository, shop, Random).AwakeCostume(Index(Robe)));

        Assert.Equal(9m, Held(Robe).Count);
        // These refusals send no event, unlike an attempt with too few copies.
        Assert.Empty(Sent("log_costume_awake"));
    }

    [Fact]
    public void Awakening_is_refused_when_the_chosen_copies_were_spent_elsewhere_since()
    {
        Own(Robe, 10, 1);
        Own(Garb, 8, 4); // level 8 to 9 costs 4
        // One robe and four garb copies make up the full five.
        ChooseMaterials(Robe, 0, 1, 1, 1, 1);
        // A second page of the tab levels the garb with two of the chosen copies.
        var other = new CharacterRepository();
        // The index is looked up in the second page's own character, because that is the one its
        // service works on.
        var index = Array.FindIndex(other.Get().GetCostumes(), c => c.Id == Garb);
        Assert.True(new UpgradeCostumeService(other, shop).UpgradeCostume(index));
        // The level-up cost of 4 empties the garb, so four of the five chosen copies no longer
        // exist.
        Assert.Equal(0m, Held(Garb).Count);
        Random.Enqueue(0f);

        Assert.False(new AwakeCostumeService(repository, shop, Random).AwakeCostume(Index(Robe)));

        // Nothing is burned in part: the robe's copy, which is still there, survives the refusal.
        Assert.Equal((1m, 0m), (Held(Robe).Count, Held(Garb).Count));
        Assert.False(Flags(Robe).awaken);
        Assert.Empty(Sent("log_costume_awake"));
    }

    [Fact]
    public void Wearing_takes_the_worn_costume_off_and_refuses_an_unowned_one()
    {
        Own(Robe, 1, 0, mounted: true);
        Own(Garb, 2, 0);
        var wear = new MountCostumeService(repository);

        // The ownership check has to come before the worn costume is taken off, or a refused
        // choice would leave nothing worn.
        Assert.False(wear.MountCostume(Index(Scholar)));
        Assert.True(Flags(Robe).mounted);
        Assert.Equal(0, Held(Scholar).Level);

        Assert.True(wear.MountCostume(Index(Garb)));
        Assert.Equal((false, true), (Flags(Robe).mounted, Flags(Garb).mounted));
        // The garb is worn already, so wearing it again counts as refused.
        Assert.False(wear.MountCostume(Index(Garb)));
    }

    [Fact]
    public void With_nothing_worn_an_unowned_choice_changes_nothing_and_an_owned_one_is_worn()
    {
        Own(Garb, 1, 0);
        var wear = new MountCostumeService(repository);

        Assert.False(wear.MountCostume(Index(Scholar)));
        Assert.True(wear.MountCostume(Index(Garb)));

        Assert.True(Flags(Garb).mounted);
        // One flags row in total, the garb's: the refused choice did not write one for the
        // scholar.
        Assert.Equal(1, Project.Infrastructure.SQLite.SQLiteService.Connection.Table<Project.Infrastructure.SQLite.Tables.CostumeTable>().Count());
    }
}
