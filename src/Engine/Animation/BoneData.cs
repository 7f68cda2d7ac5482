namespace Tolvar.Engine.Animation;

/// <summary>A bone of a rig's set-up pose: its parent and its transform relative to that parent, in rig pixels.</summary>
/// <param name="Index">Position in the rig's bone list; parents always come before their children.</param>
/// <param name="Name">Name unique within the rig.</param>
/// <param name="Parent">Index of the parent bone, -1 for the root.</param>
/// <param name="X">Horizontal offset from the parent, rig pixels, y up.</param>
/// <param name="Y">Vertical offset from the parent, rig pixels, y up.</param>
/// <param name="Rotation">Rotation in degrees, counter-clockwise.</param>
/// <param name="ScaleX">Horizontal scale.</param>
/// <param name="ScaleY">Vertical scale.</param>
public sealed record BoneData(int Index, string Name, int Parent, float X, float Y, float Rotation, float ScaleX, float ScaleY);
