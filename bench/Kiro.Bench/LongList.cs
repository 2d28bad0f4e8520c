/*
 * Compares the time of a scrolling frame in two games whose tables differ only in length, to show
 * whether the cost depends on rows that are out of sight. ContentWith writes each table into a
 * temporary copy of the assets, AtEndOfList starts a game on that copy and moves its list near the
 * end, and Scroll is the work timed in each round. The two lists are handed out beside their
 * games, because Scroll moves the list's content directly.
 */
namespace Kiro.Bench;

/// <summary>Scrolling the song list of a table of 5,000 levels, near its end, beside one of 20.</summary>
internal static class LongList
{
    private const int FramesEachWay = 30;
    private const float PixelsPerFrame = 60;

    public static IEnumerable<Figure> Measure()
    {
        // Declared before the games, so disposed after them: the folders outlast the games that
        // were started on them.
        using var longContent = ContentWith(levels: 5000);
        using var shortContent = ContentWith(levels: 20);
        using var many = AtEndOfList(longContent, out var longList);
        using var few = AtEndOfList(shortContent, out var shortList);
        var (longer, shorter, ratio) = Timing.Compare(rounds: 40, () => Scroll(many, longList), () => Scroll(few, shortList));
        yield return new(
            "scrolling 5,000 levels against 20, a frame",
            $"{ratio:F2} times ({longer:F3} ms, {shorter:F3} ms), {longList.ShownRows.Count} of {longList.Count} rows shown",
            "1.2 times",
            ratio <= 1.2);
    }

    private static double Scroll(DrawnGame game, RecyclingList list)
    {
        var (content, frame) = (list.ScrollView.Content, 0);
        // The first 30 calls move the content by -60 pixels each and the rest by +60, 1,800 pixels
        // out and the same back. The moves cancel out, so rounds do not drift along the list.
        return game.Time(
            2 * FramesEachWay,
            () => content.AnchoredPosition += new Vector2(0, frame++ < FramesEachWay ? -PixelsPerFrame : PixelsPerFrame));
    }

    private static DrawnGame AtEndOfList(TempFolder content, out RecyclingList list)
    {
        var game = new TestGame(contentFolder: content.Path, arrange: _ => TestGame.StoreReturningPlayer());
        game.WaitForMenu();
        list = GUIManager.instance.GetGUI<UIMainMenuNew>(GUIName.GUI_UIMainMenuNewHandler)!.listView;
        // One screen short of the content's full height, which leaves the last rows in view.
        list.ScrollView.Content.AnchoredPosition = new Vector2(0, list.ScrollView.Content.Height - Screen.Height);
        return new DrawnGame(game);
    }

    /// <summary>A copy of the game's content, with that many levels and songs, all like the first but for their ids.</summary>
    private static TempFolder ContentWith(int levels)
    {
        var (shipped, copy) = (Path.Join(AppContext.BaseDirectory, "assets"), new TempFolder());
        foreach (var file in Directory.EnumerateFiles(shipped, "*", SearchOption.AllDirectories))
        {
            var target = copy[Path.GetRelativePath(shipped, file)];
            // File.Copy does not create missing folders.
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }

        // A level's second cell repeats the first cell of its song's row: id 7 gives level 1007
        // with 7, and song 7 named "Song 0007". Both calls need the same count, or some levels
        // would have no matching song.
        RepeatFirstRow(copy["tables/levels.csv"], levels, id => [$"{1000 + id}", $"{id}"]);
        RepeatFirstRow(copy["tables/songs.csv"], levels, id => [$"{id}", $"Song {id:0000}"]);
        return copy;
    }

    private static void RepeatFirstRow(string table, int count, Func<int, string[]> firstTwoCells)
    {
        const int Headings = 2;
        var lines = File.ReadAllLines(table);
        // The two heading lines are kept, and the line after them is the template. Its first two
        // cells are dropped, since firstTwoCells supplies new ones for each row.
        var rest = lines[Headings].Split(',')[2..];
        var rows = Enumerable.Range(1, count).Select(id => string.Join(',', [.. firstTwoCells(id), .. rest]));
        File.WriteAllLines(table, [.. lines[..Headings], .. rows]);
    }
}
