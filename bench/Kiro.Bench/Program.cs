/*
 * Runs the chosen benchmarks in the order of the table and prints their figures, which also decide
 * the exit code. A benchmark that needs its own process is handed to OwnProcess; the run that gets
 * the child flag and one name measures it directly and prints its figures encoded.
 */
using System.Globalization;
using Kiro.Bench;

// Usage: Kiro.Bench [NAME...]    Without names, every benchmark runs. The exit code is 1 unless every figure is ok.
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
(string Name, bool NeedsDisplay, bool OwnProcess, Func<IEnumerable<Figure>> Measure)[] benchmarks =
[
    ("song", false, false, SongFrames.Measure),
    ("mixer", false, false, MixerLoad.Measure),
    ("long-level", false, false, LongLevel.Measure),
    ("sync", false, false, MusicSync.Measure),
    ("scrolling", false, false, LongList.Measure),
    ("saving", false, false, Saving.Measure),
    ("gl", true, false, GlFrames.Measure),
    ("live", true, true, LiveRun.Measure),
    ("long-ogg", false, true, () => LongSong.Measure(".ogg")),
    ("long-mp3", false, true, () => LongSong.Measure(".mp3")),
    ("hour-hold", false, true, () => LongHold.Measure(isAnHour: true)),
    ("song-hold", false, true, () => LongHold.Measure(isAnHour: false)),
    ("endless", true, true, EndlessDownloads.Measure),
];

// Only the flag followed by exactly one name counts as a child; the flag is then cut off so that
// the name is checked like any other.
var isChild = args is [OwnProcess.ChildFlag, _];
var names = isChild ? args[1..] : args;
// A single unknown name stops the run before anything is measured, with exit code 2 to tell it
// from a figure that is not ok.
if (names.Except(benchmarks.Select(benchmark => benchmark.Name)).FirstOrDefault() is { } unknown)
{
    Console.Error.WriteLine($"There is no \"{unknown}\". Choose from: {string.Join(' ', benchmarks.Select(known => known.Name))}");
    return 2;
}

using var display = Display.Find();
var isAllOk = true;
// Filtering the table means that a name given twice still runs once.
foreach (var (name, needsDisplay, ownProcess, measure) in benchmarks.Where(benchmark => names.Length == 0 || names.Contains(benchmark.Name)))
{
    // The display is checked first, so no process is started for a benchmark that cannot run. A
    // child must reach measure() here, or it would start children of its own without end.
    var figures = needsDisplay && display is null ? [Figure.NotMeasured(name, "there is no display, and no Xvfb")]
        : ownProcess && !isChild ? OwnProcess.Measure(name)
        : measure();
    foreach (var figure in figures)
    {
        Console.WriteLine(isChild ? OwnProcess.Encode(figure) : figure);
        isAllOk &= figure.IsOk;
    }
}

return isAllOk ? 0 : 1;
