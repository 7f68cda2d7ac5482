using BenchmarkDotNet.Attributes;
using Project.Application.Shell;
using Project.Domain.Battle.Headless;
using Project.Infrastructure.SQLite;
using Project.UI.Menu.Collections;
using Project.UI.Menu.Collections.Items;
using Project.UI.Menu.Collections.Monsters;
using Tolvar.Engine;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.UI;
using Tolvar.TestSupport;

namespace Tolvar.Benchmarks.Economy;

/// <summary>
/// The collection menu on a real save file owning every material and with kills on every monster collection:
/// the once-a-second refresh of the item page with its largest tier open (target under 2 ms median), and building the
/// monster page with its 25 tiles and one frame of layout (target under one frame, 16.7 ms).
/// </summary>
[MemoryDiagnoser, MedianColumn]
public class CollectionPageBenchmarks
{
    private EngineRuntime runtime = null!;
    private DirectoryInfo data = null!;
    private PreparedSave save = null!;
    private CollectionMenuView menu = null!;
    private ItemView items = null!;
    private Transform pages = null!;
    private MonsterView? monsters;

    /// <summary>Prepares the save, opens the menu on its item tab and chooses the largest tier.</summary>
    [GlobalSetup]
    public void Setup()
    {
        runtime = new EngineRuntime { IsDebugBuild = true };
        runtime.MakeCurrent();
        HeadlessTextures.UseWhenNoneRegistered(runtime);
        data = Directory.CreateTempSubdirectory("tolvar-bench-");
        GameStartup.Configure(runtime, data.FullName);
        SaveStorage.Log = _ => { };
        save = PreparedSave.NewGame(data.FullName, random: runtime.Random, installCharts: false).OwnCollectionMaterials();
        for (var id = 1; id <= 25; id++) save.Kill(id, 40);

        var canvas = Ui.CreateCanvas(runtime, "Menus", 10);
        menu = CollectionMenuView.Create(runtime, canvas.Transform);
        menu.Initialize();
        menu.toggles![1].IsOn = true;
        items = (ItemView)menu.selectedView!;
        var largest = items.tierItems.Count - 1;
        items.tierItems[largest].button!.OnClick.Invoke();
        pages = canvas.Transform;
        runtime.Step(1f / 60f);
    }

    /// <summary>The item page's once-a-second refresh with its largest tier open.</summary>
    [Benchmark]
    public void RefreshOpenTier() => items.Refresh();

    /// <summary>Makes the monster page (presenter, repositories, 25 tiles filled) and lays it out in one frame.</summary>
    [Benchmark]
    public void BuildMonsterPage()
    {
        if (monsters.Exists()) monsters!.GameObject.Destroy();
        var copy = runtime.Instantiate(menu.viewOrigins[0].GameObject, pages);
        copy.SetActive(true);
        monsters = copy.GetComponent<MonsterView>()!;
        monsters.Initialize();
        runtime.Step(1f / 60f);
    }

    /// <summary>Closes the save and removes its folder.</summary>
    [GlobalCleanup]
    public void Cleanup()
    {
        save.Dispose();
        data.Delete(recursive: true);
    }
}
