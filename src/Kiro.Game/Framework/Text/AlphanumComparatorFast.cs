/*
 * Orders strings by cutting both into runs of digits and of other characters and comparing these
 * pairwise; the first unequal pair decides. Compare drives the loop, TakeRun shortens each span
 * from the front, and CompareRuns chooses between number and text order.
 */
using System.Collections;
using System.Globalization;

namespace Kiro.Game;

/// <summary>The natural order of names: file2 comes before file10. Anything that is not a text compares equal.</summary>
public sealed class AlphanumComparatorFast : IComparer, IComparer<object>
{
    public int Compare(object? x, object? y)
    {
        if (x is not string first || y is not string second)
        {
            return 0;
        }

        ReadOnlySpan<char> left = first, right = second;
        while (!left.IsEmpty && !right.IsEmpty)
        {
            var order = CompareRuns(TakeRun(ref left), TakeRun(ref right));
            if (order != 0)
            {
                return order;
            }
        }

        // The paired runs were all equal, so the shorter text comes first: a2 before a2b, and also
        // a2 before a02, since both digit runs are worth 2.
        return first.Length - second.Length;
    }

    /// <summary>Takes the leading digits, or everything up to the first digit.</summary>
    private static ReadOnlySpan<char> TakeRun(scoped ref ReadOnlySpan<char> text)
    {
        // The text must not be empty here; the search gives -1 when the run reaches the end.
        var end = char.IsAsciiDigit(text[0]) ? text.IndexOfAnyExceptInRange('0', '9') : text.IndexOfAnyInRange('0', '9');
        var run = end < 0 ? text : text[..end];
        text = text[run.Length..];
        return run;
    }

    /// <summary>
    /// BigInteger holds a digit run of any length without overflow. A digit run against a text run
    /// compares as text.
    /// </summary>
    private static int CompareRuns(ReadOnlySpan<char> left, ReadOnlySpan<char> right) =>
        char.IsAsciiDigit(left[0]) && char.IsAsciiDigit(right[0])
            ? BigInteger.Parse(left, CultureInfo.InvariantCulture)
                .CompareTo(BigInteger.Parse(right, CultureInfo.InvariantCulture))
            : left.CompareTo(right, StringComparison.CurrentCulture);
}
