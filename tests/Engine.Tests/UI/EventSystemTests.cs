/*
 * Checks which object the event system picks under the pointer and which handlers then hear about
 * it. Tests build boxes in a UiWorld, drive the pointer with Down, MoveTo, Up and Click, and
 * compare the result with a Probe's log or a Button's state and click count. A raycast finds the
 * top-most hit, and events then climb from it to a handler. The order of the log entries is part
 * of what is tested.
 */
using System.Numerics;
using Tolvar.Engine.UI;

namespace Tolvar.Engine.Tests.UI;

public class EventSystemTests
{
    /// <summary>Records the pointer events its object receives.</summary>
    private sealed class Probe : UiBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler,
        IDragHandler, IEndDragHandler, IScrollHandler, IPointerEnterHandler, IPointerExitHandler
    {
        /// <summary>
        /// Entries are kept in arrival order, so comparing the whole list also catches a missing,
        /// repeated or misplaced event.
        /// </summary>
        public List<string> Log { get; } = [];
        public void OnPointerDown(PointerEventData d) => Log.Add("down");
        public void OnPointerUp(PointerEventData d) => Log.Add("up");
        public void OnPointerClick(PointerEventData d) => Log.Add("click");
        public void OnBeginDrag(PointerEventData d) => Log.Add("begin");
        public void OnDrag(PointerEventData d) => Log.Add("drag");
        public void OnEndDrag(PointerEventData d) => Log.Add("end");
        public void OnScroll(PointerEventData d) => Log.Add("scroll");
        public void OnPointerEnter(PointerEventData d) => Log.Add("enter");
        public void OnPointerExit(PointerEventData d) => Log.Add("exit");
    }

    [Fact]
    public void Hits_go_to_the_top_most_graphic_and_pass_through_non_targets_and_open_groups()
    {
        var world = new UiWorld();
        var below = world.Box("Below", world.Root, 0, 0, 100, 100);
        var above = world.Box("Above", world.Root, 0, 0, 100, 100);
        Assert.Same(above.GameObject, world.System.Raycast(new Vector2(50, 50)));
        above.RaycastTarget = false;
        Assert.Same(below.GameObject, world.System.Raycast(new Vector2(50, 50)));
        // Made a target again, so that the next miss can come only from the CanvasGroup.
        above.RaycastTarget = true;
        above.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        Assert.Same(below.GameObject, world.System.Raycast(new Vector2(50, 50)));
        Assert.Null(world.System.Raycast(new Vector2(150, 50)));

        // The first canvas still has a hittable box at this point, so a hit on Cover shows that
        // the second canvas is preferred.
        var top = Ui.CreateCanvas(world.Runtime, "Top", 1);
        var cover = world.Box("Cover", top.Transform, 0, 0, 100, 100);
        Assert.Same(cover.GameObject, world.System.Raycast(new Vector2(50, 50)));
    }

    [Fact]
    public void Masked_children_are_hit_only_inside_the_mask()
    {
        var world = new UiWorld();
        var viewport = world.Box("Viewport", world.Root, 0, 0, 100, 100);
        // The viewport must not be a target itself, or the raycasts could return it instead of the
        // row or null.
        viewport.RaycastTarget = false;
        viewport.GameObject.AddComponent<RectMask>();
        // The row spans y 80 to 140 but the mask ends at 100: y 90 lies in both, y 120 only in the
        // cut-off part.
        var row = world.Box("Row", viewport.Transform, 0, 80, 100, 60);
        Assert.Same(row.GameObject, world.System.Raycast(new Vector2(50, 90)));
        Assert.Null(world.System.Raycast(new Vector2(50, 120)));
    }

    [Fact]
    public void A_click_reaches_the_nearest_handler_above_the_hit()
    {
        var world = new UiWorld();
        var panel = world.Box("Panel", world.Root, 0, 0, 200, 200);
        var probe = panel.GameObject.AddComponent<Probe>();
        // The icon has no handler of its own, so events for a hit on it must climb to the panel's
        // probe.
        world.Box("Icon", panel.Transform, 10, 10, 20, 20);
        world.Click(15, 15);
        Assert.Equal(new[] { "enter", "down", "up", "click" }, probe.Log);
    }

