using System.Numerics;
using Project.Domain.Battle.Animations;
using Project.Domain.Battle.Characters.Skills;
using Project.Domain.Collections;
using Tolvar.Engine.Animation;
using Tolvar.Engine;
using Tolvar.Engine.Contacts;
using Tolvar.Engine.Rendering;
using Tolvar.Engine.Scenes;

namespace Project.Domain.Battle.Rewards;

/// <summary>The scene's pool of pickups: hands out a pickup for each drop, takes collected and expired ones back, finds those near a point.</summary>
public sealed class RewardManager : Component
{
    /// <summary>The name of the pickup template; a template registered under it replaces the built-in one.</summary>
    public const string TemplateName = "Collections/Reward Collection";

    /// <summary>The glow under every pickup.</summary>
    public const string GlowRig = "rigs/fx/Pickup";

    /// <summary>Radius of a pickup's trigger area, in world units.</summary>
    public const float PickupRadius = 0.25f;

    /// <summary>Scale of the item icon on the ground (icons are drawn for the menus, larger than a pickup).</summary>
    public const float IconScale = 0.4f;

    private static RewardManager? instance;

    private readonly List<Reward> activeRewards = [];
    private readonly Stack<Reward> deactiveRewards = new();
    private readonly HashSet<Reward> activeSet = [];
    private GameObject? template;

    /// <summary>Finds the icon shown for an item id; the item registry unless replaced (tests without art).</summary>
    public Func<int, Sprite?> FindIcon = static id => ItemCollection.Instance.FindItemIcon(id);

    /// <summary>The manager of the current scene, made on a new scene object "RewardManager" when there is none.</summary>
    public static RewardManager Instance =>
        For(EngineRuntime.Current ?? throw new InvalidOperationException("No running world."));

    /// <summary>The manager of the given world's current scene, made when there is none.</summary>
    public static RewardManager For(EngineRuntime runtime)
    {
        if (instance.Exists() && instance!.GameObject.Runtime == runtime) return instance;
        instance = runtime.CreateObject("RewardManager").AddComponent<RewardManager>();
        return instance;
    }

    /// <summary>The manager of the given world's current scene if one lives, without making one.</summary>
    public static RewardManager? Existing(EngineRuntime runtime) =>
        instance.Exists() && instance!.GameObject.Runtime == runtime ? instance : null;

    /// <summary>The pickups on the ground, in the order they were taken from the pool.</summary>
    public IReadOnlyList<Reward> ActiveRewards => activeRewards;

    /// <summary>How many pickups wait in the pool.</summary>
    public int PooledCount => deactiveRewards.Count;

    internal bool IsActive(Reward reward) => activeSet.Contains(reward);

    /// <summary>A pickup for a new drop: one from the pool when it holds any, else a new copy of the template; shown.</summary>
    public Reward Pop()
    {
        Reward reward;
        if (deactiveRewards.Count > 0)
        {
            reward = deactiveRewards.Pop();
            reward.GameObject.SetActive(true);
        }
        else
        {
            var o = Runtime.Instantiate(Template(), Transform);
            reward = o.GetComponent<Reward>() ?? o.AddComponent<Reward>();
            reward.Manager = this;
        }
        activeRewards.Add(reward);
        activeSet.Add(reward);
        reward.SetVisible(true);
        return reward;
    }

    /// <summary>
    /// Takes a pickup back into the pool: hidden, switched off (its timed routines stop with it) and unreachable by
    /// searches. A pickup that is already in the pool is left alone, so it can never be handed out twice.
    /// </summary>
    public void Push(Reward reward)
    {
        if (!activeSet.Remove(reward)) return;
        activeRewards.Remove(reward);
        reward.SetVisible(false);
        reward.StopAllRoutines();
        reward.GameObject.SetActive(false);
        deactiveRewards.Push(reward);
    }

    /// <summary>The first pickup on the ground, in list order, within the range of the point; null when none.</summary>
    public Reward? FindAvtiveRewardAtRange(Vector2 position, float range)
    {
        var r2 = range * range;
        foreach (var r in activeRewards)
            if (Vector2.DistanceSquared(r.GetPosition(), position) <= r2) return r;
        return null;
    }

    /// <summary>Every pickup on the ground within the range of the point, in list order; null when none lies on the ground at all.</summary>
    public Reward[]? FindAvtiveRewardsAtRange(Vector2 position, float range)
    {
        if (activeRewards.Count == 0) return null;
        var r2 = range * range;
        var found = new List<Reward>();
        foreach (var r in activeRewards)
            if (Vector2.DistanceSquared(r.GetPosition(), position) <= r2) found.Add(r);
        return found.ToArray();
    }

    private GameObject Template()
    {
        if (template != null) return template;
        if (Runtime.Resources.HasTemplate(TemplateName)) return template = Runtime.Resources.Template(TemplateName);
        // The built-in pickup: a small trigger area and a sprite child for the item's icon.
        var t = new GameObject("Reward");
        t.AddComponent<Reward>();
        t.AddComponent(new CircleCollider { Radius = PickupRadius });
        var sprite = new GameObject("Sprite");
        sprite.Transform.SetParent(t.Transform);
        sprite.Transform.LocalScale = new Vector2(IconScale, IconScale);
        sprite.AddComponent(new SpriteRenderer { SortingOrder = 1 });
        var glow = new GameObject("Glow");
        glow.Transform.SetParent(t.Transform);
        glow.AddComponent<RigRenderer>();
        glow.AddComponent<RigLoader>().rigName = GlowRig;
        glow.AddComponent<EffectPlayer>();
        return template = t;
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
