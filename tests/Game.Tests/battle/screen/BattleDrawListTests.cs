/*
 * Draws one running battle frame twice, once straight into a recorder and once through
 * CullingRenderer, and compares what arrives. The constructor clears static state, stores the
 * player rows and loads the game play scene with empty menus. Box turns each recorded quad or fill
 * into its bounds and visible clip, and Shows decides whether the two overlap, which gives the
 * test its own measure of what ought to be culled.
 */
using Project.Application.Missions.Countings;
using Project.Infrastructure.SQLite;
using Project.Infrastructure.SQLite.Tables;
using Project.Presentation.Battle;
using Project.Presentation.GamePlay;
using Project.UI.Common;
using Project.UI.Menu;
using Project.UI.Navigation;
using Tolvar.Engine;
using Tolvar.Engine.Rendering;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.UI;

namespace Tolvar.Game.Tests.Battle.Screen;

/// <summary>What a running battle frame hands the renderer once draws that cannot show are culled.</summary>
[Collection(BattleWorldCollection.Name)]
public sealed class BattleDrawListTests : IDisposable
{
    private static readonly Rect Canvas = new(0, 0, EngineInfo.CanvasWidth, EngineInfo.CanvasHeight);
    private readonly BattleTestWorld world = new(new RandomSource(5));

    public BattleDrawListTests()
    {
        CountMissionService.ResetInstance();
        IntentManager.Reset();
        SQLiteService.Connection.Insert(new StageLocationTable(0, 1, 1));
        SQLiteService.Connection.Insert(new AccountTable(0, 1, 0));
        PngSizes.Register(world.Runtime.Resources);
        var menus = new MenuOrigins();
        // Every menu slot gets the same empty view, so the scene can be built without the real
        // menus and their draws.
        for (var i = 0; i < menus.quickMenuViewOrigins.Length; i++) menus.quickMenuViewOrigins[i] = Menu;
        menus.missionMenuViewOrigin = Menu;
        world.Runtime.Scenes.Register(BattleView.GamePlayScene, rt => GamePlaySceneLayout.Build(rt, menus));
        world.Runtime.Scenes.Load(BattleView.GamePlayScene);
        world.Step(0.1f);
    }

    /// <summary>
    /// The mission service and the intents are static and outlive the world, so they are reset here
    /// as well as in the constructor to keep tests from leaking into each other.
    /// </summary>
    public void Dispose()
    {
        CountMissionService.ResetInstance();
        IntentManager.Reset();
        world.Dispose();
    }

    private static MenuView Menu(EngineRuntime runtime, Transform container) =>
        Ui.CreateElement("Menu", container).GameObject.AddComponent<EmptyMenu>();

    private sealed class EmptyMenu : MenuView
    {
        public override void Initialize() { }
        public override void Refresh() { }
    }

    [Fact]
    public void A_battle_frame_sends_no_draw_wholly_off_the_canvas_or_its_clip_and_keeps_every_other()
    {
        world.Runtime.FindAll<GamePlayScene>().Single().battleView!.autoToggle!.IsOn = true;
        world.Step(6f);

        var raw = new RecordingRenderer();
        // Nothing steps the world between the two Draw calls, so both recorders see the same frame
        // and their counts can be compared.
        world.Runtime.Draw(raw);
        var culled = new RecordingRenderer();
        var culling = new CullingRenderer(culled);
        world.Runtime.Draw(culling);

        var rawBoxes = raw.Commands.Select(Box).Where(b => b is not null).ToList();
        var offCanvas = rawBoxes.Count(b => !Shows(b!.Value));
        Assert.True(offCanvas > 0, "the battle frame should hold draws that cannot show, or this test checks nothing");

        var sent = culled.Commands.Select(Box).Where(b => b is not null).ToList();
        Assert.All(sent, b => Assert.True(Shows(b!.Value), $"a draw at {b!.Value.Box} outside {b.Value.Clip} reached the batch"));
        // Nothing that shows is lost: the frame's quads and fills are the raw ones less those off the canvas.
        Assert.Equal(rawBoxes.Count - offCanvas, sent.Count);
        // A lower bound only, since offCanvas counts just quads and fills while the culler also
        // receives other draws, such as texts.
        Assert.True(culling.Culled >= offCanvas);
        // Texts are compared by a 1 by 1 box at their position, because their full size is not
        // measured here.
        Assert.Equal(raw.Texts.Count(t => Visible(t.Clip).Overlaps(new Rect(t.Position.X, t.Position.Y, 1, 1))),
            culled.Texts.Count(t => Visible(t.Clip).Overlaps(new Rect(t.Position.X, t.Position.Y, 1, 1))));
    }

    /// <summary>
    /// A draw without a clip is limited by the canvas alone; one with a clip shows only where the
    /// clip and the canvas meet.
    /// </summary>
    private static Rect Visible(Rect? clip) => clip is { } c ? c.Intersect(Canvas) : Canvas;

    /// <summary>
    /// Commands other than quads and fills give null, and the callers filter them out before
    /// counting.
    /// </summary>
    private static (Rect Box, Rect Clip)? Box(RecordingRenderer.Command command) => command switch
    {
        RecordingRenderer.Quad q => (CullingRenderer.QuadBounds(q.Source.Width, q.Source.Height, q.Transform), Visible(q.Clip)),
        RecordingRenderer.Fill f => (f.Rect, Visible(f.Clip)),
        _ => null,
    };

    /// <summary>
    /// The comparisons are strict, so touching edges do not count: a box from -10 to 0 against a
    /// clip starting at 0 is hidden, as its right edge is not greater than 0. An empty clip hides
    /// everything.
    /// </summary>
    private static bool Shows((Rect Box, Rect Clip) d) =>
        d.Clip.Width > 0 && d.Clip.Height > 0 && d.Box.X < d.Clip.Right && d.Box.Right > d.Clip.X
        && d.Box.Y < d.Clip.Bottom && d.Box.Bottom > d.Clip.Y;
}
