using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Tolvar.Engine;
using Tolvar.Engine.MonoGame;
using Color = Microsoft.Xna.Framework.Color;
using Matrix3x2 = System.Numerics.Matrix3x2;

namespace Tolvar.Desktop;

/// <summary>
/// The MonoGame game that hosts the engine: a resizable portrait window with the canvas letterboxed into it, or, for
/// scripted runs, a fixed number of frames on a fixed step rendered into a canvas-sized target and saved as a PNG.
/// </summary>
public sealed class TolvarHost : Game
{
    /// <summary>The fixed step of scripted runs and the target step of interactive ones.</summary>
    public static readonly TimeSpan Step = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60);

    private readonly HostOptions options;
    private readonly GraphicsDeviceManager graphics;
    private readonly MonoGameInput input = new();
    private SpriteBatchRenderer? renderer;
    private FontLibrary? fonts;
    private SoundEffectAudio? audio;
    private RenderTarget2D? canvasTarget;
    private SpriteBatch? blit;
    private IHostedApp? app;
    private int frame;
    private int nextClick;
    private ScriptedClick? heldClick;
    private System.Numerics.Vector2 scriptedPosition = new(-1, -1);

    /// <summary>Creates the window for the given command line.</summary>
    public TolvarHost(HostOptions options)
    {
        this.options = options;
        graphics = new GraphicsDeviceManager(this)
        {
            GraphicsProfile = GraphicsProfile.HiDef,
            PreferMultiSampling = false,
        };
        var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        var (width, height) = WindowSizing.Initial(display.Width, display.Height, EngineInfo.CanvasWidth, EngineInfo.CanvasHeight);
        graphics.PreferredBackBufferWidth = width;
        graphics.PreferredBackBufferHeight = height;
        Window.AllowUserResizing = true;
        Window.Title = "Tolvar";
        IsMouseVisible = true;
        if (options.IsScripted)
        {
            // Scripted runs go as fast as the machine allows; the engine still sees exactly 1/60 s a frame.
            IsFixedTimeStep = false;
            graphics.SynchronizeWithVerticalRetrace = false;
        }
        else
        {
            IsFixedTimeStep = true;
            TargetElapsedTime = Step;
            graphics.SynchronizeWithVerticalRetrace = true;
        }

        Content.RootDirectory = ContentPaths.Root;
    }

    /// <summary>The error that stopped the game, if one did; the process reports it and exits non-zero.</summary>
    public Exception? Failure { get; private set; }

    /// <summary>Frames rendered so far.</summary>
    public int FramesRendered => frame;

    /// <inheritdoc />
    protected override void LoadContent()
    {
        fonts = new FontLibrary(ContentPaths.ReadFont);
        renderer = new SpriteBatchRenderer(GraphicsDevice, fonts, new TextureFactory(GraphicsDevice));
        audio = new SoundEffectAudio(Console.Error.WriteLine);
        if (options.IsScripted)
        {
            canvasTarget = new RenderTarget2D(GraphicsDevice, EngineInfo.CanvasWidth, EngineInfo.CanvasHeight, false,
                SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
            blit = new SpriteBatch(GraphicsDevice);
        }

        app = new LayerCheckApp();
        app.Start(new HostServices(renderer, audio, options));
    }

    /// <inheritdoc />
    protected override void Update(GameTime gameTime)
    {
        if (Failure is not null)
            return;
        try
        {
            var dt = options.IsScripted ? (float)Step.TotalSeconds : (float)gameTime.ElapsedGameTime.TotalSeconds;
            var pointer = options.IsScripted ? ScriptedPointer(frame + 1) : input.PollPointer(CurrentLetterbox(), IsActive);
            app!.Update(dt, pointer, input.PollKeys(IsActive && !options.IsScripted));
        }
        catch (Exception e)
        {
            Fail(e);
        }

        base.Update(gameTime);
    }

    /// <inheritdoc />
    protected override void Draw(GameTime gameTime)
    {
        if (Failure is not null)
            return;
        try
        {
            frame++;
            if (canvasTarget is not null)
                DrawScripted(canvasTarget);
            else
                DrawToWindow();
        }
        catch (Exception e)
        {
            Fail(e);
        }

        base.Draw(gameTime);
    }

    /// <inheritdoc />
    protected override void UnloadContent()
    {
        renderer?.Dispose();
        fonts?.Dispose();
        audio?.Dispose();
        canvasTarget?.Dispose();
        blit?.Dispose();
        base.UnloadContent();
    }

    private void DrawScripted(RenderTarget2D target)
    {
        GraphicsDevice.SetRenderTarget(target);
        GraphicsDevice.Clear(Color.Black);
        RenderCanvas(Matrix3x2.Identity, new Rectangle(0, 0, target.Width, target.Height));
        GraphicsDevice.SetRenderTarget(null);

        // Show the same pixels in the window, letterboxed, so a watched run looks like the saved picture.
        var box = CurrentLetterbox();
        GraphicsDevice.Clear(Color.Black);
        blit!.Begin(SpriteSortMode.Immediate, BlendState.Opaque, SamplerState.LinearClamp);
        blit.Draw(target, new Rectangle(box.X, box.Y, box.Width, box.Height), Color.White);
        blit.End();

        if (frame >= options.Frames)
        {
            if (options.Screenshot is { } path)
                PngCapture.Save(target, path);
            Exit();
        }
    }

    private void DrawToWindow()
    {
        var box = CurrentLetterbox();
        GraphicsDevice.Clear(Color.Black);
        RenderCanvas(box.CanvasToWindowMatrix, new Rectangle(box.X, box.Y, box.Width, box.Height));
    }

    private void RenderCanvas(Matrix3x2 canvasToTarget, Rectangle area)
    {
        renderer!.Begin(canvasToTarget, area);
        try
        {
            app!.Draw(renderer);
        }
        finally
        {
            renderer.End();
        }
    }

    private Letterbox CurrentLetterbox()
    {
        var bounds = GraphicsDevice.PresentationParameters.Bounds;
        return new Letterbox(EngineInfo.CanvasWidth, EngineInfo.CanvasHeight, bounds.Width, bounds.Height);
    }

    private PointerSample ScriptedPointer(int upcomingFrame)
    {
        // A scripted click presses on its frame and releases on the next, at the same point, like a quick tap.
        if (heldClick is { } held)
        {
            heldClick = null;
            scriptedPosition = held.Canvas;
            return new PointerSample(held.Canvas, false, 0f);
        }

        if (nextClick < options.Clicks.Count && options.Clicks[nextClick].Frame <= upcomingFrame)
        {
            var click = options.Clicks[nextClick++];
            heldClick = click;
            return new PointerSample(click.Canvas, true, 0f);
        }

        return new PointerSample(scriptedPosition, false, 0f);
    }

    private void Fail(Exception e)
    {
        Failure = e;
        Exit();
    }
}
