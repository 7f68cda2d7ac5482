/*
 * Drives toggles and their group through simulated clicks and direct sets, then compares a text
 * log of change events with the expected order. Tabs builds a fresh world with a row of toggles
 * 100 units wide, so a click's x picks the toggle: 250 falls in toggle 2. State is read from IsOn
 * and events from the log, with entries such as "2:on".
 */
using Tolvar.Engine.UI;

namespace Tolvar.Engine.Tests.UI;

public class ToggleTests
{
    private static (UiWorld World, Toggle[] Toggles, List<string> Log) Tabs(int count, bool allowOff, bool inGroup = true)
    {
        var world = new UiWorld();
        var group = Ui.CreateElement("Tabs", world.Root).GameObject.AddComponent<ToggleGroup>();
        group.AllowSwitchOff = allowOff;
        var log = new List<string>();
        var toggles = new Toggle[count];
        for (int i = 0; i < count; i++)
        {
            var box = world.Box($"Tab{i}", group.Transform, i * 100, 0, 100, 50);
            var toggle = box.GameObject.AddComponent<Toggle>();
            toggle.Graphic = world.Box("Selected", box.Transform, 0, 0, 100, 50);
            if (inGroup) toggle.Group = group;
            // The lambda needs its own copy, because a for loop's variable is shared by the
            // closures and would equal count by the time a click logs.
            int index = i;
            toggle.OnValueChanged.AddListener(on => log.Add($"{index}:{(on ? "on" : "off")}"));
            toggles[i] = toggle;
        }
        world.Step();
        log.Clear();
        return (world, toggles, log);
    }

    [Fact]
    public void A_group_starts_with_its_first_toggle_on_without_telling_anyone()
    {
        var (_, toggles, log) = Tabs(3, allowOff: false);
        Assert.True(toggles[0].IsOn);
        Assert.Empty(log);
        Assert.True(toggles[0].Graphic!.Enabled);
        Assert.False(toggles[1].Graphic!.Enabled);
    }

    [Fact]
    public void Turning_one_on_turns_the_other_off_and_clicking_the_on_one_changes_nothing()
    {
        var (world, toggles, log) = Tabs(3, allowOff: false);
        // The old toggle reports off before the new one reports on, and the log is compared in
        // that order.
        world.Click(250, 25);
        Assert.Equal(new[] { "0:off", "2:on" }, log);
        log.Clear();
        world.Click(250, 25);
        toggles[2].IsOn = true;
        // With AllowSwitchOff false the group refuses this set, so toggle 2 stays on and nothing
        // is logged.
        toggles[2].IsOn = false;
        Assert.Empty(log);
        Assert.True(toggles[2].IsOn);
    }

    [Fact]
    public void A_group_that_allows_off_lets_the_on_toggle_switch_off()
    {
        var (world, toggles, log) = Tabs(2, allowOff: true);
        // Both toggles start off here, since this group may have none on, so the first click logs
        // on.
        world.Click(50, 25);
        world.Click(50, 25);
        Assert.Equal(new[] { "0:on", "0:off" }, log);
        Assert.All(toggles, t => Assert.False(t.IsOn));
    }

    [Fact]
    public void Free_toggles_flip_and_disabled_ones_ignore_clicks_and_quiet_sets_stay_quiet()
    {
        var (world, toggles, log) = Tabs(2, allowOff: true, inGroup: false);
        world.Click(50, 25);
        world.Click(150, 25);
        Assert.True(toggles[0].IsOn && toggles[1].IsOn);
        toggles[0].Interactable = false;
        world.Click(50, 25);
        toggles[1].SetIsOnWithoutNotify(false);
        Assert.Equal(new[] { "0:on", "1:on" }, log);
        Assert.True(toggles[0].IsOn);
        Assert.False(toggles[1].IsOn);
    }

    [Fact]
    public void Copies_of_a_grouped_toggle_join_its_group_with_listeners_of_their_own()
    {
        var (world, toggles, log) = Tabs(1, allowOff: false);
        var copy = world.Runtime.Instantiate(toggles[0].GameObject, toggles[0].Transform.Parent).GetComponent<Toggle>()!;
        // Moves the copy to x 300 to 400, clear of the original at 0 to 100, so the click at 350
        // reaches only the copy.
        copy.RectTransform.AnchoredPosition = new System.Numerics.Vector2(300, 0);
        bool copyOn = false;
        copy.OnValueChanged.AddListener(on => copyOn = on);
        world.Step();
        Assert.Equal(2, toggles[0].Group!.Toggles.Count);
        Assert.False(copy.IsOn);   // joining a group never makes a second one on

        world.Click(350, 25);
        Assert.True(copyOn);
        Assert.False(toggles[0].IsOn);
        // Had the copy kept the original's listener, its own switch to on would have added "0:on"
        // here.
        Assert.Equal(new[] { "0:off" }, log);
    }
}
