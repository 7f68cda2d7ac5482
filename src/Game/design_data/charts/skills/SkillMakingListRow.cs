namespace Project.Domain.Charts;

/// <summary>A skill that can be learned: the shared row of the active and passive making lists.</summary>
/// <param name="skillId">The skill's id and item id.</param>
/// <param name="tier">The tier under which the skill menus list the skill, from 1.</param>
/// <param name="label">The "Name" cell as written.</param>
/// <param name="description">The "Option_Text" cell as written.</param>
/// <param name="statDescription">The "Detail_Option_Text" cell as written.</param>
/// <param name="statTypesOfDescription">Active skills: level-row column names that fill the stat description, in order; absent for passive skills.</param>
/// <param name="mountable">True for active skills (mounted into slots).</param>
/// <param name="learningMaterials">Item id to count of what learning consumes, in first-entered order.</param>
public readonly record struct SkillMakingListRow(int skillId, int tier, string? label, string? description,
    string? statDescription, IReadOnlyList<string>? statTypesOfDescription, bool mountable,
    IReadOnlyDictionary<int, int>? learningMaterials)
{
    /// <summary>
    /// The materials of five (id, count) pairs: both cells always parsed, a count above 0 sets the id's entry; a
    /// repeated id keeps its first place and takes the later count.
    /// </summary>
    internal static IReadOnlyDictionary<int, int> Materials(ChartCells c, params (string id, string count, string idColumn, string countColumn)[] pairs)
    {
        var map = new OrderedDictionary<int, int>();
        foreach (var (idCell, countCell, idColumn, countColumn) in pairs)
        {
            var id = c.Int(idCell, idColumn);
            var count = c.Int(countCell, countColumn);
            if (count > 0) map[id] = count;
        }
        return ChartMap.Freeze(map);
    }
}
