using System.Collections;
using Tolvar.Engine.Routines;

namespace Project.Domain.Battle.Characters.Skills;

/// <summary>A buff skill: raises the skill's stats for its duration; busy for 0.5 s.</summary>
public sealed class BuffCaster : Caster
{
    private BuffBullet? bullet;

    /// <inheritdoc />
    protected override void CreateBullets() => bullet = BulletFactory.CreateBuff(Runtime, content.id, $"Bullet_{content.id}");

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
        bullet?.Excute(content.id, content.statTypes ?? [], content.stat, character.GetPosition(), content.bulletDuration);
        yield return Wait.Seconds(0.5f);
    }
}
