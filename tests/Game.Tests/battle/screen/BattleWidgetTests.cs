/*
 * Checks the battle screen's widgets one at a time, with no presenter or running battle behind
 * them. A test that needs a widget calls World for a fresh UI world, builds the widget through
 * BattleWidgets under the root, drives it with setters, pointer or key input and simulated time,
 * and then reads its labels, colours and active flags. The time formats and the page-snap rule are
 * static functions, so their theories call them directly without a world. DamageViewerProbe
 * supplies the count of damage numbers visible at a given moment.
 */
using System.Numerics;
using Project.UI.Battle;
using Tolvar.Engine.Input;
using Tolvar.Engine.UI;
using Tolvar.Game.Tests.Foundation;

namespace Tolvar.Game.Tests.Battle.Screen;

public sealed class BattleWidgetTests
{
    private static UiTestWorld World()
    {
        var w = new UiTestWorld();
        // The .png loader has to be in place before a widget factory asks for a sprite, so it is
        // registered here rather than in the individual tests.
        PngSizes.Register(w.Runtime.Resources);
        return w;
    }

    /// <summary>
    /// Tenths are cut, not rounded: 1.57 reads 1.5 and 0.05 still reads "0.0s" because some time is
    /// left. From a minute up the value splits, 75.3 being 60 + 15.3. Zero and negative times give
    /// an empty text, which is how the label vanishes when a cooldown ends.
    /// </summary>
    [Theory]
    [InlineData(1.57f, "1.5s")]
    [InlineData(75.3f, "1m\n15.3s")]
    [InlineData(0.05f, "0.0s")]
    [InlineData(0f, "")]
    [InlineData(-0.01f, "")]
    public void Cooldown_text_cuts_tenths_and_breaks_minutes_onto_their_own_line(float seconds, string expected) =>
        Assert.Equal(expected, ActionButton.FormatCooltime(seconds));

    /// <summary>
    /// Fractions are dropped, so 59.9 stays "59s" instead of turning into a minute, and 61 splits
    /// into 60 + 1 on a single line, unlike the cooldown format.
    /// </summary>
    [Theory]
    [InlineData(59.9f, "59s")]
    [InlineData(61f, "1m1s")]
    [InlineData(0f, "")]
    public void Potion_time_reads_whole_seconds(float seconds, string expected) =>
        Assert.Equal(expected, PotionButton.FormatTime(seconds));

    [Fact]
    public void Action_button_ignores_presses_until_the_cooldown_has_run_out()
    {
        var w = World();
        var button = BattleWidgets.ActionButton(w.Runtime, w.Root, "Attack", "art/ui/button_red", 100, 100, 120, "art/ui/icons/attack");
        var presses = 0;
        button.onDown = () => presses++;

        button.SetCooltime(0.5f, 1f);
        // The point is 100 + 120 / 2 on both axes, well inside the button, so it is the running
        // cooldown and not a missed hit that keeps onDown silent.
        w.Down(160, 160);
        w.Up(160, 160);
        Assert.Equal(0, presses);
        Assert.Equal("0.5s", button.cooltimeText!.Text);
        // The time reads over the icon: a dark shadow beneath the white text, and the icon darkened.
        Assert.Equal("0.5s", button.cooltimeShadowText!.Text);
        Assert.True(button.cooltimeShadowText.Transform.SiblingIndex < button.cooltimeText.Transform.SiblingIndex);
        Assert.True(button.iconImage!.Color.R < 0.6f);

        // A cooldown of zero has to undo all the effects together: both texts empty, the tint back
        // to white, and the same press accepted again.
        button.SetCooltime(0f, 1f);
        Assert.Equal("", button.cooltimeText.Text);
        Assert.Equal("", button.cooltimeShadowText.Text);
        Assert.Equal(Tolvar.Engine.Color.White, button.iconImage.Color);
        w.Down(160, 160);
        w.Up(160, 160);
        Assert.Equal(1, presses);
    }

    [Fact]
    public void Potion_slot_shows_a_plus_until_a_potion_is_set()
    {
        var w = World();
        var slot = BattleWidgets.PotionButton(w.Runtime, w.Root, "HP Potion", 0, 0);
        Assert.True(slot.plusImage!.ActiveSelf);
        Assert.False(slot.iconContainer!.ActiveSelf);

        slot.SetIcon(BattleSkin.Sprite(w.Runtime, "art/ui/icons/potion"));
        Assert.False(slot.plusImage.ActiveSelf);
        Assert.True(slot.iconContainer.ActiveSelf);
    }

