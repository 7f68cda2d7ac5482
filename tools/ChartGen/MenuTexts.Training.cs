/*
 * Supplies the training menu's labels; AddAll's call order decides where their rows stand in the
 * text chart.
 */
namespace Tolvar.Tools.ChartGen;

public static partial class MenuTexts
{
    static partial void AddTraining(Texts texts)
    {
        texts.Add("Menu_Training", "수련", "Training");
        texts.Add("Menu_Total_Stats", "전체 능력치", "All Stats");
        texts.Add("Menu_Combat_Power", "전투력", "Combat Power");
    }
}
