using System.Numerics;

namespace Tolvar.Engine.Animation;

/// <summary>A key of one number (a bone's rotation offset in degrees).</summary>
public readonly record struct FloatKey(float Time, float Value, RigCurve Curve) : IBlendKey<float>
{
    static float IBlendKey<float>.Blend(float from, float to, float fraction) => from + (to - from) * fraction;
}

/// <summary>A key of two numbers (a bone's translation offset or scale factor).</summary>
public readonly record struct Vector2Key(float Time, Vector2 Value, RigCurve Curve) : IBlendKey<Vector2>
{
    static Vector2 IBlendKey<Vector2>.Blend(Vector2 from, Vector2 to, float fraction) => Vector2.Lerp(from, to, fraction);
}

/// <summary>A key of a colour (r, g, b, a).</summary>
public readonly record struct ColorKey(float Time, Vector4 Value, RigCurve Curve) : IBlendKey<Vector4>
{
    static Vector4 IBlendKey<Vector4>.Blend(Vector4 from, Vector4 to, float fraction) => Vector4.Lerp(from, to, fraction);
}

/// <summary>A key that switches a slot's attachment; a null name shows nothing.</summary>
public readonly record struct AttachmentKey(float Time, string? Name) : ITimedKey;

/// <summary>A key that sets the whole draw order: slot indices back to front.</summary>
public sealed record DrawOrderKey(float Time, IReadOnlyList<int> Order) : ITimedKey;

/// <summary>A named moment of an animation ("hit"), with an optional text value.</summary>
public sealed record RigEvent(float Time, string Name, string? Value);

/// <summary>A key at a moment of an animation.</summary>
internal interface ITimedKey
{
    float Time { get; }
}

/// <summary>A key whose value blends into the next key's along its curve.</summary>
internal interface IBlendKey<TValue> : ITimedKey
{
    TValue Value { get; }

    RigCurve Curve { get; }

    static abstract TValue Blend(TValue from, TValue to, float fraction);
}

/// <summary>Finds and blends keys; keys are sorted by time.</summary>
internal static class KeySampler
{
    // Generic over the key type so that each kind of key gets its own compiled loop, with no delegate call per key.

    /// <summary>Index of the last key at or before the time, -1 when the time is before the first key.</summary>
    public static int Find<T>(IReadOnlyList<T> keys, float time) where T : ITimedKey
    {
        int lo = 0, hi = keys.Count - 1, found = -1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            if (keys[mid].Time <= time) { found = mid; lo = mid + 1; }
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

    /// <summary>The keyed value at the time: held before the first key and after the last, blended between.</summary>
    public static TValue Sample<TKey, TValue>(TKey[] keys, float time) where TKey : struct, IBlendKey<TValue>
    {
        int i = Find(keys, time);
        if (i < 0) return keys[0].Value;
        if (i == keys.Length - 1) return keys[i].Value;
        var a = keys[i];
        var b = keys[i + 1];
        return TKey.Blend(a.Value, b.Value, Fraction(a.Time, b.Time, time, a.Curve));
    }
}
