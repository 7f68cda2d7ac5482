using System.Numerics;
using Tolvar.Engine.Rendering;
using Tolvar.Engine.Scenes;

namespace Tolvar.Engine.Tweens;

/// <summary>Tween shorthands for transforms and sprite renderers; each tween is tied to the object it changes.</summary>
public static class TweenExtensions
{
    private static TweenRunner Runner(GameObject o) =>
        o.Runtime?.Tweens ?? throw new InvalidOperationException($"'{o.Name}' is not in a running world; it cannot be tweened.");

    /// <summary>Moves the object's world position to a point.</summary>
    public static Tween<Vector2> TweenPosition(this Transform t, Vector2 end, float duration) =>
        (Tween<Vector2>)Runner(t.GameObject).To(() => t.Position, v => t.Position = v, end, duration).SetTarget(t.GameObject);

    /// <summary>Moves the object's local position to a point.</summary>
    public static Tween<Vector2> TweenLocalPosition(this Transform t, Vector2 end, float duration) =>
        (Tween<Vector2>)Runner(t.GameObject).To(() => t.LocalPosition, v => t.LocalPosition = v, end, duration).SetTarget(t.GameObject);

    /// <summary>Changes the object's local scale.</summary>
    public static Tween<Vector2> TweenScale(this Transform t, Vector2 end, float duration) =>
        (Tween<Vector2>)Runner(t.GameObject).To(() => t.LocalScale, v => t.LocalScale = v, end, duration).SetTarget(t.GameObject);

    /// <summary>Turns the object's local rotation (degrees) to an angle.</summary>
    public static Tween<float> TweenRotation(this Transform t, float end, float duration) =>
        (Tween<float>)Runner(t.GameObject).To(() => t.LocalRotation, v => t.LocalRotation = v, end, duration).SetTarget(t.GameObject);

    /// <summary>Changes a sprite renderer's colour.</summary>
    public static Tween<Color> TweenColor(this SpriteRenderer r, Color end, float duration) =>
        (Tween<Color>)Runner(r.GameObject).To(() => r.Color, v => r.Color = v, end, duration).SetTarget(r.GameObject);

    /// <summary>Changes a sprite renderer's alpha only.</summary>
    public static Tween<float> TweenAlpha(this SpriteRenderer r, float end, float duration) =>
        (Tween<float>)Runner(r.GameObject).To(() => r.Color.A, v => r.Color = r.Color with { A = v }, end, duration).SetTarget(r.GameObject);

    /// <summary>Changes a sprite renderer's white-flash amount.</summary>
    public static Tween<float> TweenFillPhase(this SpriteRenderer r, float end, float duration) =>
        (Tween<float>)Runner(r.GameObject).To(() => r.FillPhase, v => r.FillPhase = v, end, duration).SetTarget(r.GameObject);
}
