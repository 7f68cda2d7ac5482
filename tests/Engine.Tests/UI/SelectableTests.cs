/*
 * Checks how a Button shows its state through its Image, by tint or by swapped sprite, and what a
 * copied button carries over. Pointer moves and presses are checked at once, while changes to
 * Interactable are checked after a Step. In sprite swap the image's own sprite is replaced while a
 * state lasts, so the button has to remember it and put it back. The copy tests guard that memory
 * and the separation of listeners.
 */
using Tolvar.Engine.Rendering;
using Tolvar.Engine.UI;

namespace Tolvar.Engine.Tests.UI;

public class SelectableTests
{
    [Fact]
    public void Colour_tint_follows_hover_press_and_disabled_and_a_group_can_disable()
    {
        var world = new UiWorld();
        var image = world.Box("Button", world.Root, 100, 100, 100, 100);
        var button = image.GameObject.AddComponent<Button>();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        world.Step();
        Assert.Equal(button.NormalColor, image.StateTint);

        world.MoveTo(150, 150);
        Assert.Equal(button.HighlightedColor, image.StateTint);
        world.Down(150, 150);
        Assert.Equal(button.PressedColor, image.StateTint);
        world.Up(150, 150);
        Assert.Equal(1, clicks);

        var group = Ui.CreateElement("Group", world.Root).GameObject.AddComponent<CanvasGroup>();
        // From here the button's own Interactable is untouched; it is disabled only because the
        // group above it is.
        image.Transform.SetParent(group.Transform);
        group.Interactable = false;
        world.Step();
        Assert.Equal(button.DisabledColor, image.StateTint);
        world.Click(150, 150);
        // The count stays at the one earlier click, so a button disabled by its group ignores
        // presses too.
        Assert.Equal(1, clicks);
        // The painted colour is the state tint multiplied by the image's own colour, white here.
        Assert.Equal(button.DisabledColor * Color.White, world.Draw().Commands.OfType<RecordingRenderer.Fill>().Single().Color);
    }

    [Fact]
    public void Sprite_swap_shows_the_state_sprites_and_returns_to_the_image_own_sprite()
    {
        var world = new UiWorld();
        var normal = new Sprite(new Texture("normal", 8, 8));
        var pressed = new Sprite(new Texture("pressed", 8, 8));
        var disabled = new Sprite(new Texture("disabled", 8, 8));
        var image = world.Box("Button", world.Root, 0, 0, 100, 100);
        image.Sprite = normal;
        var button = image.GameObject.AddComponent<Button>();
        button.Transition = SelectableTransition.SpriteSwap;
        button.PressedSprite = pressed;
        button.DisabledSprite = disabled;
        world.Step();

        world.Down(50, 50);
        Assert.Same(pressed, image.Sprite);
        world.Up(50, 50);
        // The pointer still hovers, but no sprite was set for that state, so the image's own one
        // returns.
        Assert.Same(normal, image.Sprite);
        button.Interactable = false;
        world.Step();
        Assert.Same(disabled, image.Sprite);
        // Sprite swap leaves the tint neutral; otherwise the disabled sprite would be coloured as
        // well.
        Assert.Equal(Color.White, image.StateTint);
        button.Interactable = true;
        world.Step();
        Assert.Same(normal, image.Sprite);
    }

    [Fact]
    public void A_copy_of_a_hidden_sprite_swapped_template_starts_from_the_normal_sprite()
    {
        var world = new UiWorld();
        var normal = new Sprite(new Texture("normal", 8, 8));
        var disabled = new Sprite(new Texture("disabled", 8, 8));
        var image = world.Box("Row", world.Root, 0, 0, 100, 100);
        image.Sprite = normal;
        var template = image.GameObject.AddComponent<Button>();
        template.Transition = SelectableTransition.SpriteSwap;
        template.DisabledSprite = disabled;
        world.Step();
        // Hiding the template puts it in its disabled look at once, without a Step, so the copy is
        // taken while the image holds the wrong sprite.
        template.GameObject.SetActive(false);
        Assert.Same(disabled, image.Sprite);

        var copy = world.Runtime.Instantiate(template.GameObject, world.Root);
        copy.SetActive(true);
        world.Step();
        // A copy that took the sprite it was cloned with for its own would stay on the disabled
        // one.
        Assert.Same(normal, copy.GetComponent<Image>()!.Sprite);
        // Shows that the copy also kept the swap settings, not just the normal sprite.
        copy.GetComponent<Button>()!.Interactable = false;
        world.Step();
        Assert.Same(disabled, copy.GetComponent<Image>()!.Sprite);
    }

    [Fact]
    public void A_copied_button_has_its_own_listeners()
    {
        var world = new UiWorld();
        var template = world.Box("Row", world.Root, 0, 0, 100, 100).GameObject.AddComponent<Button>();
        int templateClicks = 0, copyClicks = 0;
        // Added before copying, so a listener carried into the copy would raise templateClicks.
        template.OnClick.AddListener(() => templateClicks++);
        var copy = world.Runtime.Instantiate(template.GameObject, world.Root).GetComponent<Button>()!;
        // Moves the copy to x 200 to 300, clear of the template, so the click at 250 can hit only
        // the copy.
        copy.RectTransform.AnchoredPosition = new System.Numerics.Vector2(200, 0);
        copy.OnClick.AddListener(() => copyClicks++);
        world.Click(250, 50);
        Assert.Equal((0, 1), (templateClicks, copyClicks));
    }
}
