/*
 * Adds the Korean and English texts for costumes: levels, options and re-rolls, awakening and
 * combining. AddCostumes only fills the given table, and the order of its calls carries no
 * meaning. Texts with {0} are format strings, so both languages must keep the slot.
 */
namespace Tolvar.Tools.ChartGen;

public static partial class MenuTexts
{
    static partial void AddCostumes(Texts texts)
    {
        texts.Add("Costume_Menu_Title", "코스튬", "Costumes");
        // Has the same words as Costume_Level_Up but its own key, so either can be reworded alone.
        texts.Add("Costume_Tab_Upgrade", "레벨업", "Level Up");
        texts.Add("Costume_Tab_Option", "옵션", "Options");
        texts.Add("Costume_Option_Range", "옵션 범위", "Option Ranges");
        texts.Add("Costume_Option_Range_Title", "등급별 옵션 범위", "Option Ranges of the Tier");
        texts.Add("Costume_Hold_Stats", "보유 효과", "Owned Effect");
        texts.Add("Costume_Mount_Stats", "착용 효과", "Worn Effect");
        texts.Add("Costume_No_Mount", "아직 보유하지 않은 코스튬입니다.", "Not owned yet.");
        texts.Add("Costume_Copies", "보유", "Copies");
        texts.Add("Costume_Level_Up", "레벨업", "Level Up");
        texts.Add("Costume_Mount", "착용", "Wear");
        texts.Add("Costume_Mounted", "착용 중", "Worn");
        texts.Add("Costume_Awake", "각성", "Awaken");
        texts.Add("Costume_Awakened", "각성 완료", "Awakened");
        texts.Add("Costume_Awake_Title", "코스튬 각성", "Costume Awakening");
        // {0} is the level at which awakening opens.
        texts.Add("Costume_Awake_Max_Level", "Lv.{0}에 각성할 수 있습니다.", "Awakening opens at Lv.{0}.");
        // The count of 5 is written into both languages instead of a slot, so a different material
        // count means editing both strings.
        texts.Add("Costume_Awake_Materials", "같은 등급 코스튬 5벌을 재료로 고르세요", "Choose 5 costumes of the same tier");
        // The slot has no percent sign after it, so the caller's value must bring its own.
        texts.Add("Costume_Awake_Rate", "성공 확률 {0}", "Success chance {0}");
        texts.Add("Costume_Scrolls", "보유 주문서", "Scrolls");
        texts.Add("Costume_Lock_Hint", "옵션을 누르면 잠그거나 풀 수 있습니다.", "Tap an option to lock or unlock it.");
        texts.Add("Costume_Reroll", "옵션 변경", "Re-roll");
        // Has no slot for the number, so the count has to be shown separately, after the colon in
        // English.
        texts.Add("Costume_Reroll_Cost", "필요한 주문서", "Scrolls needed:");
        texts.Add("Costume_Reroll_Warning_Title", "옵션 변경", "Re-roll Options");
        texts.Add("Costume_Reroll_Warning", "높은 수치의 옵션이 바뀝니다. 그래도 변경할까요?", "A high option will be replaced. Re-roll anyway?");
        texts.Add("Costume_Cancel", "취소", "Cancel");
        texts.Add("Costume_Combine", "합성", "Combine");
        texts.Add("Costume_Combine_Title", "코스튬 합성", "Costume Combining");
        texts.Add("Costume_Combine_Auto", "자동 채우기", "Auto Fill");
        texts.Add("Costume_Combine_Result", "합성 결과", "Combine Result");
        texts.Add("Costume_Confirm", "확인", "OK");
    }
}
