using System.Globalization;
using Project;
using static Project.Enums.StatType;

namespace Tolvar.Game.Tests.Stats;

/// <summary>Small builders shared by the stat tests.</summary>
internal static class StatFixtures
{
    /// <summary>The registry decimals the stat tests round with: STR whole, STR_Per one place, the rest two.</summary>
    public static int Decimals(Enums.StatType statType) => statType switch
    {
        STR => 0,
        STR_Per => 1,
        _ => 2,
    };

    public static StatValue V(string value) => new(decimal.Parse(value, CultureInfo.InvariantCulture));

    public static StatValue V(decimal value) => new(value);

    /// <summary>A stat dictionary from (stat type, value) pairs.</summary>
    public static Dictionary<Enums.StatType, StatValue> Map(params (Enums.StatType Type, decimal Value)[] entries) =>
        entries.ToDictionary(e => e.Type, e => new StatValue(e.Value));
}
