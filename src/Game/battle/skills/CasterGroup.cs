using Project.Domain.Calculaters;
using Project.Domain.CharacterStats;
using Tolvar.Engine.Audio;

namespace Project.Domain.Battle.Characters.Skills;

/// <summary>The character's mounted skills, one caster each in mounting order, and its magic points.</summary>
public sealed class CasterGroup
{
    /// <summary>A skill was mounted, with its id and slot.</summary>
    public Action<int, int>? onMountSkill;

    /// <summary>A slot lost its skill.</summary>
    public Action<int>? onDismountSkill;

    /// <summary>Every frame of a cooldown: slot, seconds left, seconds in all.</summary>
    public Action<int, float, float>? onSkillCooling;

    /// <summary>The cast in progress is over; set for one cast.</summary>
    public Action? onCastEnd;

    /// <summary>The magic points changed.</summary>
    public Action? onMagicPointChanged;

    private readonly Character character;
    private readonly TotalStatCalculater totalStatCalculater;
    private readonly List<Caster> casters = [];
    private readonly AudioClip?[] audioClips;
    private StatValue magicPoint;
    private StatValue maxMagicPoint;

    /// <summary>A group over the calculator's active skills; magic points start full.</summary>
    public CasterGroup(Character character, TotalStatCalculater totalStatCalculater, AudioClip?[] audioClips)
    {
        this.character = character;
        this.totalStatCalculater = totalStatCalculater;
        this.audioClips = audioClips;
        SetSkills(totalStatCalculater.GetActiveSkillStats());
    }

    /// <summary>Follows the calculator's current active skills.</summary>
    public void Refresh() => SetSkills(totalStatCalculater.GetActiveSkillStats());

    /// <summary>Mounts, changes and dismounts casters to match the source; a new maximum refills the magic points.</summary>
    public void SetSkills(ActiveSkillStats source)
    {
        var mounted = source.GetMountedIds() ?? [];
        foreach (var id in casters.Select(c => c.Id).ToList())
        {
            if (mounted.Contains(id)) ChangeCaster(id, source);
            else DismountCaster(id);
        }
        foreach (var id in mounted)
            if (!casters.Any(c => c.Id == id)) MountCaster(id, source);
        var max = totalStatCalculater.CalculateMagicPoint();
        if (maxMagicPoint.value != max.value)
        {
            magicPoint = maxMagicPoint = max;
            onMagicPointChanged?.Invoke();
        }
    }

    /// <summary>The cast values of a skill from the source.</summary>
    public static CastContent FindCastContent(int id, ActiveSkillStats source) => new()
    {
        id = id,
        order = source.FindOrder(id),
        useMagicPoint = source.FindUseMagicPoint(id),
        skillType = source.FindSkillType(id),
        statTypes = source.FindStatTypes(id) ?? [],
        stat = source.FidStat(id),
        cooltime = source.FindCooltime(id),
        range = source.FindRange(id),
        duration = source.FindDuration(id),
        targetCount = source.FindTargetCount(id),
        hitCount = source.FindHitCount(id),
        bulletRange = source.FindBulletRange(id),
        bulletCount = source.FindBulletCount(id),
        bulletDuration = source.FindBulletDuration(id),
        bulletTick = source.FindBulletTick(id),
    };

    /// <summary>Adds a caster of the skill's kind to the character's object; a kind outside 1 to 5 mounts nothing.</summary>
    public void MountCaster(int id, ActiveSkillStats source)
    {
        var content = FindCastContent(id, source);
        var o = character.GameObject;
        Caster? caster = content.skillType switch
        {
            Enums.SkillType.Round => o.AddComponent<RoundCaster>(),
            Enums.SkillType.Random => o.AddComponent<RandomCaster>(),
            Enums.SkillType.Straight => o.AddComponent<StreightCaster>(),
            Enums.SkillType.Dash => o.AddComponent<DashCaster>(),
            Enums.SkillType.Buff => o.AddComponent<BuffCaster>(),
            _ => null,
        };
        if (caster == null)
        {
            character.Runtime.Log.Warning($"Skill {id} has no caster kind for type {(int)content.skillType}; not mounted.");
            return;
        }
        caster.Initialize(content);
        if (ClipIndex(id) is { } clip) caster.SetAudioClip(clip < audioClips.Length ? audioClips[clip] : null);
        var order = content.order;
        caster.onCooltimeChanged = (left, total) => onSkillCooling?.Invoke(caster.Order, left, total);
        casters.Add(caster);
        onMountSkill?.Invoke(id, order);
    }

