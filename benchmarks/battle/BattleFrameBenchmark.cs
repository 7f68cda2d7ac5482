using System.Numerics;
using BenchmarkDotNet.Attributes;
using Project;
using Project.Domain.Battle;
using Project.Domain.Battle.Characters;
using Project.Domain.Battle.Rewards;
using Project.Domain.CharacterStats;
using Project.Domain.Items;
using Tolvar.Engine;
using Tolvar.Engine.Rendering;
using static Project.Enums.StatType;

namespace Tolvar.Benchmarks.Battle;

/// <summary>
/// One frame of a busy battlefield around the character: auto mode with ten skills mounted and casting, thirty
/// monsters chasing and striking, skill bullets and twenty pickups in flight.
/// </summary>
[MemoryDiagnoser]
public class BattleFrameBenchmark
{
    private const float Frame = 1f / 60f;
    private EngineRuntime runtime = null!;
    private RecordingRenderer renderer = null!;

    /// <summary>Builds the field and runs it for two seconds so that casts, cooldowns and bullets are under way.</summary>
    [GlobalSetup]
    public void Setup()
    {
        StatDecimals.Use(_ => 2);
        runtime = new EngineRuntime { Random = new RandomSource(7) };
        renderer = new RecordingRenderer();
        // Headless: pictures load as blank textures of their name.
        runtime.Resources.RegisterLoader<Texture>([".png"], f => new Texture(f.Name, 64, 64));
        runtime.CreateObject("Camera").AddComponent<Camera>();

        var initial = new Dictionary<Enums.StatType, StatValue>
        {
            [HP] = new(1_000_000m), [MP] = new(1_000_000m), [Att_Speed] = new(0.5m), [Basic_Att_Range] = new(2m),
            [Basic_Att_Mon_Count] = new(3m), [Move_Speed] = new(2m), [STR] = new(10m), [INT] = new(10m),
        };
        var skills = new ActiveSkillStatsComposite();
        Enums.SkillType[] kinds = [Enums.SkillType.Round, Enums.SkillType.Random, Enums.SkillType.Straight, Enums.SkillType.Buff, Enums.SkillType.Round];
        for (var i = 0; i < 10; i++)
        {
            var kind = kinds[i % kinds.Length];
            skills.AddNode(new ActiveSkillStatsLeaf(160000 + i, true, i, new StatValue(1m), [STR_Per], new StatValue(5m), kind,
                cooltime: 1.5f, range: 4f, duration: kind == Enums.SkillType.Random ? 1f : 0f, targetCount: 0, hitCount: 1,
                bulletRange: 2f, bulletCount: 4, bulletDuration: kind == Enums.SkillType.Buff ? 1f : 1f, bulletTick: 0.25f));
        }
        var costumes = new CostumeStatsComposite();
        costumes.AddNode(new CostumeStatsLeaf(120001, true, null, null));

        CharacterTemplate.Register(runtime);
        var character = runtime.Instantiate(CharacterTemplate.Name).GetComponent<Character>()!;
        character.Initialize(new Account(1, 0, 1, 10, 100, 0, 1.5f), new Inventory(), new InitialStats(initial, null), skills,
            new PassiveSkillStatsComposite(), new SkillMasterStats(), new WeaponStatsComposite(), costumes,
            new CostumeSpecialSkillStatsComposite(), new HelperStatsComposite(), new BadgeStatsComposite(),
            new ItemCollectionStatsComposite(), new MonsterCollectionStatsComposite(), PotionSetting.Empty(), 0);
        character.AutoOn();
        character.StartBattle();

        // Real monsters that chase and strike, too tough to fall during the run so all thirty stay on the field.
        var monsters = MonsterManager.For(runtime);
        var template = MonsterTemplate.Build(300001);
        for (var i = 0; i < 30; i++)
        {
            var a = i * MathF.Tau / 30f;
            var o = runtime.Instantiate(template);
            var monster = o.GetComponent<Monster>()!;
            monster.Initialize($"m{i}", 300001, 1, 1, null, null, null, new Vector2(MathF.Cos(a), MathF.Sin(a)) * (1f + i % 4),
                new StatValue(1m), new StatValue(1_000_000_000m), 1f);
            monsters.PushMonster(monster);
        }

        var pickups = RewardManager.For(runtime);
        pickups.FindIcon = _ => null;
        for (var i = 0; i < 20; i++)
        {
            var reward = pickups.Pop();
            reward.Transform.Position = new Vector2(-8f + i * 0.8f, 9f);
            reward.Initialize(new Item(10001, 0, 1m));
        }

        for (var i = 0; i < 120; i++) runtime.Step(Frame);
    }

    /// <summary>One engine frame of the battle.</summary>
    [Benchmark]
    public void Step() => runtime.Step(Frame);

    /// <summary>One engine frame of the battle and its world drawing.</summary>
    [Benchmark]
    public void StepAndDraw()
    {
        runtime.Step(Frame);
        renderer.Clear();
        runtime.Draw(renderer);
    }

    /// <summary>Puts the stat decimals back.</summary>
    [GlobalCleanup]
    public void Cleanup() => StatDecimals.Reset();
}
