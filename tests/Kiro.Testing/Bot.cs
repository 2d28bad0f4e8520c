namespace Kiro.Testing;

/// <summary>Plays the current level on the keyboard, as a player would who is off the beat by a given error.</summary>
public sealed class Bot
{
    private const double TapSeconds = 0.06;
    private const double LiftBeforeNext = 0.001;

    private readonly Queue<Stroke> strokes;

    /// <param name="error">Seconds by which each press is late; on the beat if not given.</param>
    public Bot(Func<double>? error = null)
    {
        var firstBlock = LevelManager.instance.IsFreeMode ? LevelData.NoteData.Line.Line7 : LevelData.NoteData.Line.Line11;
        var all = LevelManager.instance.levelGenerator.levelData!.noteList
            .Where(note => note.location >= firstBlock && note.location < LevelData.NoteData.Line.Count)
            .GroupBy(note => LaneKeys.Letters[3 - ((note.location - LevelData.NoteData.Line.Line7) % 4)])
            .SelectMany(lane => StrokesOf(lane.Key, [.. lane], error ?? (() => 0)));
        strokes = new(all.OrderBy(stroke => stroke.Time));
    }

    /// <summary>A normally distributed error with the given standard deviation in seconds.</summary>
    public static Func<double> Sloppy(double deviation, int seed = 1)
    {
        var random = new Random(seed);
        return () => deviation * Math.Sqrt(-2 * Math.Log(1 - random.NextDouble())) * Math.Cos(Math.Tau * random.NextDouble());
    }

    /// <summary>Presses and lifts whatever falls due before the coming frame.</summary>
    public void Act(InputFeed keyboard, double frameSeconds)
    {
        var player = Gameplay.instance.player;
        while (player.IsStarted && strokes.TryPeek(out var next) && next.Time <= player.playerTime + frameSeconds)
        {
            if (strokes.Dequeue().IsDown)
            {
                keyboard.KeyDown(next.Key);
            }
            else
            {
                keyboard.KeyUp(next.Key);
            }
        }
    }

    private static IEnumerable<Stroke> StrokesOf(Key key, LevelData.NoteData[] notes, Func<double> error)
    {
        var presses = Array.ConvertAll(notes, note => note.timeAppear + error());
        for (var i = 0; i < notes.Length; i++)
        {
            var lift = presses[i] + (notes[i].type == LevelData.NoteData.Type.Long ? notes[i].duration : TapSeconds);
            yield return new Stroke(presses[i], key, IsDown: true);
            var latest = i + 1 < notes.Length ? presses[i + 1] - LiftBeforeNext : lift;
            yield return new Stroke(Math.Min(lift, latest), key, IsDown: false);
        }
    }

    private readonly record struct Stroke(double Time, Key Key, bool IsDown);
}
