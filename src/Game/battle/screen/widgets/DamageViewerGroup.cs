using System.Numerics;
using Tolvar.Engine.Scenes;

namespace Project.UI.Battle;

/// <summary>The pool of damage viewers: made in advance for the stage's monsters, lent out per hit and taken back when its numbers end.</summary>
public sealed class DamageViewerGroup : Component
{
    /// <summary>Seconds between the numbers of one multi-hit.</summary>
    public const float HitSpacingSeconds = 0.2f;

    /// <summary>The viewer template.</summary>
    public DamageViewer? damageViewerOrigin;

    /// <summary>Idle viewers.</summary>
    public readonly Stack<DamageViewer> viewers = new();

    /// <summary>Makes n idle viewers in advance.</summary>
    public void SetAmount(int amount)
    {
        for (var i = 0; i < amount; i++) viewers.Push(CreateViewer());
    }

    /// <summary>Makes one idle viewer.</summary>
    public DamageViewer CreateViewer()
    {
        var viewer = Runtime.Instantiate(damageViewerOrigin!.GameObject, Transform).GetComponent<DamageViewer>()!;
        // Woken once now, so its numbers are made in advance too and a hit makes nothing new.
        viewer.GameObject.SetActive(true);
        viewer.GameObject.SetActive(false);
        return viewer;
    }

    /// <summary>Shows a hit's numbers at a world position.</summary>
    public void SetDamage(Vector2 position, string damage, bool critical, int count)
    {
        var viewer = viewers.Count > 0 ? viewers.Pop() : CreateViewer();
        viewer.GameObject.SetActive(true);
        viewer.onEnd = () =>
        {
            viewer.GameObject.SetActive(false);
            viewers.Push(viewer);
        };
        viewer.SetDamage(position, damage, critical, count);
    }
}
