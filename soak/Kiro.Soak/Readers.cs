namespace Kiro.Soak;

/// <summary>The readers of the game, each with the good files that it is fed damaged copies of.</summary>
internal static partial class Readers
{
    private const string FixtureFolder = "fixtures";

    public static IReadOnlyList<Reader> All(LoopbackServer server)
    {
        var played = PlayedGame.Make(server);
        return
        [
            TablesReader(),
            LevelsReader(),
            SoundReader("wav", SoundFormat.Wav, Fixtures("*.wav")),
            SoundReader("ogg", SoundFormat.OggVorbis, [.. Fixtures("*.ogg"), Asset("sounds/miss.ogg")]),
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

    private static Sample Text(string name, string text, string kind = "") =>
        new(name, System.Text.Encoding.UTF8.GetBytes(text), kind);
}
