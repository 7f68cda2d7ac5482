using Tolvar.Engine;
using Tolvar.Engine.Scenes;

namespace Project.Domain.Battle;

/// <summary>The scene's registry of monsters: where attacks, the automatic chase and skill bullets find their targets.</summary>
public sealed class MonsterManager : Component
{
    private static MonsterManager? instance;
    private readonly List<Monster> monsters = [];

    /// <summary>The manager of the current scene, made on a new scene object "MonsterManager" when there is none.</summary>
    public static MonsterManager Instance =>
        For(EngineRuntime.Current ?? throw new InvalidOperationException("No running world."));

    /// <summary>The manager of the given world's current scene, made when there is none.</summary>
    public static MonsterManager For(EngineRuntime runtime)
    {
        if (instance.Exists() && instance!.GameObject.Runtime == runtime) return instance;
        instance = runtime.CreateObject("MonsterManager").AddComponent<MonsterManager>();
        return instance;
    }

    /// <summary>The manager of the given world's current scene if one lives, without making one.</summary>
    public static MonsterManager? Existing(EngineRuntime runtime) =>
        instance.Exists() && instance!.GameObject.Runtime == runtime ? instance : null;

    /// <summary>Registers a monster made in this scene; the registry never shrinks within the scene.</summary>
    public void PushMonster(Monster monster) => monsters.Add(monster);

    /// <summary>The monster's place in the registry, -1 when absent.</summary>
    public int IndexOfMonster(Monster monster) => monsters.IndexOf(monster);

    /// <summary>A new array of the living monsters, in registry order.</summary>
    public Monster[] GetActiveMonsters()
    {
        var into = new List<Monster>(monsters.Count);
        GetActiveMonsters(into);
        return into.ToArray();
    }

    /// <summary>Fills <paramref name="into"/> (cleared first) with the living monsters in registry order, without allocating.</summary>
    public void GetActiveMonsters(List<Monster> into)
    {
        into.Clear();
        foreach (var m in monsters)
            if (m.IsAlive && m.ActiveSelf) into.Add(m);
    }

    /// <summary>Whether any registered monster is alive.</summary>
    public bool HasActiveMonsters()
    {
        foreach (var m in monsters)
            if (m.IsAlive && m.ActiveSelf) return true;
        return false;
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
