using Project.Domain.Menu.Costumes.Options;
using Tolvar.Engine;

namespace Project.Domain.Initialization;

/// <summary>
/// The character start-up works on: everything a new game begins with, or, for a continued game, only its daily
/// missions.
/// </summary>
public sealed class Character
{
    /// <summary>The account level.</summary>
    public readonly int level;

    /// <summary>The starting base stats (empty for a continued game).</summary>
    public readonly InitialStats stats;

    /// <summary>The starting weapon.</summary>
    public readonly Weapon weapon;

    /// <summary>The starting helper (none for a continued game).</summary>
    public readonly Helper? helper;

    /// <summary>The starting costume.</summary>
    public readonly Costume costume;

    /// <summary>The daily missions (empty for a new game).</summary>
    public readonly Mission[] missions;

    private Character(int level, InitialStats stats, Weapon weapon, Helper? helper, Costume costume, Mission[] missions)
    {
        this.level = level;
        this.stats = stats;
        this.weapon = weapon;
        this.helper = helper;
        this.costume = costume;
        this.missions = missions;
    }

    /// <summary>
    /// A new game's character. The costume draws <paramref name="optionCount"/> options from
    /// <paramref name="optionStatTypes"/> without putting any back, each with a fill amount in [0, 1].
    /// </summary>
    public static Character CreateNew(IEnumerable<Enums.StatType> statTypes, int weaponId, int helperId, int costumeId,
        IEnumerable<Enums.StatType> optionStatTypes, int optionCount, IRandomSource random)
    {
        var options = DrawOptions(optionStatTypes, optionCount, random);
        return new Character(1, new InitialStats(statTypes), new Weapon(weaponId, 1, 1, true),
            new Helper(helperId, 1, 0, true, false, 0), new Costume(costumeId, 1, 1, true, false, options), []);
    }

    /// <summary>
    /// A newly obtained costume's options, through the costumes' one option draw: <paramref name="optionCount"/> stat types drawn from
    /// <paramref name="optionStatTypes"/> without putting any back, each with a fill amount in [0, 1], in drawing order.
    /// </summary>
    public static OrderedDictionary<Enums.StatType, float> DrawOptions(IEnumerable<Enums.StatType> optionStatTypes,
        int optionCount, IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(random);
        var pool = optionStatTypes.ToList();
        // A costume with more slots than the tier has stat types gets one option per type rather than failing.
        return OptionCreator.RandomOptionStatFillAmounts(Math.Min(optionCount, pool.Count), pool, null, null, random);
    }

    /// <summary>A continued game's character, which carries only its daily missions.</summary>
    public static Character Continue(Mission[] dailyMissions) =>
        new(0, new InitialStats([]), default, null, default, dailyMissions);

    /// <summary>Starts afresh every daily mission last touched before today.</summary>
    public void ClearMissions(DateTime now)
    {
        foreach (var mission in missions)
            mission.Clear(now);
    }
}
