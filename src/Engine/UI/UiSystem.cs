using System.Numerics;
using System.Runtime.CompilerServices;
using Tolvar.Engine.Rendering;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.Text;

namespace Tolvar.Engine.UI;

/// <summary>The UI of one running world: its canvases, the pointer event system, the text measurer and the UI draw.</summary>
/// <remarks>
/// It plugs into the runtime as one canvas layer: at the start of a frame it lays out every canvas and turns the
/// pointer into events; after the world pass it lays out again (late steps may have moved things) and draws the
/// canvases from low to high sort order, each in hierarchy order.
/// </remarks>
public sealed class UiSystem : ICanvasLayer
{
    private static readonly ConditionalWeakTable<EngineRuntime, UiSystem> Systems = new();
    private readonly List<Canvas> canvases = [];
    private readonly List<ModalLayer> modalLayers = [];
    private UiDrawContext? drawContext;

    private UiSystem(EngineRuntime runtime)
    {
        Runtime = runtime;
        Events = new EventSystem(this);
    }

    /// <summary>The UI system of a runtime, made and plugged in on first use.</summary>
    public static UiSystem For(EngineRuntime runtime)
    {
        if (Systems.TryGetValue(runtime, out var system)) return system;
        system = new UiSystem(runtime);
        Systems.Add(runtime, system);
        runtime.AddLayer(system);
        return system;
    }

    /// <summary>The world this UI belongs to.</summary>
    public EngineRuntime Runtime { get; }

    /// <summary>Turns the pointer into events for handlers.</summary>
    public EventSystem Events { get; }

    /// <summary>Measures text for labels; the host sets its font-backed measurer, tests keep the fixed-width one.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = new FixedWidthTextMeasurer();

    /// <summary>How far, in canvas pixels, the pointer must move from where it went down before a drag starts.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>Where the UI layer sits among canvas layers.</summary>
    public int SortOrder => 0;

    /// <summary>The enabled canvases, lowest sort order first.</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    internal void Register(Canvas canvas)
    {
        if (canvases.Contains(canvas)) return;
        canvases.Add(canvas);
        SortCanvases();
    }

    internal void Unregister(Canvas canvas) => canvases.Remove(canvas);

    internal void Register(ModalLayer layer)
    {
        if (!modalLayers.Contains(layer)) modalLayers.Add(layer);
    }

    internal void Unregister(ModalLayer layer) => modalLayers.Remove(layer);

    private void SortCanvases()
    {
        bool sorted = true;
        for (int i = 1; i < canvases.Count && sorted; i++) sorted = canvases[i - 1].SortOrder <= canvases[i].SortOrder;
        if (sorted) return;
        // Stable: canvases of equal order keep the order they were enabled in.
        var ordered = canvases.Select((c, i) => (c, i)).OrderBy(x => x.c.SortOrder).ThenBy(x => x.i).Select(x => x.c).ToList();
        canvases.Clear();
        canvases.AddRange(ordered);
    }

    /// <inheritdoc />
    public void HandleInput(EngineRuntime runtime)
    {
        UpdateLayout();
        var input = runtime.Input;
        foreach (var sample in input.PointerSamples)
            Events.Process(sample);
    }

    /// <inheritdoc />
    public void Draw(IRenderer renderer)
    {
        UpdateLayout();
        if (drawContext == null || drawContext.Renderer != renderer || drawContext.Measurer != TextMeasurer)
            drawContext = new UiDrawContext(renderer, TextMeasurer);
        foreach (var canvas in canvases.ToArray())
        {
            if (!canvas.IsActiveAndEnabled) continue;
            var rect = new Rect(0, 0, canvas.Size.X, canvas.Size.Y);
            DrawNode(canvas.GameObject, rect, Matrix3x2.Identity, 1f, null, drawContext);
        }
    }

    /// <summary>Runs every layout controller (children first), refreshes modal backdrops and re-sorts canvases.</summary>
    public void UpdateLayout()
    {
        SortCanvases();
        foreach (var layer in modalLayers.ToArray())
            if (layer.IsActiveAndEnabled) Runtime.Guard(layer.Refresh, layer, "modal backdrop");
        foreach (var canvas in canvases.ToArray())
            if (canvas.IsActiveAndEnabled) LayoutNode(canvas.GameObject);
    }

    /// <summary>Lays out one subtree now (children first), so sizes set this frame can be read at once.</summary>
    public void UpdateLayout(GameObject root)
    {
        if (root.IsAlive) LayoutNode(root);
    }

