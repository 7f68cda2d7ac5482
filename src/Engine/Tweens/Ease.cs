namespace Tolvar.Engine.Tweens;

/// <summary>Shape of a tween's progress over its duration.</summary>
public enum Ease
{
    /// <summary>Constant speed.</summary>
    Linear,

    /// <summary>Slow start, sine curve.</summary>
    InSine,

    /// <summary>Slow end, sine curve.</summary>
    OutSine,

    /// <summary>Slow start and end, sine curve.</summary>
    InOutSine,

    /// <summary>Slow start, quadratic.</summary>
    InQuad,

    /// <summary>Slow end, quadratic (the default).</summary>
    OutQuad,

    /// <summary>Slow start and end, quadratic.</summary>
    InOutQuad,

    /// <summary>Slow start, cubic.</summary>
    InCubic,

    /// <summary>Slow end, cubic.</summary>
    OutCubic,

    /// <summary>Slow start and end, cubic.</summary>
    InOutCubic,
}

/// <summary>Evaluates easing curves.</summary>
public static class Easing
{
    /// <summary>The eased progress for a linear progress t in 0..1 (t is clamped).</summary>
    public static float Evaluate(Ease ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1f - (1f - t) * (1f - t),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - MathF.Pow(-2f * t + 2f, 2f) / 2f,
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - MathF.Pow(1f - t, 3f),
            Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - MathF.Pow(-2f * t + 2f, 3f) / 2f,
            _ => t,
        };
    }
}
