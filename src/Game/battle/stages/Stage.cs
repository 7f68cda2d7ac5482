using System.Numerics;
using Tolvar.Engine.Scenes;

namespace Project.Domain.Battle;

/// <summary>
/// The battlefield content of one game-play scene: which monsters appear, where and when, and how the battle ends.
/// Results leave only through the events, each holding one subscriber.
/// </summary>
public abstract class Stage : Component
{
    /// <summary>The remaining time changed (dungeon floors, every frame).</summary>
    public Action? onLimitTimer;

    /// <summary>The time limit ran out.</summary>
    public Action? onLimitTimerCompleted;

    /// <summary>A monster's health changed or its frame step ran.</summary>
    public Action<Monster>? onMonsterHealthPointChanged;

    /// <summary>A monster was hit: the monster, per-hit damage, critical, hit count.</summary>
    public Action<Monster, StatValue, bool, int>? onMonsterAttacked;

    /// <summary>A monster died.</summary>
    public Action<Monster>? onMonsterDead;

    /// <summary>Every monster of a dungeon floor is dead.</summary>
    public Action? onMonsterAllDead;

    /// <summary>Builds a template for a monster id (the registry's; tests may stand in their own).</summary>
    public Func<int, GameObject> templateFactory = MonsterTemplate.Build;

    /// <summary>Where monsters are placed; set when the battle starts.</summary>
    protected Transform? world;

    /// <summary>The character the monsters fight; set when the battle starts.</summary>
    protected Character? character;

    private readonly HashSet<string> monsterUUIDs = [];

    /// <summary>Sets the stage up from the values its repository passes.</summary>
    public abstract void Initialize(params object[] args);

    /// <summary>The map id of a theme stage; 0 on a floor.</summary>
    public virtual int GetId() => 0;

    /// <summary>The theme number; 0 on a floor.</summary>
    public virtual int GetThemeNo() => 0;

    /// <summary>The stage number; 0 on a floor.</summary>
    public virtual int GetStageNo() => 0;

    /// <summary>The floor number; 0 on a theme stage.</summary>
    public virtual int GetFloor() => 0;

    /// <summary>Seconds left on a floor; 0 on a theme stage.</summary>
    public virtual float GetLimitTime() => 0f;

    /// <summary>Starts spawning under the given transform, against the given character.</summary>
    public void StartBattle(Transform world, Character character)
    {
        this.world = world;
        this.character = character;
        BeginSpawning();
    }

    /// <summary>Places the first monsters and starts the stage's own routine; world and character are set.</summary>
    protected abstract void BeginSpawning();

    /// <summary>Stops every monster of the stage; the stage's own routine (waves, time limit) goes on until the scene reloads.</summary>
    public abstract void StopBattle();

    /// <summary>How many monsters the stage can show at once.</summary>
    public abstract int GetMonsterAmount();

    /// <summary>The monster's place in the scene's monster registry.</summary>
    public int FindMonsterIndex(Monster monster) => MonsterManager.For(Runtime).IndexOfMonster(monster);

    /// <summary>Wires a monster's three events to the stage's.</summary>
    protected void Subscribe(Monster monster)
    {
        monster.onHealthPointChanged = () => onMonsterHealthPointChanged?.Invoke(monster);
        monster.onAttacked = (damage, critical, count) => onMonsterAttacked?.Invoke(monster, damage, critical, count);
        monster.onDead = () => OnMonsterDead(monster);
    }

    /// <summary>A monster of the stage died.</summary>
    protected virtual void OnMonsterDead(Monster monster) => onMonsterDead?.Invoke(monster);

    /// <summary>An instance of a monster template at a position under the world.</summary>
    protected Monster InstantiateMonster(GameObject template, Vector2 position)
    {
        var o = Runtime.Instantiate(template, position, world);
        return o.GetComponent<Monster>() ?? throw new InvalidOperationException($"Template '{template.Name}' has no monster.");
    }

    /// <summary>"{monsterId}_{0..999}", drawn again until unused on this stage.</summary>
    protected string NewUuid(int monsterId)
    {
        var used = monsterUUIDs;
        // A stage holds at most 1000 monsters of one id; past that no new identifier exists.
        if (used.Count(u => u.StartsWith(monsterId.ToString(System.Globalization.CultureInfo.InvariantCulture) + "_", StringComparison.Ordinal)) >= 1000)
            throw new InvalidOperationException($"The stage already holds 1000 monsters of id {monsterId}.");
        string uuid;
        do uuid = string.Concat(monsterId.ToString(System.Globalization.CultureInfo.InvariantCulture), "_",
            Runtime.Random.Range(0, 1000).ToString(System.Globalization.CultureInfo.InvariantCulture));
        while (!used.Add(uuid));
        return uuid;
    }
}