    private static int? ClipIndex(int id) => id switch
    {
        160000 or 160001 or 160003 or 160006 => 0,
        160009 => 1,
        160004 or 160005 or 160007 or 160008 => 2,
        160002 => 3,
        _ => null,
    };

    /// <summary>Stops and removes the caster of the skill, freeing its slot.</summary>
    public void DismountCaster(int id)
    {
        var caster = casters.FirstOrDefault(c => c.Id == id);
        if (caster == null) return;
        caster.Stop();
        casters.Remove(caster);
        onDismountSkill?.Invoke(caster.Order);
        character.GameObject.DestroyComponent(caster);
    }

    /// <summary>Gives the caster of the skill its new values; a slot move reports a dismount and a mount.</summary>
    public void ChangeCaster(int id, ActiveSkillStats source)
    {
        var caster = casters.FirstOrDefault(c => c.Id == id);
        if (caster == null) return;
        var content = FindCastContent(id, source);
        var oldOrder = caster.Order;
        var moved = oldOrder != content.order;
        if (moved) onDismountSkill?.Invoke(oldOrder);
        caster.ChangeContent(content);
        if (moved) onMountSkill?.Invoke(id, content.order);
    }

    /// <summary>Casts the skill of the slot (the caller makes sure there is one and that it may be cast).</summary>
    public void Cast(int order)
    {
        var caster = FindCasterAtOrder(order);
        if (caster == null) return;
        caster.onUseCompleted = () =>
        {
            caster.onUseCompleted = null;
            onCastEnd?.Invoke();
        };
        var damage = StatValue.Zero;
        var critical = false;
        if (caster.SkillType != Enums.SkillType.Buff)
        {
            damage = totalStatCalculater.CalculateIntelligenceDamage();
            if (character.Runtime.Random.Value < (float)totalStatCalculater.CalculateCriticalRate().value)
            {
                critical = true;
                damage = totalStatCalculater.CalculateIntelligenceCriticalDamage(damage, totalStatCalculater.CalculateCriticalDamagePercent());
            }
        }
        caster.Use(character, damage, critical, (float)totalStatCalculater.CalculateSkillCoolTimePercent().value);
        var left = magicPoint - caster.UseMagicPoint;
        magicPoint = left.value < 0m ? StatValue.Zero : left;
        onMagicPointChanged?.Invoke();
    }

    /// <summary>The first caster in mounting order that is ready, has a target and is affordable; or null.</summary>
    public Caster? GetCastableCaster()
    {
        foreach (var c in casters)
            if (!c.IsCooling && !c.IsUsing && c.ContainsCastableTarget() && c.ContainsMagicPointForCasting(magicPoint))
                return c;
        return null;
    }

    /// <summary>Whether any caster is in use.</summary>
    public bool GetIsUsing()
    {
        foreach (var c in casters)
            if (c.IsUsing) return true;
        return false;
    }

    /// <summary>Whether a caster has the slot.</summary>
    public bool ContainsCaster(int order) => FindCasterAtOrder(order) != null;

    /// <summary>Whether the slot's caster is affordable now.</summary>
    public bool ContainsMagicPointForCasting(int order) =>
        FindCasterAtOrder(order) is { } c && c.ContainsMagicPointForCasting(magicPoint);

    /// <summary>Whether the slot's caster would find a target now.</summary>
    public bool IsDetectCastable(int order) => FindCasterAtOrder(order)?.ContainsCastableTarget() ?? false;

    /// <summary>Current magic points.</summary>
    public StatValue GetMagicPoint() => magicPoint;

    /// <summary>The calculator's magic points.</summary>
    public StatValue GetMaxMagicPoint() => totalStatCalculater.CalculateMagicPoint();

    /// <summary>Adds magic points up to the calculator's maximum.</summary>
    public void RecoverMagicPoint(StatValue amount)
    {
        var max = GetMaxMagicPoint();
        var next = magicPoint + amount;
        magicPoint = next.value > max.value ? max : next;
        onMagicPointChanged?.Invoke();
    }

    /// <summary>The casters in mounting order (a copy).</summary>
    public Caster[] GetCasters() => casters.ToArray();

    /// <summary>The caster of the slot, or null.</summary>
    public Caster? FindCasterAtOrder(int order)
    {
        foreach (var c in casters)
            if (c.Order == order) return c;
        return null;
    }

    /// <summary>Stops every cast and cooldown in progress (the battle ended); the skills stay mounted.</summary>
    public void Stop()
    {
        foreach (var c in casters) c.Halt();
    }
}
