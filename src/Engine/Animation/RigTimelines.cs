namespace Tolvar.Engine.Animation;

/// <summary>The keyed offsets of one bone in one animation: rotation and translation add to the set-up pose, scale multiplies it.</summary>
/// <param name="Bone">Index of the bone.</param>
/// <param name="Rotate">Rotation offsets in degrees (empty: unkeyed).</param>
/// <param name="Translate">Translation offsets in rig pixels (empty: unkeyed).</param>
/// <param name="Scale">Scale factors (empty: unkeyed).</param>
public sealed record BoneTimeline(int Bone, FloatKey[] Rotate, Vector2Key[] Translate, Vector2Key[] Scale);

/// <summary>The keyed attachment switches and colours of one slot in one animation.</summary>
/// <param name="Slot">Index of the slot.</param>
/// <param name="Attachment">Attachment switches (empty: unkeyed).</param>
/// <param name="Color">Colour keys; the colour replaces the slot's set-up colour (empty: unkeyed).</param>
public sealed record SlotTimeline(int Slot, AttachmentKey[] Attachment, ColorKey[] Color);
