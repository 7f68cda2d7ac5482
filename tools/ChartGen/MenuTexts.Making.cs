/*
 * Adds the Korean and English texts of the making screen, with Badge_ keys for the badge tab and
 * Crafting_ keys for the crafting tab.
 */
namespace Tolvar.Tools.ChartGen;

public static partial class MenuTexts
{
    static partial void AddMaking(Texts texts)
    {
        texts.Add("Making_Title", "제작", "Making");
        texts.Add("Making_Tab_Badge", "마패", "Badges");
        texts.Add("Making_Tab_Item", "결정 제작", "Crafting");
        // In these three texts {0} is a level; this one reads the same in both languages.
        texts.Add("Badge_Level", "Lv.{0}", "Lv.{0}");
        texts.Add("Badge_Max_Level", "MAX Lv.{0}", "MAX Lv.{0}");
        texts.Add("Badge_Unlock_Level", "Lv.{0} 해금", "Unlock Lv.{0}");
        texts.Add("Badge_Make", "만들기", "Make");
        texts.Add("Badge_Upgrade", "강화", "Upgrade");
        // Repeats the item name from GoodsData, as Badge_Will does, so a renamed item needs both
        // edits.
        texts.Add("Badge_Blessing", "대장장이의 축복", "Blacksmith's Blessing");
        // The range of 1 to 3 levels is fixed text and also stands in the GoodsData description.
        texts.Add("Badge_Blessing_Info", "강화에 성공하면 1~3레벨이 한꺼번에 오릅니다.", "A successful upgrade jumps 1 to 3 levels at once.");
        texts.Add("Badge_Will", "대장장이의 의지", "Blacksmith's Will");
        texts.Add("Badge_Will_Info", "강화에 실패해도 레벨이 내려가지 않습니다.", "A failed upgrade keeps its level.");
        texts.Add("Badge_Success_Rate", "성공 확률", "Success Rate");
        texts.Add("Badge_Upgrade_Success", "강화에 성공했습니다!", "Upgrade succeeded!");
        texts.Add("Badge_Upgrade_Fail", "강화에 실패했습니다.", "Upgrade failed.");
        texts.Add("Badge_Next", "다음 레벨", "Next Level");
        texts.Add("Crafting_Make", "제작하기", "Craft");
        texts.Add("Crafting_Material", "필요 재료", "Materials");
        texts.Add("Crafting_Held", "보유", "Held");
        texts.Add("Crafting_Success", "제작 성공!", "Crafting Successful!");
    }
}
