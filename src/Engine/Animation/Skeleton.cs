using System.Numerics;

namespace Tolvar.Engine.Animation;

/// <summary>A posable instance of a rig: bones, slots, the current skin and draw order, and a figure-wide scale for mirroring.</summary>
public sealed class Skeleton
{
    // Arrays, not the read-only views: a foreach over an interface boxes its enumerator, and these loops run every frame.
    private readonly Bone[] bones;
    private readonly Slot[] slots;
    private readonly Slot[] drawOrder;

    /// <summary>Creates a skeleton in the set-up pose with the default skin.</summary>
    public Skeleton(RigData data)
    {
        Data = data;
        bones = new Bone[data.Bones.Count];
        foreach (var b in data.Bones) bones[b.Index] = new Bone(b, b.Parent < 0 ? null : bones[b.Parent]);
        slots = new Slot[data.Slots.Count];
        foreach (var s in data.Slots) slots[s.Index] = new Slot(s, bones[s.Bone], this);
        drawOrder = (Slot[])slots.Clone();
        SetToSetupPose();
        UpdateWorldTransform();
    }

    /// <summary>The rig this skeleton poses.</summary>
    public RigData Data { get; }

    /// <summary>Bones, parents first.</summary>
    public IReadOnlyList<Bone> Bones => bones;

    /// <summary>Slots in the rig's order.</summary>
    public IReadOnlyList<Slot> Slots => slots;

    /// <summary>Slots in current draw order, back to front.</summary>
    public IReadOnlyList<Slot> DrawOrder => drawOrder;

    /// <summary>The skin looked up before the default skin, or null.</summary>
    public RigSkin? Skin { get; private set; }

    /// <summary>Figure-wide horizontal scale; -1 mirrors the figure to face left.</summary>
    public float ScaleX { get; set; } = 1f;

    /// <summary>Figure-wide vertical scale.</summary>
    public float ScaleY { get; set; } = 1f;

    /// <summary>The bone of that name, or null.</summary>
    public Bone? FindBone(string name) => Data.FindBone(name) is { } b ? bones[b.Index] : null;

    /// <summary>The slot of that name, or null.</summary>
    public Slot? FindSlot(string name) => Data.FindSlot(name) is { } s ? slots[s.Index] : null;

    /// <summary>Switches to the skin of that name; slots keep the attachment names they show, resolved in the new skin.</summary>
    /// <exception cref="KeyNotFoundException">The rig has no skin of that name.</exception>
    public void SetSkin(string name)
    {
        Skin = Data.FindSkin(name) ?? throw new KeyNotFoundException($"Rig '{Data.Name}' has no skin '{name}'.");
        foreach (var slot in slots) slot.SetAttachment(slot.AttachmentName);
    }

    /// <summary>Returns bones, slots and draw order to the set-up pose.</summary>
    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    /// <summary>Returns every bone to the set-up pose.</summary>
    public void SetBonesToSetupPose()
    {
        foreach (var bone in bones) bone.SetToSetupPose();
    }

    /// <summary>Returns every slot's attachment and colour, and the draw order, to the set-up pose.</summary>
    public void SetSlotsToSetupPose()
    {
        SetDrawOrder(null);
        foreach (var slot in slots) slot.SetToSetupPose();
    }

    /// <summary>Computes every bone's transform to rig space from the current pose.</summary>
    public void UpdateWorldTransform()
    {
        foreach (var bone in bones) bone.UpdateWorld();
    }

    /// <summary>Adds the visible pictures, back to front, mapped to rig space in world units (scale and mirroring applied).</summary>
    public void CollectDrawItems(List<RigDrawItem> into)
    {
        var figure = Matrix3x2.CreateScale(ScaleX / Data.PixelsPerUnit, ScaleY / Data.PixelsPerUnit);
        foreach (var slot in drawOrder)
        {
            var a = slot.Attachment;
            if (a is null) continue;
            var color = slot.Color * a.Color;
            if (color.W <= 0f) continue;
            into.Add(new RigDrawItem(a.Image, a.UnitToBone * slot.Bone.World * figure, color));
        }
    }

    internal RegionAttachment? ResolveAttachment(int slot, string name) =>
        Skin?.Find(slot, name) ?? Data.DefaultSkin?.Find(slot, name);

    internal void SetDrawOrder(IReadOnlyList<int>? order)
    {
        if (order is null)
        {
            for (int i = 0; i < drawOrder.Length; i++) drawOrder[i] = slots[i];
            return;
        }
        for (int i = 0; i < drawOrder.Length; i++) drawOrder[i] = slots[order[i]];
    }
}
