using System.Numerics;

namespace Tolvar.Engine.Animation;

/// <summary>A picture placed on a slot's bone: a rectangle centred at an offset, in rig pixels.</summary>
/// <param name="Name">The attachment's name within its slot.</param>
/// <param name="Image">Resource name of the picture ("art/rigs/human/head").</param>
/// <param name="X">Centre offset from the bone, rig pixels.</param>
/// <param name="Y">Centre offset from the bone, rig pixels.</param>
/// <param name="Rotation">Rotation on the bone, degrees counter-clockwise.</param>
/// <param name="Width">Drawn width, rig pixels.</param>
/// <param name="Height">Drawn height, rig pixels.</param>
/// <param name="Color">Tint of this attachment, multiplied with the slot's colour.</param>
public sealed record RegionAttachment(string Name, string Image, float X, float Y, float Rotation, float Width, float Height, Vector4 Color)
{
    /// <summary>Maps the unit square (u right, v down, both 0 to 1, as a picture is addressed) onto the bone's space.</summary>
    public Matrix3x2 UnitToBone { get; } =
        Matrix3x2.CreateTranslation(-0.5f, -0.5f)
        * Matrix3x2.CreateScale(Width, -Height)
        * Matrix3x2.CreateRotation(Rotation * MathF.PI / 180f)
        * Matrix3x2.CreateTranslation(X, Y);
}
