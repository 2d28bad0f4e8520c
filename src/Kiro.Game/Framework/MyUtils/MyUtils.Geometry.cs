/*
 * Works out angles, rotations, unit conversions, polygon and segment tests, and a quarter turn for
 * arrays, without keeping state. The simpler forms lean on the general ones: IsInPolygon on
 * IsPointInPolygon, LineIntersectsRect on LineIntersectsLine, DistancePointLine on
 * ProjectPointLine. Cross underlies the segment test and AngleBetween.
 */
namespace Kiro.Game;

// Angles are in degrees.
public sealed partial class MyUtils
{
    private const float UiUnitsPerWorldUnit = 100;

    public static float normalAngle(float a) => Angles.Wrap(a);

    /// <summary>Takes off one turn at most, towards -180 to 180.</summary>
    public static float normalAngle2(float a) => a switch
    {
        > 180 => a - 360,
        < -180 => a + 360,
        _ => a,
    };

    /// <summary>
    /// Each axis loses one turn at most, so 725 becomes 365, not 5.
    /// </summary>
    public static Vector3 normalEuler(Vector3 v) => new(normalAngle2(v.X), normalAngle2(v.Y), normalAngle2(v.Z));

    /// <summary>
    /// Turns the Y axis onto dir. For (1, 0) Atan2 gives a quarter turn, negated because a positive
    /// turn about Z would lead from Y to minus X.
    /// </summary>
    public static Quaternion GetRotationByDir(Vector2 dir) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.Atan2(dir.X, dir.Y));

    /// <summary>
    /// Turns the Z axis towards dir and ignores its height. No minus is needed here, as a positive
    /// turn about Y leads from Z to X.
    /// </summary>
    public static Quaternion GetRotationByDir3D(Vector3 dir) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(dir.X, dir.Z));

    /// <summary>From 0 to 180, in the x-y plane.</summary>
    public static float AngleBetween(Vector3 a, Vector3 b) => Math.Abs(float.RadiansToDegrees(
        MathF.Atan2(Cross(a.AsVector2(), b.AsVector2()), Vector2.Dot(a.AsVector2(), b.AsVector2()))));

    public static Vector3 WorldToUI(float x, float y, float z) => new Vector3(x, y, z) * UiUnitsPerWorldUnit;

    public static Vector3 UIToWorld(float x, float y, float z) => new Vector3(x, y, z) / UiUnitsPerWorldUnit;

    /// <summary>
    /// The distance stays squared, so compare it with a squared radius.
    /// </summary>
    public static float SqrMagnitude(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b);

    /// <summary>Counts the edges to the left of the point, in the x-y plane: an odd number puts it inside.</summary>
    public static bool IsPointInPolygon(IReadOnlyList<Vector3> polygon, Vector3 point)
    {
        var inside = false;
        for (var i = 0; i < polygon.Count; i++)
        {
            // The first corner is paired with the last, which closes the polygon.
            var (from, to) = (polygon[(i == 0 ? polygon.Count : i) - 1], polygon[i]);
            // A corner level with the point counts as above it, so two edges that meet there are
            // not miscounted. A level edge never spans the point, which keeps Remap from dividing
            // by zero.
            var spansPoint = (from.Y < point.Y) != (to.Y < point.Y);
            inside ^= spansPoint && point.X > point.Y.Remap(from.Y, to.Y, from.X, to.X);
        }

        return inside;
    }

    public static bool IsInPolygon(IReadOnlyList<Vector2> poly, Vector2 p) =>
        poly.Count >= 3 && IsPointInPolygon([.. poly.Select(corner => corner.Append(0))], p.Append(0));

    /// <summary>Whether two segments meet. Parallel ones never do.</summary>
    public static bool LineIntersectsLine(Vector2 a1, Vector2 a2, Vector2 b1, Vector2 b2)
    {
        var (a, b, between) = (a2 - a1, b2 - b1, b1 - a1);
        var denominator = Cross(a, b);
        // The quotients are the shares of a and b at which the lines cross. From (0, 0) to (2, 0)
        // against (1, -1) to (1, 1), both are 2 / 4 = 0.5, so they meet. The zero test must come
        // first, as it guards the divisions.
        return denominator != 0
            && Cross(between, b) / denominator is >= 0 and <= 1
            && Cross(between, a) / denominator is >= 0 and <= 1;
    }

    public static bool LineIntersectsRect(Vector2 p1, Vector2 p2, Rect rect)
    {
        var (bottomRight, topLeft) = (new Vector2(rect.Max.X, rect.Y), new Vector2(rect.X, rect.Max.Y));
        // The last test is for a segment wholly inside, which crosses no side.
        return LineIntersectsLine(p1, p2, rect.Min, bottomRight)
            || LineIntersectsLine(p1, p2, bottomRight, rect.Max)
            || LineIntersectsLine(p1, p2, rect.Max, topLeft)
            || LineIntersectsLine(p1, p2, topLeft, rect.Min)
            || (rect.Contains(p1) && rect.Contains(p2));
    }

    /// <summary>The point of the segment that is nearest to <paramref name="point"/>.</summary>
    public static Vector3 ProjectPointLine(Vector3 point, Vector3 start, Vector3 end)
    {
        var length = Vector3.Distance(start, end);
        // A segment of almost no length is not divided by it; the clamp below then keeps the
        // result at the start.
        var direction = length > 0.000001f ? (end - start) / length : end - start;
        return start + direction * Math.Clamp(Vector3.Dot(direction, point - start), 0, length);
    }

    public static float DistancePointLine(Vector3 point, Vector3 start, Vector3 end) =>
        Vector3.Distance(point, ProjectPointLine(point, start, end));

    public static T[,] RotateMatrixCounterClockwise<T>(T[,] matrix)
    {
        var (rows, columns) = (matrix.GetLength(0), matrix.GetLength(1));
        var turned = new T[columns, rows];
        for (var i = 0; i < columns; i++)
        {
            for (var k = 0; k < rows; k++)
            {
                // The last column becomes the first row: rows 1 2 3 and 4 5 6 turn into 3 6, 2 5
                // and 1 4.
                turned[i, k] = matrix[k, columns - 1 - i];
            }
        }

        return turned;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
