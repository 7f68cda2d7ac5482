/*
 * Holds the display table of the stat types and adds their labels to the shared Texts. Format and
 * Decimals go together: "#,0" comes with 0 decimals, while "#,0.##" and "0.00" come with 2. With
 * invariant culture 1234.5 prints as 1,234.5 under "#,0.##", and 1.5 as 1.50 under "0.00". Type is
 * more than a caption, since AddTexts uses it as the text key and the other data tables name stats
 * by the same strings. Labels can differ from the member name: Att_Speed is shown as an interval
 * in seconds, Att_Speed_Per as a speed in percent.
 */
namespace Tolvar.Tools.ChartGen;

/// <summary>How each of the 30 stat types is named and shown.</summary>
public static class Stats
{
    /// <summary>One stat type: its member name, its labels, and how the screens print and round it.</summary>
    public sealed record StatInfo(string Type, string Kr, string Us, string Unit, string Format, int Decimals);

    /// <summary>Every member of the stat enumeration, in enumeration order.</summary>
    public static readonly StatInfo[] All =
    {
        new("STR", "근력", "Strength", "", "#,0", 0),
        new("STR_Per", "근력 증가", "Strength Bonus", "%", "#,0.##", 2),
        new("INT", "지력", "Intellect", "", "#,0", 0),
        new("INT_Per", "지력 증가", "Intellect Bonus", "%", "#,0.##", 2),
        new("HP", "체력", "Health", "", "#,0", 0),
        new("HP_Per", "체력 증가", "Health Bonus", "%", "#,0.##", 2),
        new("MP", "마력", "Mana", "", "#,0", 0),
        new("MP_Per", "마력 증가", "Mana Bonus", "%", "#,0.##", 2),
        new("Critical_Dam_Per", "치명타 피해", "Critical Damage", "%", "#,0.##", 2),
        new("Critical_Rate", "치명타 확률", "Critical Chance", "%", "#,0.##", 2),
        new("Dodge_Rate", "회피 확률", "Dodge Chance", "%", "#,0.##", 2),
        new("Exp_Drop_Per", "경험치 획득량", "Experience Gain", "%", "#,0.##", 2),
        new("Coin_Drop_Per", "엽전 획득량", "Coin Gain", "%", "#,0.##", 2),
        new("Equip_Drop_Rate", "장비 획득 확률", "Equipment Find", "%", "#,0.##", 2),
        new("Att_Speed", "공격 간격", "Attack Interval", "s", "0.00", 2),
        new("Att_Speed_Per", "공격 속도", "Attack Speed", "%", "#,0.##", 2),
        new("Move_Speed", "이동 속도", "Move Speed", "", "0.00", 2),
        new("Move_Speed_Per", "이동 속도 증가", "Move Speed Bonus", "%", "#,0.##", 2),
        new("Basic_Att_Range", "공격 범위", "Attack Range", "", "0.00", 2),
        new("Basic_Att_Dam_Per", "기본 공격 피해", "Basic Attack Damage", "%", "#,0.##", 2),
        new("Basic_Att_Mon_Count", "공격 대상 수", "Attack Targets", "", "#,0", 0),
        new("Skill_CoolDown_Per", "기술 대기시간 감소", "Skill Cooldown Reduction", "%", "#,0.##", 2),
        new("Skill_Dam_Per", "기술 피해", "Skill Damage", "%", "#,0.##", 2),
        new("Skill_Drop_Rate", "기술 획득 확률", "Skill Find", "%", "#,0.##", 2),
        new("Reduce_Dam_Taken_Per", "받는 피해 감소", "Damage Reduction", "%", "#,0.##", 2),
        new("Double_Att_Rate", "연속 공격 확률", "Double Attack Chance", "%", "#,0.##", 2),
        new("Dragon_Force_Att_Mon_Count", "용의 기운 대상 수", "Dragon Force Targets", "", "#,0", 0),
        new("Dragon_Force_Att_CoolTime", "용의 기운 대기시간", "Dragon Force Cooldown", "s", "0.00", 2),
        new("Dragon_Force_Att_Dam", "용의 기운 피해", "Dragon Force Damage", "", "#,0", 0),
        new("Dash_CoolTime", "돌진 대기시간", "Dash Cooldown", "s", "0.00", 2),
    };

    /// <summary>Adds the stat labels (keyed by member name) to the text chart.</summary>
    public static void AddTexts(Texts texts)
    {
        // Keys are the bare member names with no prefix, such as "STR", so no other table may use
        // one as a text key. Rows follow the order of All.
        foreach (var s in All) texts.Add(s.Type, s.Kr, s.Us);
        // The three totals are labels only, not stat types, so they are added by hand and kept out
        // of All.
        texts.Add("All_STR", "총 근력", "Total Strength");
        texts.Add("All_INT", "총 지력", "Total Intellect");
        texts.Add("All_HP", "총 체력", "Total Health");
    }
}
