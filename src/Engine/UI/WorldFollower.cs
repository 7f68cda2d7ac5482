using System.Numerics;
using Tolvar.Engine.Rendering;
using Tolvar.Engine.Scenes;

namespace Tolvar.Engine.UI;

/// <summary>Keeps a UI element over a point of the world (a health bar over a monster, a damage number over a hit).</summary>
/// <remarks>It places itself every frame before drawing, after the camera has followed, by the canvas's camera or
/// else the world's main camera.</remarks>
public sealed class WorldFollower : UiBehaviour, ILayoutController
{
    /// <summary>The object to follow; when null the element stays over <see cref="WorldPosition"/>.</summary>
    public Transform? Target { get; set; }

    /// <summary>The world point followed when there is no target.</summary>
    public Vector2 WorldPosition { get; set; }

    /// <summary>Offset in world units added to the followed point (e.g. above a head).</summary>
    public Vector2 WorldOffset { get; set; }

    /// <summary>Offset in canvas pixels added after projection.</summary>
    public Vector2 CanvasOffset { get; set; }

    /// <summary>A camera to project with, overriding the canvas's and the world's.</summary>
    public Camera? Camera { get; set; }

    /// <summary>The followed world point (target position or <see cref="WorldPosition"/>) plus the offset.</summary>
    public Vector2 FollowedPoint =>
        (Target != null && Target.GameObject.IsAlive ? Target.Position : WorldPosition) + WorldOffset;

    /// <summary>Places the element now.</summary>
    public void ApplyLayout()
    {
        var camera = Camera is { IsAlive: true } own ? own
            : RectTransform.Canvas?.WorldCamera is { IsAlive: true } canvasCamera ? canvasCamera
            : GameObject.Runtime?.MainCamera;
        if (camera == null) return;
        RectTransform.SetCanvasPosition(camera.WorldToScreen(FollowedPoint) + CanvasOffset);
    }
}
