/*
 * Fires one area bullet where the character stands and holds the cast for a fixed second, while
 * the bullet times its own hits.
 */
using System.Collections;
using Tolvar.Engine.Routines;

namespace Project.Domain.Battle.Characters.Skills;

/// <summary>A round skill: one area bullet around the character; busy for 1 s.</summary>
public sealed class RoundCaster : BulletCaster<Bullet>
{
    /// <inheritdoc />
    protected override Bullet CreateBullet() => BulletFactory.CreateArea(Runtime, content.id, BulletName);

    /// <inheritdoc />
    protected override void StopBullet(Bullet bullet) => bullet.Stop();

    /// <inheritdoc />
    protected override IEnumerator UseRoutine(Character character, StatValue damage, bool critical)
    {
        PlayBuffAnimation(character);
        // The position is read once, so the area stays put when the character moves; with a
        // bulletDuration of 3 s it outlasts the cast.
        Bullet?.Excute(damage, critical, character.GetPosition(), content.bulletRange, content.targetCount, content.hitCount,
            content.bulletDuration, content.bulletTick);
        yield return Wait.Seconds(1f);
    }
}
