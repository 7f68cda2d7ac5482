using System.Collections;
using System.Numerics;
using Tolvar.Engine.Contacts;
using Tolvar.Engine.Routines;
using Tolvar.Engine.Scenes;

namespace Project.Domain.Battle.Characters.Skills;

/// <summary>A line effect turned to an angle: 0.1 s after firing, the monsters inside its boxes take the hit.</summary>
public sealed class StreightBullet : Component
{
    /// <summary>Raised when the effect is over; re-assigned by its caster.</summary>
    public Action? onEnd;

    /// <summary>The visible part (set on the template).</summary>
    public GameObject? children;

    /// <summary>The boxes whose bounds hold the monsters hit (set on the template).</summary>
    public BoxCollider[] boundsColliders = [];

    private readonly List<Monster> inBox = new(16);
    private readonly List<Monster> hits = new(16);
    private readonly List<float> distances = new(16);

    /// <summary>Fires the line from a position at an angle in degrees.</summary>
    public void Excute(StatValue damage, bool critical, Vector2 position, float angle, float range, int targetCount, int hitCount)
    {
        GameObject.SetActive(true);
        StopAllRoutines();
        if (children != null)
        {
            children.SetActive(false);
            children.SetActive(true);
        }
        Transform.Position = position;
        Transform.Rotation = angle;
        StartRoutine(Fire(damage, critical, targetCount, hitCount));
    }

    private IEnumerator Fire(StatValue damage, bool critical, int targetCount, int hitCount)
    {
        yield return Wait.Seconds(0.1f);
        Hit(damage, critical, targetCount, hitCount);
        onEnd?.Invoke();
    }

    // Every box picks from all living monsters, so a monster only inside a later box is still hit.
    private void Hit(StatValue damage, bool critical, int targetCount, int hitCount)
    {
        var position = Transform.Position;
        foreach (var box in boundsColliders)
        {
            var bounds = box.Bounds;
            inBox.Clear();
            foreach (var m in Targets.Active(Runtime))
                if (bounds.Contains(m.GetPosition())) inBox.Add(m);
            Targets.NearestFirst(inBox, position, (_, _) => true, targetCount, hits, distances);
            foreach (var m in hits) m.ApplyAttack(damage, critical, hitCount);
        }
    }

    /// <summary>Stops the effect: no hit and no end.</summary>
    public void Stop()
    {
        StopAllRoutines();
        onEnd = null;
        children?.SetActive(false);
    }
}
