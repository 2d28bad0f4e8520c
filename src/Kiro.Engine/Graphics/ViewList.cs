/*
 * Holds enabled views, which add and remove themselves, and sorts them in place on request.
 */
using System.Runtime.InteropServices;

namespace Kiro.Engine;

/// <summary>The views that are running.</summary>
internal sealed class ViewList
{
    private readonly List<View> views = [];

    public void Add(View view) => views.Add(view);

    public void Remove(View view) => views.Remove(view);

    public ReadOnlySpan<View> BackToFront()
    {
        // The span aliases the list: add or remove no view while using it.
        var span = CollectionsMarshal.AsSpan(views);
        // The sort is unstable, so Serial settles equal sorting orders.
        span.Sort(static (a, b) => (a.SortingOrder, a.Serial).CompareTo((b.SortingOrder, b.Serial)));
        return span;
    }
}
