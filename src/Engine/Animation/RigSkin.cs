namespace Tolvar.Engine.Animation;

/// <summary>A named set of attachments keyed by slot and attachment name; a rig's "default" skin holds the shared ones.</summary>
public sealed class RigSkin
{
    private readonly Dictionary<(int Slot, string Name), RegionAttachment> attachments;

    /// <summary>Creates a skin from its attachments.</summary>
    public RigSkin(string name, Dictionary<(int Slot, string Name), RegionAttachment> attachments)
    {
        Name = name;
        this.attachments = attachments;
    }

    /// <summary>The skin's name ("default", "weapon_110001").</summary>
    public string Name { get; }

    /// <summary>Every attachment of the skin, for asset checks.</summary>
    public IReadOnlyDictionary<(int Slot, string Name), RegionAttachment> Attachments => attachments;

    /// <summary>The attachment of that name on that slot, or null when this skin has none.</summary>
    public RegionAttachment? Find(int slot, string name) => attachments.GetValueOrDefault((slot, name));
}
