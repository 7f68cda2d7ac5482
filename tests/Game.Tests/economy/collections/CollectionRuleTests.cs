/*
 * Tests the rules for upgrading monster collections and registering item collections by their
 * effect on the save and on the analytics events. Kill, Own and SaveLevels prepare the rows, the
 * Upgrade and Regist helpers run the application services, and the tables are read back. A success
 * must change the rows and log one collection event, whereas a refusal must leave rows and events
 * alone. Some tests mix in writes from the battle or from item spending, to show that menu and
 * battle can share the same rows.
 */
using Project.Application.Menu.ItemCollections;
using Project.Application.Menu.MonsterCollections;
using Project.Domain.Battle.MonsterCollections;
using Project.Domain.Items;
using Project.Presentation.Menu.Collections;
using Tolvar.Game.Tests.Battle;
using Items = Project.Domain.Menu.Collections.Items;
using Monsters = Project.Domain.Menu.Collections.Monsters;

namespace Tolvar.Game.Tests.Economy.Collections;

/// <summary>Upgrading monster collections and registering item collections on a real save file.</summary>
[Collection(BattleWorldCollection.Name)]
public sealed class CollectionRuleTests : CollectionWorld
{
    /// <summary>
    /// Builds the service and its repositories afresh for each call, so a test can change the save
    /// in between. The index counts from 0: index 0 is collection 1.
    /// </summary>
    private static bool Upgrade(int index) =>
        new UpgradeCollectionService(new Monsters.CharacterRepository(), new Monsters.ShopRepository().Get()).UpgradeCollection(index);

    /// <summary>
    /// The tier counts from 1 but the index within it from 0, so (1, 0) is the first collection of
    /// tier 1. The service is built anew for each call.
    /// </summary>
    private static bool Regist(int tier, int index) =>
        new RegistCollectionService(new Items.CharacterRepository(new ItemRepository()), new Items.ShopRepository().Get())
            .RegistCollection(tier, index);

    /// <summary>
    /// The price of the next level is 50 + level x 25, so level 9 costs 275 and leaves 0 kills. At
    /// level 10 even 5000 kills buy nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 50, true, 1, 0)]     // level 0 costs the minimum exactly
    [InlineData(0, 49, false, 0, 49)]   // one kill short
    [InlineData(9, 275, true, 10, 0)]   // the last level: 50 + 9 x 25
    [InlineData(10, 5000, false, 10, 5000)] // at the maximum nothing more
    public void An_upgrade_spends_the_next_levels_kills_up_to_the_maximum_and_a_refusal_writes_and_sends_nothing(
        int level, int kills, bool upgraded, int levelAfter, int killsAfter)
    {
        Kill(1, 1);
        // SaveLevels replaces the level and kills and does not add to them: the one kill counted
        // before is not in the expected 49 or 5000.
        new MonsterCollectionRepository().SaveLevels([(1, level, kills)]);
        var rowsBefore = MonsterRows().Count;

        // The returned flag, the row, the number of rows and the events must agree, so a refusal
        // that still wrote or logged something fails here.
        Assert.Equal(upgraded, Upgrade(0));

        Assert.Equal((levelAfter, killsAfter), (MonsterRow(1).level, MonsterRow(1).monsterCount));
        if (upgraded)
        {
            Assert.Equal(25, MonsterRows().Count); // every collection gets its row with the first save
            Assert.EndsWith($"type=2, idx=1, after_lv={levelAfter}", Assert.Single(Events, e => e.StartsWith("log_collection")));
        }
        else
        {
            Assert.Equal(rowsBefore, MonsterRows().Count);
            Assert.DoesNotContain(Events, e => e.StartsWith("log_collection"));
        }
    }

