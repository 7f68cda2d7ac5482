/*
 * Checks how `CharacterRepository` turns save rows into a character and its stat sources, and how
 * it writes changes back. Tests insert table rows directly, call a `Create…` method, `Get` or
 * `RefreshStats`, and compare the result with those rows; the saving tests go the other way and
 * read the tables afterwards. The save connection and `Character.Instance` are process-wide, so
 * the tests belong to the battle world collection and depend on `BattleTestWorld` resetting both.
 * `Get` builds from what is stored at that moment, so rows added later show up after another `Get`
 * or a matching `RefreshStats`.
 */
using Project;
using Project.Domain.Battle;
using Project.Domain.Battle.MonsterCollections;
using Project.Infrastructure.SQLite;
using Project.Infrastructure.SQLite.Tables;

namespace Tolvar.Game.Tests.Battle;

[Collection(BattleWorldCollection.Name)]
public sealed class CharacterRepositoryTests : IDisposable
{
    private readonly BattleTestWorld world = new();
    /// <summary>
    /// Made in the constructor, which runs after the field initializers, so the world has already
    /// installed the charts and the save database.
    /// </summary>
    private readonly CharacterRepository repository;

    public CharacterRepositoryTests() => repository = new CharacterRepository(world.Runtime);

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Takes any table row: the connection picks the table from the row's runtime type.
    /// </summary>
    private static void Insert(object row) => SQLiteService.Connection.Insert(row);

    /// <summary>
    /// With no rows inserted, a mounted id of 0 stands for nothing worn, and a missing stat reads
    /// as 0 instead of failing.
    /// </summary>
    [Fact]
    public void A_new_game_builds_level_one_with_no_skill_no_costume_and_zero_weapons()
    {
        var character = repository.Get();

        Assert.Equal(1, character.Account.GetLevel());
        Assert.Empty(repository.CreateActiveSkillStats().GetMountedIds() ?? []);
        var weapons = repository.CreateWeaponStats();
        Assert.Equal(0, weapons.GetMountedId());
        Assert.Equal(0m, weapons.FindHoldStat(Enums.StatType.STR_Per).value);
        Assert.Equal(0, repository.CreateCostumeStats().GetMountedId());
        Assert.Same(character, Character.Instance);
    }

    /// <summary>
    /// Hold stats must be positive in both cases, while worn stats follow the last column of the
    /// weapon row.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void An_owned_weapon_always_counts_its_hold_stats_and_its_worn_stats_only_when_worn(bool worn, bool expectMount)
    {
        Insert(new ItemTable(0, 110001, 3, 0));
        Insert(new WeaponTable(0, 110001, worn));

        var weapons = repository.CreateWeaponStats();

        Assert.True(weapons.FindHoldStat(Enums.StatType.STR_Per).value > 0m);
        Assert.Equal(expectMount, weapons.FindMountStat(Enums.StatType.STR_Per).value > 0m);
    }

    /// <summary>
    /// The costume row says it is worn, but without an item row the mounted id stays 0. Adding the
    /// item is what makes the same row count, and the second `CreateCostumeStats` call sees it
    /// because it reads the tables again.
    /// </summary>
    [Fact]
    public void A_costume_never_owned_has_no_leaf_even_when_a_row_says_it_is_worn()
    {
        Insert(new CostumeTable(0, 120001, true, false));
        Assert.Equal(0, repository.CreateCostumeStats().GetMountedId());

        Insert(new ItemTable(0, 120001, 1, 0));
        Insert(new CostumeOptionTable(0, 120001, "STR_Per", 1f));
        var costumes = repository.CreateCostumeStats();

        Assert.Equal(120001, costumes.GetMountedId());
        Assert.Equal(1.5m, costumes.FindHoldStat(Enums.StatType.STR_Per).value);
        Assert.True(costumes.FindMountStat(Enums.StatType.STR_Per).value > 0m);
    }

    /// <summary>
    /// "Strength" is not a name in `Enums.StatType`. The message must carry the table, the column
    /// and the bad text, so that a broken save can be traced to its row. The costume case needs the
    /// item row as well, since a costume that is not owned gets no leaf.
    /// </summary>
    [Theory]
    [InlineData("StatTable")]
    [InlineData("CostumeOptionTable")]
    public void A_stored_stat_type_that_is_no_stat_names_the_table_and_column(string table)
    {
        if (table == "StatTable") Insert(new StatTable(0, "Strength", 1));
        else
        {
            Insert(new ItemTable(0, 120001, 1, 0));
            Insert(new CostumeOptionTable(0, 120001, "Strength", 1f));
        }

        var e = Assert.Throws<InvalidDataException>(() =>
        {
            if (table == "StatTable") repository.CreateInitialStats();
            else repository.CreateCostumeStats();
        });
        Assert.Contains(table, e.Message);
        Assert.Contains("statType", e.Message);
        Assert.Contains("Strength", e.Message);
    }

