namespace Kiro.Engine;

/// <summary>Queries over the enabled colliders.</summary>
public static class Physics
{
    /// <summary>Fills <paramref name="results"/> with every collider that touches a box.</summary>
    public static void OverlapBox(Vector3 center, Vector3 halfExtents, List<BoxCollider> results)
    {
        results.Clear();
        foreach (var collider in World.Current.Contacts.Colliders)
        {
            if (IsInside(collider.WorldCenter - center, halfExtents + (collider.Size / 2)))
            {
                results.Add(collider);
            }
        }
    }

    /// <summary>The nearest collider on a ray, if any.</summary>
    public static BoxCollider? Raycast(Ray ray, float maxDistance = float.PositiveInfinity)
    {
        BoxCollider? nearest = null;
        foreach (var collider in World.Current.Contacts.Colliders)
        {
            if (collider.Raycast(ray, maxDistance) is { } distance)
            {
                (nearest, maxDistance) = (collider, distance);
            }
        }

        return nearest;
    }

    internal static bool IsInside(Vector3 point, Vector3 halfExtents) =>
        Vector3.LessThanOrEqualAll(Vector3.Abs(point), halfExtents);

    /// <summary>The least t up to <paramref name="limit"/> at which from + t × step lies in a box around the origin.</summary>
    internal static float? Entry(Vector3 from, Vector3 step, Vector3 halfExtents, float limit)
    {
        float enter = 0;
        for (var axis = 0; axis < 3; axis++)
        {
            if (step[axis] != 0)
            {
                var (a, b) = ((-halfExtents[axis] - from[axis]) / step[axis], (halfExtents[axis] - from[axis]) / step[axis]);
                (enter, limit) = (Math.Max(enter, Math.Min(a, b)), Math.Min(limit, Math.Max(a, b)));
            }
            else if (Math.Abs(from[axis]) > halfExtents[axis])
            {
                return null;
            }
        }

        return enter <= limit ? enter : null;
    }
}
