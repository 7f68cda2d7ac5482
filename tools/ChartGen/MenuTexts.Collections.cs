/*
 * Adds the Korean and English texts of the collection screen, with its monster and item tabs.
 * AddCollections is a void partial method, so if this body were deleted the compiler would drop
 * the calls to it without an error.
 */
namespace Tolvar.Tools.ChartGen;

public static partial class MenuTexts
{
    static partial void AddCollections(Texts texts)
    {
        texts.Add("Collection_Title", "도감", "Collection");
        texts.Add("Collection_Tab_Monster", "몬스터 도감", "Monsters");
        texts.Add("Collection_Tab_Item", "아이템 도감", "Items");
        texts.Add("Collection_Monster_HP", "체력", "Health");
        texts.Add("Collection_Monster_STR", "공격력", "Strength");
        texts.Add("Collection_Monster_Exp", "경험치", "Experience");
        texts.Add("Collection_Monster_Spawn", "출현 지역", "Found in");
        texts.Add("Collection_Monster_Kills", "처치 수", "Kills");
        texts.Add("Collection_Upgrade", "강화", "Upgrade");
        texts.Add("Collection_Regist", "등록", "Register");
        texts.Add("Collection_Registed", "등록됨", "Registered");
    }
}
