/*
 * Adds the Korean and English texts of the summon screen for weapons, costumes and skills.
 */
namespace Tolvar.Tools.ChartGen;

public static partial class MenuTexts
{
    static partial void AddGacha(Texts texts)
    {
        texts.Add("Gacha_Title", "소환", "Summon");
        texts.Add("Gacha_Tab_Weapon", "무기", "Weapons");
        texts.Add("Gacha_Tab_Costume", "의상", "Costumes");
        texts.Add("Gacha_Tab_Skill", "기술", "Skills");
        // Tab and label differ on purpose of wording: the weapon tab reads Weapons, while this
        // label reads Fan.
        texts.Add("Gacha_Label_Weapon", "부채 소환", "Fan");
        texts.Add("Gacha_Label_Costume", "변신 소환", "Transformation");
        texts.Add("Gacha_Label_Skill", "기술 소환", "Skill");
        // {0} is the summon level and must stay in both languages.
        texts.Add("Gacha_Level", "소환 레벨 {0}", "Level {0}");
        texts.Add("Gacha_Rate", "확률", "Rates");
        texts.Add("Gacha_Rate_Tier", "등급별 확률", "Chance by tier");
        texts.Add("Gacha_Rate_Rating", "별 개수별 확률", "Chance by stars");
        texts.Add("Gacha_Result_Title", "소환 결과", "Summon Results");
        texts.Add("Gacha_OK", "확인", "OK");
        texts.Add("Gacha_Close", "닫기", "Close");
    }
}
