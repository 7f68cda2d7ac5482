using BenchmarkDotNet.Attributes;
using Project.Application.Menu.Skills;
using Project.Application.Tutorials;
using Project.Domain.Menu.Skills.Combines;
using Project.Infrastructure.Analytics;
using Tolvar.Engine;
using Tolvar.TestSupport;

namespace Tolvar.Benchmarks.Progression;

/// <summary>
/// One skill combine of 1,000 mounted copies of tier 1 on a real save file prepared through the game's services: 200
/// rolls, every skill written, 200 mission counts and the guide quest, one commit. The goal is under 50 ms.
/// </summary>
[MemoryDiagnoser, MedianColumn]
public class SkillCombineBenchmarks
{
    private const int Slash = 160000, Muscle = 160006;
    private readonly string folder = Path.Combine(Path.GetTempPath(), "tolvar-bench-skills-" + Guid.NewGuid().ToString("N"));
    private PreparedSave save = null!;
    private CharacterRepository repository = null!;
    private CombineSkillService service = null!;

    [GlobalSetup]
    public void Setup()
    {
        save = PreparedSave.NewGame(folder);
        Analytics.Configure(NullAnalyticsSink.Instance, NullAnalyticsSink.Instance, () => "bench");
        repository = new CharacterRepository();
        service = new CombineSkillService(repository, new ShopRepository().Get(), new PerformTutorialService(), new RandomSource(7));
    }

    /// <summary>Holds and mounts 500 copies of each tier 1 skill afresh.</summary>
    [IterationSetup]
    public void MountThousand()
    {
        save.Give(Slash, 500m).Give(Muscle, 500m);
        var character = repository.Get();
        character.ClearMountedMaterialCounts();
        for (var i = 0; i < 500; i++)
        {
            character.MountMaterial(Slash);
            character.MountMaterial(Muscle);
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Analytics.Reset();
        save.Dispose();
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }

    /// <summary>The combine press.</summary>
    [Benchmark, InvocationCount(1)]
    public int CombineThousandCopies()
    {
        var gained = service.CombineSkills(0) ?? throw new InvalidOperationException("a measured combine was refused");
        return gained.Count;
    }
}
