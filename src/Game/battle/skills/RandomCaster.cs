using System.Collections;
using System.Numerics;
using Tolvar.Engine.Routines;

namespace Project.Domain.Battle.Characters.Skills;

/// <summary>A random skill: its bullets keep striking random points around the character for the skill's duration; busy for 0.25 s.</summary>
public sealed class RandomCaster : Caster
{
    private readonly List<Bullet> bullets = [];

    /// <inheritdoc />
    protected override void CreateBullets()
    {
        for (var i = 0; i < content.bulletCount; i++)
            bullets.Add(BulletFactory.CreateArea(Runtime, content.id, $"Bullet_{content.id}"));
    }

    /// <inheritdoc />
    public override void ClearBullets()
    {
        foreach (var b in bullets)
        {
            b.Stop();
            b.GameObject.Destroy();
        }
        bullets.Clear();
    }

    /// <inheritdoc />
    protected override void StopBullets()
    {
        foreach (var b in bullets) b.Stop();
    }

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
            foreach (var b in bullets) Fire(b, centre, damage, critical);
            ClearEnds();
            yield break;
        }
        var elapsed = 0f;
        foreach (var b in bullets)
        {
            Fire(b, character.GetPosition(), damage, critical);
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
        bullet.onEnd = () => Fire(bullet, centre, damage, critical);
        var x = Runtime.Random.Range(-content.range, content.range);
        var y = Runtime.Random.Range(-content.range, content.range);
        bullet.Excute(damage, critical, centre + new Vector2(x, y), content.bulletRange, 0, content.hitCount,
            content.bulletDuration, content.bulletTick);
    }

    private void ClearEnds()
    {
        foreach (var b in bullets) b.onEnd = null;
    }
}
