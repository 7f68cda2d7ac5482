using System.Collections;
using System.Numerics;
using Tolvar.Engine.Routines;

namespace Project.Domain.Battle.Characters.Skills;

/// <summary>A straight skill: turn to the nearest monster, swing, and fire a line; busy for 0.75 s.</summary>
public sealed class StreightCaster : BulletCaster<StreightBullet>
{
    /// <inheritdoc />
    protected override StreightBullet CreateBullet() => BulletFactory.CreateLine(Runtime, content.id, BulletName);

    /// <inheritdoc />
    protected override void StopBullet(StreightBullet bullet) => bullet.Stop();

    /// <inheritdoc />
    protected override IEnumerator UseRoutine(Character character, StatValue damage, bool critical)
    {
        character.LookAtNearMonster();
        PlayAttackAnimation(character);
        yield return Wait.Seconds(0.25f);
        Bullet?.Excute(damage, critical, character.GetPosition() + new Vector2(0f, 0.5f), AngleOfFacing(character.GetDirection()),
            content.range, content.targetCount, content.hitCount);
        yield return Wait.Seconds(0.5f);
    }
}