    /// <summary>
    /// Slot 1 feeds HP, slot 2 MP and slot 3 attack speed. Slot 2 holds a potion id but is switched
    /// off, so MP is absent altogether.
    /// </summary>
    [Fact]
    public void Only_switched_on_potion_slots_are_set()
    {
        Insert(new PotionSettingTable(0, 1, true, 10010, 0.3f, 0f));
        Insert(new PotionSettingTable(0, 2, false, 10012, 0.5f, 0f));
        Insert(new PotionSettingTable(0, 3, true, 10015, 0f, 42f));

        var setting = repository.CreatePotionSetting();

        Assert.True(setting.Contains(Enums.StatType.HP));
        Assert.False(setting.Contains(Enums.StatType.MP));
        Assert.Equal(10010, setting.potionIds[Enums.StatType.HP]);
        // The row stores 0.3, which ends up in `values`; the recover percent of 0.4 is in none of
        // the inserted rows.
        Assert.Equal(0.4f, setting.recoverPercents[Enums.StatType.HP]);
        Assert.Equal(0.3f, setting.values[Enums.StatType.HP]);
        Assert.Equal(42f, setting.times[Enums.StatType.Att_Speed]);
    }

    /// <summary>
    /// The comparison is strict: 49 is still below the first threshold of 50 and gives level 1,
    /// while 50 itself moves on to level 2. A missing row counts as level 1, and experience beyond
    /// the last threshold stays at level 10.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData(49, 1)]
    [InlineData(50, 2)]
    [InlineData(30000, 10)]
    [InlineData(999999, 10)]
    public void The_weapon_gacha_level_is_the_first_row_above_the_stored_experience(int? stored, int level)
    {
        if (stored is { } exp) Insert(new GachaTable(0, CharacterRepository.WeaponGachaId, exp));
        Assert.Equal(level, repository.CreateWeaponGachaLevel());
    }

    /// <summary>
    /// 5 points do not reach the next level, so no event may be recorded. 1000 points do, and one
    /// save must yield one event, whose `best_floor=4` matches the 4 in the content row.
    /// `Assert.Single` on the tables proves that the existing rows were updated and not doubled.
    /// </summary>
    [Fact]
    public void Saving_the_account_writes_level_experience_and_the_helper_and_reports_only_a_level_up()
    {
        Insert(new AccountTable(0, 1, 0));
        Insert(new HelperTable(0, 130001, 1, 0, true, false, 0, 0, 0, 0, 0));
        Insert(new ContentTable(0, 4, true, 1));
        var character = repository.Get();
        Assert.NotNull(character.GetHelper());

        character.TakeExperiencePoint(5);
        repository.SaveAccount(character);
        Assert.Empty(world.Analytics.Events);

        character.TakeExperiencePoint(1000);
        repository.SaveAccount(character);

        var account = Assert.Single(SQLiteService.Connection.Table<AccountTable>().ToList());
        Assert.Equal(character.Account.GetLevel(), account.level);
        Assert.True(account.level > 1);
        Assert.Equal(character.Account.GetExperiencePoint(), account.experiencePoint);
        var helper = Assert.Single(SQLiteService.Connection.Table<HelperTable>().ToList());
        Assert.Equal(character.GetHelper()!.GetStats()!.GetExperiencePoint(), helper.experiencePoint);
        Assert.True(helper.mounted);
        Assert.Equal($"log_acc_lvup: acc_lv={account.level}, best_floor=4", Assert.Single(world.Analytics.Events));
    }

    /// <summary>
    /// The first save finds no row and inserts slot 3. The row is then changed under its own id as
    /// a menu would do it, and the second save must leave the switch and the potion id alone.
    /// </summary>
    [Fact]
    public void Saving_the_boost_time_keeps_the_speed_slot_row_and_inserts_it_when_missing()
    {
        var character = repository.Get();
        repository.SaveAdditionalPotionSettingTime(character);
        var row = Assert.Single(SQLiteService.Connection.Table<PotionSettingTable>().ToList());
        Assert.Equal(3, row.potionSettingId);

        SQLiteService.Connection.Update(new PotionSettingTable(row.id, 3, true, 10015, 0.1f, 0f));
        repository.SaveAdditionalPotionSettingTime(character);
        row = Assert.Single(SQLiteService.Connection.Table<PotionSettingTable>().ToList());
        Assert.True(row.mounted);
        Assert.Equal(10015, row.potionId);
    }

