namespace Project.Domain.Initialization;

/// <summary>The helper a new game starts with.</summary>
public sealed record Helper(int Id, int Level, long ExperiencePoint, bool Mounted, bool Awakened, int UsedSkillPoint);
