using Tolvar.Engine.Audio;
using Tolvar.Engine.Contacts;
using Tolvar.Engine.Diagnostics;
using Tolvar.Engine.Input;
using Tolvar.Engine.Rendering;
using Tolvar.Engine.Resources;
using Tolvar.Engine.Routines;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.Settings;
using Tolvar.Engine.Tweens;

namespace Tolvar.Engine;

/// <summary>The running world: scene objects and every engine service, stepped one frame at a time by the host or a test.</summary>
/// <remarks>
/// A frame (<see cref="Step"/>): pending scene load, clock, start hooks, input and UI events, contact begins and
/// ends, per-frame steps, routine resumes, tweens, late steps. <see cref="Draw"/> then draws the world pass
/// (camera; renderers by sorting order, then top to bottom) and the canvas layers on top.
/// </remarks>
public sealed class EngineRuntime
{
    private readonly List<Component> components = [];
    private readonly List<Component> startQueue = [];
    private readonly List<WorldRenderer> renderers = [];
    private readonly List<Camera> cameras = [];
    private readonly List<ICanvasLayer> layers = [];
    private bool removalPending;

    // The game has one runtime; tests run many side by side, so each flow of execution sees the runtime it made.
    private static readonly AsyncLocal<EngineRuntime?> FlowCurrent = new();
    private static EngineRuntime? globalCurrent;

    /// <summary>The runtime made (or made current) in this flow of execution, else the one made last; for code that cannot be handed one.</summary>
    public static EngineRuntime? Current => FlowCurrent.Value ?? globalCurrent;

    /// <summary>Makes this runtime the one <see cref="Current"/> gives, here and in the code this flow goes on to run.</summary>
    public void MakeCurrent()
    {
        FlowCurrent.Value = this;
        globalCurrent = this;
    }

    /// <summary>A world with default services: in-memory settings, console log, system random and clock.</summary>
    public EngineRuntime()
    {
        Log = new Log();
        Routines = new RoutineRunner(this);
        Tweens = new TweenRunner(this);
        Contacts = new ContactWorld(this);
        Scenes = new SceneManager(this);
        Audio = new AudioSystem(Log);
        Resources = new ResourceStore();
        MakeCurrent();
    }

    /// <summary>Forgets <see cref="Current"/> (between tests).</summary>
    public static void ResetCurrent()
    {
        FlowCurrent.Value = null;
        globalCurrent = null;
    }

    /// <summary>The one clock every timer reads.</summary>
    public Time Time { get; } = new();

    /// <summary>The engine's log.</summary>
    public Log Log { get; }

    /// <summary>
    /// Raised, after the log line, for every exception the engine catches from game code (a step, a draw, a scene
    /// build, a routine), with what was being done; the game shows the ones a player must see. A failing handler is
    /// only logged.
    /// </summary>
    public event Action<Exception, string>? Failed;

    private readonly System.Runtime.CompilerServices.ConditionalWeakTable<Exception, object> reported = new();

    /// <summary>
    /// Logs an exception caught from game code and raises <see cref="Failed"/>, once per exception object: a fault
    /// that keeps its error (a font that cannot load, thrown again on every draw) is reported a single time.
    /// </summary>
    public void ReportFailure(Exception e, string what)
    {
        ArgumentNullException.ThrowIfNull(e);
        if (!reported.TryAdd(e, what)) return;
        Log.Exception(e, what);
        var failed = Failed;
        if (failed == null) return;
        try { failed(e, what); }
        catch (Exception inner) { Log.Exception(inner, "reporting a failure"); }
    }

    /// <summary>Pointer, keys and axes of this frame.</summary>
    public InputState Input { get; } = new();

    /// <summary>Display facts and wishes.</summary>
    public ScreenInfo Screen { get; } = new();

    /// <summary>The key-value settings; in memory until the host opens the file-backed store.</summary>
    public SettingsStore Settings { get; set; } = SettingsStore.InMemory();

    /// <summary>Named resources from content/.</summary>
    public ResourceStore Resources { get; }

    /// <summary>Sounds and master volume.</summary>
    public AudioSystem Audio { get; }

    /// <summary>Scenes by name.</summary>
    public SceneManager Scenes { get; }

    /// <summary>Running routines.</summary>
    public RoutineRunner Routines { get; }

    /// <summary>Running tweens.</summary>
    public TweenRunner Tweens { get; }

    /// <summary>Trigger contacts and area queries.</summary>
    public ContactWorld Contacts { get; }

    /// <summary>The uniform random generator (replace with a seeded or scripted one in tests).</summary>
    public IRandomSource Random { get; set; } = new RandomSource();

    /// <summary>The local wall clock (replace with a manual clock in tests).</summary>
    public IClock Clock { get; set; } = new SystemClock();

    /// <summary>Whether this is a debug build of the game (the host sets it from its build).</summary>
    public bool IsDebugBuild { get; set; }
#if DEBUG
        = true;
#endif

