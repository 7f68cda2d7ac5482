namespace Project.Domain.Menu.Skills.Upgrades;

/// <summary>One skill of a family as the skill page sees it: learned, and the slot it is mounted in.</summary>
public sealed class Skill
{
    /// <summary>The skill id, also its item id.</summary>
    public int Id { get; }

    /// <summary>Whether the skill can go into a slot (active skills only).</summary>
    public bool Mountalbe { get; }

    private bool learned;
    private bool mounted;
    private int order;

    /// <summary>Makes the skill as stored.</summary>
    public Skill(int id, bool mountable, bool learned, bool mounted, int order)
    {
        Id = id;
        Mountalbe = mountable;
        this.learned = learned;
        this.mounted = mounted;
        this.order = order;
    }

    /// <summary>Marks the skill learned.</summary>
    public void Learn() => learned = true;

    /// <summary>Puts the skill into a slot.</summary>
    public void Mount(int order)
    {
        mounted = true;
        this.order = order;
    }

    /// <summary>Takes the skill out of its slot; the slot number is kept.</summary>
    public void Dismount() => mounted = false;

    /// <summary>Whether the skill is learned.</summary>
    public bool GetLearned() => learned;

    /// <summary>Whether the skill is in a slot.</summary>
    public bool GetMounted() => mounted;

    /// <summary>The 0-based slot, kept after a dismount.</summary>
    public int GetOrder() => order;
}
