namespace Tolvar.Engine.Animation;

/// <summary>How a key blends into the next one.</summary>
public enum RigCurve
{
    /// <summary>Straight blend.</summary>
    Linear,

    /// <summary>Holds the key's value until the next key.</summary>
    Stepped,

    /// <summary>Eases out of the key and into the next (smoothstep).</summary>
    Smooth,
}
