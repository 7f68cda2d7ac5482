/*
 * Checks the combine popup and its result popup as widgets that keep no game rules: setters change
 * what is shown, and presses come back through callbacks. The constructor builds the popup on a
 * canvas, connects each callback to a line in heard, and only then initializes it. Tests call
 * setters or press buttons, use Step to let the engine act on layout and input, and then compare
 * the widgets or the list.
 */
using System.Numerics;
using Project.UI.Common;
using Project.UI.Menu.Characters.Skills;
using Tolvar.Engine.Rendering;
using Tolvar.Engine.UI;
using Tolvar.Game.Tests.Shell;

namespace Tolvar.Game.Tests.Progression.Combine;

/// <summary>The shared combine widgets on the running engine: they only show and report, with the tier read at press time.</summary>
public sealed class CombinePopupTests : ShellWorld
{
    private readonly CombinePopup popup;
    /// <summary>
    /// Reports in the order they arrive. Comparing the whole list also catches extra or repeated
    /// reports.
    /// </summary>
    private readonly List<string> heard = new();

    public CombinePopupTests()
    {
        Project.Domain.Battle.Headless.HeadlessTextures.UseWhenNoneRegistered(Runtime);
        var canvas = Ui.CreateCanvas(Runtime);
        popup = CombinePopup.Create(Runtime, canvas.Transform,
            new CombineCaptions("Combine", ["T1", "T2", "T3", "T4"], "Auto", "Go", "Result", "OK"), []);
        // The callbacks are connected before Initialize, so a stray report during set-up would
        // also land in heard and break the press test.
        popup.onSelectTier = t => heard.Add($"tier {t}");
        popup.onMountMaterial = (t, s) => heard.Add($"mount {t} {s}");
        popup.onDismountMaterial = (t, s) => heard.Add($"dismount {t} {s}");
        popup.onDismountMaterials = t => heard.Add($"dismount all {t}");
        popup.onAutoMountMaterials = t => heard.Add($"auto {t}");
        popup.onCombineMaterials = t => heard.Add($"combine {t}");
        popup.onClose = () => heard.Add("close");
        popup.Initialize();
        Step();
    }

    /// <summary>
    /// Counts the hidden slots too, so it shows how many were ever made and not how many are
    /// visible.
    /// </summary>
    private int Made => popup.materialContainer!.Children.Count;

    [Fact]
    public void Material_slots_are_made_only_when_more_are_shown_and_hidden_not_destroyed()
    {
        popup.SetMaterialAmount(0);
        Assert.Equal(0, Made);
        popup.SetMaterialAmount(3);
        popup.SetMaterialAmount(5);
        Assert.Equal(5, Made);
        // Three of the five slots are hidden here. Going back to 5 must show those again and leave
        // the count of made slots at 5.
        popup.SetMaterialAmount(2);
        Assert.Equal((5, 2), (Made, popup.materialItems.Count(i => i.GameObject.ActiveSelf)));
        popup.SetMaterialAmount(5);
        Assert.Equal(5, Made);
        Assert.All(popup.materialItems, i => Assert.True(i.GameObject.ActiveSelf));
    }

    [Fact]
    public void Presses_report_the_tier_selected_at_press_time_and_a_selected_tier_is_not_reported_again()
    {
        popup.SetTierAmount(3);
        Assert.Equal([true, true, true, false], popup.tierToggles.Select(t => t.GameObject.ActiveSelf));
        popup.SetMaterialAmount(4);
        Step();
        // The group starts with the first tier on, so selecting it again reports nothing.
        Assert.True(popup.tierToggles[0].IsOn);
        popup.SetTier(0);
        // This is a real change of tier and so the first entry in heard. The presses below must
        // then carry tier 3, though the slots were made while tier 0 was selected.
        popup.SetTier(3);
        popup.materialItems[2].button!.OnClick.Invoke();
        popup.materialItems[2].cancelButton!.OnClick.Invoke();
        // The same kind of cancel button, but on the total item it takes out the whole tier's
        // materials instead of one slot's.
        popup.mountedMaterialItem!.cancelButton!.OnClick.Invoke();
        popup.autoMountButton!.OnClick.Invoke();
        popup.combineButton!.OnClick.Invoke();
        popup.tierToggles[1].IsOn = true;

        Assert.Equal(["tier 3", "mount 3 2", "dismount 3 2", "dismount all 3", "auto 3", "combine 3", "tier 1"], heard);
        // A toggle only reports; the selection changes when the owner calls SetTier.
        Assert.Equal(3, popup.GetSelectedTierIndex());
    }

    [Fact]
    public void Counts_read_held_with_put_in_and_the_combine_button_follows_the_draw_count()
    {
        popup.SetMaterialAmount(1);
        Step();
        // The last argument decides whether the cancel button shows: true here with 3 put in,
        // false for the total below.
        popup.SetMaterialCount(0, "12", "3", true);
        popup.SetTotalMountedMaterialCount("3", "4", false);
        popup.SetCombineItemCount("0", false);

        // The amount put in is shown next to the held count and not subtracted from it.
        Assert.Equal("12 (-3)", popup.materialItems[0].countText!.Text);
        Assert.True(popup.materialItems[0].cancelButton!.GameObject.ActiveSelf);
        Assert.Equal("3/4", popup.mountedMaterialItem!.countText!.Text);
        Assert.False(popup.mountedMaterialItem.cancelButton!.GameObject.ActiveSelf);
        Assert.Equal("(+0)", popup.combineCountText!.Text);
        Assert.False(popup.combineButton!.Interactable);
        popup.SetCombineItemCount("2", true);
        Assert.True(popup.combineButton.Interactable);
    }

    [Fact]
    public void The_result_popup_lists_rows_in_order_opens_modally_and_its_button_or_escape_closes_it()
    {
        // An empty result still opens the popup, just without rows.
        popup.SetCombineResult(0, [], [], []);
        Step();
        Assert.Empty(popup.combineResultPopup!.items);
        // Called while the first result is still open. Only one popup may be active afterwards,
        // and it must show the new rows.
        popup.SetCombineResult(2, [null, null], ["Rare", "Epic"], ["1", "3"]);
        Step();
        var result = popup.combineResultPopup!;
        Assert.Equal([("Rare", "x1"), ("Epic", "x3")], result.items.Select(i => (i.tierText!.Text, i.countText!.Text)));
        Assert.Single(Runtime.FindAll<CombineResultPopup>(), p => p.GameObject.ActiveInHierarchy);

        // The backdrop under the result takes the press meant for the combine button beneath.
        var combine = popup.combineButton!.RectTransform.Rect;
        // Press and release each get their own Step, so the engine sees a full click at the centre
        // of the covered combine button.
        Runtime.Input.SetPointer(true, combine.Center);
        Step();
        Runtime.Input.SetPointer(false, combine.Center);
        Step();
        Assert.DoesNotContain(heard, h => h.StartsWith("combine", StringComparison.Ordinal));

        Runtime.Input.SetKey(Tolvar.Engine.Input.Key.Escape, true);
        Step();
        Runtime.Input.SetKey(Tolvar.Engine.Input.Key.Escape, false);
        Step();
        Assert.Null(popup.combineResultPopup);
        // Escape must close the topmost popup only. A "close" entry would mean that the combine
        // popup had reacted as well.
        Assert.DoesNotContain("close", heard);

        // A result can be opened again after it was closed, and this time its own button closes
        // it.
        popup.SetCombineResult(1, [null], ["Rare"], ["1"]);
        Step();
        popup.combineResultPopup!.submitButton!.OnClick.Invoke();
        Step();
        Assert.Null(popup.combineResultPopup);
    }
}
