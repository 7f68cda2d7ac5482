/*
 * Adds the Korean and English texts of the missions menu, covering the daily and always tabs.
 */
namespace Tolvar.Tools.ChartGen;

public static partial class MenuTexts
{
    static partial void AddMissions(Texts texts)
    {
        texts.Add("Menu_Mission_Title", "임무", "Missions");
        texts.Add("Menu_Mission_Daily", "일일", "Daily");
        texts.Add("Menu_Mission_Always", "상시", "Always");
        texts.Add("Menu_Mission_Take", "받기", "Take");
        texts.Add("Menu_Mission_Take_All", "모두 받기", "Take All");
        // Wording for claiming the reward; Menu_Mission_All_Label states its condition, all daily
        // missions done.
        texts.Add("Menu_Mission_All", "완료 보상", "Claim");
        texts.Add("Menu_Mission_All_Label", "일일 임무 모두 완료", "All daily missions done");
    }
}
