/*
 * Checks FragmentManager, the stack of open screens that Escape and Backspace close from the
 * newest down. Tests make screens under the canvas root, hand them to Add or Replace, which put
 * them into the container, and press keys through UiTestWorld, whose frames let the manager react.
 * Two orders matter and can differ: the stack order in Fragments and the sibling order in the
 * container.
 */
using Project.UI.Menu;
using Project.UI.Navigation;
using Tolvar.Engine.Input;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.UI;

namespace Tolvar.Game.Tests.Foundation.Navigation;

public class FragmentManagerTests
{
    private readonly UiTestWorld world = new();
    private readonly FragmentManager stack;
    private readonly Transform container;

    public FragmentManagerTests()
    {
        stack = FragmentManager.For(world.Runtime);
        container = Ui.CreateElement("Menus", world.Root).Transform;
    }

    private sealed class TestMenu : MenuView
    {
        public override void Initialize() { }
        public override void Refresh() { }
    }

    private Transform Screen(string name) => Ui.CreateElement(name, world.Root).Transform;

    [Fact]
    public void Escape_and_backspace_remove_the_newest_screen_first()
    {
        // Pressed while the stack is empty, which must not be an error.
        world.Press(Key.Escape);
        var first = Screen("first");
        var second = Screen("second");
        stack.Add(container, first);
        stack.Add(container, second);

        world.Press(Key.Escape);
        Assert.False(second.GameObject.IsAlive);
        Assert.True(first.GameObject.IsAlive);
        world.Press(Key.Backspace);
        Assert.False(first.GameObject.IsAlive);
        Assert.Empty(stack.Fragments);
    }

    [Fact]
    public void Escape_closes_a_menu_through_its_owner_like_the_close_button()
    {
        var screen = Screen("menu");
        var menu = screen.GameObject.AddComponent<TestMenu>();
        var ownerClosed = 0;
        // For a menu the manager calls onClose and the owner removes the screen; the count of 1
        // shows that this removal doesn't call it again.
        menu.onClose = () => { ownerClosed++; stack.Remove(screen); };
        stack.Add(container, screen);

        world.Press(Key.Escape);

        Assert.Equal(1, ownerClosed);
        Assert.False(screen.GameObject.IsAlive);
    }

    [Fact]
    public void A_screen_destroyed_elsewhere_leaves_the_stack()
    {
        var below = Screen("below");
        var top = Screen("top");
        stack.Add(container, below);
        stack.Add(container, top);

        top.GameObject.Destroy();
        // No frame runs between Destroy and this check, so the stack has to drop the screen at
        // once.
        Assert.Equal(new[] { below }, stack.Fragments);
        world.Press(Key.Escape);
        Assert.False(below.GameObject.IsAlive);
        // Removing a screen that has already left the stack must not throw.
        stack.Remove(top);
    }

    [Fact]
    public void Replace_keeps_the_outgoing_place_among_siblings()
    {
        var a = Screen("a");
        var b = Screen("b");
        var c = Screen("c");
        foreach (var s in new[] { a, b, c }) stack.Add(container, s);
        var incoming = Screen("b2");

        stack.Replace(container, b, incoming);

        Assert.Equal(new[] { "a", "b2", "c" }, container.Children.Select(t => t.GameObject.Name));
        // In the stack the new screen goes last, although it sits before c in the container, so it
        // counts as the newest.
        Assert.Equal(new[] { a, c, incoming }, stack.Fragments);
        // b has left the stack, so it can't be replaced a second time.
        Assert.Throws<InvalidOperationException>(() => stack.Replace(container, b, Screen("x")));
    }

    [Fact]
    public void Each_scene_gets_a_fresh_stack()
    {
        world.Runtime.Scenes.Register("Next", _ => { });
        stack.Add(container, Screen("old"));
        world.Runtime.Scenes.Load("Next");
        world.Step();

        // Asked for again after the load and a frame, because the manager held so far belongs to
        // the scene that was left.
        var fresh = FragmentManager.For(world.Runtime);
        Assert.NotSame(stack, fresh);
        Assert.Empty(fresh.Fragments);
        Assert.Equal("FragmentManager", fresh.GameObject.Name);
    }
}
