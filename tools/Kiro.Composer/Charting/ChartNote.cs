namespace Kiro.Composer;

/// <summary>A falling note. <paramref name="Hold"/> is how many seconds it is held, 0 for a tap.</summary>
public sealed record ChartNote(double Time, Lane Lane, double Hold, bool IsPlayers, bool IsStrong);
