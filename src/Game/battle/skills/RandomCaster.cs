/*
 * Scatters area bullets over random points by letting each bullet restart itself. UseRoutine
 * covers only the short busy time, while Volley runs beside it, launches the bullets and keeps
 * time. Fire hooks a bullet's onEnd to fire it again, and ClearEnds unhooks them when the duration
 * is up, which ends the chain.
 */
using System.Collections;
using System.Numerics;
using Tolvar.Engine.Routines;

namespace Project.Domain.Battle.Characters.Skills;

/// <summary>A random skill: its bullets keep striking random points around the character for the skill's duration; busy for 0.25 s.</summary>
public sealed class RandomCaster : BulletCaster<Bullet>
{
    /// <inheritdoc />
    protected override int BulletCount => content.bulletCount;

    /// <inheritdoc />
    protected override Bullet CreateBullet() => BulletFactory.CreateArea(Runtime, content.id, BulletName);

    /// <inheritdoc />
    protected override void StopBullet(Bullet bullet) => bullet.Stop();

    /// <inheritdoc />
    protected override IEnumerator UseRoutine(Character character, StatValue damage, bool critical)
    {
        PlayBuffAnimation(character);
        StartRoutine(Volley(character, damage, critical));
        yield return Wait.Seconds(0.25f);
    }

    private IEnumerator Volley(Character character, StatValue damage, bool critical)
    {
        if (content.duration == 0f)
        {
            var centre = character.GetPosition();
            foreach (var b in Bullets) Fire(b, centre, damage, critical);
            // Bullets raise onEnd only after a wait, so clearing it right away keeps them from
            // firing again.
            ClearEnds();
            yield break;
        }
        var elapsed = 0f;
        foreach (var b in Bullets)
        {
            Fire(b, character.GetPosition(), damage, critical);
            // The stagger counts towards the duration: five bullets use 0.5 s, and all five fire
            // even if the duration is 0.3 s.
            elapsed += 0.1f;
            yield return Wait.Seconds(0.1f);
        }
        while (elapsed < content.duration)
        {
            yield return null;
            elapsed += Runtime.Time.DeltaTime;
        }
        ClearEnds();
    }

    private void Fire(Bullet bullet, Vector2 centre, StatValue damage, bool critical)
    {
        // Repeats keep the centre of the first shot, even if the character has moved; only the
        // offset is drawn anew.
        bullet.onEnd = () => Fire(bullet, centre, damage, critical);
        var x = Runtime.Random.Range(-content.range, content.range);
        var y = Runtime.Random.Range(-content.range, content.range);
        bullet.Excute(damage, critical, centre + new Vector2(x, y), content.bulletRange, 0, content.hitCount,
            content.bulletDuration, content.bulletTick);
    }

    private void ClearEnds()
    {
        foreach (var b in Bullets) b.onEnd = null;
    }
}
