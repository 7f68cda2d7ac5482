namespace Tolvar.Engine.Animation;

/// <summary>An immutable loaded rig: bones, slots, skins, animations and the tag clips of the figure.</summary>
public sealed class RigData
{
    private readonly Dictionary<string, int> boneIndex;
    private readonly Dictionary<string, int> slotIndex;
    private readonly Dictionary<string, RigSkin> skins;
    private readonly Dictionary<string, RigAnimation> animations;

    /// <summary>Creates a rig from validated parts (the loader validates them).</summary>
    public RigData(string name, float pixelsPerUnit, IReadOnlyList<BoneData> bones, IReadOnlyList<SlotData> slots,
        IReadOnlyList<RigSkin> skins, IReadOnlyList<RigAnimation> animations, IReadOnlyList<RigClip> clips, bool hasBack)
    {
        Name = name;
        PixelsPerUnit = pixelsPerUnit;
        Bones = bones;
        Slots = slots;
        Skins = skins;
        AnimationList = animations;
        Clips = clips;
        HasBack = hasBack;
        boneIndex = bones.ToDictionary(b => b.Name, b => b.Index, StringComparer.Ordinal);
        slotIndex = slots.ToDictionary(s => s.Name, s => s.Index, StringComparer.Ordinal);
        this.skins = skins.ToDictionary(s => s.Name, StringComparer.Ordinal);
        this.animations = animations.ToDictionary(a => a.Name, StringComparer.Ordinal);
        DefaultSkin = this.skins.GetValueOrDefault("default");
    }

    /// <summary>Name of the rig (its resource name).</summary>
    public string Name { get; }

    /// <summary>Rig pixels per world unit.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>Bones, parents first.</summary>
    public IReadOnlyList<BoneData> Bones { get; }

    /// <summary>Slots in set-up draw order, back to front.</summary>
    public IReadOnlyList<SlotData> Slots { get; }

    /// <summary>Skins in file order.</summary>
    public IReadOnlyList<RigSkin> Skins { get; }

    /// <summary>The "default" skin, or null when the rig has none.</summary>
    public RigSkin? DefaultSkin { get; }

    /// <summary>Animations in file order.</summary>
    public IReadOnlyList<RigAnimation> AnimationList { get; }

    /// <summary>The tags this figure answers to, in file order.</summary>
    public IReadOnlyList<RigClip> Clips { get; }

    /// <summary>Whether the figure has back views ("_back_" animations).</summary>
    public bool HasBack { get; }

    /// <summary>The bone of that name, or null.</summary>
    public BoneData? FindBone(string name) => boneIndex.TryGetValue(name, out int i) ? Bones[i] : null;

    /// <summary>The slot of that name, or null.</summary>
    public SlotData? FindSlot(string name) => slotIndex.TryGetValue(name, out int i) ? Slots[i] : null;

    /// <summary>The skin of that name, or null.</summary>
    public RigSkin? FindSkin(string name) => skins.GetValueOrDefault(name);

    /// <summary>The animation of that name, or null.</summary>
    public RigAnimation? FindAnimation(string name) => animations.GetValueOrDefault(name);

    /// <summary>The clip of that tag, or null.</summary>
    public RigClip? FindClip(string tag) => Clips.FirstOrDefault(c => c.Tag == tag);

    /// <summary>Every picture the rig may draw, for preloading and asset checks.</summary>
    public IEnumerable<string> Images => Skins.SelectMany(s => s.Attachments.Values).Select(a => a.Image).Distinct(StringComparer.Ordinal);
}
