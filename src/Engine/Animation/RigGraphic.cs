using System.Numerics;
using Tolvar.Engine.UI;

namespace Tolvar.Engine.Animation;

/// <summary>Plays a rig on the UI canvas, standing at the bottom centre of its rectangle (a gacha card's figure).</summary>
public sealed class RigGraphic : Graphic
{
    /// <summary>The rig played, or null before one is set.</summary>
    public RigPose? Pose { get; private set; }

    /// <summary>Canvas pixels per world unit of the rig.</summary>
    public float PixelsPerUnit { get; set; } = 100f;

    /// <summary>White-flash amount, 0 to 1.</summary>
    public float FillPhase { get; set; }

    /// <summary>Loads the rig of that name from the resources and shows its set-up pose.</summary>
    public RigGraphic SetRig(string name)
    {
        var resources = Runtime.Resources;
        Pose = new RigPose(resources.LoadRig(name), image => resources.Load<Rendering.Texture>(image));
        Pose.State.Apply();
        RaycastTarget = false;
        return this;
    }

    /// <inheritdoc />
    protected internal override void Update()
    {
        // UI figures keep moving while the game is paused, like the rest of the canvas.
        Pose?.Update(Runtime.Time.UnscaledDeltaTime);
    }

    /// <inheritdoc />
    protected internal override void Draw(UiDrawContext context)
    {
        if (Pose == null) return;
        var r = context.Rect;
        var toCanvas = Matrix3x2.CreateScale(PixelsPerUnit, -PixelsPerUnit)
            * Matrix3x2.CreateTranslation(r.X + r.Width / 2f, r.Y + r.Height) * context.Matrix;
        Pose.Draw(context.Renderer, toCanvas, DrawColor(context), Math.Clamp(FillPhase, 0f, 1f));
    }
}