    /// <summary>
    /// The rows are written after the first `Get`, as menus would do between scenes. A new
    /// repository must return the same object, now holding the 500 items and the worn weapon's
    /// strength.
    /// </summary>
    [Fact]
    public void A_second_scene_reuses_the_living_character_and_rebuilds_from_what_menus_saved()
    {
        var first = repository.Get();
        Insert(new ItemTable(0, 10001, 1, 500));
        Insert(new ItemTable(0, 110001, 5, 0));
        Insert(new WeaponTable(0, 110001, true));

        var second = new CharacterRepository(world.Runtime).Get();

        Assert.Same(first, second);
        Assert.Equal(500m, second.GetInventory().FindItem(10001).Count);
        Assert.True(second.TotalStatCalculater.CalculateStrengthPercent().value > 0m);
    }

    /// <summary>
    /// Reads the count back through a separate `ItemRepository`, so it comes from the database and
    /// not from the character's memory. An item that feeds no stat source, such as 10001, has no
    /// refresh key.
    /// </summary>
    [Fact]
    public void Inventory_changes_save_the_item_and_name_the_source_to_rebuild()
    {
        var character = repository.Get();
        character.GetInventory().AddItem(new Project.Domain.Items.Item(160001, 0, 2));
        repository.SaveInventory(character, 160001);

        Assert.Equal(2m, new Project.Domain.Items.ItemRepository().Find(160001).Count);
        Assert.Equal("skill", CharacterRepository.RefreshKeyForItem(160001));
        Assert.Equal("weapon", CharacterRepository.RefreshKeyForItem(110024));
        Assert.Null(CharacterRepository.RefreshKeyForItem(10001));
    }

    /// <summary>
    /// Collection 1 has no row, so its first kill inserts one at level 0 and the second raises it
    /// to 2. Collection 2 goes from 10 to 11 and keeps level 3.
    /// </summary>
    [Fact]
    public void Kill_counts_insert_a_first_kill_at_level_zero_and_keep_a_collection_level()
    {
        Insert(new MonsterCollectionTable(0, 2, 3, 10));
        var service = new MonsterCollectionService(new MonsterCollectionRepository());

        service.AddMonsterCollectionCount(1);
        service.AddMonsterCollectionCount(1);
        service.AddMonsterCollectionCount(2);

        var rows = SQLiteService.Connection.Table<MonsterCollectionTable>().ToList().OrderBy(r => r.collectionId).ToList();
        Assert.Equal([(1, 0, 2), (2, 3, 11)], rows.Select(r => (r.collectionId, r.level, r.monsterCount)));
    }

    public static TheoryData<string, string> RefreshKeys => new()
    {
        // key that rebuilds, the change a menu saved
        { "weapon", "weapon" },
        { "skill", "skill" },
        { "helper", "helper" },
        { "potion-setting", "potion" },
        { "costume", "costume" },
    };

    /// <summary>
    /// Runs in three stages: build the character, save one change behind its back, then refresh.
    /// The change must stay invisible through the unrelated keys and appear with its own key.
    /// </summary>
    [Theory]
    [MemberData(nameof(RefreshKeys))]
    public void A_stats_key_rebuilds_its_own_source_and_no_other_key_does(string key, string change)
    {
        var character = repository.Get();
        // Probes the one thing the saved change would alter on the living character; the costume
        // is the default arm and is recognised by intelligence, the weapon by strength.
        bool Changed() => change switch
        {
            "weapon" => character.TotalStatCalculater.CalculateStrengthPercent().value > 0m,
            "skill" => character.CasterGroup?.ContainsCaster(0) ?? false,
            "helper" => character.GetHelper() != null,
            "potion" => character.GetPotionSetting().Contains(Enums.StatType.HP),
            _ => character.TotalStatCalculater.CalculateIntelligencePercent().value > 0m,
        };
        switch (change)
        {
            case "weapon": Insert(new ItemTable(0, 110001, 5, 0)); Insert(new WeaponTable(0, 110001, true)); break;
            case "skill": Insert(new ItemTable(0, 160000, 1, 0)); Insert(new SkillTable(0, 160000, true, true, 0, 1)); break;
            case "helper": Insert(new HelperTable(0, 130001, 1, 0, true, false, 0, 0, 0, 0, 0)); break;
            case "potion": Insert(new PotionSettingTable(0, 1, true, 10009, 0.5f, 0f)); break;
            default: Insert(new ItemTable(0, 120001, 1, 0)); Insert(new CostumeTable(0, 120001, true, false)); break;
        }

        // None of these keys belongs to a changed source. "unknown" is among them, so a key
        // without a source must pass without an exception.
        foreach (var other in new[] { "initial", "badge", "item-collection", "monster-collection", "gacha-weapon", "unknown" })
            repository.RefreshStats(other);
        Assert.False(Changed());

        repository.RefreshStats(key);
        Assert.True(Changed());
    }
}
