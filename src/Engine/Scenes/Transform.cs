using System.Numerics;

namespace Tolvar.Engine.Scenes;

/// <summary>Place of a scene object in the hierarchy and in 2D space: parent, ordered children, local position, rotation and scale.</summary>
public sealed class Transform
{
    private readonly List<Transform> children = [];
    private Vector2 localPosition;
    private float localRotation;
    private Vector2 localScale = Vector2.One;

    internal Transform(GameObject gameObject) => GameObject = gameObject;

    /// <summary>The object this transform places.</summary>
    public GameObject GameObject { get; }

    /// <summary>The parent transform; null for a root object.</summary>
    public Transform? Parent { get; private set; }

    /// <summary>The children in sibling order.</summary>
    public IReadOnlyList<Transform> Children => children;

    /// <summary>Number of children.</summary>
    public int ChildCount => children.Count;

    /// <summary>The child at a sibling index.</summary>
    public Transform GetChild(int index) => children[index];

    /// <summary>Position relative to the parent, in world units.</summary>
    public Vector2 LocalPosition { get => localPosition; set => localPosition = value; }

    /// <summary>Rotation relative to the parent, in degrees counter-clockwise.</summary>
    public float LocalRotation { get => localRotation; set => localRotation = value; }

    /// <summary>Scale relative to the parent; a negative X mirrors the object.</summary>
    public Vector2 LocalScale { get => localScale; set => localScale = value; }

    /// <summary>Local scale, then rotation, then translation (row-vector convention of System.Numerics).</summary>
    public Matrix3x2 LocalMatrix =>
        Matrix3x2.CreateScale(localScale) * Matrix3x2.CreateRotation(localRotation * MathF.PI / 180f) *
        Matrix3x2.CreateTranslation(localPosition);

    /// <summary>Local to world transformation through every ancestor.</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            var m = LocalMatrix;
            for (var p = Parent; p != null; p = p.Parent) m *= p.LocalMatrix;
            return m;
        }
    }

    /// <summary>Position in world units; setting it moves the object so that it lands there.</summary>
    public Vector2 Position
    {
        get => Parent == null ? localPosition : Vector2.Transform(localPosition, Parent.WorldMatrix);
        set
        {
            if (Parent == null) { localPosition = value; return; }
            localPosition = Matrix3x2.Invert(Parent.WorldMatrix, out var inv) ? Vector2.Transform(value, inv) : value;
        }
    }

    /// <summary>World rotation in degrees (the sum of the chain's rotations, mirrors ignored).</summary>
    public float Rotation
    {
        get
        {
            var r = localRotation;
            for (var p = Parent; p != null; p = p.Parent) r += p.localRotation;
            return r;
        }
        set => localRotation = value - (Parent?.Rotation ?? 0f);
    }

    /// <summary>World scale as the product of the chain's scales (exact when no ancestor is rotated).</summary>
    public Vector2 LossyScale
    {
        get
        {
            var s = localScale;
            for (var p = Parent; p != null; p = p.Parent) s *= p.localScale;
            return s;
        }
    }

    /// <summary>Index among the parent's children (or among the world's roots); setting it moves the object there.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            var list = Siblings;
            if (list == null) return;
            list.Remove(this);
            list.Insert(Math.Clamp(value, 0, list.Count), this);
        }
    }

    /// <summary>Moves this object to the end of its siblings (drawn and hit last).</summary>
    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>Moves this object to the front of its siblings.</summary>
    public void SetAsFirstSibling() => SiblingIndex = 0;

    private List<Transform>? Siblings => Parent?.children ?? GameObject.Runtime?.RootList;

    /// <summary>Moves this object under another parent (null: a root), optionally keeping its world position.</summary>
    public void SetParent(Transform? parent, bool keepWorldPosition = false)
    {
        if (parent == Parent) return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"Cannot parent '{GameObject.Name}' under its own descendant.");
        if (parent != null && !parent.GameObject.IsAlive)
            throw new InvalidOperationException($"Cannot parent '{GameObject.Name}' under destroyed '{parent.GameObject.Name}'.");
        var world = Position;
        var rotation = Rotation;
        var wasActive = GameObject.ActiveInHierarchy;
        var oldRuntime = GameObject.Runtime;
        if (Parent != null) Parent.children.Remove(this);
        else oldRuntime?.RootList.Remove(this);
        Parent = parent;
        var newRuntime = parent != null ? parent.GameObject.Runtime : oldRuntime;
        if (parent != null) parent.children.Add(this);
        else newRuntime?.RootList.Add(this);
        if (keepWorldPosition) { Position = world; Rotation = rotation; }
        GameObject.AfterHierarchyChange(wasActive, oldRuntime, newRuntime);
    }

    internal void DetachForDestroy()
    {
        if (Parent != null) Parent.children.Remove(this);
        else GameObject.Runtime?.RootList.Remove(this);
        Parent = null;
    }

    /// <summary>The descendant at a '/'-separated path of child names, or null.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            t = t.children.FirstOrDefault(c => c.GameObject.Name == part);
            if (t == null) return null;
        }
        return t;
    }

    /// <summary>Turns a point from this object's local space to world space.</summary>
    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>Turns a world point into this object's local space.</summary>
    public Vector2 InverseTransformPoint(Vector2 world) =>
        Matrix3x2.Invert(WorldMatrix, out var inv) ? Vector2.Transform(world, inv) : world;

    internal void CopyPlacementFrom(Transform other)
    {
        localPosition = other.localPosition;
        localRotation = other.localRotation;
        localScale = other.localScale;
    }
}
