using System.Collections;
using Tolvar.Engine.Routines;
using Tolvar.Engine.Tweens;

namespace Project.Domain.Battle.Characters.Skills;

/// <summary>A dash skill: swing, then a line strike while the character rushes five units ahead; busy for 0.5 s.</summary>
public sealed class DashCaster : BulletCaster<StreightBullet>
{
    private Tween? rush;

    /// <inheritdoc />
    protected override StreightBullet CreateBullet() => BulletFactory.CreateLine(Runtime, content.id, BulletName);

    /// <inheritdoc />
    protected override void StopBullet(StreightBullet bullet) => bullet.Stop();

    /// <inheritdoc />
    protected override void OnStopped()
    {
        rush?.Kill();
        rush = null;
    }

    /// <inheritdoc />
    protected override IEnumerator UseRoutine(Character character, StatValue damage, bool critical)
    {
        PlayAttackAnimation(character);
        yield return Wait.Seconds(0.25f);
        var position = character.GetPosition();
        var end = position + character.GetDirection() * 5f;
        Bullet?.Excute(damage, critical, position, AngleOfFacing(character.GetDirection()), content.range,
            content.targetCount, content.hitCount);
        // The rush is not held to the field; the next ordinary move brings the character back inside.
        rush?.Kill();
        rush = character.Transform.TweenPosition(end, content.bulletDuration);
        yield return Wait.Seconds(0.25f);
    }
}