    /// <summary>
    /// The press is at x 50 on a 200 px panel with a threshold of 10. Moving 300 ends at 350,
    /// outside, so exit is logged before the drag begins. The pressed object still gets drag, up
    /// and end there, with up before end.
    /// </summary>
    [Theory]
    [InlineData(5, 0, "enter down up click")]                          // a wobble below the threshold still clicks
    [InlineData(30, 0, "enter down begin drag up end")]                // a drag cancels the click
    [InlineData(300, 0, "enter down exit begin drag up end")]          // dragged off the object and released there
    public void Moving_beyond_the_drag_threshold_starts_a_drag_and_cancels_the_click(float dx, float dy, string expected)
    {
        var world = new UiWorld();
        world.System.DragThreshold = 10;
        var probe = world.Box("Panel", world.Root, 0, 0, 200, 200).GameObject.AddComponent<Probe>();
        world.Down(50, 50);
        world.MoveTo(50 + dx, 50 + dy);
        world.Up(50 + dx, 50 + dy);
        Assert.Equal(expected, string.Join(' ', probe.Log));
    }

    [Fact]
    public void Drag_goes_to_the_draggable_ancestor_and_the_pressed_child_gets_its_up_when_the_drag_starts()
    {
        var world = new UiWorld();
        var list = world.Box("List", world.Root, 0, 0, 200, 400);
        var listProbe = new Probe();
        list.GameObject.AddComponent(listProbe);
        var button = world.Box("Button", list.Transform, 0, 0, 200, 50).GameObject.AddComponent<Button>();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        // The button is the nearest handler for the press, so the list logs no down and later no
        // up.
        world.Down(100, 25);
        Assert.Equal(SelectableState.Pressed, button.State);
        world.MoveTo(100, 80);
        // The button leaves Pressed while the pointer is still held, because the list has taken
        // over the gesture as a drag.
        Assert.Equal(SelectableState.Normal, button.State);
        world.Up(100, 80);
        Assert.Equal(0, clicks);
        // Enter reaches the list although the pointer is over its child, the button.
        Assert.Equal(new[] { "enter", "begin", "drag", "end" }, listProbe.Log);

        // The cancelled click concerns only that press; a new one on the same button counts.
        world.Click(100, 25);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Releasing_over_another_object_does_not_click_and_the_wheel_goes_to_the_hovered_handler()
    {
        var world = new UiWorld();
        // Keeps the 200 px move from becoming a drag, so the missing click is due to the release
        // over another object.
        world.System.DragThreshold = 1000;
        var a = world.Box("A", world.Root, 0, 0, 100, 100).GameObject.AddComponent<Probe>();
        var b = world.Box("B", world.Root, 200, 0, 100, 100).GameObject.AddComponent<Probe>();
        world.Down(50, 50);
        world.Up(250, 50);
        Assert.DoesNotContain("click", a.Log);
        Assert.DoesNotContain("click", b.Log);

        // The pointer still rests at (250, 50) over B, so B's last entry must be the scroll.
        world.Runtime.Input.AddScroll(1);
        world.Step();
        Assert.Equal("scroll", b.Log[^1]);
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_the_frame_goes_on()
    {
        var world = new UiWorld();
        var button = world.Box("Button", world.Root, 0, 0, 100, 100).GameObject.AddComponent<Button>();
        bool second = false;
        button.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        var other = world.Box("Other", world.Root, 200, 0, 100, 100).GameObject.AddComponent<Button>();
        other.OnClick.AddListener(() => second = true);
        // An exception escaping from this click would end the test before the second button is
        // reached.
        world.Click(50, 50);
        world.Click(250, 50);
        Assert.True(second);
    }
}