    [Fact]
    public void Kills_counted_by_the_battle_and_the_menus_upgrade_never_lose_each_others_change()
    {
        Kill(1, 60);
        var stalePage = new Monsters.CharacterRepository().Get(); // the page was opened at 60 kills
        Kill(1, 5);                                                // the battle counts on while it is open

        // 60 + 5 = 65 kills are in the save, and 50 are spent, leaving 15. Working from the 60
        // read earlier would leave 10 and lose the battle's five kills.
        Assert.True(Upgrade(0));
        Assert.Equal((1, 15), (MonsterRow(1).level, MonsterRow(1).monsterCount));
        Assert.Equal(60, stalePage.FindCollectionAtIndex(0).GetMonsterCount());

        // In the other direction the battle's counter must keep the level the menu has just saved:
        // 15 + 2 = 17 at level 1, still in a single row.
        Kill(1, 2);
        Kill(2, 1);
        Assert.Equal((1, 17), (MonsterRow(1).level, MonsterRow(1).monsterCount));
        Assert.Equal((0, 1), (MonsterRow(2).level, MonsterRow(2).monsterCount));
        Assert.Single(MonsterRows(), r => r.collectionId == 1);
    }

    [Fact]
    public void The_first_registration_writes_a_row_for_every_collection_and_a_second_updates_them()
    {
        Own(110001, 110002, 110003, 110004);

        Assert.True(Regist(1, 0));
        var rows = ItemRows();
        // All 16 collections get a row although one is registered, so the later registration finds
        // rows to update.
        Assert.Equal(16, rows.Count);
        Assert.Equal([1], rows.Where(r => r.registed).Select(r => r.collectionId));
        Assert.EndsWith("type=1, idx=1, after_lv=1", Assert.Single(Events, e => e.StartsWith("log_collection")));

        Assert.True(Regist(1, 1));
        Assert.Equal(16, ItemRows().Count);
        Assert.Equal([1, 2], ItemRows().Where(r => r.registed).Select(r => r.collectionId).Order());
        // The same ids in the same order show that the second registration updated the rows
        // instead of deleting and inserting them.
        Assert.Equal(rows.Select(r => r.id), ItemRows().Select(r => r.id));
    }

    /// <summary>
    /// The last two cases own both weapons of collection 1, so the refusal comes from the index or
    /// the tier and not from a missing material. Neither may throw.
    /// </summary>
    [Theory]
    [InlineData(1, 0, new[] { 110001 })]                  // the second material never owned
    [InlineData(1, 9, new[] { 110001, 110002 })]          // a stale index past the tier's list
    [InlineData(7, 0, new[] { 110001, 110002 })]          // a tier that does not exist
    public void A_refused_registration_writes_counts_and_sends_nothing(int tier, int index, int[] owned)
    {
        Own(owned);
        Assert.False(Regist(tier, index));
        Assert.Empty(ItemRows());
        Assert.DoesNotContain(Events, e => e.StartsWith("log_collection"));
    }

    [Fact]
    public void A_registered_collection_cannot_be_registered_twice()
    {
        Own(110001, 110002);
        Assert.True(Regist(1, 0));
        // The first registration has logged its event; clearing the list lets the check below see
        // the second attempt alone.
        Events.Clear();
        Assert.False(Regist(1, 0));
        Assert.Empty(Events);
    }

    [Fact]
    public void A_material_spent_to_zero_stays_ever_owned_and_the_collection_registrable()
    {
        Own(110001, 110002);
        var items = new ItemRepository();
        // Spending every copy, as a combine or a goods payment saves it: the count falls to 0 and the level arrives as 0.
        items.Save(new Item(110001, 0, 0));
        // Subtracting an equal item gives the spent state by arithmetic, the second way a save can
        // arrive with no copies left.
        items.Save(new[] { new Item(110002, 1, 1) - new Item(110002, 1, 1) });

        // The stored level stays 1 although 0 was saved, and that is what still marks the weapon
        // as once owned. Registration asks for this and not for copies in stock.
        Assert.Equal((1, 0m), (items.Find(110001).Level, items.Find(110001).Count));
        var collection = new Items.CharacterRepository(items).Get().FindCollection(1)!;
        Assert.True(collection.GetRegistable());
        Assert.True(Regist(1, 0));
    }

    [Fact]
    public void A_tier_without_collections_shows_no_share_instead_of_zero_by_zero()
    {
        var character = new Items.CharacterRepository(new ItemRepository()).Get();
        // Tier 9 has no collections, so the share would be 0 / 0 and must come out as zero instead
        // of NaN. Tier 1 has collections but none registered, which is an ordinary zero.
        Assert.Equal(("0.00%", 0f), ItemPresenter.TierFill(character, 9));
        Assert.Equal(("0.00%", 0f), ItemPresenter.TierFill(character, 1));
    }
}
