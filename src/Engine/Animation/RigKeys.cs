using System.Numerics;

namespace Tolvar.Engine.Animation;

/// <summary>A key of one number (a bone's rotation offset in degrees).</summary>
public readonly record struct FloatKey(float Time, float Value, RigCurve Curve);

/// <summary>A key of two numbers (a bone's translation offset or scale factor).</summary>
public readonly record struct Vector2Key(float Time, Vector2 Value, RigCurve Curve);

/// <summary>A key of a colour (r, g, b, a).</summary>
public readonly record struct ColorKey(float Time, Vector4 Value, RigCurve Curve);

/// <summary>A key that switches a slot's attachment; a null name shows nothing.</summary>
public readonly record struct AttachmentKey(float Time, string? Name);

/// <summary>A key that sets the whole draw order: slot indices back to front.</summary>
public sealed record DrawOrderKey(float Time, IReadOnlyList<int> Order);

/// <summary>A named moment of an animation ("hit"), with an optional text value.</summary>
public sealed record RigEvent(float Time, string Name, string? Value);

/// <summary>Finds and blends keys; keys are sorted by time.</summary>
internal static class KeySampler
{
    /// <summary>Index of the last key at or before the time, -1 when the time is before the first key.</summary>
    public static int Find<T>(IReadOnlyList<T> keys, float time, Func<T, float> timeOf)
    {
        int lo = 0, hi = keys.Count - 1, found = -1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            if (timeOf(keys[mid]) <= time) { found = mid; lo = mid + 1; }
            else hi = mid - 1;
        }
        return found;
    }

    /// <summary>Blend fraction between key i and i+1 at the time, shaped by key i's curve.</summary>
    public static float Fraction(float t0, float t1, float time, RigCurve curve)
    {
        if (curve == RigCurve.Stepped || t1 <= t0) return 0f;
        float f = Math.Clamp((time - t0) / (t1 - t0), 0f, 1f);
        return curve == RigCurve.Smooth ? f * f * (3f - 2f * f) : f;
    }

    public static float Sample(FloatKey[] keys, float time)
    {
        int i = Find(keys, time, k => k.Time);
        if (i < 0) return keys[0].Value;
        if (i == keys.Length - 1) return keys[i].Value;
        var a = keys[i];
        var b = keys[i + 1];
        return a.Value + (b.Value - a.Value) * Fraction(a.Time, b.Time, time, a.Curve);
    }

    public static Vector2 Sample(Vector2Key[] keys, float time)
    {
        int i = Find(keys, time, k => k.Time);
        if (i < 0) return keys[0].Value;
        if (i == keys.Length - 1) return keys[i].Value;
        var a = keys[i];
        var b = keys[i + 1];
        return Vector2.Lerp(a.Value, b.Value, Fraction(a.Time, b.Time, time, a.Curve));
    }

    public static Vector4 Sample(ColorKey[] keys, float time)
    {
        int i = Find(keys, time, k => k.Time);
        if (i < 0) return keys[0].Value;
        if (i == keys.Length - 1) return keys[i].Value;
        var a = keys[i];
        var b = keys[i + 1];
        return Vector4.Lerp(a.Value, b.Value, Fraction(a.Time, b.Time, time, a.Curve));
    }
}
