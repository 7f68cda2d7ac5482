using System.Collections;
using System.Numerics;
using Project.Domain.Battle.Monsters.Contents;
using Project.Utility;
using Tolvar.Engine.Scenes;

namespace Project.Domain.Battle;

/// <summary>
/// A dungeon floor: a fixed set of monsters placed once around the centre, with a time limit. It is won when every
/// monster is dead and lost when the character dies or the time runs out; it drops nothing.
/// </summary>
public sealed class ContentStage : Stage
{
    /// <summary>Least distance of a monster from the centre.</summary>
    public const float MinSpawnRange = 5f;

    /// <summary>Greatest distance of a monster from the centre.</summary>
    public const float MaxSpawnRange = 8f;

    private int floor;
    private float limitTime;
    private Content[] monsterContents = [];
    private readonly List<Monster> monsters = [];
    private readonly Dictionary<int, GameObject> templates = [];

    /// <inheritdoc />
    /// <remarks>Values: the floor, the contents (one per monster to place), the time limit in seconds.</remarks>
    public override void Initialize(params object[] args)
    {
        floor = (int)args[0];
        monsterContents = (Content[])args[1];
        limitTime = (float)args[2];
        Ground.Find(Runtime)?.SetContent();
    }

    /// <inheritdoc />
    public override int GetFloor() => floor;

    /// <inheritdoc />
    public override float GetLimitTime() => limitTime;

    /// <inheritdoc />
    public override int GetMonsterAmount() => monsterContents.Length;

    /// <summary>The monsters placed, in spawn order.</summary>
    public IReadOnlyList<Monster> Monsters => monsters;

    /// <inheritdoc />
    protected override void BeginSpawning()
    {
        foreach (var content in monsterContents) SpawnOne(content);
        StartRoutine(Limit());
    }

    /// <inheritdoc />
    public override void StopBattle()
    {
        foreach (var m in monsters)
            if (m.Exists()) m.StopBattle();
    }

    private void SpawnOne(Content content)
    {
        if (!character.Exists()) return;
        if (!templates.TryGetValue(content.monsterId, out var template))
            templates[content.monsterId] = template = templateFactory(content.monsterId);
        var angle = Runtime.Random.Range(0f, 360f);
        var distance = Runtime.Random.Range(MinSpawnRange, MaxSpawnRange);
        var position = MathHelper.GetPosition(angle, distance);
        var monster = InstantiateMonster(template, position);
        Subscribe(monster);
        var uuid = NewUuid(content.monsterId);
        monster.Initialize(uuid, content.monsterId, content.collectionId, content.experiencePoint, null, null, null,
            position, content.attackDamage, content.healthPoint, content.attackSpeed);
        monsters.Add(monster);
        MonsterManager.For(Runtime).PushMonster(monster);
    }

    // Counts down in game time from the frame after the start; the end is reported on the frame after it reached 0.
    private IEnumerator Limit()
    {
        while (true)
        {
            yield return null;
            if (limitTime > 0f)
            {
                limitTime = MathF.Max(limitTime - Runtime.Time.DeltaTime, 0f);
                onLimitTimer?.Invoke();
            }
            else
            {
                onLimitTimerCompleted?.Invoke();
                yield break;
            }
        }
    }

    /// <inheritdoc />
    protected override void OnMonsterDead(Monster monster)
    {
        onMonsterDead?.Invoke(monster);
        monster.GameObject.SetActive(false);
        foreach (var m in monsters)
            if (m.Exists() && m.GameObject.ActiveSelf) return;
        onMonsterAllDead?.Invoke();
    }
}
