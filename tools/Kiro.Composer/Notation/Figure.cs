namespace Kiro.Composer;

/// <summary>Some bars of symbols on a grid: a phrase, a riff, one drum's part or a chord progression.</summary>
public sealed record Figure(int Bars, IReadOnlyList<Step> Steps)
{
    /// <summary>
    /// Lays out bars of cells. The cells of a bar share it equally, as do the comma-separated symbols of a cell.
    /// "." is a rest and "-" lengthens the symbol before it.
    /// </summary>
    public static Figure Of(IReadOnlyList<string[]> bars)
    {
        var steps = new List<Step>();
        for (var bar = 0; bar < bars.Count; bar++)
        {
            var cells = bars[bar];
            if (cells.Length == 0)
            {
                throw new ScoreException($"bar {bar + 1} is empty");
            }

            for (var cell = 0; cell < cells.Length; cell++)
            {
                var symbols = cells[cell].Split(',');
                var length = 1.0 / cells.Length / symbols.Length;
                for (var i = 0; i < symbols.Length; i++)
                {
                    Append(steps, new Step(symbols[i], bar + (cell * symbols.Length + i) * length, length));
                }
            }
        }

        return new Figure(bars.Count, steps.FindAll(step => step.Symbol != "."));
    }

    /// <summary>The steps of this figure played round and round for <paramref name="bars"/> bars.</summary>
    public IEnumerable<Step> Repeated(int bars) =>
        from round in Enumerable.Range(0, (bars + Bars - 1) / Bars)
        from step in Steps
        let start = step.Start + round * Bars
        where start < bars
        select step with { Start = start, Length = Math.Min(step.Length, bars - start) };

    private static void Append(List<Step> steps, Step step)
    {
        if (step.Symbol == "" || (step.Symbol == "-" && steps.Count == 0))
        {
            throw new ScoreException("a '-' or ',' has nothing to join");
        }

        if (step.Symbol == "-")
        {
            steps[^1] = steps[^1] with { Length = steps[^1].Length + step.Length };
        }
        else
        {
            steps.Add(step);
        }
    }
}
