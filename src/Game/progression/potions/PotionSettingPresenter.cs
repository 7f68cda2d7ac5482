/*
 * Connects the automatic-potion panel to the potion rules. The constructor loads the slots' fixed
 * data, has the view make its slot buttons and fills in their icons; selecting a slot then
 * remembers its index and redraws the detail part for it. Changing a threshold or a potion goes
 * through a service, which changes the working copy and saves the slot in one transaction; a false
 * result ends the action without redrawing. The services and the presenter share one repository,
 * so what is redrawn is the copy just changed.
 */
using Project.Application.Menu.PotionSettings;
using Project.Application.Tutorials;
using Project.Domain.Charts;
using Project.Domain.Menu.PotionSettings;
using Project.Utility;

namespace Project.Presentation.Menu.Inventories.Helpers;

/// <summary>The automatic-potion panel as its presenter drives it.</summary>
public interface IPotionSettingView
{
    /// <summary>Makes one slot button per slot with its label.</summary>
    void SetSettingInitials(string[] labels);
    /// <summary>A slot button's potion (0: none, the plus picture).</summary>
    void SetSettingPotionMounted(int index, int potionId);
    void SetSelectedSettingIntial(string title, string info);
    /// <summary>The potion choices of the open slot: ids and recovery texts.</summary>
    void SetSelectedSettingPotionInitials(int[] potionIds, string[] values);
    void SetSelectedSettingPotionCount(int index, string count);
    void SetSelectedSettingValueVisible(bool visible);
    void SetSelectedSettingValue(string text, bool downInteractable, bool upInteractable);
    /// <summary>The mounted mark on the choice at <paramref name="index"/> (-1: none).</summary>
    void SetSelectedSettingMounted(int index);
    void SetChanged();
}

/// <summary>Reads the slots for the panel, runs its actions through the services and redraws what they changed.</summary>
public sealed class PotionSettingPresenter
{
    /// <summary>
    /// Matched to slots by position; a slot beyond the third has no entry and reports no tutorial
    /// step.
    /// </summary>
    private static readonly string[] TutorialKeys = ["HP_Potion_E", "MP_Potion_E", "Speed_Potion_E"];

    private readonly IPotionSettingView view;
    private readonly CharacterRepository characterRepository = new();
    private readonly Shop shop;
    private readonly ModifyValueService modifyPotionSettingValueService;
    private readonly MountPotionService mountPotionService;
    private readonly PerformTutorialService performTutorialService = new();
    private int selectedIndex = -1;

    public PotionSettingPresenter(IPotionSettingView view)
    {
        this.view = view;
        shop = new ShopFactory().Get();
        modifyPotionSettingValueService = new ModifyValueService(characterRepository);
        mountPotionService = new MountPotionService(characterRepository, shop);
        // Must run before the icons are set, because the view ignores an icon for a slot button it
        // has not made yet.
        view.SetSettingInitials(shop.descriptions.Select(d => Label(d.potionSettingId)).ToArray());
        SetViewSlotIcons();
    }

    private static string Label(int id) => StringDetailChart.GetText($"Potion_Setting_Label_{id}");

    /// <summary>Re-reads the potions held and redraws the open slot's counts.</summary>
    public void Refresh()
    {
        // Before the first selection there is no open slot, and SetViewCounts would index the
        // descriptions with -1.
        if (selectedIndex < 0) return;
        SetViewCounts(characterRepository.Get());
    }

    public void SelectSetting(int index)
    {
        if (index < 0 || index >= shop.descriptions.Length) return;
        // Set first, as the three redraw methods called below read the open slot from it.
        selectedIndex = index;
        var description = shop.descriptions[index];
        view.SetSelectedSettingIntial(StringDetailChart.GetText($"Potion_Setting_Title_{description.potionSettingId}"),
            StringDetailChart.GetText($"Potion_Setting_Desc_{description.potionSettingId}"));
        view.SetSelectedSettingPotionInitials(description.potionIds,
            description.potionValues.Select(v => FloatText.Of(v * 100f) + "%").ToArray());
        var character = characterRepository.Get();
        SetViewCounts(character);
        SetViewValue(character);
        SetViewMounted(character);
    }

    public void ModifySettingValue(int index, int delta)
    {
        // False means there is no such slot or the value is already at its end, for instance one
        // step up from 90 %.
        if (!modifyPotionSettingValueService.ModifyValue(index, delta)) return;
        SetViewValue(characterRepository.Get());
        view.SetChanged();
    }

    public void MountPotion(int settingIndex, int potionIndex)
    {
        if (!mountPotionService.MountPotion(settingIndex, potionIndex)) return;
        var character = characterRepository.Get();
        SetViewMounted(character);
        SetViewSlotIcons();
        // A negative index cannot get here, since the service has already returned false for it,
        // so only the upper bound is checked.
        if (settingIndex < TutorialKeys.Length) performTutorialService.PerformTutorial(TutorialKeys[settingIndex]);
        view.SetChanged();
    }

    public void DismountPotion(int settingIndex)
    {
        if (!mountPotionService.DismountPotion(settingIndex)) return;
        SetViewMounted(characterRepository.Get());
        SetViewSlotIcons();
        view.SetChanged();
    }

    private void SetViewSlotIcons()
    {
        var slots = characterRepository.Get().GetPotionSettings();
        // A dismounted slot keeps its old potion id, so the mounted flag decides whether that id
        // or 0 is sent.
        for (var i = 0; i < slots.Length; i++)
            view.SetSettingPotionMounted(i, slots[i].GetMounted() ? slots[i].GetPotionId() : 0);
    }

    private void SetViewCounts(Character character)
    {
        var ids = shop.descriptions[selectedIndex].potionIds;
        // FindPotion gives Item.Zero for a potion missing from those held, so each choice gets a
        // count.
        for (var i = 0; i < ids.Length; i++)
            view.SetSelectedSettingPotionCount(i, character.FindPotion(ids[i]).Count.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    // The speed slot (third and later) keeps its boost running and has no threshold.
    private void SetViewValue(Character character)
    {
        if (selectedIndex >= 2)
        {
            view.SetSelectedSettingValueVisible(false);
            return;
        }
        view.SetSelectedSettingValueVisible(true);
        var slot = character.GetPotionSettings()[selectedIndex];
        var value = slot.GetValue();
        // At 0.1 only the up button works, at 0.9 only the down button, and at 0.5 both do.
        view.SetSelectedSettingValue($"<color=#31e12e>{Label(slot.Id)}</color> {FloatText.Of(value * 100f)}%",
            slot.MinValue < value, value < slot.MaxValue);
    }

    private void SetViewMounted(Character character)
    {
        var slot = character.GetPotionSettings()[selectedIndex];
        // Turns the potion id into its position among the slot's choices: with choices 11, 12, 13
        // and potion 12 set, the view gets 1.
        view.SetSelectedSettingMounted(slot.GetMounted() ? Array.IndexOf(shop.descriptions[selectedIndex].potionIds, slot.GetPotionId()) : -1);
    }

    public int SelectedIndex => selectedIndex;
}
