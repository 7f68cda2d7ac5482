/*
 * Lays out a mock battle from the shipped art so it can be judged by eye, with fixed names,
 * numbers and texts instead of game state. Build places the world first, the ground tiles and then
 * the rigs through Figure, and ends with BuildScreen, which covers it with a canvas of images and
 * labels. Sorting orders decide what overlaps in the world, while on the canvas it is the order of
 * the calls. Movement comes from the looping rig animations and the handler that changes the
 * hero's swing.
 */
using System.Numerics;
using Tolvar.Engine;
using Tolvar.Engine.Animation;
using Tolvar.Engine.Rendering;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.UI;

namespace Project.Test.ArtShowcase;

/// <summary>
/// A developer's scene that puts the shipped art together as the battle will: the ground, the character with its
/// weapon, a helper, three monsters, skill effects and the battle screen's skin.
/// </summary>
public static class ArtShowcaseScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "ArtShowcase";

    /// <summary>Builds the scene into a runtime.</summary>
    public static void Build(EngineRuntime runtime)
    {
        var camera = runtime.CreateObject("Camera").AddComponent<Camera>();
        camera.Position = new Vector2(0, 1.2f);
        camera.BackgroundColor = Color.Parse("#8FCF6E");

        var ground = runtime.Resources.Load<Texture>("art/ground/Theme_1");
        // Twenty-five tiles are centred on the origin, with positions from -10.24 to 10.24 on both
        // axes. The 5.12 step has to match the tile's drawn size, or gaps or overlaps appear.
        for (int x = -2; x <= 2; x++)
            for (int y = -2; y <= 2; y++)
            {
                var tile = runtime.CreateObject($"Ground {x},{y}");
                tile.Position = new Vector2(x * 5.12f, y * 5.12f);
                var r = tile.AddComponent<SpriteRenderer>();
                r.Sprite = new Sprite(ground);
                // Far below the lowest order given to a figure here, -1, so the effects drawn
                // under characters still show above the ground.
                r.SortingOrder = -100;
            }

        // Shares the hero's position, so order -1 is what keeps it beneath him.
        Figure(runtime, "rigs/fx/Bullet_160001", new Vector2(0, 0), "play", order: -1).Transform.LocalScale = new Vector2(2.5f, 2.5f);
        var hero = Figure(runtime, "rigs/Costume_120006", Vector2.Zero, "attack_front_0");
        // The weapon is a rig of its own laid exactly over the hero: same position, same
        // animation, one order higher. Changing any of these on one rig alone makes the weapon
        // leave his hand.
        var weapon = Figure(runtime, "rigs/Weapon", Vector2.Zero, "attack_front_0", order: 1);
        weapon.Skeleton!.SetSkin("weapon_110009");
        // Successive swings take the next variant, as the battle's sequential attack clip does.
        int swing = 0;
        // Runs each time the hero's clip completes and switches both rigs in one go, so they stay
        // in step without a handler on the weapon. The swing goes 0, 1, 2 and back to 0, so both
        // rigs need all three attack_front clips.
        hero.State!.Complete += _ =>
        {
            swing = (swing + 1) % 3;
            hero.State.SetAnimation(0, $"attack_front_{swing}", true);
            weapon.State!.SetAnimation(0, $"attack_front_{swing}", true);
        };
        Figure(runtime, "rigs/fx/Buff", new Vector2(-1.5f, 0.4f), "play", order: -1);
        Figure(runtime, "rigs/Helper_130002", new Vector2(-1.5f, 0.4f), "stand_front_0");
        // A negative horizontal scale mirrors the rig, turning this monster on the right the other
        // way from the unmirrored one on the left.
        Figure(runtime, "rigs/Monster_300008", new Vector2(2.0f, 1.4f), "move_front_0").Skeleton!.ScaleX = -1;
        Figure(runtime, "rigs/Monster_300009", new Vector2(-2.1f, 2.6f), "stand_front_0");
        var ghost = Figure(runtime, "rigs/Monster_300011", new Vector2(1.9f, -1.4f), "attacked_front_0");
        ghost.Skeleton!.ScaleX = -1;
        // Set once and not animated, so the fill stays at 0.6 while the clip loops.
        ghost.FillPhase = 0.6f;
        Figure(runtime, "rigs/fx/Bullet_160000", new Vector2(-1.0f, -2.6f), "play", order: 2).Transform.LocalScale = new Vector2(3f, 3f);
        Figure(runtime, "rigs/fx/MonsterDeath", new Vector2(-2.2f, 4.4f), "play", order: 2);

        BuildScreen(runtime);
    }

    /// <summary>
    /// The rig's path also names the object. The animation is set right after SetRig, since the
    /// state is taken to exist by then, and it always loops, so even a death or hit effect keeps
    /// repeating for inspection.
    /// </summary>
    private static RigRenderer Figure(EngineRuntime runtime, string rig, Vector2 at, string animation, int order = 0)
    {
        var o = runtime.CreateObject(rig);
        o.Position = at;
        var r = o.AddComponent<RigRenderer>().SetRig(rig);
        r.SortingOrder = order;
        r.State!.SetAnimation(0, animation, true);
        return r;
    }

    /// <summary>
    /// The inset becomes the sprite's border, which keeps the corners in shape when a panel or bar
    /// is stretched.
    /// </summary>
    private static Sprite Sliced(EngineRuntime runtime, string name, float inset) =>
        new(runtime.Resources.Load<Texture>(name), border: new Thickness(inset), name: name);

    private static Sprite Plain(EngineRuntime runtime, string name) => new(runtime.Resources.Load<Texture>(name), name: name);

    /// <summary>
    /// Positions count from the canvas's top left, with y growing downwards. Raycasts are off
    /// because these images are only looked at.
    /// </summary>
    private static Image Put(Image image, float x, float y, float w, float h)
    {
        image.RectTransform.Place(Vector2.Zero, new Vector2(x, y), new Vector2(w, h), Vector2.Zero);
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// Later images cover earlier ones, so each panel, bar back or button has to be created before
    /// what lies on it.
    /// </summary>
    private static void BuildScreen(EngineRuntime runtime)
    {
        var root = Ui.CreateCanvas(runtime, "Showcase Canvas").Transform;
        // The resource path doubles as the object's name. A slice above 0 needs both the bordered
        // sprite and the Sliced type; with 0 the whole picture is scaled.
        Image Sprite(string name, float x, float y, float w, float h, float slice = 0)
        {
            var img = Ui.CreateImage(name, root, slice > 0 ? Sliced(runtime, name, slice) : Plain(runtime, name));
            if (slice > 0) img.Type = ImageType.Sliced;
            return Put(img, x, y, w, h);
        }
        // The default cream colour suits the dark panels; text on light ones passes a dark colour
        // instead. Words start at x because the label is aligned left.
        void Text(string text, float x, float y, float w, float h, float size, string color = "#FBF3E0")
        {
            var label = Ui.CreateLabel(text, root, text, size, Tolvar.Engine.Text.TextAnchor.MiddleLeft, Color.Parse(color));
            label.RectTransform.Place(Vector2.Zero, new Vector2(x, y), new Vector2(w, h), Vector2.Zero);
        }

        // Profile and purse along the top.
        Sprite("art/ui/panel_dark", 16, 16, 330, 96, 32);
        Sprite("art/icons/costumes/Costume_120006", 28, 22, 84, 84);
        Text("Lv.27", 124, 26, 120, 36, 28);
        Sprite("art/ui/bar_back", 124, 68, 206, 22, 11);
        // The fill shares the back's corner and height, and its width alone shows the amount: 140
        // of 206 is about 68 percent. The bars over the figure work the same way.
        var exp = Sprite("art/ui/bar_exp", 124, 68, 140, 22, 11);
        Text("Forest of Spring 1-3", 16, 118, 360, 36, 24, "#3A2822");
        Sprite("art/ui/panel", 362, 16, 342, 96, 32);
        Sprite("art/icons/goods/Coin_10001", 376, 30, 40, 40);
        Text("128,450", 420, 30, 120, 40, 26, "#3A2822");
        Sprite("art/icons/goods/Gem_10000", 540, 30, 40, 40);
        Text("2,310", 584, 30, 110, 40, 26, "#3A2822");
        _ = exp;

        // Quick menu down the right side.
        string[] menu = ["weapon", "costume", "skill", "helper", "gacha", "shop", "mission", "map"];
        // Each entry is also an icon's file name, so a new one needs its picture. Steps of 76
        // leave 8 between icons, and the eighth starts at 170 + 7 * 76 = 702.
        for (int i = 0; i < menu.Length; i++) Sprite($"art/ui/icons/{menu[i]}", 636, 170 + i * 76, 68, 68);

        // Character bars over the figure (the camera puts the feet near the screen's middle).
        Sprite("art/ui/bar_back", 300, 560, 120, 18, 9);
        Sprite("art/ui/bar_hp", 300, 560, 96, 18, 9);
        Sprite("art/ui/bar_back", 300, 580, 120, 14, 7);
        Sprite("art/ui/bar_mp", 300, 580, 70, 14, 7);

        // Controls along the bottom.
        Sprite("art/ui/joystick_base", 40, 1040, 200, 200);
        // The base's centre is at x 140 and the knob's at 160, so the stick appears pushed
        // slightly to the right.
        Sprite("art/ui/joystick_knob", 110, 1090, 100, 100);
        Sprite("art/ui/button_red", 560, 1080, 130, 130, 24);
        Sprite("art/ui/icons/attack", 585, 1100, 80, 80);
        Sprite("art/ui/button_blue", 450, 1150, 96, 96, 24);
        Sprite("art/ui/icons/dash", 462, 1160, 72, 72);
        for (int i = 0; i < 3; i++)
        {
            Sprite("art/ui/slot", 300 + i * 100, 1050 - (i == 2 ? 0 : 0), 88, 88, 30);
            // Each 72-wide icon sits 8 inside its 88-wide slot on every side; for i = 2,
            // Skill_160002 is at x 508 in the slot at 500.
            Sprite($"art/icons/skills/Skill_{160000 + i}", 308 + i * 100, 1058, 72, 72);
        }
        Sprite("art/ui/toggle_on", 40, 960, 96, 48);
        Text("AUTO", 146, 962, 100, 44, 24);

        // A reward card with its tier frame, as menus will show items.
        Sprite("art/ui/frames/ItemFrame_5", 24, 820, 104, 104);
        // The picture leaves a margin of 10 all round, as 10 + 84 + 10 = 104. The tier badge that
        // follows ends at 96 + 32 = 128, flush with the frame's right edge.
        Sprite("art/icons/weapons/Weapon_110021", 34, 830, 84, 84);
        Sprite("art/ui/tiers/WeaponTier_5", 96, 820, 32, 32);
        Sprite("art/ui/toast", 150, 846, 420, 56, 26);
        Text("Heavenly Dragon Sword!", 176, 852, 380, 44, 26);
    }
}
