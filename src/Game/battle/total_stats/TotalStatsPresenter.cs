/*
 * Fills the total-stats popup with text made from one calculated set of stats. The constructor
 * takes the calculator from the living character and shows everything at once; later refreshes
 * recalculate through that same calculator, without looking the character up again. The set then
 * goes to two private overloads, one for the combat power and one for the rows, and each row
 * passes through SetViewStat, which turns a number into text by its stat type. Group constants and
 * row indexes are the contract with the view, which uses them to pick a label and a value from its
 * arrays.
 */
using System.Globalization;
using Project.Domain.Battle;
using Project.Domain.Calculaters;
using Project.Domain.Charts;
using Project.Domain.Collections;
using Project.Utility;
using static Project.Enums.StatType;

namespace Project.Presentation.Menu.TotalStats;

/// <summary>Reads the combat power and the twenty-four final stats from the living character's calculator and has the popup show them.</summary>
public sealed class TotalStatsPresenter
{
    /// <summary>Row group of the headline totals.</summary>
    public const int FirstCategory = 1;

    /// <summary>Row group of the detailed stats.</summary>
    public const int SecondCategory = 2;

    /// <summary>
    /// Scales a rate before formatting, so 0.25 is formatted as 25.
    /// </summary>
    private static readonly StatValue Hundred = new(100m);
    /// <summary>
    /// Scales the two speed rows and their shared boost, so 0.2 is formatted as 200.
    /// </summary>
    private static readonly StatValue Thousand = new(1000m);

    private readonly TotalStatsView view;
    private readonly TotalStatCalculater totalStatCalculater;

    /// <summary>Takes the calculator the character holds now and shows everything.</summary>
    public TotalStatsPresenter(TotalStatsView view)
    {
        this.view = view;
        // Without a living character this throws, so the popup cannot finish initializing.
        totalStatCalculater = (Character.Instance ?? throw new InvalidOperationException("The total stats need a living character."))
            .TotalStatCalculater;
        // Calls back into the view while its Initialize is still running and its presenter field
        // is still null, so the view's labels must be assigned before this point.
        Refresh();
    }

    /// <summary>Shows the combat power and both groups again from the same calculator.</summary>
    public void Refresh()
    {
        // One pass over the sources for the combat power and every row.
        var all = totalStatCalculater.CalculateAll();
        SetViewCombatPower(all);
        SetViewStats(all);
    }

    /// <summary>The combat power as a whole number without grouping.</summary>
    public void SetViewCombatPower() => SetViewCombatPower(totalStatCalculater.CalculateAll());

    /// <summary>Every row, first group then second, in table order.</summary>
    public void SetViewStats() => SetViewStats(totalStatCalculater.CalculateAll());

    /// <summary>
    /// The f0 format leaves no decimals, and the invariant culture gives the helper the same digits
    /// whatever the device's locale.
    /// </summary>
    private void SetViewCombatPower(TotalStatSet all) =>
        view.SetCombatPower(StringHelper.Instance.ConvertToNumbericFormat(
            all.CombatPower.value.ToString("f0", CultureInfo.InvariantCulture)));

