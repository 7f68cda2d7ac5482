/*
 * Adds the Korean and English texts of the helpers menu and the automatic-potion panel. HelperKeys
 * lists the same 15 keys that AddHelpers adds, so a key added, renamed or removed in one must
 * change in the other.
 */
namespace Tolvar.Tools.ChartGen;

public static partial class MenuTexts
{
    /// <summary>Keys the helpers menu and its automatic-potion panel ask for.</summary>
    public static readonly string[] HelperKeys =
    [
        "Helper_Menu_Title", "Helper_Tab", "Helper_Skill_Point", "Helper_Stat_Cost", "Helper_Train", "Helper_Choose",
        "Helper_Chosen", "Helper_Awaken", "Helper_Awake_Title", "Helper_Awake_Rate", "Helper_Awake_Done",
        "Helper_Crystals", "Potion_Panel_Title", "Potion_Remove", "Potion_Held",
    ];

    static partial void AddHelpers(Texts texts)
    {
        texts.Add("Helper_Menu_Title", "동료", "Helpers");
        texts.Add("Helper_Tab", "동료", "Helpers");
        texts.Add("Helper_Skill_Point", "기술 점수", "Skill Points");
        // {0} is the number of points.
        texts.Add("Helper_Stat_Cost", "{0}점", "{0} pt");
        texts.Add("Helper_Train", "수련", "Train");
        texts.Add("Helper_Choose", "동행하기", "Take Along");
        texts.Add("Helper_Chosen", "동행 중", "With You");
        texts.Add("Helper_Awaken", "각성", "Awaken");
        texts.Add("Helper_Awake_Title", "동료 각성", "Awaken Helper");
        texts.Add("Helper_Awake_Rate", "성공 확률 {0}", "Success rate {0}");
        texts.Add("Helper_Awake_Done", "각성 완료", "Awakened");
        texts.Add("Helper_Crystals", "각성 결정", "Crystals");
        // Only the panel's general texts are here; the title, description and label of each
        // setting come from HelperData.Build.
        texts.Add("Potion_Panel_Title", "자동 물약", "Auto Potions");
        texts.Add("Potion_Remove", "해제", "Remove");
        // {0} is the amount held.
        texts.Add("Potion_Held", "보유 {0}", "Held {0}");
    }
}
