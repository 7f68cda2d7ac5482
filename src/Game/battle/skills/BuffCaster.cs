using System.Collections;
using Tolvar.Engine.Routines;

namespace Project.Domain.Battle.Characters.Skills;

/// <summary>A buff skill: raises the skill's stats for its duration; busy for 0.5 s.</summary>
public sealed class BuffCaster : BulletCaster<BuffBullet>
{
    /// <inheritdoc />
    protected override BuffBullet CreateBullet() => BulletFactory.CreateBuff(Runtime, content.id, BulletName);

    /// <inheritdoc />
    protected override void StopBullet(BuffBullet bullet) => bullet.Stop();

    /// <inheritdoc />
    protected override IEnumerator UseRoutine(Character character, StatValue damage, bool critical)
    {
        PlayBuffAnimation(character);
        Bullet?.Excute(content.id, content.statTypes ?? [], content.stat, character.GetPosition(), content.bulletDuration);
        yield return Wait.Seconds(0.5f);
    }
}
