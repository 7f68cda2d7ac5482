namespace Project.Domain.CharacterStats;

/// <summary>A source of costume stats: what the worn costume gives and what every owned costume gives just by being held.</summary>
public abstract class CostumeStats : EquipmentStats;
