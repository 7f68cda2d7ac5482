using System.Numerics;

namespace Project.Utility;

/// <summary>Angle and offset helpers of the battle field, in single precision and degrees.</summary>
public static class MathHelper
{
    /// <summary>The direction from start to end in degrees, from 0 up to but not including 360.</summary>
    public static float CalculateAngleBetweenTwoPoints(Vector2 start, Vector2 end) =>
        (MathF.Atan2(end.Y - start.Y, end.X - start.X) * 57.29578f + 360f) % 360f;

    /// <summary>The offset that lies the distance away in the direction of the angle (degrees).</summary>
    public static Vector2 GetPosition(float angle, float distance)
    {
        var radians = angle * 3.1415927f / 180f;
        return new Vector2(MathF.Cos(radians) * distance, MathF.Sin(radians) * distance);
    }
}
