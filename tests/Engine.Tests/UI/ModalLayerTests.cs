/*
 * Checks that a modal layer keeps a backdrop directly beneath its top popup and none when it is
 * empty. Raycasts show what the pointer can reach as popups come and go, and a recorded draw shows
 * the painting order. Popups join either as children of the layer or through Open.
 */
using System.Numerics;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.UI;

namespace Tolvar.Engine.Tests.UI;

public class ModalLayerTests
{
    [Fact]
    public void Backdrop_sits_under_the_top_popup_and_blocks_everything_below_it()
    {
        var world = new UiWorld();
        // Covers the whole canvas, so it is hit wherever neither a popup nor a backdrop lies above
        // it.
        var behind = world.Box("Behind", world.Root, 0, 0, 720, 1280).GameObject.AddComponent<Button>();
        var layer = Ui.CreateElement("Overlay", world.Root).GameObject.AddComponent<ModalLayer>();
        world.Step();
        Assert.False(layer.HasPopup);
        Assert.Same(behind.GameObject, world.System.Raycast(new Vector2(10, 10)));

        var first = world.Box("First", layer.Transform, 100, 100, 200, 200);
        var second = new GameObject("Second");
        second.AddComponent<RectTransform>().Place(Vector2.Zero, new Vector2(400, 400), new Vector2(100, 100));
        second.AddComponent<Image>();
        // Second was built without a parent; Open makes it the top popup, above First, which was
        // added as a plain child.
        layer.Open(second);
        world.Step();

        Assert.Same(second, layer.TopPopup);
        var backdrop = world.System.Raycast(new Vector2(10, 10));
        Assert.Equal("Backdrop", backdrop?.Name);
        Assert.Equal("Backdrop", world.System.Raycast(new Vector2(150, 150))?.Name); // the earlier popup is under it too
        Assert.Same(second, world.System.Raycast(new Vector2(450, 450)));

        second.Destroy();
        world.Step();
        // With Second gone the backdrop drops below First, which can be hit again. Once First goes
        // too, the button behind is reachable.
        Assert.Same(first.GameObject, world.System.Raycast(new Vector2(150, 150)));
        first.GameObject.Destroy();
        world.Step();
        Assert.Same(behind.GameObject, world.System.Raycast(new Vector2(10, 10)));
    }

    [Fact]
    public void A_popup_added_in_the_frame_is_drawn_over_its_backdrop_at_once()
    {
        var world = new UiWorld();
        var layer = Ui.CreateElement("Overlay", world.Root).GameObject.AddComponent<ModalLayer>();
        world.Step();
        world.Box("Popup", layer.Transform, 0, 0, 10, 10, Color.Red);
        // No Step runs between adding the popup and drawing. Fills are recorded in paint order, so
        // the translucent backdrop must come first and the red popup second.
        var fills = world.Draw().Commands.OfType<global::Tolvar.Engine.Rendering.RecordingRenderer.Fill>().ToArray();
        Assert.Equal(2, fills.Length);
        Assert.Equal(0.6f, fills[0].Color.A, 3);
        Assert.Equal(Color.Red, fills[1].Color);
    }
}
