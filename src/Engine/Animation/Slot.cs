using System.Numerics;

namespace Tolvar.Engine.Animation;

/// <summary>A slot's current attachment and colour.</summary>
public sealed class Slot
{
    private readonly Skeleton skeleton;

    internal Slot(SlotData data, Bone bone, Skeleton skeleton)
    {
        Data = data;
        Bone = bone;
        this.skeleton = skeleton;
    }

    /// <summary>The set-up data.</summary>
    public SlotData Data { get; }

    /// <summary>The bone the slot follows.</summary>
    public Bone Bone { get; }

    /// <summary>Name of the attachment asked for, or null; it may resolve to nothing in the current skin.</summary>
    public string? AttachmentName { get; private set; }

    /// <summary>The attachment drawn, from the skeleton's skin or else the default skin; null draws nothing.</summary>
    public RegionAttachment? Attachment { get; private set; }

    /// <summary>Current tint (r, g, b, a).</summary>
    public Vector4 Color { get; set; }

    /// <summary>Shows the attachment of that name (looked up in the current skin, then the default skin), or none.</summary>
    public void SetAttachment(string? name)
    {
        AttachmentName = name;
        Attachment = name is null ? null : skeleton.ResolveAttachment(Data.Index, name);
    }

    /// <summary>Returns the attachment and colour to the set-up pose.</summary>
    public void SetToSetupPose()
    {
        Color = Data.Color;
        SetAttachment(Data.Attachment);
    }
}
