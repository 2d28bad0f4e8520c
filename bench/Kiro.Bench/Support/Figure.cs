/*
 * Holds one measurement as ready-made text, with the verdict already decided by its maker, and
 * pads it into report columns.
 */
namespace Kiro.Bench;

/// <summary>One line of the report.</summary>
internal sealed record Figure(string What, string Found, string Target, bool IsOk)
{
    public static Figure NotMeasured(string what, string reason) => new(what, $"NOT MEASURED: {reason}", "", IsOk: false);

    public override string ToString() => $"{What,-40} {Found,-62} {Target,-24} {(IsOk ? "ok" : "short")}";
}
