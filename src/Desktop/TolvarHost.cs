using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Tolvar.Engine;
using Tolvar.Engine.MonoGame;
using Tolvar.Engine.Settings;
using Tolvar.Engine.UI;
using Matrix3x2 = System.Numerics.Matrix3x2;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Tolvar.Desktop;

/// <summary>
/// The MonoGame game that hosts the engine: a resizable portrait window with the canvas letterboxed into it, or, for
/// scripted runs, a fixed number of frames on a fixed step rendered into a canvas-sized target and saved as a PNG.
/// </summary>
public sealed class TolvarHost : Game
{
    /// <summary>The fixed step of scripted runs.</summary>
    public static readonly TimeSpan Step = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60);

    private readonly HostOptions options;
    private readonly GraphicsDeviceManager graphics;
    private readonly Action<EngineRuntime, string> startGame;
    private readonly string firstScene;
    private MonoGameBackend? backend;
    private SdlDisplay? display;
    private SdlInputEvents? inputEvents;
    private RenderTarget2D? canvasTarget;
    private SpriteBatch? blit;
    private int frame;
    private readonly PointerScript pointerScript;
    private int appliedFrameRate;

    /// <summary>
    /// Creates the window for the given command line; <paramref name="startGame"/> gets the world and the data folder
    /// once the device exists and registers the game's scenes, of which <paramref name="firstScene"/> opens first.
    /// </summary>
    public TolvarHost(HostOptions options, Action<EngineRuntime, string> startGame, string firstScene)
    {
        this.options = options;
        this.startGame = startGame;
        this.firstScene = options.Scene ?? firstScene;
        pointerScript = new PointerScript(options.Clicks, options.Drags);
        Runtime = new EngineRuntime();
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
        Window.ClientSizeChanged += OnClientSizeChanged;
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
            graphics.SynchronizeWithVerticalRetrace = true;
            ApplyFrameRate();
        }
    }

    /// <summary>The engine runtime the window hosts.</summary>
    public EngineRuntime Runtime { get; }

    /// <summary>The error that stopped the game, if one did; the process reports it and exits non-zero.</summary>
    public Exception? Failure { get; private set; }

    /// <summary>Frames rendered so far.</summary>
    public int FramesRendered => frame;

    /// <inheritdoc />
    protected override void LoadContent()
    {
        try
        {
            var dataDir = DataFolder.Resolve(options.DataDir);
            Directory.CreateDirectory(dataDir);
            Runtime.Settings = SettingsStore.Open(Path.Combine(dataDir, SettingsStore.FileName), Runtime.Log);
            Runtime.DeviceIdentifier = DeviceIdentity.LoadOrCreate(dataDir, Runtime.Log);
#if DEBUG
            Runtime.IsDebugBuild = true;
#else
            Runtime.IsDebugBuild = false;
#endif
            Runtime.Screen.Width = GraphicsDevice.PresentationParameters.BackBufferWidth;
            Runtime.Screen.Height = GraphicsDevice.PresentationParameters.BackBufferHeight;
            backend = new MonoGameBackend(GraphicsDevice, Runtime);
            display = new SdlDisplay();
            if (!options.IsScripted)
                ListenForInput(backend.Input);
            Runtime.Screen.Dpi = display.Dpi() ?? Runtime.Screen.Dpi;
            if (options.IsScripted)
            {
                canvasTarget = new RenderTarget2D(GraphicsDevice, EngineInfo.CanvasWidth, EngineInfo.CanvasHeight, false,
                    SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
                blit = new SpriteBatch(GraphicsDevice);
            }

            startGame(Runtime, dataDir);
            if (!Runtime.Scenes.IsRegistered(firstScene))
                throw new HostOptionsException($"no scene is named '{firstScene}'");
            Runtime.Scenes.Load(firstScene);
        }
        catch (Exception e)
        {
            Fail(e);
        }
    }

    /// <inheritdoc />
    protected override void Update(GameTime gameTime)
    {
        if (Failure is not null || backend is null)
            return;
        try
        {
            float dt;
            if (options.IsScripted)
            {
                dt = (float)Step.TotalSeconds;
                FeedScriptedPointer(frame + 1);
                if (options.TimeScale is { } scale) Runtime.Time.TimeScale = scale;
            }
            else
            {
                dt = (float)gameTime.ElapsedGameTime.TotalSeconds;
                backend.Input.Poll(Runtime.Input, CurrentMapping(), IsActive);
                ApplyFrameRate();
                display?.AllowScreenSaver(!Runtime.Screen.NeverSleep);
            }

            Runtime.Step(dt);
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
        if (Failure is not null || backend is null)
            return;
        try
        {
            frame++;
            if (canvasTarget is not null)
                DrawScripted(backend, canvasTarget);
            else
                DrawToWindow(backend);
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
        Runtime.Close();
        Runtime.Settings.Save();
        inputEvents?.Dispose();
        backend?.Dispose();
        canvasTarget?.Dispose();
        blit?.Dispose();
        base.UnloadContent();
    }

    private void DrawScripted(MonoGameBackend backend, RenderTarget2D target)
    {
        GraphicsDevice.SetRenderTarget(target);
        backend.DrawFrame(Matrix3x2.Identity, new Rectangle(0, 0, target.Width, target.Height));
        GraphicsDevice.SetRenderTarget(null);

        // Show the same pixels in the window, letterboxed, so a watched run looks like the saved picture.
        GraphicsDevice.Clear(XnaColor.Black);
        blit!.Begin(SpriteSortMode.Immediate, BlendState.Opaque, SamplerState.LinearClamp);
        blit.Draw(target, ViewportOf(CurrentMapping()), XnaColor.White);
        blit.End();

        if (frame >= options.Frames)
        {
            if (options.Screenshot is { } path)
                PngCapture.Save(target, path);
            Exit();
        }
    }

    private void DrawToWindow(MonoGameBackend backend)
    {
        var mapping = CurrentMapping();
        backend.DrawFrame(mapping.CanvasToScreenMatrix, ViewportOf(mapping));
    }

    private CanvasMapping CurrentMapping()
    {
        var bounds = GraphicsDevice.PresentationParameters.Bounds;
        Runtime.Screen.Width = bounds.Width;
        Runtime.Screen.Height = bounds.Height;
        return CanvasMapping.Fit(new System.Numerics.Vector2(bounds.Width, bounds.Height));
    }

    private static Rectangle ViewportOf(CanvasMapping mapping)
    {
        var v = mapping.Viewport;
        return new Rectangle((int)MathF.Round(v.X), (int)MathF.Round(v.Y), (int)MathF.Round(v.Width), (int)MathF.Round(v.Height));
    }

    private void OnClientSizeChanged(object? sender, EventArgs e)
    {
        // Follow the window with the back buffer so the letterbox fit is worked out on the real size; a minimised
        // window reports zero and is left alone.
        var bounds = Window.ClientBounds;
        if (bounds.Width <= 0 || bounds.Height <= 0)
            return;
        if (bounds.Width == graphics.PreferredBackBufferWidth && bounds.Height == graphics.PreferredBackBufferHeight)
            return;
        graphics.PreferredBackBufferWidth = bounds.Width;
        graphics.PreferredBackBufferHeight = bounds.Height;
        graphics.ApplyChanges();
    }

    private void ApplyFrameRate()
    {
        // The game asks the engine for a frame rate; interactive runs honour it.
        var rate = Math.Clamp(Runtime.Time.TargetFrameRate <= 0 ? 60 : Runtime.Time.TargetFrameRate, 10, 240);
        if (rate == appliedFrameRate)
            return;
        appliedFrameRate = rate;
        TargetElapsedTime = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / rate);
    }

    private void ListenForInput(MonoGameInput input)
    {
        inputEvents = new SdlInputEvents(input);
        Window.KeyDown += (_, e) => input.Record(new RecordedInput(RecordedInputKind.KeyDown, Key: e.Key));
        Window.KeyUp += (_, e) => input.Record(new RecordedInput(RecordedInputKind.KeyUp, Key: e.Key));
    }

    private void FeedScriptedPointer(int upcomingFrame)
    {
        var (position, down) = pointerScript.At(upcomingFrame);
        MonoGameInput.FeedPointer(Runtime.Input, position, down, 0f);
    }

    private void Fail(Exception e)
    {
        Failure = e;
        Exit();
    }
}
