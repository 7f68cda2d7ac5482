namespace Tolvar.Tools.ChartGen;

/// <summary>The character's account curve, base stats and trainable stats.</summary>
public static class CharacterData
{
    public const int MaxLevel = 300;
    public const long MinExp = 20;
    public const float ExpCorrection = 1.6f;

    /// <summary>Experience that a level needs, as the account computes it (level ^ exponent × minimum, truncated).</summary>
    public static long ExpToNext(int level) => level <= 1 ? MinExp : (long)(Math.Pow(level, ExpCorrection) * MinExp);

    /// <summary>Base value of each stat the character starts with, before training and equipment.</summary>
    public static readonly (string Stat, decimal Value)[] BaseStats =
    {
        ("STR", 8m), ("INT", 8m), ("HP", 680m), ("MP", 95m), ("Critical_Rate", 5m), ("Critical_Dam_Per", 50m),
        ("Att_Speed", 1.0m), ("Move_Speed", 3m), ("Basic_Att_Range", 1.6m), ("Basic_Att_Mon_Count", 1m),
        ("Skill_Drop_Rate", 0.02m),
    };

    /// <summary>A trainable stat: value curve min × level ^ increase, cost curve start × round(level ^ correction).</summary>
    public sealed record Trainable(string Stat, int MaxLevel, decimal MinStat, decimal StatIncrease, long StartCoin, decimal CoinCorrection);

    public static readonly Trainable[] Training =
    {
        new("STR", 3000, 2m, 1m, 10, 1.5m),
        new("INT", 3000, 2m, 1m, 10, 1.5m),
        new("HP", 3000, 20m, 1m, 10, 1.5m),
        new("MP", 1000, 5m, 1m, 20, 1.5m),
        new("Critical_Dam_Per", 1000, 1m, 1m, 50, 1.5m),
        new("Critical_Rate", 250, 0.1m, 1m, 100, 1.6m),
    };

    public static IEnumerable<Chart> Build(Texts texts)
    {
        var account = new Chart("Character_Account_Chart", "num", "Min_Level", "Max_Level", "Min_Exp", "Max_Exp", "Exp_Correction");
        account.Add(1, MaxLevel, MinExp, ExpToNext(MaxLevel), (decimal)ExpCorrection);
        yield return account;

        var info = new Chart("Character_Info_Chart", "num", "ID", "TEXT", "Value");
        foreach (var (stat, value) in BaseStats)
            info.Add(stat, Stats.All.First(s => s.Type == stat).Us, value);
        yield return info;

        var training = new Chart("Stat_Level_Chart", "num", "Stat_Type", "Min_Level", "Max_Level", "Min_Stat", "Max_Stat",
            "Stat_Correction", "Start_Upgrade_Coin", "Upgrade_Coin_Correction");
        foreach (var t in Training)
            training.Add(t.Stat, 1, t.MaxLevel, t.MinStat, t.MinStat * t.MaxLevel, t.StatIncrease, t.StartCoin, t.CoinCorrection);
        yield return training;
    }
}
