using System.Numerics;
using Tolvar.Engine;
using Tolvar.Engine.Scenes;

namespace Project.Domain.Battle.Characters.Skills;

/// <summary>The scene object "BulletContainer" that holds every skill effect; made on first use and kept across scene loads.</summary>
public sealed class BulletContainer : Component
{
    private static BulletContainer? instance;

    /// <summary>The container, made at (0, 0) on first use.</summary>
    public static BulletContainer Instance =>
        For(EngineRuntime.Current ?? throw new InvalidOperationException("No running world."));

    /// <summary>The container of the given world, made on first use.</summary>
    public static BulletContainer For(EngineRuntime runtime)
    {
        if (instance.Exists() && instance!.GameObject.Runtime == runtime) return instance;
        var o = runtime.CreateObject("BulletContainer");
        o.Position = Vector2.Zero;
        runtime.Scenes.KeepAcrossLoads(o);
        instance = o.AddComponent<BulletContainer>();
        return instance;
    }

    /// <summary>Moves a bullet object under the container.</summary>
    public void Push(GameObject bullet) => bullet.Transform.SetParent(Transform, keepWorldPosition: true);

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
