using System.Numerics;
using Tolvar.Engine.Rendering;

namespace Tolvar.Engine.Animation;

/// <summary>A skeleton with its animation player, and the drawing of its pictures through the renderer.</summary>
public sealed class RigPose
{
    private readonly List<RigDrawItem> items = new();
    private readonly Dictionary<string, Texture> textures = new(StringComparer.Ordinal);
    private readonly Func<string, Texture> loadTexture;

    /// <summary>Creates a pose of the rig in its set-up pose; pictures come from the texture loader.</summary>
    public RigPose(RigData data, Func<string, Texture> loadTexture)
    {
        Skeleton = new Skeleton(data);
        State = new AnimationState(Skeleton);
        this.loadTexture = loadTexture;
    }

    /// <summary>The posed skeleton.</summary>
    public Skeleton Skeleton { get; }

    /// <summary>The animation player of the skeleton.</summary>
    public AnimationState State { get; }

    /// <summary>Advances the animations and poses the skeleton.</summary>
    public void Update(float deltaSeconds)
    {
        State.Update(deltaSeconds);
        State.Apply();
    }

    /// <summary>Draws every visible picture; rigToScreen maps rig world units (y up) to screen pixels.</summary>
    public void Draw(IRenderer renderer, Matrix3x2 rigToScreen, Color tint, float flash)
    {
        items.Clear();
        Skeleton.CollectDrawItems(items);
        foreach (var item in items)
        {
            if (!textures.TryGetValue(item.Image, out var texture)) textures[item.Image] = texture = loadTexture(item.Image);
            var unit = Matrix3x2.CreateScale(1f / texture.Width, 1f / texture.Height);
            var c = item.Color;
            var color = new Color(c.X * tint.R, c.Y * tint.G, c.Z * tint.B, c.W * tint.A);
            if (color.A <= 0f) continue;
            renderer.DrawQuad(texture, new Rect(0, 0, texture.Width, texture.Height), unit * item.UnitToRig * rigToScreen, color, flash);
        }
    }
}
