using System.Numerics;

namespace Tolvar.Engine.Animation;

/// <summary>One picture of a posed rig: what to draw, where the unit square of the picture goes, and its tint.</summary>
/// <param name="Image">Resource name of the picture.</param>
/// <param name="UnitToRig">Maps the picture's unit square (u right, v down) to rig space in world units, mirroring included.</param>
/// <param name="Color">Slot colour times attachment colour.</param>
public readonly record struct RigDrawItem(string Image, Matrix3x2 UnitToRig, Vector4 Color);
