using System.Numerics;

namespace Tolvar.Engine.Scenes;

/// <summary>A named scene object: a transform in the hierarchy, an active flag and a list of components.</summary>
/// <remarks>
/// An object made with <c>new</c> is detached (a template): its hooks run only once it joins a running world through
/// <see cref="EngineRuntime.Add"/>, <see cref="EngineRuntime.Instantiate(GameObject, Transform?)"/> or by being
/// parented under an object of the world.
/// </remarks>
public sealed class GameObject
{
    private readonly List<Component> components = [];
    private bool activeSelf = true;

    /// <summary>A detached object with a name.</summary>
    public GameObject(string name = "GameObject")
    {
        Name = name;
        Transform = new Transform(this);
    }

    /// <summary>The object's name (used by child lookups and in log lines).</summary>
    public string Name { get; set; }

    /// <summary>The object's place in the hierarchy and in space.</summary>
    public Transform Transform { get; }

    /// <summary>The running world this object belongs to; null for a detached template.</summary>
    public EngineRuntime? Runtime { get; private set; }

    /// <summary>False once destroyed: a destroyed object reads as gone.</summary>
    public bool IsAlive { get; private set; } = true;

    /// <summary>Whether this root object is kept when another scene loads.</summary>
    public bool SurvivesSceneLoads { get; internal set; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>Whether this object and every ancestor are active.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
                if (!t.GameObject.activeSelf) return false;
            return IsAlive;
        }
    }

    /// <summary>The components in the order they were added.</summary>
    public IReadOnlyList<Component> Components => components;

    /// <summary>Shortcut for the transform's local position.</summary>
    public Vector2 LocalPosition { get => Transform.LocalPosition; set => Transform.LocalPosition = value; }

    /// <summary>Shortcut for the transform's world position.</summary>
    public Vector2 Position { get => Transform.Position; set => Transform.Position = value; }

    /// <summary>Switches the object on or off; components get enable/disable hooks and routines stop on switch-off.</summary>
    public void SetActive(bool active)
    {
        if (!IsAlive || activeSelf == active) return;
        var wasLive = IsLive;
        activeSelf = active;
        var nowLive = IsLive;
        if (!wasLive && nowLive) Activate();
        else if (wasLive && !nowLive) Deactivate();
    }

    internal bool IsLive => Runtime != null && ActiveInHierarchy;

    /// <summary>Adds a new component of a type; on a live object it wakes and enables at once.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AttachComponent(c);
        return c;
    }

    /// <summary>Adds a component instance made by the caller (it must not belong to another object).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        AttachComponent(component);
        return component;
    }

    private void AttachComponent(Component c)
    {
        if (!IsAlive) throw new InvalidOperationException($"Cannot add a component to destroyed '{Name}'.");
        c.Attach(this);
        components.Add(c);
        if (Runtime != null)
        {
            Runtime.Register(c);
            if (IsLive) c.WakeAndEnable();
        }
    }

    /// <summary>The first component of a type on this object, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && c.IsAlive) return t;
        return null;
    }

    /// <summary>Whether a component of the type is found, handing it out.</summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>Every component of a type on this object.</summary>
    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && c.IsAlive) list.Add(t);
        return list;
    }

    /// <summary>The first component of a type on this object or a descendant (depth first), or null.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Every component of a type on this object and its descendants, depth first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(this, list, includeInactive);
        return list;

        static void Collect(GameObject o, List<T> into, bool inactive)
        {
            if (!inactive && !o.ActiveInHierarchy) return;
            foreach (var c in o.components)
                if (c is T t && c.IsAlive) into.Add(t);
            foreach (var child in o.Transform.Children) Collect(child.GameObject, into, inactive);
        }
    }

    /// <summary>The first component of a type on this object or an ancestor, or null.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Destroys the object and its descendants: disable and destroy hooks run, routines and tweens end.</summary>
    public void Destroy()
    {
        if (!IsAlive) return;
        var wasLive = IsLive;
        if (wasLive) Deactivate();
        DestroyTree(this);
        Transform.DetachForDestroy();

        static void DestroyTree(GameObject o)
        {
            foreach (var child in o.Transform.Children.ToArray()) DestroyTree(child.GameObject);
            foreach (var c in o.components.ToArray()) c.DestroyInternal();
            o.IsAlive = false;
        }
    }

    /// <summary>Destroys the object after the given seconds of game time (at once when not in a running world).</summary>
    public void DestroyAfter(float seconds)
    {
        if (Runtime == null || seconds <= 0f) { Destroy(); return; }
        Runtime.Tweens.DelayedCall(seconds, Destroy).SetTarget(this);
    }

    /// <summary>Removes one component: its disable and destroy hooks run and its routines end.</summary>
    public void DestroyComponent(Component component)
    {
        if (component.GameObject != this || !component.IsAlive) return;
        component.DestroyInternal();
        components.Remove(component);
    }

    internal void AfterHierarchyChange(bool wasActive, EngineRuntime? oldRuntime, EngineRuntime? newRuntime)
    {
        var wasLive = oldRuntime != null && wasActive;
        if (newRuntime != oldRuntime)
        {
            if (oldRuntime != null) throw new InvalidOperationException($"'{Name}' cannot move between worlds.");
            JoinWorld(newRuntime!);
        }
        var nowLive = IsLive;
        if (!wasLive && nowLive) Activate();
        else if (wasLive && !nowLive) Deactivate();
    }

    internal void JoinWorld(EngineRuntime runtime)
    {
        Runtime = runtime;
        foreach (var c in components) runtime.Register(c);
        foreach (var child in Transform.Children) child.GameObject.JoinWorld(runtime);
    }

    // Wakes the live part of the tree: parents before children, components in order.
    internal void Activate()
    {
        if (!IsLive) return;
        foreach (var c in components.ToArray())
            if (IsLive) c.WakeAndEnable();
        foreach (var child in Transform.Children.ToArray())
            if (child.GameObject.activeSelf) child.GameObject.Activate();
    }

    internal void Deactivate()
    {
        foreach (var c in components.ToArray()) c.DisableForDeactivation();
        foreach (var child in Transform.Children.ToArray())
            if (child.GameObject.activeSelf) child.GameObject.Deactivate();
    }

    internal void SetActiveSelfRaw(bool active) => activeSelf = active;

    internal void AddClonedComponent(Component c)
    {
        c.Attach(this);
        components.Add(c);
    }

    /// <inheritdoc />
    public override string ToString() => IsAlive ? Name : $"{Name} (destroyed)";
}

/// <summary>Null-safe liveness checks for scene objects and components.</summary>
public static class SceneObjectExtensions
{
    /// <summary>True when the object is set and not destroyed.</summary>
    public static bool Exists(this GameObject? gameObject) => gameObject is { IsAlive: true };

    /// <summary>True when the component is set and neither it nor its object is destroyed.</summary>
    public static bool Exists(this Component? component) => component is { IsAlive: true };
}
