using System.Collections;
using System.Numerics;
using Project.Domain.Battle.Monsters.Contents;
using Project.Utility;
using Tolvar.Engine.Scenes;

namespace Project.Domain.Battle;

/// <summary>
/// A map of the theme map: thirty monsters in ten groups on a ring around the centre; every fifteen seconds each dead
/// one comes back. The battle never ends by itself.
/// </summary>
public sealed class ThemeStage : Stage
{
    /// <summary>Groups on the ring.</summary>
    public const int MonsterGroupCount = 10;

    /// <summary>Monsters per group.</summary>
    public const int MonsterCountPerGroup = 3;

    /// <summary>Seconds between waves.</summary>
    public const float SpawnCooltime = 15f;

    /// <summary>Radius of the ring of group centres.</summary>
    public const float MonsterGroupSpawnRange = 7f;

    /// <summary>Least distance of a monster from its group centre.</summary>
    public const float MinMonsterSpawnRangeFromGroupCenter = 0f;

    /// <summary>Greatest distance of a monster from its group centre.</summary>
    public const float MaxMonsterSpawnRangeFromGroupCenter = 3f;

    /// <summary>Distance from the character within which a revived monster is moved away to exactly this far.</summary>
    public const float ReviveClearance = 3f;

    private int id;
    private int themeNo;
    private int stageNo;
    private Content[] monsterContents = [];
    private GameObject?[] monsterOrigins = [];
    private readonly Dictionary<int, Dictionary<int, Monster>> monsters = [];
    private readonly Dictionary<Monster, Vector2> monsterSpawnPositions = [];

    /// <inheritdoc />
    /// <remarks>Values: map id, theme number, stage number, the contents (one per monster id of the map).</remarks>
    public override void Initialize(params object[] args)
    {
        id = (int)args[0];
        themeNo = (int)args[1];
        stageNo = (int)args[2];
        monsterContents = (Content[])args[3];
        monsters.Clear();
        monsterSpawnPositions.Clear();
        Ground.Find(Runtime)?.SetTheme(themeNo);
    }

    /// <inheritdoc />
    public override int GetId() => id;

    /// <inheritdoc />
    public override int GetThemeNo() => themeNo;

    /// <inheritdoc />
    public override int GetStageNo() => stageNo;

    /// <inheritdoc />
    public override int GetMonsterAmount() => MonsterGroupCount * MonsterCountPerGroup;

    /// <summary>The contents the stage makes its monsters from.</summary>
    public IReadOnlyList<Content> MonsterContents => monsterContents;

    /// <summary>Every monster made, by group and slot.</summary>
    public IEnumerable<Monster> Monsters => monsters.Values.SelectMany(g => g.Values);

    /// <summary>The monsters of one group, by slot.</summary>
    public IReadOnlyDictionary<int, Monster> MonstersOfGroup(int group) =>
        monsters.TryGetValue(group, out var slots) ? slots : new Dictionary<int, Monster>();

    /// <summary>Where a monster first appeared.</summary>
    public Vector2 SpawnPositionOf(Monster monster) => monsterSpawnPositions[monster];

    /// <inheritdoc />
    protected override void BeginSpawning()
    {
        StartRoutine(Spawn());
    }

    /// <inheritdoc />
    public override void StopBattle()
    {
        foreach (var m in Runtime.FindAll<Monster>()) m.StopBattle();
    }

    private IEnumerator Spawn()
    {
        while (true)
        {
            Wave();
            yield return SpawnCooltime;
        }
    }

    private void Wave()
    {
        for (var g = 0; g < MonsterGroupCount; g++)
        {
            var centre = MathHelper.GetPosition(360f / MonsterGroupCount * g, MonsterGroupSpawnRange);
            if (!monsters.TryGetValue(g, out var slots)) monsters[g] = slots = [];
            for (var i = 0; i < MonsterCountPerGroup; i++) SpawnSlot(g, i, slots, centre);
        }
    }

    private void SpawnSlot(int group, int slot, Dictionary<int, Monster> slots, Vector2 centre)
    {
        if (!character.Exists() || monsterContents.Length == 0) return;
        var random = Runtime.Random;
        if (slots.TryGetValue(slot, out var existing))
        {
            if (existing.ActiveSelf) return;
            var at = monsterSpawnPositions[existing];
            if (Vector2.Distance(at, character!.GetPosition()) <= ReviveClearance)
                at = character.GetPosition() + MathHelper.GetPosition(random.Range(0f, 360f), ReviveClearance);
            existing.Refresh(at);
            return;
        }

        // The map's monsters share the ring slot by slot, so a map listing several kinds shows them all.
        var index = (group * MonsterCountPerGroup + slot) % monsterContents.Length;
        var content = monsterContents[index];
        if (monsterOrigins.Length != monsterContents.Length) monsterOrigins = new GameObject?[monsterContents.Length];
        var origin = monsterOrigins[index] ??= templateFactory(content.monsterId);

        var angle = random.Range(0f, 360f);
        var distance = random.Range(MinMonsterSpawnRangeFromGroupCenter, MaxMonsterSpawnRangeFromGroupCenter);
        var position = centre + MathHelper.GetPosition(angle, distance);
        var monster = InstantiateMonster(origin, position);
        monsterSpawnPositions[monster] = position;
        slots[slot] = monster;
        MonsterManager.For(Runtime).PushMonster(monster);
        Subscribe(monster);
        var uuid = NewUuid(content.monsterId);
        monster.Initialize(uuid, content.monsterId, content.collectionId, content.experiencePoint, content.rewardGoods,
            content.rewardWeapon, content.rewardSkill, position, content.attackDamage, content.healthPoint, content.attackSpeed);
    }
}