    /// <summary>
    /// The page starts are 0 and 0.5, but the strip rests at 0 or 1, because the second of two
    /// pages fills the view only at the far end of the scroll range. So 0.3 falls back to 0 and 0.6
    /// goes on to 1, while overshoots such as -0.2 and 1.3 settle on the end pages.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0f)]
    [InlineData(0.6f, 1f)]
    [InlineData(0f, 0f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(1.3f, 1f)]
    public void Two_page_strip_snaps_to_the_nearer_page(float released, float rest) =>
        Assert.Equal(rest, SkillButtonGroup.SnapTarget(released, [0f, 0.5f]));

    [Fact]
    public void Released_strip_moves_to_its_page_and_marks_that_dot()
    {
        var w = World();
        var group = BattleWidgets.SkillButtonGroup(w.Runtime, w.Root, 0, 900);
        w.Step();
        Assert.Equal(new[] { 0f, 0.5f }, group.pageMinNormalizedPositions);
        Assert.Equal(1f, group.pageImages[0].Color.A);

        group.scrollRect!.HorizontalNormalizedPosition = 0.6f;
        // OnEndDrag is called directly, so the 0.6 set above plays the part of the release
        // position; the 0.2 s that follow give the strip time to travel to its page.
        group.OnEndDrag(new PointerEventData());
        w.Run(0.2f);

        Assert.Equal(1f, group.scrollRect.HorizontalNormalizedPosition, 3);
        Assert.Equal(0f, group.pageImages[0].Color.A);
        Assert.Equal(1f, group.pageImages[1].Color.A);
    }

    [Fact]
    public void Dragging_the_strip_with_the_pointer_pages_it_and_does_not_press_a_slot()
    {
        var w = World();
        var group = BattleWidgets.SkillButtonGroup(w.Runtime, w.Root, 0, 900);
        var pressed = new List<int>();
        group.onDown = pressed.Add;
        w.Step();

        w.Down(400, 940);
        // The pointer travels 300 units left in steps of 20 and ends where it is released, so the
        // strip sees a gradual drag instead of one jump.
        for (var x = 380; x >= 100; x -= 20) w.MoveTo(x, 940);
        w.Up(100, 940);
        w.Run(0.2f);

        Assert.Equal(1f, group.scrollRect!.HorizontalNormalizedPosition, 3);
        Assert.Equal(1f, group.pageImages[1].Color.A);
        Assert.Empty(pressed);
    }

    [Fact]
    public void Skill_slot_presses_report_their_index_and_a_dismount_clears_the_slot()
    {
        var w = World();
        var group = BattleWidgets.SkillButtonGroup(w.Runtime, w.Root, 0, 900);
        var pressed = new List<int>();
        group.onDown = pressed.Add;
        group.SetMounted(2, BattleSkin.Sprite(w.Runtime, "art/icons/skills/Skill_160000"));
        group.SetCooltime(2, 3f, 6f);
        Assert.True(group.buttons[2].iconImage!.GameObject.ActiveSelf);

        // Three presses give two reports. Slot 1 reports although nothing was mounted there, so an
        // empty slot still answers. Slot 2 is pressed once with 3 s of cooldown left and once
        // after the dismount, and only one of those counts.
        group.buttons[1].OnDown();
        group.buttons[2].OnDown();
        group.SetDismounted(2);
        group.buttons[2].OnDown();

        Assert.Equal(new[] { 1, 2 }, pressed);
        Assert.False(group.buttons[2].iconImage!.GameObject.ActiveSelf);
        Assert.Equal("", group.buttons[2].cooltimeText!.Text);
    }

    /// <summary>
    /// The share is shown as a percentage with two decimals, 0.12345 becoming "12.35%". At the
    /// level cap the given fill is ignored: 0.4 at level 10 of 10 still reads "MAX" over a full
    /// bar.
    /// </summary>
    [Theory]
    [InlineData(3, 10, 0.12345f, "12.35%", 0.12345f)]
    [InlineData(10, 10, 0.4f, "MAX", 1f)]
    public void Profile_reads_the_experience_share_or_max(int level, int maxLevel, float fill, string text, float bar)
    {
        var w = World();
        var profile = BattleWidgets.CharacterProfileViewer(w.Runtime, w.Root, 0, 0);
        profile.SetAccount(level, maxLevel, fill);
        Assert.Equal($"Lv.{level}", profile.levelText!.Text);
        Assert.Equal(text, profile.experiencePointText!.Text);
        Assert.Equal(bar, profile.experiencePointFillImage!.FillAmount, 5);
    }

    [Fact]
    public void Reward_list_keeps_six_rows_newest_largest_then_fades_out()
    {
        var w = World();
        var viewer = BattleWidgets.RewardViewer(w.Runtime, w.Root, 0, 0);
        // Seven pushes into six rows drop the oldest, "1", so index 0 holds "2" and index 5 the
        // newest. The oldest row has alpha and scale 0.5 + 0.5 / 6, about 0.583, and the newest
        // has alpha 1.
        for (var i = 1; i <= 7; i++) viewer.PushItem(null, i.ToString(System.Globalization.CultureInfo.InvariantCulture));

        Assert.Equal(6, viewer.items.Count);
        Assert.Equal("2", viewer.items[0].countText!.Text);
        Assert.Equal(0.5f + 0.5f / 6f, viewer.items[0].GetAlpha(), 5);
        Assert.Equal(0.5f + 0.5f / 6f, viewer.items[0].Transform.LocalScale.X, 5);
        Assert.Equal(1f, viewer.items[5].GetAlpha(), 5);

        // At 3.5 s the rows are fading but still present. After the next push they are at full
        // alpha 2.9 s later and gone by 4.2 s, so the wait ends somewhere between 2.9 and 3.5 s.
        w.Run(3.5f);
        Assert.Equal(6, viewer.items.Count);
        Assert.True(viewer.items[5].GetAlpha() < 1f);
        viewer.PushItem(null, "8");           // a new row starts the wait over
        w.Run(2.9f);
        Assert.Equal(6, viewer.items.Count);
        Assert.Equal(1f, viewer.items[5].GetAlpha(), 5);
        w.Run(1.3f);
        Assert.Empty(viewer.items);
        Assert.Single(viewer.GameObject.Transform.Children); // only the hidden template is left
    }

    [Fact]
    public void Damage_numbers_of_a_triple_hit_rise_in_turn_from_pooled_objects()
    {
        var w = World();
        var group = BattleWidgets.DamageViewerGroup(w.Root);
        group.SetAmount(2);
        w.Step();
        // Inactive labels are counted too, so the equal count at the end shows that the hit reused
        // existing labels instead of creating some or leaving some behind.
        var objectsBefore = group.GameObject.GetComponentsInChildren<Tolvar.Engine.UI.Label>(includeInactive: true).Count;

        group.SetDamage(new Vector2(1f, 2f), "120", critical: true, count: 3);
        var viewer = w.Runtime.FindAll<DamageViewer>().Single(v => v.GameObject.ActiveInHierarchy);
        // Starts at 0, 0.2 and 0.4 s with a life of 1 s each would give the counts asserted here:
        // one number at 0.1 s, two at 0.3 s, two at 1.1 s when the first has gone, and none at 1.5
        // s.
        w.Run(0.1f);
        var shown = viewer.GetComponentsInChildrenShown();
        Assert.Single(shown);
        Assert.Equal("120", shown[0].Text);
        w.Run(0.2f);
        Assert.Equal(2, viewer.GetComponentsInChildrenShown().Count);

        w.Run(0.8f);                          // the first number has risen its full height and gone
        Assert.Equal(2, viewer.GetComponentsInChildrenShown().Count);
        Assert.True(viewer.GameObject.ActiveSelf);
        w.Run(0.4f);                          // 1.5 s after the hit: every number done, the viewer back in the pool
        Assert.False(viewer.GameObject.ActiveSelf);
        Assert.Equal(2, group.viewers.Count);
        Assert.Equal(objectsBefore, group.GameObject.GetComponentsInChildren<Tolvar.Engine.UI.Label>(includeInactive: true).Count);
    }

    [Fact]
    public void Bars_at_zero_health_disappear_entirely()
    {
        var w = World();
        var bars = BattleWidgets.StatsViewer(w.Runtime, w.Root, "Monster", magic: true);
        bars.SetHealthPoint(0.4f);
        Assert.All(bars.images, i => Assert.True(i.Enabled));
        bars.SetHealthPoint(0f);
        Assert.All(bars.images, i => Assert.False(i.Enabled));
    }

    [Fact]
    public void Direction_pad_reports_arrow_keys_and_wasd_every_frame()
    {
        var w = World();
        var pad = BattleWidgets.DirectionPad(w.Runtime, w.Root, 0, 1000);
        var seen = new List<Vector2>();
        pad.onInput = seen.Add;
        w.Step();
        w.Runtime.Input.SetKey(Key.Left, true);
        w.Runtime.Input.SetKey(Key.W, true);
        w.Step(2);

        // One report per frame makes three: zero for the frame before the keys, then two with both
        // held. Left gives x = -1 and W gives y = 1, and the diagonal is passed on without being
        // scaled to length 1.
        Assert.Equal(Vector2.Zero, seen[0]);
        Assert.Equal(new Vector2(-1f, 1f), seen[^1]);
        Assert.Equal(3, seen.Count);
    }
}

internal static class DamageViewerProbe
{
    /// <summary>
    /// Leaves out damageTextOrigin, the viewer's own template label, so that only the numbers in
    /// flight are counted. The result is a snapshot and has to be fetched again after time has
    /// passed.
    /// </summary>
    public static List<Tolvar.Engine.UI.Label> GetComponentsInChildrenShown(this DamageViewer viewer) =>
        viewer.GameObject.GetComponentsInChildren<Tolvar.Engine.UI.Label>()
            .Where(l => l.GameObject.ActiveInHierarchy && l != viewer.damageTextOrigin).ToList();
}
