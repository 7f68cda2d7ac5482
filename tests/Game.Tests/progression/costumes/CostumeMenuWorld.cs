using Project.Application.Initialization;
using Project.Application.Shell;
using Project.Domain.Battle;
using Project.Domain.Battle.Headless;
using Project.Domain.Items;
using Project.Infrastructure.SQLite;
using Project.Infrastructure.SQLite.Tables;
using Project.Presentation.GamePlay;
using Project.Presentation.Menu.Inventories.Costumes;
using Project.UI.Navigation;
using Tolvar.Engine.Input;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.UI;
using NewGameRepository = Project.Domain.Initialization.CharacterRepository;
using StageLocationRepository = Project.Domain.Initialization.StageLocationRepository;

namespace Tolvar.Game.Tests.Progression.Costumes;

/// <summary>
/// A new game in the game-play scene with the costumes menu open from its quick toggle; every "stats" push of the
/// menu is counted, and the battle's own refresh still runs after it.
/// </summary>
public abstract class CostumeMenuWorld : CostumeWorld
{
    protected CostumeMenuWorld()
    {
        // The battle draws every frame and some of its draws repeat until they land somewhere new, so it needs real
        // numbers; a test queues the menu's draws just before the press that makes them.
        Runtime.Random = Draws;
        HeadlessTextures.UseWhenNoneRegistered(Runtime);
        StageManager.Reset();
        Character.ResetInstance();
        new CharacterService(new NewGameRepository(new ItemRepository(), Random), Clock).Create();
        new StageLocationService(new StageLocationRepository()).CreateStageLocation();
    }

    /// <summary>Queued values first, then a seeded sequence.</summary>
    protected QueuedRandom Draws { get; } = new();

    protected GamePlayScene Scene => Find<GamePlayScene>();

    protected CostumeMenuView Menu => Runtime.FindAll<CostumeMenuView>().Single();

    protected CostumeView Tab => Menu.costumeView!;

    protected UpgradeView Upgrade => (UpgradeView)Tab.subViews[0];

    protected RandomView Options => (RandomView)Tab.subViews[1];

    /// <summary>Each change the menu reported, by the stat key it pushed.</summary>
    protected List<string> Pushes { get; } = new();

    protected void OpenMenu()
    {
        Open(GameScenes.GamePlay);
        Step(5);
        Scene.quickMenuToggleGroup!.toggles[2].IsOn = true;
        Step(2);
        var battle = Menu.onChanged;
        Menu.onChanged = () =>
        {
            Pushes.Add(IntentManager.ContainsKey(IntentManager.StatsKey)
                ? ((Intent)IntentManager.Pop(IntentManager.StatsKey)).key
                : "(nothing pushed)");
            battle?.Invoke();
        };
    }

    /// <summary>Opens the costume at a list index on its level-up page.</summary>
    protected void Choose(int index)
    {
        Tab.listView!.items[index].button!.OnClick.Invoke();
        Step();
    }

    protected void ShowOptions()
    {
        Tab.toggles[1].IsOn = true;
        Step();
    }

    protected void PressEscape()
    {
        Runtime.Input.SetKey(Key.Escape, true);
        Step();
        Runtime.Input.SetKey(Key.Escape, false);
        Step();
    }

    protected static bool Shown(Component? component) => component != null && component.GameObject.ActiveInHierarchy;

    protected static bool Usable(Button? button) => Shown(button) && button!.Interactable;

    protected override void Cleanup()
    {
        Character.ResetInstance();
        StageManager.Reset();
        base.Cleanup();
    }
}

/// <summary>Hands out queued values in order, then values of a seeded source.</summary>
public sealed class QueuedRandom : Tolvar.Engine.IRandomSource
{
    private readonly Queue<float> queued = new();
    private readonly Tolvar.Engine.RandomSource rest = new(5);

    public void Enqueue(params float[] values)
    {
        foreach (var v in values) queued.Enqueue(v);
    }

    public float Value => queued.Count > 0 ? queued.Dequeue() : rest.Value;

    public int Range(int min, int max) =>
        queued.Count == 0 ? rest.Range(min, max)
        : max <= min ? min : Math.Min(max - 1, min + (int)MathF.Floor(queued.Dequeue() * (max - min)));

    public float Range(float min, float max) => min + (max - min) * Value;
}
