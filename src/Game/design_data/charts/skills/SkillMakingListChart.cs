namespace Project.Domain.Charts;

/// <summary>Either making list, as the skill menus take it.</summary>
public interface SkillMakingListChart
{
    /// <summary>All rows in chart order.</summary>
    IReadOnlyList<SkillMakingListRow> GetAll();
}
