namespace Project.Domain.Battle.Characters.Skills;

/// <summary>The values one caster casts with, copied from the active-skill source.</summary>
public struct CastContent
{
    /// <summary>Skill id (its item id).</summary>
    public int id;
    /// <summary>The slot the skill is mounted in.</summary>
    public int order;
    /// <summary>Magic points one cast costs.</summary>
    public StatValue useMagicPoint;
    /// <summary>The caster kind.</summary>
    public Enums.SkillType skillType;
    /// <summary>Stats a buff raises.</summary>
    public Enums.StatType[] statTypes;
    /// <summary>The skill's value (the buff amount of a buff skill).</summary>
    public StatValue stat;
    /// <summary>Cooldown in seconds before the cooldown percent.</summary>
    public float cooltime;
    /// <summary>Reach for finding a target; spread of random bullets.</summary>
    public float range;
    /// <summary>How long random bullets keep firing (0: one volley).</summary>
    public float duration;
    /// <summary>Monsters hit per bullet hit (0: all in reach).</summary>
    public int targetCount;
    /// <summary>Hits per monster per bullet hit.</summary>
    public int hitCount;
    /// <summary>Reach of an area bullet's hit.</summary>
    public float bulletRange;
    /// <summary>Number of random bullets.</summary>
    public int bulletCount;
    /// <summary>Area bullet lifetime; dash travel time; buff duration.</summary>
    public float bulletDuration;
    /// <summary>Interval of repeated area hits (0: no repeats).</summary>
    public float bulletTick;
}
