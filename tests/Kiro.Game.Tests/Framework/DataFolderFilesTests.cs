/*
 * Writes enough log lines and analytics events to make the files roll over, then inspects what is
 * left in the data folder. The worlds are disposed before files are read, so the checks see the
 * finished files. One test plants links to a second folder that must stay as it was; the other
 * saves a huge record and measures the log.
 */
namespace Kiro.Game.Tests;

/// <summary>The files that the game adds lines to: their bound, and links that someone left in their place.</summary>
public sealed class DataFolderFilesTests
{
    /// <summary>
    /// What the planted link points at: an existing file, a path where nothing exists, or a
    /// directory.
    /// </summary>
    public enum Target
    {
        File,
        Nothing,
        Folder,
    }

    [Theory]
    [InlineData("player.log", Target.File)]
    [InlineData("player.log", Target.Nothing)]
    [InlineData("player.log", Target.Folder)]
    [InlineData("player.log.old", Target.File)]
    [InlineData("analytics.jsonl", Target.File)]
    [InlineData("analytics.jsonl.old", Target.Nothing)]
    public void A_link_in_place_of_a_file_of_lines_gives_way_to_a_file_of_the_games_own_and_nothing_outside_changes(
        string name, Target target)
    {
        using var outside = new TempFolder();
        using var folder = new TempFolder();
        var pointed = target is Target.Folder ? outside.Path : outside["theirs.txt"];
        if (target is Target.File)
        {
            File.WriteAllText(pointed, "not the game's");
        }

        if (target is Target.Folder)
        {
            Directory.CreateSymbolicLink(folder[name], pointed);
        }
        else
        {
            File.CreateSymbolicLink(folder[name], pointed);
        }

        using (new TestWorld(folder))
        {
            // Enough of each to fill a file and start the next.
            for (var line = 0; line < 600; line++)
            {
                // 600 lines of about 4000 characters come to 2.4 million, past the 2 MiB that a
                // log file may hold, so the .old file is written too.
                Log.Info($"line {line} {new string('x', 4000)}");
            }

            var padding = new Dictionary<string, string> { ["padding"] = new('x', 100_000) };
            for (var line = 0; line < 50; line++)
            {
                AnalyticsJournal.Write(AnalyticsJournal.Backend, $"event {line}", padding);
            }
        }

        // Also catches a file created through the dangling link, since the outside folder must
        // then still be empty.
        Assert.Equal(target is Target.File ? ["theirs.txt"] : [], Directory.GetFileSystemEntries(outside.Path).Select(Path.GetFileName));
        Assert.Equal(target is Target.File ? "not the game's" : null, File.Exists(pointed) ? File.ReadAllText(pointed) : null);
        var own = new FileInfo(folder[name]);
        // A null LinkTarget means an ordinary file: the link itself was replaced, not followed.
        Assert.Null(own.LinkTarget);
        Assert.Contains(name.StartsWith("player", StringComparison.Ordinal) ? "] line " : "\"name\":\"event ", File.ReadAllText(own.FullName));
    }

    [Fact]
    public void A_record_too_long_for_a_line_of_the_log_is_cut_there_and_the_log_keeps_its_bound()
    {
        using var folder = new TempFolder();
        using (new ContentWorld(folder))
        {
            // A million numbers make the logged record several million characters long, far beyond
            // the bound of a whole log file.
            NSystem.instance.kiroUserData.m_FreeLevels.AddRange(Enumerable.Range(1, 1_000_000));
            for (var save = 0; save < 3; save++)
            {
                NSystem.instance.SaveKiroUserData();
            }
        }

        using (new ContentWorld(folder))
        {
            // Only the log line is cut; the saved data must come back complete.
            Assert.Equal(1_000_000, NSystem.instance.kiroUserData.m_FreeLevels.Count);
        }

        Assert.All(Directory.GetFiles(folder.Path, "player.log*"), file => Assert.InRange(new FileInfo(file).Length, 1, 2 << 20));
        var log = File.ReadAllText(folder["player.log"]);
        var loaded = log.LastIndexOf("sJSonData Load: StorageData {", StringComparison.Ordinal);
        // The record keeps 8192 characters before the note about the cut, and the 30 to spare
        // cover the start of that note with its count.
        Assert.InRange(log.IndexOf(" more characters cut)\n", loaded, StringComparison.Ordinal) - loaded, 8192, 8192 + 30);
    }
}
