namespace Project.Domain.Menu.Gachas;

/// <summary>
/// The one level rule of the gachas, shared by the draw, the gacha page and the battle's weapon drop chance: a gacha
/// stays at a level while its experience is below that level's threshold.
/// </summary>
public static class GachaLevels
{
    /// <summary>
    /// The level of the first row whose threshold is above the experience (strictly), else the last row's level.
    /// </summary>
    /// <exception cref="InvalidOperationException">There are no levels.</exception>
    public static int Find<T>(IReadOnlyList<T> rows, Func<T, int> threshold, Func<T, int> level, int experience)
    {
        if (rows.Count == 0) throw new InvalidOperationException("A gacha needs at least one level.");
        for (var i = 0; i < rows.Count; i++)
            if (threshold(rows[i]) > experience) return level(rows[i]);
        return level(rows[^1]);
    }
}
