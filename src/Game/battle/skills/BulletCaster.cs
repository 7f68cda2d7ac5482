using Tolvar.Engine.Scenes;

namespace Project.Domain.Battle.Characters.Skills;

/// <summary>
/// A caster whose bullets are objects of one kind made from the skill's template when it is mounted: it keeps them,
/// stops them when the battle ends and releases them when the skill is dismounted.
/// </summary>
public abstract class BulletCaster<TBullet> : Caster where TBullet : Component
{
    private readonly List<TBullet> bullets = [];

    /// <summary>The bullets made at mounting, in order.</summary>
    protected IReadOnlyList<TBullet> Bullets => bullets;

    /// <summary>The first bullet, or null once released (kinds that fire one bullet).</summary>
    protected TBullet? Bullet => bullets.Count > 0 ? bullets[0] : null;

    /// <summary>How many bullets the kind makes (one unless it says otherwise).</summary>
    protected virtual int BulletCount => 1;

    /// <summary>The name every bullet object of this skill carries.</summary>
    protected string BulletName => $"Bullet_{content.id}";

    /// <summary>Makes one bullet object of the kind, stopped and parked.</summary>
    protected abstract TBullet CreateBullet();

    /// <summary>Stops one bullet of the kind.</summary>
    protected abstract void StopBullet(TBullet bullet);

    /// <inheritdoc />
    protected sealed override void CreateBullets()
    {
        for (var i = 0; i < BulletCount; i++) bullets.Add(CreateBullet());
    }

    /// <inheritdoc />
    public sealed override void ClearBullets()
    {
        foreach (var b in bullets)
        {
            StopBullet(b);
            b.GameObject.Destroy();
        }
        bullets.Clear();
    }

    /// <inheritdoc />
    protected sealed override void StopBullets()
    {
        foreach (var b in bullets) StopBullet(b);
    }
}
