/*
 * Finds the checkout, lists its scores and turns each one into a job that composes, mixes and
 * writes files under the assets folder. Above climbs to the root, and Jobs gathers songs, loops
 * and sound effects as delegates, so nothing is parsed or mixed until a delegate runs. Program
 * runs up to four of them at once, so a job must keep its working data to itself.
 */
namespace Kiro.Composer;

/// <summary>Knows where a checkout keeps its scores and where the files made from them belong.</summary>
public sealed class Studio(string root)
{
    public string Assets { get; } = Path.Combine(root, "assets");

    private string Scores { get; } = Path.Combine(root, "tools", "Kiro.Composer", "scores");

    public IEnumerable<string> Songs => NamesIn("songs");

    public IEnumerable<string> Loops => NamesIn("loops");

    /// <summary>The studio of the checkout that contains <paramref name="folder"/>.</summary>
    public static Studio Above(string folder)
    {
        // Tests the folder itself first, then each parent, until Parent is null at the root of the
        // drive. The exception thrown then is an IOException, which Program reports with exit code
        // 1.
        for (var at = new DirectoryInfo(folder); at is not null; at = at.Parent)
        {
            if (File.Exists(Path.Combine(at.FullName, "KiroTapBattle.slnx")))
            {
                return new Studio(at.FullName);
            }
        }

        throw new DirectoryNotFoundException($"{folder} is not inside a checkout of the game.");
    }

    public Arrangement Song(string name) => Arrange("songs", name);

    public Arrangement Loop(string name) => Arrange("loops", name);

    /// <summary>Everything that can be built, by name. A job writes its files and returns a line about them.</summary>
    public SortedDictionary<string, Func<string>> Jobs()
    {
        // Songs, loops and effects share one set of keys. A later source replaces an earlier job
        // of the same name, so names must differ across all three.
        var jobs = new SortedDictionary<string, Func<string>>(StringComparer.Ordinal);
        foreach (var name in Songs)
        {
            jobs[name] = () => BuildSong(name);
        }

        foreach (var name in Loops)
        {
            jobs[name] = () => Write("sounds", name, Mixer.MixLoop(Loop(name)), loops: true);
        }

        foreach (var (name, make) in SoundEffects.All)
        {
            jobs[name] = () => Write("sounds", name, make());
        }

        return jobs;
    }

    private string BuildSong(string name)
    {
        var song = Song(name);
        // Chart, mix and level file come from the same arrangement, which keeps the notes in step
        // with the audio.
        var chart = Chart.Of(song);
        var length = Write("songs", name, Mixer.MixSong(song));
        File.WriteAllText(Path.Combine(Assets, "songs", name + ".json"), LevelFile.Text(song, chart));

        var played = chart.Count(note => note.IsPlayers);
        // Adds up only the player's turns, so the reported rate is not diluted by rests or
        // opponents: 90 notes in 30 s of turns give 3.0.
        var singing = song.Turns.Where(turn => turn.IsPlayers).Sum(turn => turn.End - turn.Start);
        return $"{length}, {played} player notes ({played / singing:0.0} a second in their turns), {chart.Count - played} others";
    }

    private string Write(string folder, string name, Stereo sound, bool loops = false)
    {
        var target = Directory.CreateDirectory(Path.Combine(Assets, folder));
        File.WriteAllBytes(Path.Combine(target.FullName, name + ".ogg"), OggFile.Encode(sound, loops));
        // The cast avoids whole-number division: 66150 samples at 44100 a second give 1.5 s, not
        // 1.
        return $"{(double)sound.Length / Signal.Rate,5:0.0} s";
    }

    /// <summary>
    /// Each song and loop is parsed together with grooves.score, so an edit there can change all of
    /// them.
    /// </summary>
    private Arrangement Arrange(string folder, string name) => Arranger.Arrange(
        ScoreParser.Parse(Path.Combine(Scores, "grooves.score"), Path.Combine(Scores, folder, name + ".score")));

    /// <summary>
    /// The file system promises no order, hence the sort.
    /// </summary>
    private IEnumerable<string> NamesIn(string folder) => Directory.EnumerateFiles(Path.Combine(Scores, folder), "*.score")
        .Select(path => Path.GetFileNameWithoutExtension(path))
        .Order(StringComparer.Ordinal);
}