    /// <summary>The device's unique identifier (the host sets it, see <see cref="DeviceIdentity"/>); empty when headless.</summary>
    public string DeviceIdentifier { get; set; } = "";

    /// <summary>The root objects in order.</summary>
    public IReadOnlyList<Transform> Roots => RootList;

    internal List<Transform> RootList { get; } = [];

    /// <summary>The first enabled camera on a live object, or null.</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var c in cameras)
                if (c.IsActiveAndEnabled) return c;
            return null;
        }
    }

    /// <summary>Makes an empty live object at the root (or under a parent).</summary>
    public GameObject CreateObject(string name, Transform? parent = null)
    {
        var o = new GameObject(name);
        if (parent != null) o.Transform.SetParent(parent);
        else Add(o);
        return o;
    }

    /// <summary>Brings a detached object (and its tree) into the world as a root; its components wake if it is active.</summary>
    public GameObject Add(GameObject gameObject)
    {
        if (gameObject.Runtime == this) return gameObject;
        if (gameObject.Runtime != null) throw new InvalidOperationException($"'{gameObject.Name}' belongs to another world.");
        if (gameObject.Transform.Parent != null) throw new InvalidOperationException($"'{gameObject.Name}' is not a root object.");
        if (!gameObject.IsAlive) throw new InvalidOperationException($"'{gameObject.Name}' is destroyed.");
        RootList.Add(gameObject.Transform);
        gameObject.JoinWorld(this);
        gameObject.Activate();
        return gameObject;
    }

    /// <summary>Copies a template (or any object) with its whole tree into the world, under a parent or at the root.</summary>
    public GameObject Instantiate(GameObject template, Transform? parent = null)
    {
        if (!template.IsAlive) throw new InvalidOperationException($"Cannot instantiate destroyed '{template.Name}'.");
        var copy = TemplateCloner.Clone(template);
        if (parent != null) copy.Transform.SetParent(parent);
        else Add(copy);
        return copy;
    }

    /// <summary>Copies a template into the world at a world position.</summary>
    public GameObject Instantiate(GameObject template, System.Numerics.Vector2 position, Transform? parent = null)
    {
        var copy = TemplateCloner.Clone(template);
        copy.Transform.LocalPosition = position;
        var wasActive = copy.ActiveSelf;
        copy.SetActiveSelfRaw(false);
        if (parent != null) copy.Transform.SetParent(parent);
        else Add(copy);
        copy.Transform.Position = position;
        copy.SetActive(wasActive);
        return copy;
    }

    /// <summary>Copies the named template into the world.</summary>
    public GameObject Instantiate(string templateName, Transform? parent = null) =>
        Instantiate(Resources.Template(templateName), parent);

    /// <summary>Adds a screen-space layer (a UI canvas) drawn over the world.</summary>
    public void AddLayer(ICanvasLayer layer)
    {
        if (!layers.Contains(layer)) layers.Add(layer);
    }

    /// <summary>Removes a screen-space layer.</summary>
    public void RemoveLayer(ICanvasLayer layer) => layers.Remove(layer);

    /// <summary>The first active object with the name, searching the whole hierarchy depth first; null when none.</summary>
    public GameObject? Find(string name)
    {
        foreach (var root in RootList)
        {
            var found = FindIn(root, name);
            if (found != null) return found;
        }
        return null;

        static GameObject? FindIn(Transform t, string n)
        {
            if (t.GameObject.Name == n && t.GameObject.ActiveInHierarchy) return t.GameObject;
            foreach (var c in t.Children)
            {
                var f = FindIn(c, n);
                if (f != null) return f;
            }
            return null;
        }
    }

    /// <summary>Every live, enabled component of a type anywhere in the world.</summary>
    public List<T> FindAll<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && c.IsActiveAndEnabled) list.Add(t);
        return list;
    }

    /// <summary>Runs one frame of the given real seconds.</summary>
    public void Step(float realDeltaSeconds)
    {
        Scenes.ApplyPending();
        Time.Advance(realDeltaSeconds);
        // Start hooks come first so that no input or contact callback reaches a component that has not started.
        RunStarts();
        Input.BeginFrame();
        if (layers.Count > 0)
            foreach (var layer in layers.OrderByDescending(l => l.SortOrder).ToArray())
                Guard(() => layer.HandleInput(this), null, "input handling");
        Contacts.Step();
        RunStarts();
        // Components added during the frame wait for the next one; the snapshot buffer is reused to spare the GC.
        var count = components.Count;
        if (snapshot.Length < count) snapshot = new Component[Math.Max(count, snapshot.Length * 2)];
        components.CopyTo(snapshot);
        for (var i = 0; i < count; i++)
        {
            var c = snapshot[i];
            if (c.HasUpdate && c.Started && c.IsActiveAndEnabled) GuardStep(c, late: false);
        }
        Routines.ResumeAll();
        Tweens.TickAll();
        RunStarts();
        for (var i = 0; i < count; i++)
        {
            var c = snapshot[i];
            if (c.HasLateUpdate && c.Started && c.IsActiveAndEnabled) GuardStep(c, late: true);
        }
        Array.Clear(snapshot, 0, count);
        if (removalPending) Compact();
    }

    private Component[] snapshot = new Component[64];

    private void GuardStep(Component c, bool late)
    {
        try
        {
            if (late) c.LateUpdate();
            else c.Update();
        }
        catch (Exception e) { ReportFailure(e, $"{(late ? nameof(Component.LateUpdate) : nameof(Component.Update))} of {c}"); }
    }

    /// <summary>Steps whole frames of a fixed length until the given seconds have passed (tests and scripted runs).</summary>
    public void StepSeconds(float seconds, float frameSeconds = 1f / 60f)
    {
        var frames = (int)MathF.Round(seconds / frameSeconds);
        for (var i = 0; i < frames; i++) Step(frameSeconds);
    }

    /// <summary>Draws the frame: the world through the main camera, then the canvas layers from low to high order.</summary>
    public void Draw(IRenderer renderer)
    {
        var camera = MainCamera;
        if (camera != null)
        {
            var view = camera.ViewMatrix;
            SortRenderers();
            foreach (var (r, _, _) in drawOrder)
            {
                try { r.Draw(renderer, view); }
                catch (Exception e) { ReportFailure(e, $"{nameof(WorldRenderer.Draw)} of {r}"); }
            }
            drawOrder.Clear();
        }
        if (layers.Count > 0)
            foreach (var layer in layers.OrderBy(l => l.SortOrder).ToArray())
                Guard(() => layer.Draw(renderer), null, "drawing a canvas layer");
    }

    private readonly List<(WorldRenderer R, float Y, int I)> drawOrder = [];

    private static readonly Comparison<(WorldRenderer R, float Y, int I)> DrawComparison = static (a, b) =>
    {
        var c = a.R.SortingOrder.CompareTo(b.R.SortingOrder);
        if (c != 0) return c;
        c = b.Y.CompareTo(a.Y); // higher up is further back
        return c != 0 ? c : a.I.CompareTo(b.I);
    };

    private void SortRenderers()
    {
        drawOrder.Clear();
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.IsActiveAndEnabled) drawOrder.Add((r, r.SortY, i));
        }
        drawOrder.Sort(DrawComparison);
    }

    /// <summary>The live world renderers in drawing order.</summary>
    public List<WorldRenderer> SortedRenderers()
    {
        SortRenderers();
        var list = drawOrder.ConvertAll(x => x.R);
        drawOrder.Clear();
        return list;
    }

    /// <summary>Raised once when the window closes, before the process ends: the game closes its save here.</summary>
    public event Action? Closing;

    /// <summary>
    /// The host calls this when the window closes; every <see cref="Closing"/> handler runs, one failing not stopping
    /// the others. Later calls do nothing.
    /// </summary>
    public void Close()
    {
        var handlers = Closing;
        Closing = null;
        if (handlers is null) return;
        foreach (var handler in handlers.GetInvocationList().Cast<Action>())
            Guard(handler, null, "closing");
    }

    /// <summary>Runs an action, logging an exception instead of letting it end the frame.</summary>
    public void Guard(Action action, Component? owner, string what)
    {
        try { action(); }
        catch (Exception e) { ReportFailure(e, owner != null ? $"{what} of {owner}" : what); }
    }

    internal bool GuardValue(Func<bool> condition, Component owner, string what, Routine stopOnError, bool fallback = false)
    {
        try { return condition(); }
        catch (Exception e)
        {
            ReportFailure(e, $"{what} of {owner}");
            stopOnError.Stop();
            return fallback;
        }
    }

    internal void Register(Component c)
    {
        components.Add(c);
        switch (c)
        {
            case WorldRenderer r: renderers.Add(r); break;
            case Camera cam: cameras.Add(cam); break;
            case Collider col: Contacts.Register(col); break;
        }
    }

    internal void QueueStart(Component c)
    {
        startQueue.Add(c);
    }

    internal void NoteDestroyed() => removalPending = true;

    private void RunStarts()
    {
        // Start hooks may add components that queue more starts; keep going until none is left.
        while (startQueue.Count > 0)
        {
            var batch = startQueue.ToArray();
            startQueue.Clear();
            foreach (var c in batch)
            {
                if (c.Started || !c.IsActiveAndEnabled) continue;
                c.Started = true;
                Guard(c.Start, c, nameof(Component.Start));
            }
        }
    }

    private void Compact()
    {
        removalPending = false;
        components.RemoveAll(c => !c.IsAlive);
        renderers.RemoveAll(c => !c.IsAlive);
        cameras.RemoveAll(c => !c.IsAlive);
    }
}
