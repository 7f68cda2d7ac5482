/*
 * Checks what the potion panel shows by running the real presenter against a recording view. The
 * presenter fills the slots on construction, SelectSetting fills the detail part for one slot, and
 * the later calls change that slot's potion or threshold. Slots and choices are indices, while the
 * values stored for them are potion ids, with 0 for an empty slot.
 */
using Project.Infrastructure.SQLite;
using Project.Infrastructure.SQLite.Tables;
using Project.Presentation.Menu.Inventories.Helpers;
using Tolvar.Game.Tests.Shell;

namespace Tolvar.Game.Tests.Progression;

/// <summary>Records what the potion presenter shows.</summary>
internal sealed class FakePotionSettingView : IPotionSettingView
{
    public string[] Labels = [];
    public readonly Dictionary<int, int> SlotPotions = new();
    public int[] Choices = [];
    public string[] Values = [];
    public readonly Dictionary<int, string> Counts = new();
    /// <summary>
    /// Starts visible so that the speed slot's false proves a call.
    /// </summary>
    public bool ValueVisible = true, Down, Up;
    public string ValueText = "";
    /// <summary>
    /// Starts at -2 because -1 already has a meaning: no potion is chosen in this slot.
    /// </summary>
    public int MountedChoice = -2, Changed;

    public void SetSettingInitials(string[] labels) => Labels = labels;
    public void SetSettingPotionMounted(int index, int potionId) => SlotPotions[index] = potionId;
    public void SetSelectedSettingIntial(string title, string info) { }
    public void SetSelectedSettingPotionInitials(int[] potionIds, string[] values) => (Choices, Values) = (potionIds, values);
    public void SetSelectedSettingPotionCount(int index, string count) => Counts[index] = count;
    public void SetSelectedSettingValueVisible(bool visible) => ValueVisible = visible;
    public void SetSelectedSettingValue(string text, bool downInteractable, bool upInteractable) => (ValueText, Down, Up) = (text, downInteractable, upInteractable);
    public void SetSelectedSettingMounted(int index) => MountedChoice = index;
    public void SetChanged() => Changed++;
}

/// <summary>The potion panel's display rules against a recording view, on a real save.</summary>
public sealed class PotionSettingPresenterTests : ShellWorld
{
    public PotionSettingPresenterTests() => OpenSave();

    /// <summary>
    /// The threshold moves in steps of 10 from 50% and stays within 10% and 90%; at either end the
    /// button leading further out is disabled.
    /// </summary>
    [Fact]
    public void A_slot_shows_its_potions_and_a_threshold_whose_buttons_stop_at_the_ends()
    {
        // Slots 1 and 2 get no row, which is why they show potion 0 below.
        SQLiteService.Connection.Insert(new PotionSettingTable(0, 1, true, 10011, 0f, 0f));
        new Project.Domain.Items.ItemRepository().Save(10011, 1, 3m);
        var view = new FakePotionSettingView();
        var presenter = new PotionSettingPresenter(view);
        Assert.Equal(["체력", "마력", "가속"], view.Labels);
        Assert.Equal((10011, 0, 0), (view.SlotPotions[0], view.SlotPotions[1], view.SlotPotions[2]));

        presenter.SelectSetting(0);
        Assert.Equal([10009, 10010, 10011], view.Choices);
        Assert.Equal(["20%", "40%", "70%"], view.Values);
        // Potion 10011 is the third choice, so index 2 is both marked as mounted and counted as 3;
        // a potion without a save counts as 0.
        Assert.Equal(("0", "3", 2), (view.Counts[0], view.Counts[2], view.MountedChoice));
        Assert.Equal(("<color=#31e12e>체력</color> 50%", true, true), (view.ValueText, view.Down, view.Up));

        for (var i = 0; i < 4; i++) presenter.ModifySettingValue(0, -1);
        Assert.Equal(("<color=#31e12e>체력</color> 10%", false, true), (view.ValueText, view.Down, view.Up));
        // The fifth step down would pass 10%, so it is refused and Changed stays at the four
        // accepted steps.
        presenter.ModifySettingValue(0, -1);
        Assert.Equal(4, view.Changed);
        // Eight steps lead from 10% to exactly 90%.
        for (var i = 0; i < 8; i++) presenter.ModifySettingValue(0, 1);
        Assert.Equal(("<color=#31e12e>체력</color> 90%", true, false), (view.ValueText, view.Down, view.Up));

        presenter.DismountPotion(0);
        Assert.Equal((-1, 0), (view.MountedChoice, view.SlotPotions[0]));
    }

    [Fact]
    public void The_speed_slot_has_no_threshold_and_choosing_there_counts_its_guide_quest()
    {
        var view = new FakePotionSettingView();
        var presenter = new PotionSettingPresenter(view);
        presenter.SelectSetting(2);
        Assert.False(view.ValueVisible);

        presenter.MountPotion(2, 0);
        // Choosing the same potion again changes nothing: Changed and the quest both stay at 1.
        presenter.MountPotion(2, 0);
        Assert.Equal((0, 10015, 1), (view.MountedChoice, view.SlotPotions[2], view.Changed));
        var quest = SQLiteService.Connection.Table<TutorialTable>().ToList().Single(t => t.tutorialKey == "Speed_Potion_E");
        Assert.Equal(1, quest.count);
    }
}
