using System.Text.Json;

namespace Kiro.Soak;

/// <summary>The readers of the game, each with the good files that it is fed damaged copies of.</summary>
internal static partial class Readers
{
    private const string FixtureFolder = "fixtures";
    private const string Int32Max = "2147483647";
    private const string Int64Max = "9223372036854775807";
    private const string FloatMax = "3.4028235e38";

    /// <summary>The tables that a server can publish, by file name, and what their columns hold.</summary>
    private static readonly (string File, Func<IConfigTable> Make, TableColumns Columns)[] Tables =
    [
        ("levels", () => new LevelDataKTBCollection(), new(
            Names: [3, 6, 7, 15, 16, 17, 18, 19],
            Numbers: [0, 1, 2, 4, 8, 9, 10, 11, 12, 13, 20],
            Amounts: [4, 11, 12, 13],
            SongId: 1,
            Summed: [(4, Int32Max), (11, Int64Max), (12, Int64Max), (13, Int64Max)])),
        ("songs", () => new SongDataKTBCollection(), new(Names: [2], Numbers: [0, 7, 8], Amounts: [])),
        ("skins", () => new SkinDataCollection(), new(Names: [0, 1], Numbers: [2], Amounts: [2], Summed: [(2, Int32Max)])),
        ("tabs", () => new TagDataCollection(), new(Names: [1], Numbers: [0, 3], Amounts: [], Summed: [(3, FloatMax)])),
        ("wheel", () => new LuckyWheelDataCollection(), new(
            Names: [], Numbers: [0, 1, 2], Amounts: [1, 2], Summed: [(1, Int32Max), (2, Int32Max)])),
        ("daily", () => new DailyRewardDataCollection(), new(Names: [], Numbers: [0, 1], Amounts: [1], Summed: [(1, Int32Max)])),
    ];

    /// <summary>When a returning player's menu shows with no network.</summary>
    private static readonly Lazy<double> OfflineStart = new(() =>
    {
        using var folder = new TempFolder();
        return GameStarts.ToMenu(folder, ClaimNotToday, _ => Network.Simulated = Reachability.None);
    });

    private static readonly JsonSerializerOptions RowFields = new() { IncludeFields = true };

    /// <summary>The shipped tables by class, which a published one's rows are checked against.</summary>
    private static readonly Lazy<Dictionary<Type, IConfigTable>> Shipped = new(() => Tables.ToDictionary(
        table => table.Make().GetType(),
        table => Parse(table.File, Asset($"tables/{table.File}.csv").Bytes)));

    private static readonly JsonDocumentOptions HandWritten = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    public static IReadOnlyList<Reader> All(LoopbackServer server)
    {
        var played = PlayedGame.Make(server);
        return
        [
            TablesReader(),
            LevelsReader(),
            SoundReader("wav", SoundFormat.Wav, Fixtures("*.wav")),
            SoundReader("ogg", SoundFormat.OggVorbis, [.. Fixtures("*.ogg"), Chained("tone-440.ogg", "tone-880-22k-stereo.ogg", "clicks-ffmpeg.ogg"), Asset("sounds/miss.ogg")]),
            SoundReader("mp3", SoundFormat.Mpeg, Fixtures("*.mp3"), threads: 3),
            PrefsReader(played),
            RecordReader(played),
            SettingsReader(),
            RemoteReader(played),
            MidiReader(),
        ];
    }

    /// <summary>A shipped file, as the game finds it beside the executable.</summary>
    private static Sample Asset(string path, string kind = "") =>
        new(path, File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "assets", path)), kind);

    /// <summary>The engine tests' small sound files, copied beside the soak executable.</summary>
    private static Sample[] Fixtures(string pattern) =>
    [
        .. Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, FixtureFolder), pattern)
            .Order(StringComparer.Ordinal)
            .Select(path => new Sample(Path.GetFileName(path), File.ReadAllBytes(path))),
    ];

    /// <summary>Fixtures joined end to end, as a chained file holds them.</summary>
    private static Sample Chained(params string[] names) =>
        new($"a chain of {string.Join(", ", names)}", [.. names.SelectMany(name => File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, FixtureFolder, name)))]);

    private static Sample Text(string name, string text, string kind = "") =>
        new(name, System.Text.Encoding.UTF8.GetBytes(text), kind);
}
