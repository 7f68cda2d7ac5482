using System.Numerics;
using Tolvar.Engine.Rendering;

namespace Tolvar.Engine.Animation;

/// <summary>Plays a rig in the world at its object's transform, on the engine clock, with a tint and the white hit flash.</summary>
public sealed class RigRenderer : WorldRenderer
{
    private float fillPhase;

    /// <summary>The rig played, or null before one is set.</summary>
    public RigPose? Pose { get; private set; }

    /// <summary>The skeleton (mirroring, skins, bones), or null before a rig is set.</summary>
    public Skeleton? Skeleton => Pose?.Skeleton;

    /// <summary>The animation player, or null before a rig is set.</summary>
    public AnimationState? State => Pose?.State;

    /// <summary>Tint multiplied into every picture.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>White-flash amount, 0 (normal) to 1 (a white silhouette).</summary>
    public float FillPhase { get => fillPhase; set => fillPhase = Math.Clamp(value, 0f, 1f); }

    /// <summary>Whether the animation advances (an off-screen figure may stop animating).</summary>
    public bool Animating { get; set; } = true;

    /// <summary>Loads the rig of that name from the resources and shows its set-up pose.</summary>
    public RigRenderer SetRig(string name) => SetRig(Runtime.Resources.LoadRig(name));

    /// <summary>Shows the rig in its set-up pose; pictures load from the resources on first draw.</summary>
    public RigRenderer SetRig(RigData data)
    {
        Pose = new RigPose(data, name => Runtime.Resources.Load<Texture>(name));
        Pose.State.Apply();
        return this;
    }

    /// <inheritdoc />
    protected internal override void Update()
    {
        if (Pose != null && Animating) Pose.Update(Runtime.Time.DeltaTime);
    }

    /// <inheritdoc />
    public override void Draw(IRenderer renderer, Matrix3x2 view)
    {
        if (Pose == null || Color.A <= 0f) return;
        Pose.Draw(renderer, Transform.WorldMatrix * view, Color, fillPhase);
    }
}
