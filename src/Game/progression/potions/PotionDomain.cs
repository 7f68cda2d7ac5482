using Project.Domain.Items;

namespace Project.Domain.Menu.PotionSettings;

/// <summary>One automatic-potion slot: the potion it holds and, for the health and magic slots, the threshold.</summary>
public sealed class PotionSetting
{
    public const float DefaultValue = 0.5f;

    public int Id { get; }
    public float MinValue { get; } = 0.1f;
    public float MaxValue { get; } = 0.9f;

    public bool mounted;
    public int potionId;
    public float changeValue = 0.1f;
    public float value;

    public PotionSetting(int id, bool mounted, int potionId, float value)
    {
        Id = id;
        this.mounted = mounted;
        this.potionId = potionId;
        this.value = value;
    }

    public float GetValue() => value;
    public bool GetMounted() => mounted;
    public int GetPotionId() => potionId;

    /// <summary>Steps the threshold by whole tenths, kept a whole percentage within 10 % to 90 %; false when it did not move.</summary>
    public bool ModifyValue(int delta)
    {
        var before = value;
        var next = value + changeValue * delta;
        next = MathF.Round(next * 100f, MidpointRounding.ToEven) / 100f;
        if (next < MinValue) next = MinValue;
        else if (next > MaxValue) next = MaxValue;
        value = next;
        return value != before;
    }

    public void MountPotion(int id)
    {
        mounted = true;
        potionId = id;
    }

    public void DismountPotion() => mounted = false;
}

/// <summary>The fixed data of one slot: its texts and the potions it takes with their recovery shares.</summary>
public readonly record struct Description(int potionSettingId, string label, string info, int[] potionIds, float[] potionValues);

/// <summary>Every slot's fixed data, in setting-chart order.</summary>
public sealed class Shop(Description[] descriptions)
{
    public readonly Description[] descriptions = descriptions;

    public Description[] GetDescriptions() => descriptions;

    public Description FindDescription(int potionSettingId) => Array.Find(descriptions, d => d.potionSettingId == potionSettingId);
}

/// <summary>The slots and the potions held: what the potion rules work on.</summary>
public sealed class Character
{
    public readonly Dictionary<int, PotionSetting> potionSettings = new();
    private PotionSetting[] ordered = [];
    public Item[] potions = [];

    public Character(IEnumerable<PotionSetting> settings)
    {
        foreach (var s in settings) potionSettings[s.Id] = s;
        ordered = potionSettings.Values.ToArray();
    }

    public PotionSetting[] GetPotionSettings() => ordered;

    public PotionSetting FindPotionSetting(int id) =>
        potionSettings.TryGetValue(id, out var s) ? s : throw new KeyNotFoundException($"No potion slot has the id {id}.");

    public Item FindPotion(int id)
    {
        foreach (var p in potions)
            if (p.Id == id) return p;
        return Item.Zero(id);
    }

    public void ChangePotions(Item[] items) => potions = items;

    private bool Has(int index) => index >= 0 && index < ordered.Length;

    /// <summary>Steps the threshold of slot <paramref name="index"/>; false when there is no such slot or the value is at its end.</summary>
    public bool ModifyValue(int index, int delta) => Has(index) && ordered[index].ModifyValue(delta);

    /// <summary>Sets the slot's potion to one it accepts; false when it already holds that potion.</summary>
    public bool MountPotion(int settingIndex, int potionIndex, Shop shop)
    {
        if (!Has(settingIndex) || settingIndex >= shop.descriptions.Length) return false;
        var accepted = shop.descriptions[settingIndex].potionIds;
        if (potionIndex < 0 || potionIndex >= accepted.Length) return false;
        var slot = ordered[settingIndex];
        if (slot.GetMounted() && slot.GetPotionId() == accepted[potionIndex]) return false;
        slot.MountPotion(accepted[potionIndex]);
        return true;
    }

    /// <summary>Empties the slot (its potion id stays); false when it holds none.</summary>
    public bool DismountPotion(int settingIndex)
    {
        if (!Has(settingIndex) || !ordered[settingIndex].GetMounted()) return false;
        ordered[settingIndex].DismountPotion();
        return true;
    }
}
