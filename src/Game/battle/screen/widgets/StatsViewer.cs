using System.Numerics;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.UI;

namespace Project.UI.Battle;

/// <summary>Health and magic bars kept over a point of the battlefield; a bar at zero health disappears with everything on it.</summary>
public sealed class StatsViewer : Component
{
    /// <summary>The health fill.</summary>
    public Image? healthPointImage;

    /// <summary>The magic fill; may be absent (monsters show health only).</summary>
    public Image? magicPointImage;

    /// <summary>Every image of the viewer and its children.</summary>
    public List<Image> images = [];

    /// <summary>Keeps the bars over the world point.</summary>
    public WorldFollower? follower;

    /// <inheritdoc />
    protected override void Awake()
    {
        images = GameObject.GetComponentsInChildren<Image>(includeInactive: true);
        follower ??= GameObject.GetComponent<WorldFollower>();
    }

    /// <summary>Places the bars over a world position.</summary>
    public void SetPosition(Vector2 position)
    {
        if (follower != null) follower.WorldPosition = position;
    }

    /// <summary>Sets the health fill; the whole viewer shows only while it is above zero.</summary>
    public void SetHealthPoint(float fill)
    {
        if (healthPointImage != null) healthPointImage.FillAmount = fill;
        foreach (var image in images) image.Enabled = fill > 0f;
    }

    /// <summary>Sets the magic fill.</summary>
    public void SetMagicPoint(float fill)
    {
        if (magicPointImage != null) magicPointImage.FillAmount = fill;
    }

    /// <summary>True while the bars are drawn.</summary>
    public bool IsShown => images.Count > 0 && images[0].Enabled;
}
