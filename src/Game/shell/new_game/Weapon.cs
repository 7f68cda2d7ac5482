namespace Project.Domain.Initialization;

/// <summary>The weapon a new game starts with.</summary>
public readonly record struct Weapon(int Id, int Level, int Count, bool Mounted);
