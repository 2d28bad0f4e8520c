using System.Globalization;
using Kiro.Bench;

// Usage: Kiro.Bench [NAME...]    Without names, every benchmark runs. The exit code is 1 unless every figure is ok.
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
(string Name, bool NeedsDisplay, Func<IEnumerable<Figure>> Measure)[] benchmarks =
[
    ("song", false, SongFrames.Measure),
    ("mixer", false, MixerLoad.Measure),
    ("long-level", false, LongLevel.Measure),
    ("sync", false, MusicSync.Measure),
    ("scrolling", false, LongList.Measure),
    ("gl", true, GlFrames.Measure),
    ("live", true, LiveRun.Measure),
];

if (args.Except(benchmarks.Select(benchmark => benchmark.Name)).FirstOrDefault() is { } unknown)
{
    Console.Error.WriteLine($"There is no \"{unknown}\". Choose from: {string.Join(' ', benchmarks.Select(known => known.Name))}");
    return 2;
}

using var display = Display.Find();
var isAllOk = true;
foreach (var (name, needsDisplay, measure) in benchmarks.Where(benchmark => args.Length == 0 || args.Contains(benchmark.Name)))
{
    var figures = needsDisplay && display is null ? [Figure.NotMeasured(name, "there is no display, and no Xvfb")] : measure();
    foreach (var figure in figures)
    {
        Console.WriteLine(figure);
        isAllOk &= figure.IsOk;
    }
}

return isAllOk ? 0 : 1;
