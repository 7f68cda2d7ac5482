/*
 * Adds the shop's title and its sold-out label in both languages.
 */
namespace Tolvar.Tools.ChartGen;

public static partial class MenuTexts
{
    static partial void AddShop(Texts texts)
    {
        texts.Add("Shop_Title", "상점", "Shop");
        texts.Add("Shop_Sold_Out", "품절", "SOLD OUT");
    }
}
