using System.Numerics;
using Project;
using Project.Domain.Battle;
using Project.Domain.Battle.Characters;
using Project.Domain.CharacterStats;
using Project.Domain.Items;
using Tolvar.Engine;
using Tolvar.Game.Tests.Foundation.Core;
using static Project.Enums.StatType;

namespace Tolvar.Game.Tests.Battle;

/// <summary>A monster that only stands and records the hits it takes.</summary>
internal sealed class Dummy : Monster
{
    public bool alive = true;
    public readonly List<(decimal Damage, bool Critical, int Count)> Hits = [];

    public override bool ActiveSelf => alive;

    public override void ApplyAttack(StatValue damage, bool critical, int count) => Hits.Add((damage.value, critical, count));
}

/// <summary>
/// An engine world on a stepped clock with a character built from small stat sources: 100 health, 100 magic, an
/// attack every second reaching 2 units and one target, speed 2, strength 10, no critical hits and no dodging.
/// </summary>
internal sealed class BattleFixture : IDisposable
{
    public const float Frame = 1f / 60f;

    public EngineRuntime Runtime { get; } = new();
    public ScriptedRandom Random { get; } = new();
    public Dictionary<Enums.StatType, StatValue> Initial { get; } = new()
    {
        [HP] = new(100m), [MP] = new(100m), [Att_Speed] = new(1m), [Basic_Att_Range] = new(2m),
        [Basic_Att_Mon_Count] = new(1m), [Move_Speed] = new(2m), [STR] = new(10m), [INT] = new(10m),
    };
    public ActiveSkillStatsComposite Skills { get; } = new();
    public PassiveSkillStatsComposite Passives { get; } = new();
    public WeaponStatsComposite Weapons { get; } = new();
    public CostumeStatsComposite Costumes { get; } = new();
    public HelperStatsComposite Helpers { get; } = new();
    public ItemCollectionStatsComposite ItemCollections { get; } = new();
    public PotionSetting Potions { get; } = PotionSetting.Empty();
    public List<Item> Items { get; } = [];
    public Character Character { get; private set; } = null!;

    public BattleFixture()
    {
        StatDecimals.Use(_ => 2);
        Character.ResetInstance();
        Runtime.Random = Random;
    }

    /// <summary>Makes the character (a bare object, or the shipped template) and starts the battle.</summary>
    public Character Start(bool template = false, bool auto = false)
    {
        if (template)
        {
            CharacterTemplate.Register(Runtime);
            Character = Runtime.Instantiate(CharacterTemplate.Name).GetComponent<Character>()!;
        }
        else
        {
            Character = Runtime.CreateObject("Character").AddComponent<Character>();
        }
        Character.Initialize(new Account(1, 0, 1, 10, 100, 0, 1.5f), new Inventory(Items), new InitialStats(Initial, null),
            Skills, Passives, new SkillMasterStats(), Weapons, Costumes, new CostumeSpecialSkillStatsComposite(), Helpers,
            new BadgeStatsComposite(), ItemCollections, new MonsterCollectionStatsComposite(), Potions, 0);
        Character.Auto = auto;
        Character.StartBattle();
        return Character;
    }

    /// <summary>Adds a standing target at a position.</summary>
    public Dummy Monster(float x, float y)
    {
        var m = Runtime.CreateObject($"Monster {x},{y}").AddComponent<Dummy>();
        m.Transform.Position = new Vector2(x, y);
        MonsterManager.For(Runtime).PushMonster(m);
        return m;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Runtime.Step(Frame);
    }

    /// <summary>Steps whole frames until the given seconds have passed.</summary>
    public void Run(float seconds) => Step((int)MathF.Round(seconds / Frame));

    public void Dispose()
    {
        Character.ResetInstance();
        StatDecimals.Reset();
    }
}
