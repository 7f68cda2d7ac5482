/*
 * Checks the potion slots at two levels: the slot object's stepping in memory, then the repository
 * and the two services against a real save. The constructor opens that save for each test, since
 * xUnit builds a new instance per test. Tests act through a service and then read the row with
 * Stored, which goes straight to the table, so a value that only changed in the repository's copy
 * would not pass. Services take slot indexes from 0, while rows carry ids from 1.
 */
using Project.Application.Menu.PotionSettings;
using Project.Domain.Menu.PotionSettings;
using Project.Infrastructure.SQLite;
using Project.Infrastructure.SQLite.Tables;
using Tolvar.Game.Tests.Shell;

namespace Tolvar.Game.Tests.Progression;

/// <summary>The automatic-potion rules and services on a real save file with the shipped three slots.</summary>
public sealed class PotionSettingRuleTests : ShellWorld
{
    public PotionSettingRuleTests() => OpenSave();

    /// <summary>
    /// Slot index i is stored under id i + 1. Null means that no row was written for the slot,
    /// which is how a test proves that a slot was left alone.
    /// </summary>
    private static PotionSettingTable? Stored(int id) =>
        SQLiteService.Connection.Table<PotionSettingTable>().FirstOrDefault(r => r.potionSettingId == id);

    [Fact]
    public void Thresholds_step_by_whole_tenths_and_stop_at_10_and_90_percent()
    {
        // LastMoved is the result of the last delta only: four steps down from 0.5 reach 0.1 and
        // return true, a fifth returns false and stays there. The end value is compared exactly,
        // so a plain 0.8f + 0.1f, which gives 0.90000004, would fail.
        var cases = new (float Start, int[] Deltas, float End, bool LastMoved)[]
        {
            (0.5f, [-1, -1, -1, -1], 0.1f, true),
            (0.5f, [-1, -1, -1, -1, -1], 0.1f, false),
            (0.5f, [1, 1, 1, 1], 0.9f, true),
            (0.8f, [1], 0.9f, true),
            (0.9f, [1], 0.9f, false),
            (0.3f, [1], 0.4f, true),
        };
        foreach (var (start, deltas, end, lastMoved) in cases)
        {
            var slot = new PotionSetting(1, false, 0, start);
            var moved = false;
            foreach (var d in deltas) moved = slot.ModifyValue(d);
            // Start and length stand on both sides so that a failure message shows which case
            // broke.
            Assert.Equal((start, deltas.Length, end, lastMoved), (start, deltas.Length, slot.GetValue(), moved));
        }
    }

    [Fact]
    public void Slots_read_once_with_a_stored_0_as_half_and_saves_keep_the_battles_boost_time()
    {
        var db = SQLiteService.Connection;
        // Slot 2 gets no row and must read as 0.5 and not mounted; slot 3 stores 0, which must
        // also read as 0.5.
        db.Insert(new PotionSettingTable(0, 1, false, 0, 0.3f, 0f));
        db.Insert(new PotionSettingTable(0, 3, true, 10015, 0f, 123.5f));
        var repository = new CharacterRepository();
        var slots = repository.Get().GetPotionSettings();
        Assert.Equal([0.3f, 0.5f, 0.5f], slots.Select(s => s.GetValue()));
        Assert.Equal([false, false, true], slots.Select(s => s.GetMounted()));

        // The panel's copy is its own: a second read keeps it and only refreshes the potions held.
        db.Execute("UPDATE PotionSettingTable SET value = 0.7 WHERE potionSettingId = 1");
        new Project.Domain.Items.ItemRepository().Save(10009, 1, 4);
        var again = repository.Get();
        Assert.Equal(0.3f, again.GetPotionSettings()[0].GetValue());
        Assert.Equal(4m, again.FindPotion(10009).Count);

        var mounting = new MountPotionService(repository, new ShopFactory().Get());
        // The repository read 123.5 earlier. Saving the dismounted slot must leave 99, so the time
        // has to come from the row and not from the repository's copy.
        db.Execute("UPDATE PotionSettingTable SET time = 99 WHERE potionSettingId = 3");
        Assert.True(mounting.DismountPotion(2));
        var speed = Stored(3)!;
        Assert.Equal((false, 10015, 99f), (speed.mounted, speed.potionId, speed.time));
        Assert.Equal(2, db.Table<PotionSettingTable>().Count());
    }

    [Fact]
    public void Choosing_stepping_and_removing_write_only_changes_and_refusals_write_nothing()
    {
        var repository = new CharacterRepository();
        var mounting = new MountPotionService(repository, new ShopFactory().Get());
        var stepping = new ModifyValueService(repository);

        Assert.False(mounting.DismountPotion(0));
        Assert.False(mounting.MountPotion(0, 3));
        Assert.False(mounting.MountPotion(5, 0));
        Assert.False(stepping.ModifyValue(4, 1));
        Assert.Empty(SQLiteService.Connection.Table<PotionSettingTable>().ToList());

        Assert.True(mounting.MountPotion(0, 1));
        // The slot already holds this potion, so nothing would change and the call returns false.
        Assert.False(mounting.MountPotion(0, 1));
        Assert.True(stepping.ModifyValue(0, -1));
        // A slot without a potion can still be stepped: 0.5 becomes 0.6 and its row is created
        // unmounted.
        Assert.True(stepping.ModifyValue(1, 1));
        var health = Stored(1)!;
        Assert.Equal((true, 10010, 0.4f), (health.mounted, health.potionId, health.value));
        var mana = Stored(2)!;
        Assert.Equal((false, 0.6f), (mana.mounted, mana.value));
        Assert.Null(Stored(3));
    }
}
