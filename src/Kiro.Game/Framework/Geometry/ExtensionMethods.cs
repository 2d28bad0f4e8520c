/*
 * Adds short helpers to scene objects and vectors. The vector methods build a new value and leave
 * the one they are called on as it was, so a caller must use the result. ResetTransformation
 * instead changes its object in place.
 */
namespace Kiro.Game;

public static class ExtensionMethods
{
    public static void ResetTransformation(this SceneObject trans)
    {
        trans.Position = Vector3.Zero;
        trans.LocalAngles = Vector3.Zero;
        trans.LocalScale = Vector3.One;
    }

    public static Vector2 SetX(this Vector2 vector, float value) => vector with { X = value };

    public static Vector2 SetY(this Vector2 vector, float value) => vector with { Y = value };

    public static Vector3 SetX(this Vector3 vector, float value) => vector with { X = value };

    public static Vector3 SetY(this Vector3 vector, float value) => vector with { Y = value };

    public static Vector3 SetZ(this Vector3 vector, float value) => vector with { Z = value };

    /// <summary>Maps the range from1..to1 onto from2..to2, without clamping.</summary>
    public static float Remap(this float value, float from1, float to1, float from2, float to2) =>
        (value - from1) / (to1 - from1) * (to2 - from2) + from2;

    /// <summary>
    /// The value becomes Z: (3, 4) with 0 gives (3, 4, 0), which is how IsInPolygon lifts its
    /// corners.
    /// </summary>
    public static Vector3 Append(this Vector2 vector, float value) => new(vector, value);
}
