using System.Numerics;

namespace Tolvar.Engine.Animation;

/// <summary>A place on a bone where one attachment at a time is drawn; the rig's slot list is its set-up draw order.</summary>
/// <param name="Index">Position in the rig's slot list (back to front).</param>
/// <param name="Name">Name unique within the rig.</param>
/// <param name="Bone">Index of the bone the slot follows.</param>
/// <param name="Attachment">Name of the attachment shown in the set-up pose, or null for none.</param>
/// <param name="Color">Set-up tint (r, g, b, a from 0 to 1), multiplied into the attachment's picture.</param>
public sealed record SlotData(int Index, string Name, int Bone, string? Attachment, Vector4 Color);
