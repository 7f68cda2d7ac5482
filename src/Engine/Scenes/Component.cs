using System.Collections;
using Tolvar.Engine.Contacts;
using Tolvar.Engine.Routines;

namespace Tolvar.Engine.Scenes;

/// <summary>Behaviour attached to a scene object, with lifecycle hooks the runtime calls.</summary>
/// <remarks>
/// Order: <see cref="Awake"/> when the object is first live, <see cref="OnEnable"/>, <see cref="Start"/> before the
/// first <see cref="Update"/>, then <see cref="Update"/> and <see cref="LateUpdate"/> each frame while enabled and
/// active; <see cref="OnDisable"/> and <see cref="OnDestroy"/> at the end. Every hook runs in a guard that logs an
/// exception and lets the frame go on.
/// </remarks>
public abstract class Component
{
    private GameObject? gameObject;
    private bool enabled = true;
    private List<Routine>? routines;

    internal bool Awoken;
    internal bool Started;
    internal bool EnableNotified;

    /// <summary>The object this component is attached to.</summary>
    public GameObject GameObject => gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached.");

    /// <summary>The transform of the object.</summary>
    public Transform Transform => GameObject.Transform;

    /// <summary>The running world of the object; throws on a detached template.</summary>
    public EngineRuntime Runtime =>
        gameObject?.Runtime ?? throw new InvalidOperationException($"{GetType().Name} on '{gameObject?.Name}' is not in a running world.");

    /// <summary>False once the component or its object is destroyed.</summary>
    public bool IsAlive { get; private set; } = true;

    /// <summary>Whether the component takes part in frames; switching calls the enable or disable hook on a live object.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (gameObject is not { IsLive: true } || !Awoken) return;
            if (value) NotifyEnable();
            else NotifyDisable();
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy of a running world.</summary>
    public bool IsActiveAndEnabled => IsAlive && enabled && gameObject is { IsLive: true };

    /// <summary>Called once when the object first becomes live.</summary>
    protected internal virtual void Awake() { }

    /// <summary>Called when the component becomes enabled on a live object.</summary>
    protected internal virtual void OnEnable() { }

    /// <summary>Called once before the component's first per-frame step.</summary>
    protected internal virtual void Start() { }

    /// <summary>The per-frame step.</summary>
    protected internal virtual void Update() { }

    /// <summary>The late per-frame step, after routines and tweens (cameras follow here).</summary>
    protected internal virtual void LateUpdate() { }

    /// <summary>Called when the component stops taking part (disabled, object deactivated or destroyed).</summary>
    protected internal virtual void OnDisable() { }

    /// <summary>Called once when the component or its object is destroyed (only if it ever woke).</summary>
    protected internal virtual void OnDestroy() { }

    /// <summary>Called when a collider of this object starts overlapping another collider.</summary>
    protected internal virtual void OnContactBegin(Collider other) { }

    /// <summary>Called when a collider of this object stops overlapping another collider.</summary>
    protected internal virtual void OnContactEnd(Collider other) { }

    /// <summary>Whether the per-frame hooks are overridden; lets the runtime skip idle components.</summary>
    internal bool HasUpdate, HasLateUpdate;

    /// <summary>Starts a timed routine owned by this component; it runs at once up to its first wait.</summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        var r = new Routine(this, routine);
        if (!IsActiveAndEnabledForRoutines)
        {
            gameObject?.Runtime?.Log.Warning($"Routine not started: '{gameObject?.Name}' is not active.");
            r.MarkFinished();
            return r;
        }
        (routines ??= []).Add(r);
        Runtime.Routines.Start(r);
        return r;
    }

    // Routines follow the object's activity, not the component's enabled flag.
    private bool IsActiveAndEnabledForRoutines => IsAlive && gameObject is { IsLive: true };

    /// <summary>Stops one routine of this component; null or a finished routine is ignored.</summary>
    public void StopRoutine(Routine? routine)
    {
        if (routine == null || routine.Owner != this) return;
        routine.Stop();
    }

    /// <summary>Stops every routine of this component, including the one that is calling.</summary>
    public void StopAllRoutines()
    {
        if (routines == null) return;
        foreach (var r in routines.ToArray()) r.Stop();
        routines.Clear();
    }

    internal void ForgetRoutine(Routine r) => routines?.Remove(r);

    internal void Attach(GameObject owner)
    {
        if (gameObject != null && gameObject != owner)
            throw new InvalidOperationException($"{GetType().Name} already belongs to '{gameObject.Name}'.");
        gameObject = owner;
        (HasUpdate, HasLateUpdate) = StepOverrides(GetType());
    }

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, (bool, bool)> OverrideCache = new();

    private static (bool, bool) StepOverrides(Type t) => OverrideCache.GetOrAdd(t, static type =>
    {
        static bool Overrides(Type ty, string name) =>
            ty.GetMethod(name, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic |
                               System.Reflection.BindingFlags.Public, Type.EmptyTypes)?.DeclaringType != typeof(Component);
        return (Overrides(type, nameof(Update)), Overrides(type, nameof(LateUpdate)));
    });

    internal void WakeAndEnable()
    {
        if (!IsAlive) return;
        var rt = Runtime;
        if (!Awoken)
        {
            Awoken = true;
            rt.Guard(Awake, this, nameof(Awake));
            if (!IsAlive || gameObject is not { IsLive: true }) return;
        }
        if (enabled) NotifyEnable();
    }

    private void NotifyEnable()
    {
        if (EnableNotified) return;
        EnableNotified = true;
        var rt = Runtime;
        rt.Guard(OnEnable, this, nameof(OnEnable));
        if (!Started) rt.QueueStart(this);
    }

    private void NotifyDisable()
    {
        if (!EnableNotified) return;
        EnableNotified = false;
        Runtime.Guard(OnDisable, this, nameof(OnDisable));
    }

    internal void DisableForDeactivation()
    {
        if (!IsAlive) return;
        StopAllRoutines();
        NotifyDisable();
    }

    internal void DestroyInternal()
    {
        if (!IsAlive) return;
        if (gameObject?.Runtime != null)
        {
            StopAllRoutines();
            NotifyDisable();
            if (Awoken) Runtime.Guard(OnDestroy, this, nameof(OnDestroy));
            Runtime.NoteDestroyed();
            if (this is Collider) Runtime.Contacts.NoteDeath();
        }
        IsAlive = false;
    }

    // Resets the engine's bookkeeping on a fresh copy made from a template.
    internal void ResetForClone()
    {
        gameObject = null;
        IsAlive = true;
        Awoken = Started = EnableNotified = false;
        routines = null;
    }

    /// <summary>Called on each copy right after a template is instantiated, before it wakes; the source is the template's component.</summary>
    protected internal virtual void OnCloned(Component source) { }

    /// <inheritdoc />
    public override string ToString() => $"{GetType().Name} on {gameObject?.Name ?? "(detached)"}";
}
