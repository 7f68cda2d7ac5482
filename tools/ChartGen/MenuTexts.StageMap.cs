/*
 * Adds the map menu's Korean and English texts, under the Menu_ prefix that the mission texts also
 * use.
 */
namespace Tolvar.Tools.ChartGen;

public static partial class MenuTexts
{
    static partial void AddStageMap(Texts texts)
    {
        texts.Add("Menu_Map_Title", "지도", "Map");
        texts.Add("Menu_Map_Move", "이동", "Move");
        texts.Add("Menu_Map_Info", "정보", "Info");
        texts.Add("Menu_Map_Drops", "획득 정보", "Drop Rates");
    }
}
