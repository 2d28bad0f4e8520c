namespace Kiro.Soak;

/// <summary>
/// What a game that is to be killed tells its parent, a line at a time and each line once what it tells has happened:
/// "loaded N" when it has read the record marked N, "menu", "saving N" before a save and "saved N" once the save has
/// returned, "changed N" when it has changed the record and left the storing to the game, "chose N" when what it changed
/// was only one of the player's choices, "fetched ID" once a song's files are in, and "fault WHAT".
/// </summary>
internal sealed class KillReport(string path) : IDisposable
{
    public const string Loaded = "loaded";
    public const string Menu = "menu";
    public const string Saving = "saving";
    public const string Saved = "saved";
    public const string Changed = "changed";
    public const string Chose = "chose";
    public const string Fetched = "fetched";
    public const string Fault = "fault";

    /// <summary>The level whose score marks the record: no level of the game has this id.</summary>
    public const int MarkLevel = 424_242;

    /// <summary>
    /// The tab of the recent song whose id marks a record changed by a choice alone. The game neither fills nor watches
    /// the recent songs, so only the choice that was made with the mark can have stored it.
    /// </summary>
    public const string MarkTab = "soak";

    /// <summary>The newest of the marks that a result or a choice has left in the record.</summary>
    public static int MarkOf(KiroUserData record) => Math.Max(
        record.GetLevelScore(MarkLevel),
        record.m_LevelRecent.Where(recent => recent.SongTab == MarkTab).Select(recent => recent.SongId).DefaultIfEmpty().Max());

    // Each line is handed to the system whole, so a kill leaves it whole or leaves it out; a page cache outlives the process.
    private readonly FileStream file = new(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);

    /// <summary>The whole lines written so far, each as its word and the rest.</summary>
    public static List<(string Word, string Text)> Read(string path) => !File.Exists(path) ? [] :
    [
        .. ReadShared(path).Split('\n').SkipLast(1).Select(line => line.Split(' ', 2) switch
        {
            [var word, var rest] => (word, rest),
            [var word] => (word, ""),
            _ => ("", ""),
        }),
    ];

    public void Write(string word, object? text = null) => file.Write(System.Text.Encoding.UTF8.GetBytes($"{word} {text}\n"));

    public void Dispose() => file.Dispose();

    private static string ReadShared(string path)
    {
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }
}
