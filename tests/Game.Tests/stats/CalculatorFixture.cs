/*
 * Builds a stat calculator whose inputs a test controls one source at a time. Put adds a value to
 * the composite, map or buff table behind a Source, and Build hands them all to a
 * TotalStatCalculater. BuffWorld supplies the buff table on an engine clock that advances only
 * through Run or Runtime.Step, and RecordingTrace collects trace lines in a list.
 */
using Project;
using Project.Domain.Calculaters;
using Project.Domain.CharacterStats;
using Tolvar.Engine;
using static Tolvar.Game.Tests.Stats.StatFixtures;

namespace Tolvar.Game.Tests.Stats;

/// <summary>The sources a calculator term can come from, named as the calculator's formulas name them.</summary>
public enum Source { I, WM, WH, P, AS, H, B, IC, MC, CSS, CM, CH, AB }

/// <summary>Every source of a calculator, empty until a test puts a value into one of them.</summary>
internal sealed class CalculatorFixture
{
    public Dictionary<Enums.StatType, StatValue> Initial { get; } = [];
    public ActiveSkillStatsComposite ActiveSkills { get; } = new();
    public PassiveSkillStatsComposite PassiveSkills { get; } = new();
    public WeaponStatsComposite Weapons { get; } = new();
    public CostumeStatsComposite Costumes { get; } = new();
    public CostumeSpecialSkillStatsComposite SpecialSkills { get; } = new();
    public HelperStatsComposite Helpers { get; } = new();
    public BadgeStatsComposite Badges { get; } = new();
    public ItemCollectionStatsComposite ItemCollections { get; } = new();
    public MonsterCollectionStatsComposite MonsterCollections { get; } = new();
    /// <summary>
    /// The default table lives in a world of its own that nobody steps, so its buffs do not run
    /// out. A test that needs time to pass assigns the table of a BuffWorld it holds. The default
    /// world is created even then, because the property initializer runs first.
    /// </summary>
    public ActiveSkillBuffStats Buffs { get; set; } = BuffWorld.CreateBuffs();
    public StatValue SpeedBoost { get; set; } = StatValue.Zero;
    public int WeaponGachaLevel { get; set; }

    /// <summary>Puts the value for the stat type into exactly one source.</summary>
    public CalculatorFixture Put(Source source, Enums.StatType statType, decimal value)
    {
        var map = Map((statType, value));
        switch (source)
        {
            case Source.I: Initial[statType] = V(value); break;
            // WM is a worn weapon with mount stats only and WH an unworn one with hold stats only,
            // so a value cannot show up in the other term. CM and CH do the same for costumes.
            case Source.WM: Weapons.AddNode(new WeaponStatsLeaf(110001, true, map, null)); break;
            case Source.WH: Weapons.AddNode(new WeaponStatsLeaf(110002, false, null, map)); break;
            case Source.P: PassiveSkills.AddNode(new PassiveSkillStatsLeaf(statType, V(value))); break;
            case Source.AS:
                // The skill is mounted because an unmounted one adds nothing to the stat sum.
                ActiveSkills.AddNode(new ActiveSkillStatsLeaf(160001, true, 1, StatValue.Zero, [statType], V(value),
                    Enums.SkillType.Round, 1f, 1f, 1f, 1, 1, 1f, 1, 1f, 1f));
                break;
            case Source.H:
                // The helper is left unmounted, since its trained stats count either way.
                Helpers.AddNode(new HelperStatsLeaf(130001, false, false, 1, 10, 15, 0, new Dictionary<int, long>(), 1f, 1f, map));
                break;
            case Source.B: Badges.AddNode(new BadgeStatsLeaf(map)); break;
            case Source.IC: ItemCollections.AddNode(new ItemCollectionStatsLeaf(statType, V(value))); break;
            case Source.MC: MonsterCollections.AddNode(new MonsterCollectionStatsLeaf(statType, V(value))); break;
            case Source.CSS: SpecialSkills.AddNode(new CostumeSpecialSkillStatsLeaf(map)); break;
            case Source.CM: Costumes.AddNode(new CostumeStatsLeaf(120001, true, map, null)); break;
            case Source.CH: Costumes.AddNode(new CostumeStatsLeaf(120002, false, null, map)); break;
            case Source.AB: Buffs.Cast(160009, statType, V(value), 60f); break;
        }

        return this;
    }

    /// <summary>
    /// SpeedBoost and WeaponGachaLevel are read here, so set them before building. SkillMasterStats
    /// has no Source and always enters empty.
    /// </summary>
    public TotalStatCalculater Build() => new(
        new InitialStats(Initial, null), ActiveSkills, PassiveSkills, new SkillMasterStats(), Weapons, Costumes,
        SpecialSkills, Helpers, Badges, ItemCollections, MonsterCollections, Buffs, SpeedBoost, WeaponGachaLevel);
}

/// <summary>An engine world on a stepped clock holding a character object with its buff table.</summary>
internal sealed class BuffWorld
{
    public const float Frame = 1f / 60f;

    public EngineRuntime Runtime { get; } = new();

    public ActiveSkillBuffStats Buffs { get; }

    /// <summary>
    /// The table is a component on an object of this runtime, so stepping the runtime is what moves
    /// its buffs towards their end.
    /// </summary>
    public BuffWorld() => Buffs = Runtime.CreateObject("Character").AddComponent<ActiveSkillBuffStats>();

    public static ActiveSkillBuffStats CreateBuffs() => new BuffWorld().Buffs;

    /// <summary>Steps whole frames until the given game seconds have passed.</summary>
    public void Run(float seconds)
    {
        // Time is turned into the nearest whole number of frames, so 0.2 s gives 12. Rounding
        // keeps a quotient that lands just under a whole number from losing a frame. Zero or
        // negative seconds step nothing.
        for (var frame = (int)MathF.Round(seconds / Frame); frame > 0; frame--)
        {
            Runtime.Step(Frame);
        }
    }
}

/// <summary>Keeps the calculator's trace lines.</summary>
internal sealed class RecordingTrace : ICalculaterTrace
{
    public List<string> Lines { get; } = [];

    public bool Enabled { get; set; } = true;

    /// <summary>
    /// Records the line whatever Enabled says, so honouring the switch is up to the caller.
    /// </summary>
    public void Write(string line) => Lines.Add(line);
}
