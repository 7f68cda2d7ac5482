namespace Tolvar.Engine.Animation;

/// <summary>How a tag's variant number moves on between plays; values match the battle's clip styles.</summary>
public enum RigClipStyle
{
    /// <summary>Always the start variant.</summary>
    Fixed = 0,

    /// <summary>0, 1, 2, ... on successive plays.</summary>
    Sequential = 1,

    /// <summary>A random variant after the first play.</summary>
    Random = 2,

    /// <summary>A random variant chosen once, then kept.</summary>
    FixedRandom = 3,
}

/// <summary>A tag the game asks a figure for and how it maps to the rig's animation names ("{Id}_front_{n}").</summary>
/// <param name="Tag">The tag the game plays ("attack").</param>
/// <param name="Id">First part of the animation names of this tag.</param>
/// <param name="Style">How the variant number changes.</param>
/// <param name="Num">Number of variants, 0 to Num - 1.</param>
/// <param name="StartIndex">The variant used first.</param>
public sealed record RigClip(string Tag, string Id, RigClipStyle Style, int Num, int StartIndex);
