/*
 * Supplies the tomb menu's Korean and English labels when AddAll runs; a key that is already taken
 * makes Texts.Add throw.
 */
namespace Tolvar.Tools.ChartGen;

public static partial class MenuTexts
{
    static partial void AddTomb(Texts texts)
    {
        texts.Add("Menu_Tomb_Title", "왕릉", "Royal Tomb");
        texts.Add("Menu_Tomb_Reward", "보상", "Reward");
        texts.Add("Menu_Tomb_Count", "도전 횟수", "Challenges");
        texts.Add("Menu_Tomb_Cost", "도전 비용", "Cost");
        texts.Add("Menu_Tomb_Challenge", "도전", "Challenge");
    }
}