    private void LayoutNode(GameObject node)
    {
        var children = node.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (child.ActiveSelf) LayoutNode(child);
        }
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is ILayoutController controller and Component { IsAlive: true, Enabled: true } owner)
            {
                try { controller.ApplyLayout(); }
                catch (Exception e) { Runtime.ReportFailure(e, $"layout of {owner}"); }
            }
    }

    private void DrawNode(GameObject node, Rect parentRect, Matrix3x2 parentMatrix, float alpha, Rect? clip, UiDrawContext context)
    {
        var components = node.Components;
        RectTransform? rt = null;
        bool masked = false;
        RenderCache? cache = null;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case RenderCache { IsAlive: true, Enabled: true } c:
                    cache = c;
                    break;
                case RectTransform r when r.IsAlive && rt == null:
                    rt = r;
                    break;
                case CanvasGroup { IsAlive: true, Enabled: true } g:
                    alpha *= Math.Clamp(g.Alpha, 0f, 1f);
                    break;
                case RectMask { IsAlive: true, Enabled: true }:
                    masked = true;
                    break;
            }
        }
        if (alpha <= 0f) return;
        if (cache != null && context.Renderer is IGroupRenderer groups)
        {
            groups.BeginGroup(cache);
            try { DrawNodeContent(node, rt, masked, parentRect, parentMatrix, alpha, clip, context); }
            finally { groups.EndGroup(); }
        }
        else
        {
            DrawNodeContent(node, rt, masked, parentRect, parentMatrix, alpha, clip, context);
        }
    }

    private void DrawNodeContent(GameObject node, RectTransform? rt, bool masked, Rect parentRect, Matrix3x2 parentMatrix,
        float alpha, Rect? clip, UiDrawContext context)
    {
        var components = node.Components;
        var rect = IsCanvas(node) ? parentRect : rt?.ComputeRect(parentRect) ?? parentRect;
        var matrix = rt == null ? parentMatrix : rt.LocalMatrix(rect) * parentMatrix;

        context.Rect = rect;
        context.Matrix = matrix;
        context.Alpha = alpha;
        context.Clip = clip;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Graphic { IsAlive: true, Enabled: true } graphic)
            {
                try { graphic.Draw(context); }
                catch (Exception e) { Runtime.ReportFailure(e, $"UI draw of {graphic}"); }
            }

        if (masked)
        {
            var bounds = RectTransform.Bounds(rect, matrix);
            clip = clip is { } outer ? outer.Intersect(bounds) : bounds;
            if (clip.Value.Width <= 0 || clip.Value.Height <= 0) return;
            context.Renderer.PushClip(clip.Value);
        }
        var children = node.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (child.ActiveSelf && child.IsAlive && !IsCanvas(child)) DrawNode(child, rect, matrix, alpha, clip, context);
        }
        if (masked) context.Renderer.PopClip();
    }

    /// <summary>The top-most object under a canvas point whose graphic takes hits, or null when the pointer hits no UI.</summary>
    public GameObject? Raycast(Vector2 canvasPoint)
    {
        for (int c = canvases.Count - 1; c >= 0; c--)
        {
            var canvas = canvases[c];
            if (!canvas.IsActiveAndEnabled) continue;
            var rect = new Rect(0, 0, canvas.Size.X, canvas.Size.Y);
            var hit = HitNode(canvas.GameObject, rect, Matrix3x2.Identity, canvasPoint);
            if (hit != null) return hit;
        }
        return null;
    }

    private static GameObject? HitNode(GameObject node, Rect parentRect, Matrix3x2 parentMatrix, Vector2 point)
    {
        var components = node.Components;
        RectTransform? rt = null;
        bool masked = false, blocks = true;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case RectTransform r when r.IsAlive && rt == null:
                    rt = r;
                    break;
                case CanvasGroup { IsAlive: true, Enabled: true, BlocksRaycasts: false }:
                    blocks = false;
                    break;
                case RectMask { IsAlive: true, Enabled: true }:
                    masked = true;
                    break;
            }
        }
        if (!blocks) return null; // a group that lets hits through does so for its whole subtree
        var rect = IsCanvas(node) ? parentRect : rt?.ComputeRect(parentRect) ?? parentRect;
        var matrix = rt == null ? parentMatrix : rt.LocalMatrix(rect) * parentMatrix;
        var local = point;
        if (!matrix.IsIdentity)
        {
            if (!Matrix3x2.Invert(matrix, out var inverse)) return null;
            local = Vector2.Transform(point, inverse);
        }
        if (masked && !rect.Contains(local)) return null;

        var children = node.Transform.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i].GameObject;
            if (!child.ActiveSelf || !child.IsAlive || IsCanvas(child)) continue;
            var hit = HitNode(child, rect, matrix, point);
            if (hit != null) return hit;
        }
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Graphic { IsAlive: true, Enabled: true, RaycastTarget: true } graphic && graphic.HitTest(rect, local))
                return node;
        return null;
    }

    // A canvas below another canvas is drawn and hit as a root of its own, by its own sort order.
    private static bool IsCanvas(GameObject node)
    {
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Canvas { IsAlive: true }) return true;
        return false;
    }
}
