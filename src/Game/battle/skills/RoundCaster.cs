using System.Collections;
using Tolvar.Engine.Routines;

namespace Project.Domain.Battle.Characters.Skills;

/// <summary>A round skill: one area bullet around the character; busy for 1 s.</summary>
public sealed class RoundCaster : Caster
{
    private Bullet? bullet;

    /// <inheritdoc />
    protected override void CreateBullets() => bullet = BulletFactory.CreateArea(Runtime, content.id, $"Bullet_{content.id}");

    /// <inheritdoc />
    public override void ClearBullets()
    {
        if (bullet == null) return;
        bullet.Stop();
        bullet.GameObject.Destroy();
        bullet = null;
    }

    /// <inheritdoc />
    protected override void StopBullets() => bullet?.Stop();

    /// <inheritdoc />
    protected override IEnumerator UseRoutine(Character character, StatValue damage, bool critical)
    {
        PlayBuffAnimation(character);
        bullet?.Excute(damage, critical, character.GetPosition(), content.bulletRange, content.targetCount, content.hitCount,
            content.bulletDuration, content.bulletTick);
        yield return Wait.Seconds(1f);
    }
}
