namespace Project.Domain.CharacterStats;

/// <summary>A source of weapon stats: what the worn weapon gives and what every owned weapon gives just by being held.</summary>
public abstract class WeaponStats : EquipmentStats;
