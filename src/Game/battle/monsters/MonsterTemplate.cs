using System.Numerics;
using Project.Domain.Battle.Animations;
using Project.Domain.Collections;
using Tolvar.Engine;
using Tolvar.Engine.Animation;
using Tolvar.Engine.Contacts;
using Tolvar.Engine.Scenes;

namespace Project.Domain.Battle;

/// <summary>Builds the detached template of a monster from its entry in the monster registry; stages copy it.</summary>
public static class MonsterTemplate
{
    /// <summary>The death burst rig every monster plays where it falls.</summary>
    public const string DeathEffectRig = "rigs/fx/MonsterDeath";

    /// <summary>
    /// A template: the monster with its collider and animation player on the root, the rig on a child "Skeleton"
    /// (flattened while dead), and the death burst to copy.
    /// </summary>
    public static GameObject Build(TemplateAsset asset)
    {
        var o = new GameObject(asset.Name);
        var monster = o.AddComponent<Monster>();
        var collider = o.AddComponent(new BoxCollider { Size = new Vector2(0.8f, 0.8f), Offset = new Vector2(0f, 0.4f) });
        // The box only gives the monster's centre: hits find monsters by distance, so it takes no part in contacts.
        collider.Enabled = false;
        var skeleton = new GameObject("Skeleton");
        skeleton.Transform.SetParent(o.Transform);
        var rig = skeleton.AddComponent<RigRenderer>();
        skeleton.AddComponent<RigLoader>().rigName = asset.Resource;
        var animator = o.AddComponent<Animator>();
        animator.skeletonAnimation = rig;

        var burst = new GameObject("DeadEffect");
        burst.AddComponent(new RigRenderer { SortingOrder = 2 });
        burst.AddComponent<RigLoader>().rigName = DeathEffectRig;
        burst.AddComponent<OneShotEffect>();

        monster.collider = collider;
        monster.animator = animator;
        monster.skeleton = skeleton;
        monster.deadEffectOrigin = burst;
        return o;
    }

    /// <summary>The template of the monster id from the registry; a missing entry is an error naming the id.</summary>
    public static GameObject Build(int monsterId) =>
        Build(MonsterCollection.Instance.FindMonster(monsterId)
              ?? throw new InvalidOperationException($"{MonsterCollection.ResourceName} holds no template for monster {monsterId}."));
}