    /// <summary>
    /// The index is a position on screen as well: the view fills the left column first, so totals 0
    /// to 3 and details 0 to 7 stand on the left.
    /// </summary>
    private void SetViewStats(TotalStatSet c)
    {
        var s = StatCollection.Instance;
        // The first three totals share their stat types with detail rows 0, 2 and 4, so they take
        // their own chart labels; the type here only selects format and unit.
        SetViewStat(FirstCategory, 0, StringDetailChart.GetText("All_STR"), c.TotalStrength, STR);
        SetViewStat(FirstCategory, 1, StringDetailChart.GetText("All_INT"), c.TotalIntelligence, INT);
        SetViewStat(FirstCategory, 2, StringDetailChart.GetText("All_HP"), c.TotalHealthPoint, HP);
        SetViewStat(FirstCategory, 3, s.FindStatLabel(MP), c.MagicPoint, MP);
        SetViewStat(FirstCategory, 4, s.FindStatLabel(Critical_Rate), c.CriticalRate * Hundred, Critical_Rate);
        SetViewStat(FirstCategory, 5, s.FindStatLabel(Critical_Dam_Per), c.CriticalDamagePercent * Hundred, Critical_Dam_Per);
        // The boost is added to both speeds after scaling, so it needs the same factor: speed 0.2
        // with boost 0.05 gives 200 + 50 = 250.
        var boost = c.BoostElixir * Thousand;
        SetViewStat(FirstCategory, 6, s.FindStatLabel(Att_Speed_Per), c.AttackSpeedPercent * Thousand + boost, Att_Speed_Per);
        SetViewStat(FirstCategory, 7, s.FindStatLabel(Move_Speed_Per), c.MoveSpeedPercent * Thousand + boost, Move_Speed_Per);

        SetViewStat(SecondCategory, 0, s.FindStatLabel(STR), c.Strength, STR);
        SetViewStat(SecondCategory, 1, s.FindStatLabel(STR_Per), c.StrengthPercent * Hundred, STR_Per);
        SetViewStat(SecondCategory, 2, s.FindStatLabel(INT), c.Intelligence, INT);
        SetViewStat(SecondCategory, 3, s.FindStatLabel(INT_Per), c.IntelligencePercent * Hundred, INT_Per);
        SetViewStat(SecondCategory, 4, s.FindStatLabel(HP), c.HealthPoint, HP);
        SetViewStat(SecondCategory, 5, s.FindStatLabel(HP_Per), c.HealthPointPercentForDisplay * Hundred, HP_Per);
        SetViewStat(SecondCategory, 6, s.FindStatLabel(Dodge_Rate), c.DodgeRate * Hundred, Dodge_Rate);
        SetViewStat(SecondCategory, 7, s.FindStatLabel(Dragon_Force_Att_Dam), StatValue.Zero, Dragon_Force_Att_Dam);
        SetViewStat(SecondCategory, 8, s.FindStatLabel(Skill_CoolDown_Per), c.SkillCoolTimePercent * Hundred, Skill_CoolDown_Per);
        SetViewStat(SecondCategory, 9, s.FindStatLabel(Reduce_Dam_Taken_Per), c.ReduceDamageTakenPercent * Hundred, Reduce_Dam_Taken_Per);
        SetViewStat(SecondCategory, 10, s.FindStatLabel(Skill_Dam_Per), c.SkillDamagePercentForDisplay * Hundred, Skill_Dam_Per);
        SetViewStat(SecondCategory, 11, s.FindStatLabel(Basic_Att_Dam_Per), c.BaseAttackDamagePercentForDisplay * Hundred, Basic_Att_Dam_Per);
        SetViewStat(SecondCategory, 12, s.FindStatLabel(Exp_Drop_Per), c.DropExperiencePointPercent * Hundred, Exp_Drop_Per);
        SetViewStat(SecondCategory, 13, s.FindStatLabel(Coin_Drop_Per), c.DropCoinPercent * Hundred, Coin_Drop_Per);
        SetViewStat(SecondCategory, 14, s.FindStatLabel(Equip_Drop_Rate), c.DropEquipmentRate * Hundred, Equip_Drop_Rate);
        SetViewStat(SecondCategory, 15, s.FindStatLabel(Skill_Drop_Rate), c.DropSkillRate * Hundred, Skill_Drop_Rate);
    }

    /// <summary>One row: the value in its stat's registry format, followed by its unit.</summary>
    public void SetViewStat(int category, int index, string label, StatValue value, Enums.StatType statType)
    {
        // Format and unit depend on the stat type alone, so the caller must pass a value that is
        // already scaled.
        var format = StatCollection.Instance.FindStatFormat(statType);
        var unit = StatCollection.Instance.FindStatUnit(statType);
        var text = StringHelper.Instance.ConvertToNumbericFormat(value.value.ToString(format, CultureInfo.InvariantCulture));
        // The unit travels separately and the view appends it, which keeps it out of the number
        // conversion. An index beyond the view's arrays is silently ignored.
        view.SetStat(category, index, label, text, unit);
    }
}
