namespace Project.Domain.Charts;

/// <summary>One row per active skill and level: costs, cooldown, kind of cast, amount and timings, from "Active_Skill_Normal_Info_Chart".</summary>
public sealed class ActiveSkillNormalInfoChart : BaseChart<ActiveSkillNormalInfoChart>
{
    /// <summary>The CSV chart read.</summary>
    public const string ChartName = "Active_Skill_Normal_Info_Chart";

    private readonly ChartRows<Row> rows;

    /// <summary>Builds the chart; use <see cref="BaseChart{T}.Instance"/>.</summary>
    public ActiveSkillNormalInfoChart()
    {
        var table = new Active_Skill_Normal_Info_ChartTable();
                rows = Convert(ChartName, table, static (t, c) => new Row(
            c.Int(t.Skill_ID), c.Int(t.Level), c.Stat(t.Use_Mp), c.Int(t.Skill_Level_Up_Count), c.Real(t.Skill_CoolTime),
            c.Enum<Enums.SkillType>(t.Skill_Att_Type),
            // Empty pieces are kept so that a doubled or trailing comma fails instead of vanishing.
            c.StrictList(t.Stat_Type, CellRules.ParseEnum<Enums.StatType>, "a list of stat types"),
            c.Stat(t.Att_Damage_Per), c.Real(t.Att_Range), c.Real(t.Att_Duration), c.Int(t.Att_Monster),
            c.Int(t.Hit_Count), c.Real(t.Bullet_Range), c.Int(t.Skill_Create_Count), c.Real(t.Bullet_Duration),
            c.Real(t.Bullet_Att_Tick)));
    }

    /// <summary>All rows in chart order.</summary>
    public IReadOnlyList<Row> GetAll() => rows;

    /// <summary>The skill's level rows in chart order; empty when none.</summary>
    public Row[] Find(int skillId) => rows.FindAll(r => r.skillId == skillId);

    /// <summary>The first row of the skill at the level, or a zeroed row.</summary>
    public Row Find(int skillId, int level) => rows.Find(r => r.skillId == skillId && r.level == level);

    /// <summary>One active skill at one level.</summary>
    /// <param name="skillId">The active skill.</param>
    /// <param name="level">The level this row describes.</param>
    /// <param name="useMagicPoint">Magic points a cast needs and spends.</param>
    /// <param name="upgradeCountCost">Copies consumed to raise the skill to the next level.</param>
    /// <param name="cooltime">Cooldown in seconds before the character's reduction.</param>
    /// <param name="skillType">How the skill is cast.</param>
    /// <param name="statTypes">The stat types the amount applies to; absent only in the zeroed row.</param>
    /// <param name="stat">The skill's amount.</param>
    /// <param name="range">Reach in world units.</param>
    /// <param name="duration">Seconds a Random skill keeps firing (0: once).</param>
    /// <param name="targetCount">Most monsters one strike hits, nearest first (0 or less: all in reach).</param>
    /// <param name="hitCount">Times each struck monster takes the damage.</param>
    /// <param name="bulletRange">Strike radius around a bullet.</param>
    /// <param name="bulletCount">Bullets a Random skill fires.</param>
    /// <param name="bulletDuration">Seconds a bullet lasts; also a Buff's length and a Dash's move time.</param>
    /// <param name="bulletTick">Seconds between the strikes of a lasting bullet.</param>
    public readonly record struct Row(int skillId, int level, StatValue useMagicPoint, int upgradeCountCost,
        float cooltime, Enums.SkillType skillType, IReadOnlyList<Enums.StatType>? statTypes, StatValue stat,
        float range, float duration, int targetCount, int hitCount, float bulletRange, int bulletCount,
        float bulletDuration, float bulletTick);
}
