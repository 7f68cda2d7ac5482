using System.Globalization;

namespace Tolvar.Tools.ChartGen;

/// <summary>The six badges (mapae), each unlocked at an account level and upgraded with coins.</summary>
public static class BadgeData
{
    /// <summary>One badge: stat and curve, unlock level, level cap and the base coin cost of an upgrade.</summary>
    public sealed record Badge(string Kr, string Us, string Stat, decimal MinStat, decimal StatIncrease, int Unlock, int MaxLevel, long MinCoin);

    public static readonly Badge[] Badges =
    {
        new("일마패", "One-Horse Mapae", "STR", 5m, 1.2m, 1, 50, 1000),
        new("이마패", "Two-Horse Mapae", "HP", 50m, 1.2m, 10, 60, 3000),
        new("삼마패", "Three-Horse Mapae", "INT", 5m, 1.25m, 20, 70, 8000),
        new("오마패", "Five-Horse Mapae", "Critical_Dam_Per", 2m, 1.1m, 40, 80, 20000),
        new("칠마패", "Seven-Horse Mapae", "Coin_Drop_Per", 2m, 1m, 70, 90, 50000),
        new("십마패", "Ten-Horse Mapae", "Exp_Drop_Per", 2m, 1m, 100, 100, 100000),
    };

    public const decimal CoinCorrection = 1.5m;

    /// <summary>The stat shown at a level, as the badge menus compute it (min × L ^ increase).</summary>
    public static decimal StatAt(Badge b, int level) => b.MinStat * (decimal)Math.Pow(level, (double)b.StatIncrease);

    public static IEnumerable<Chart> Build(Texts texts)
    {
        var making = new Chart("Badge_Making_Chart", "num", "Badge_ID", "Name", "Option_Text", "Take_Type", "Unlock_Level", "Res_Name");
        var level = new Chart("Badge_Level_Chart", "num", "Badge_ID", "Min_Level", "Max_Level", "Min_Coin", "Max_Coin", "Upgrade_Coin_Correction",
            "Stat_Type", "Min_Stat", "Max_Stat", "Upgrade_Stat_Correction", "Max_Enchant_Suc_Rate", "Min_Enchant_Suc_Rate",
            "Enchant_Suc_Rate_Decrease", "Min_Blacksmith_Blessing", "Max_Blacksmith_Blessing", "Min_Blacksmith_Will",
            "Max_Blacksmith_Will", "Blacksmith_Blessing_Correction", "Blacksmith_Will_Correction");
        for (int i = 0; i < Badges.Length; i++)
        {
            var b = Badges[i];
            int id = Ids.FirstBadge + i;
            var stat = Stats.All.First(s => s.Type == b.Stat);
            texts.Add($"Mapae_Label_{id}", b.Kr, b.Us);
            texts.Add($"Mapae_Desc_{id}", $"{stat.Kr}{Korean.ObjectParticle(stat.Kr)} 올려 주는 마패입니다. 계정 레벨 {b.Unlock}부터 만들 수 있습니다.",
                $"A mapae that raises {stat.Us}. It can be made from account level {b.Unlock}.");
            making.Add(id, b.Us, $"+{stat.Us}", "Make", b.Unlock, $"Badge_{id}");
            decimal maxStat = Math.Ceiling(StatAt(b, b.MaxLevel));
            level.Add(id, 1, b.MaxLevel, b.MinCoin, Grouped(b.MinCoin * 1000), CoinCorrection, b.Stat, b.MinStat, maxStat, b.StatIncrease,
                1m, 0.1m, 0.01m, 1, Grouped(10), 1, Grouped(10), 0.5m, 0.5m);
        }
        return new[] { making, level };
    }

    /// <summary>A cap written with thousands commas, as the designers write caps (the reader strips them).</summary>
    private static string Grouped(long value) => value.ToString("#,0", CultureInfo.InvariantCulture);
}
