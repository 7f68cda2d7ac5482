using System.Numerics;

namespace Tolvar.Engine.Animation;

/// <summary>A bone's current pose and its computed transform to rig space.</summary>
public sealed class Bone
{
    internal Bone(BoneData data, Bone? parent)
    {
        Data = data;
        Parent = parent;
        SetToSetupPose();
    }

    /// <summary>The set-up data.</summary>
    public BoneData Data { get; }

    /// <summary>The parent bone, null for the root.</summary>
    public Bone? Parent { get; }

    /// <summary>Current local x offset, rig pixels.</summary>
    public float X { get; set; }

    /// <summary>Current local y offset, rig pixels.</summary>
    public float Y { get; set; }

    /// <summary>Current local rotation, degrees.</summary>
    public float Rotation { get; set; }

    /// <summary>Current local horizontal scale.</summary>
    public float ScaleX { get; set; }

    /// <summary>Current local vertical scale.</summary>
    public float ScaleY { get; set; }

    /// <summary>Bone space to rig space, valid after <see cref="Skeleton.UpdateWorldTransform"/>.</summary>
    public Matrix3x2 World { get; private set; } = Matrix3x2.Identity;

    /// <summary>Returns the local pose to the set-up pose.</summary>
    public void SetToSetupPose()
    {
        X = Data.X;
        Y = Data.Y;
        Rotation = Data.Rotation;
        ScaleX = Data.ScaleX;
        ScaleY = Data.ScaleY;
    }

    internal void UpdateWorld()
    {
        var local = Matrix3x2.CreateScale(ScaleX, ScaleY)
            * Matrix3x2.CreateRotation(Rotation * MathF.PI / 180f)
            * Matrix3x2.CreateTranslation(X, Y);
        World = Parent is null ? local : local * Parent.World;
    }
}
