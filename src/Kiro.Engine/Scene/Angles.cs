namespace Kiro.Engine;

/// <summary>Rotations as degrees about z, then x, then y.</summary>
public static class Angles
{
    /// <summary>The same direction, from 0 up to 360.</summary>
    public static float Wrap(float degrees) => ((degrees % 360) + 360) % 360;

    public static Quaternion ToRotation(Vector3 degrees)
    {
        var radians = Vector3.DegreesToRadians(degrees);
        return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    public static Vector3 FromRotation(Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(Quaternion.Normalize(rotation));
        var x = MathF.Asin(Math.Clamp(-m.M32, -1, 1));

        // Looking straight up or down, y and z turn about the same axis: y takes all of it.
        var radians = MathF.Abs(m.M32) < 0.99999f
            ? new Vector3(x, MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22))
            : new Vector3(x, MathF.Atan2(-m.M13, m.M11), 0);
        return Vector3.RadiansToDegrees(radians);
    }
}
