namespace Project.Domain.Charts;

/// <summary>The automatic-potion settings (health, mana, speed in that order) with their potions, from "Potion_Setting_Chart".</summary>
public sealed class PotionSettingChart : BaseChart<PotionSettingChart>
{
    /// <summary>The CSV chart read.</summary>
    public const string ChartName = "Potion_Setting_Chart";

    private readonly IReadOnlyList<Row> all;

    /// <summary>Builds the chart; use <see cref="BaseChart{T}.Instance"/>.</summary>
    public PotionSettingChart()
    {
        var table = new Potion_Setting_ChartTable();
                var rows = Convert(ChartName, table, static (t, c) => new Row(
            c.Int(t.Potion_Setting_ID), t.Name, t.Description,
            c.List(t.Potion_IDs, CellRules.ParseInt, "a list of integers")));
        all = rows;
    }

    /// <summary>All rows in chart order: position 0 health, 1 mana, 2 speed.</summary>
    public IReadOnlyList<Row> GetAll() => all;

    /// <summary>One potion setting.</summary>
    /// <param name="potionSettingId">The setting's id, the key of its save row and texts.</param>
    /// <param name="label">The "Name" cell as written.</param>
    /// <param name="descrition">The "Description" cell as written.</param>
    /// <param name="potionIds">The potions the setting may use, in offer order.</param>
    public readonly record struct Row(int potionSettingId, string? label, string? descrition,
        IReadOnlyList<int>? potionIds);
}
