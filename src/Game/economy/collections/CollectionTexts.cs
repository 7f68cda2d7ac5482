using Project.Domain.Charts;

namespace Project.UI.Menu.Collections.Commons;

/// <summary>The text-chart keys the collection menu shows, read in the language chosen when the menu is built.</summary>
public static class CollectionTexts
{
    /// <summary>Every key the menu asks the text chart for, beyond the chart-driven ones (monster, stage, tier and stat names).</summary>
    public static readonly string[] Keys =
    [
        "Collection_Title", "Collection_Tab_Monster", "Collection_Tab_Item", "Collection_Monster_HP", "Collection_Monster_STR",
        "Collection_Monster_Exp", "Collection_Monster_Spawn", "Collection_Monster_Kills", "Collection_Upgrade",
        "Collection_Regist", "Collection_Registed",
    ];

    /// <summary>The text of a key in the current language.</summary>
    public static string Get(string key) => StringDetailChart.GetText(key);
}
