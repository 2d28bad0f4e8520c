namespace Kiro.Composer;

/// <summary>
/// Chooses lanes so that a phrase looks as it sounds: low notes left, high notes right, each step in the direction of the tune.
/// The choice depends on the phrase alone, so a phrase that returns brings its pattern with it.
/// </summary>
public static class LanePlanner
{
    private const double Forbidden = 1000;

    /// <summary>Seconds under which striking one lane twice is harder than moving, even on a repeated pitch.</summary>
    private const double QuickRepeat = 0.19;

    private static readonly Lane[] Lanes = Enum.GetValues<Lane>();

    /// <summary>The lanes of each note of the turn: one, or two for a chord.</summary>
    public static Lane[][] Plan(Turn turn)
    {
        var pitches = turn.Notes.Select(note => note.Tone.Pitch).Distinct().Order().ToList();

        // The cheapest way found so far to end in each lane.
        List<(double Cost, Lane[][] Path)> best = [(0, [])];
        foreach (var (index, (tone, syllable)) in turn.Notes.Index())
        {
            var height = pitches.Count > 1 ? 3.0 * pitches.IndexOf(tone.Pitch) / (pitches.Count - 1) : 1.5;
            best = [.. (syllable.Lane is { } only ? [only] : Lanes).Select(lane =>
            {
                Lane[] lanes = syllable.IsChord ? [lane, Partner(lane)] : [lane];
                double Reach(Lane[][] path) => index > 0 ? Move(turn.Notes[index - 1].Tone, path[^1], tone, lanes) : 0;
                var (cost, path) = best.Select(way => (Cost: way.Cost + Reach(way.Path), way.Path)).MinBy(way => way.Cost);
                return (cost + Math.Pow((int)lane - height, 2), (Lane[][])[.. path, lanes]);
            })];
        }

        return best.MinBy(way => way.Cost).Path;
    }

    /// <summary>A chord takes one lane from each half of the screen, so two thumbs can play it.</summary>
    private static Lane Partner(Lane lane) => (Lane)(((int)lane + 2) % 4);

    private static double Move(Tone from, Lane[] fromLanes, Tone to, Lane[] toLanes)
    {
        var gap = to.Start - from.Start;
        if (gap < QuickRepeat && fromLanes.Intersect(toLanes).Any())
        {
            return gap < Chart.TapGap ? Forbidden : 12;
        }

        var (rise, shift) = (Math.Sign(to.Pitch - from.Pitch), Math.Sign(toLanes[0] - fromLanes[0]));
        return rise == shift ? 0 : rise == 0 ? 5 : shift == 0 ? 3.5 : 4;
    }
}
