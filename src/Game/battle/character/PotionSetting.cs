namespace Project.Domain.Battle.Characters;

/// <summary>
/// The automatic potion slots (keyed <see cref="Enums.StatType.HP"/>, <see cref="Enums.StatType.MP"/> and
/// <see cref="Enums.StatType.Att_Speed"/>): the potion in each, the threshold it is drunk below, what one restores,
/// how long a speed potion lasts and a speed boost's remaining time when it was saved.
/// </summary>
public readonly struct PotionSetting
{
    /// <summary>Item id of the potion in each slot.</summary>
    public readonly Dictionary<Enums.StatType, int> potionIds;

    /// <summary>Fraction of the maximum below which the slot's potion is drunk.</summary>
    public readonly Dictionary<Enums.StatType, float> values;

    /// <summary>Fraction of the maximum one potion restores; the speed bonus for the speed slot.</summary>
    public readonly Dictionary<Enums.StatType, float> recoverPercents;

    /// <summary>Seconds one speed potion lasts.</summary>
    public readonly Dictionary<Enums.StatType, float> durations;

    /// <summary>Stored remaining seconds of a speed boost.</summary>
    public readonly Dictionary<Enums.StatType, float> times;

    /// <summary>A setting over the given maps (empty maps: no slot set).</summary>
    public PotionSetting(Dictionary<Enums.StatType, int> potionIds, Dictionary<Enums.StatType, float> values,
        Dictionary<Enums.StatType, float> recoverPercents, Dictionary<Enums.StatType, float> durations,
        Dictionary<Enums.StatType, float> times)
    {
        this.potionIds = potionIds;
        this.values = values;
        this.recoverPercents = recoverPercents;
        this.durations = durations;
        this.times = times;
    }

    /// <summary>A setting with no slot.</summary>
    public static PotionSetting Empty() => new([], [], [], [], []);

    /// <summary>Whether the slot holds a potion.</summary>
    public bool Contains(Enums.StatType slot) => potionIds != null && potionIds.ContainsKey(slot);

    /// <summary>Sets one slot (used by the builder and tests).</summary>
    public void Set(Enums.StatType slot, int potionId, float value, float recoverPercent, float duration = 0f, float time = 0f)
    {
        potionIds[slot] = potionId;
        values[slot] = value;
        recoverPercents[slot] = recoverPercent;
        durations[slot] = duration;
        times[slot] = time;
    }
}
