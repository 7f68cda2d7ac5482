/*
 * Adds the Korean and English texts of the skills menu, from learning and mounting to combining.
 * The cooldown and mana line, Skill_Desc_Detail, is added by GoodsData.Build instead.
 */
namespace Tolvar.Tools.ChartGen;

public static partial class MenuTexts
{
    static partial void AddSkills(Texts texts)
    {
        texts.Add("Skill_Menu_Title", "기술", "Skills");
        texts.Add("Skill_Tab_Active", "액티브", "Active");
        texts.Add("Skill_Tab_Passive", "패시브", "Passive");
        texts.Add("Skill_Learn", "배우기", "Learn");
        texts.Add("Skill_Level_Up", "숙련", "Level Up");
        texts.Add("Skill_Mount", "장착", "Mount");
        texts.Add("Skill_Modify", "변경", "Change");
        texts.Add("Skill_Max_Level", "최대", "MAX");
        texts.Add("Skill_Info", "정보", "Info");
        // Shares its English word with Skill_Combine, but the Korean differs (합성 and 합성하기), so the
        // two keys cannot be merged.
        texts.Add("Skill_Open_Combine", "합성", "Combine");
        texts.Add("Skill_Picker_Title", "장착할 칸을 고르세요", "Choose a Slot");
        texts.Add("Skill_Dismount", "해제", "Dismount");
        texts.Add("Skill_Combine_Title", "기술 합성", "Skill Combining");
        texts.Add("Skill_Combine_Auto", "자동 채우기", "Auto Fill");
        texts.Add("Skill_Combine", "합성하기", "Combine");
        texts.Add("Skill_Combine_Result", "합성 결과", "Combine Results");
        texts.Add("Skill_Confirm", "확인", "OK");
    }
}
