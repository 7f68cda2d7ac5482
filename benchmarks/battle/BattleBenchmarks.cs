using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Project.Domain.Battle;
using Project.Domain.Battle.Headless;
using Project.Domain.Battle.Rewards;
using Tolvar.Engine;

namespace Tolvar.Benchmarks.Battle;

/// <summary>
/// One frame of a full theme stage in automatic battle: thirty monsters, every skill learned (the six active ones
/// mounted and casting), bullets and pickups in flight, the helper collecting, and the saves each kill makes.
/// </summary>
[MemoryDiagnoser, MedianColumn]
public class ThemeStageFrameBenchmark
{
    private EngineRuntime runtime = null!;
    private BattleSave save = null!;
    private HeadlessBattle battle = null!;

    /// <summary>Builds the battle and lets it run for a minute so that every routine, bullet and pickup is under way.</summary>
    [GlobalSetup]
    public void Setup()
    {
        runtime = new EngineRuntime { Random = new RandomSource(3) };
        save = new BattleSave(runtime);
        battle = new HeadlessBattle(runtime);
        battle.Start();
        battle.Run(60f);
    }

    /// <summary>One frame of 1/60 s.</summary>
    [Benchmark]
    public void Frame() => runtime.Step(HeadlessBattle.FrameSeconds);

    /// <summary>Reports what the field held, to show the frames measured were busy ones.</summary>
    [GlobalCleanup]
    public void Cleanup()
    {
        Console.WriteLine($"// field: {MonsterManager.Existing(runtime)?.GetActiveMonsters().Length} monsters alive, " +
                          $"{RewardManager.Existing(runtime)?.ActiveRewards.Count} pickups, {battle.Kills} kills, {battle.Scenes} scenes");
        save.Dispose();
    }
}

/// <summary>An hour of automatic battle on the stepped clock (216,000 frames), from a fresh battle each time.</summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 0, iterationCount: 3)]
[MemoryDiagnoser]
public class HourOfBattleBenchmark
{
    private EngineRuntime runtime = null!;
    private BattleSave save = null!;
    private HeadlessBattle battle = null!;

    /// <summary>A fresh save and battle for each hour.</summary>
    [IterationSetup]
    public void Setup()
    {
        runtime = new EngineRuntime { Random = new RandomSource(9) };
        save = new BattleSave(runtime);
        battle = new HeadlessBattle(runtime);
        battle.Start();
    }

    /// <summary>Sixty minutes of game time.</summary>
    [Benchmark]
    public int Hour()
    {
        battle.Run(3600f);
        return battle.Kills;
    }

    /// <summary>Closes the save.</summary>
    [IterationCleanup]
    public void Cleanup()
    {
        Console.WriteLine($"// hour: {battle.Kills} kills, {battle.Scenes} scenes, level {battle.Character.Account.GetLevel()}");
        save.Dispose();
        Character.ResetInstance();
    }
}
