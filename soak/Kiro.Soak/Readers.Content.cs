using System.Security.Cryptography;
using System.Text.Json;
using Orvalis.Data;

namespace Kiro.Soak;

// The shipped content: tables, level files and note-content MIDI files.
internal static partial class Readers
{
    private const int TableVersion = 2;

    /// <summary>The tables that a server can publish, by file name, and what their columns hold.</summary>
    private static readonly (string File, Func<IConfigTable> Make, TableColumns Columns)[] Tables =
    [
        ("levels", () => new LevelDataKTBCollection(), new(
            Names: [3, 6, 7, 15, 16, 17, 18, 19],
            Numbers: [0, 1, 2, 4, 8, 9, 10, 11, 12, 13, 20],
            Amounts: [4, 11, 12, 13],
            SongId: 1)),
        ("songs", () => new SongDataKTBCollection(), new(Names: [2], Numbers: [0, 7, 8], Amounts: [])),
        ("skins", () => new SkinDataCollection(), new(Names: [0, 1], Numbers: [2], Amounts: [2])),
        ("tabs", () => new TagDataCollection(), new(Names: [1], Numbers: [0, 3], Amounts: [])),
        ("wheel", () => new LuckyWheelDataCollection(), new(Names: [], Numbers: [0, 1, 2], Amounts: [1, 2])),
        ("daily", () => new DailyRewardDataCollection(), new(Names: [], Numbers: [0, 1], Amounts: [1])),
    ];

    private static readonly JsonSerializerOptions RowFields = new() { IncludeFields = true };

    /// <summary>The shipped tables by class, which a published one's rows are checked against.</summary>
    private static readonly Lazy<Dictionary<Type, IConfigTable>> Shipped = new(() => Tables.ToDictionary(
        table => table.Make().GetType(),
        table => Parse(table.File, Asset($"tables/{table.File}.csv").Bytes)));

    private static Reader TablesReader() => new()
    {
        Name = "tables",
        IsText = true,
        Samples = [.. Tables.Select(table => Asset($"tables/{table.File}.csv", kind: table.File))],
        Edit = (random, sample) =>
        {
            var columns = Tables.First(table => table.File == sample.Kind).Columns;
            var (text, what) = Mutator.EditTable(random, Utf8Text.Decode(sample.Bytes), columns);
            return Text($"{what} in {sample.Name}", text, sample.Kind) with { MustBeRefused = true };
        },
        Read = (bench, sample, input) =>
        {
            bench.Kept();
            var table = Parse(sample.Kind, input);
            LookUp(table);
            var isRefused = IsRefused(table);
            if (sample.MustBeRefused && !isRefused)
            {
                throw new Broken("a table edited to be refused reads cleanly");
            }

            if (isRefused)
            {
                throw new Refused();
            }
        },
        IsClean = error => error is Refused,

        // Published as a newer version, the table replaces the shipped one at start-up, unless it is refused; then the
        // shipped one stays, nothing is kept on disk, and one line of the log says why.
        Deep = (bench, sample, input) =>
        {
            bench.Kept();
            var root = $"tables{Bench.NextJob()}";
            foreach (var (file, _, _) in Tables)
            {
                bench.Server.Serve($"{root}/{file}.ver.csv", file == sample.Kind ? $"{TableVersion}" : "1");
            }

            var url = bench.Server.Serve($"{root}/{sample.Kind}.csv", input);
            var published = Parse(sample.Kind, input);
            var isRefused = IsRefused(published);
            var expected = isRefused ? Shipped.Value[published.GetType()] : published;
            using var folder = new TempFolder();
            File.WriteAllText(folder[Deployment.FileName], $$"""{ "tablesUrl": "{{bench.Server.UrlOf(root)}}" }""");
            GameStarts.ToMenu(folder, record => record.isClaimedToday = false, check: game =>
            {
                var refusals = game.LogLines.Count(line => line.StartsWith($"Version {TableVersion} of {url} cannot be used"));
                var isKept = File.Exists(folder[sample.Kind]);
                var broken = (isRefused, RowsOf(ConfigManager.instance.TableOf(expected.GetType())!) == RowsOf(expected)) switch
                {
                    (true, false) => "a refused table replaced the one in use",
                    (false, false) => "a table that reads cleanly was not used",
                    (true, _) when isKept => "a refused table was kept on disk",
                    (false, _) when !isKept => "a table in use was not kept on disk",
                    (true, _) when refusals != 1 => "the log did not say once why a table was refused",
                    (false, _) when refusals != 0 => "a table in use was logged as refused",
                    _ => null,
                };
                if (broken is not null)
                {
                    throw new Broken(broken);
                }
            });
        },
        DeepEvery = 40,
    };

    private static IConfigTable Parse(string file, byte[] input)
    {
        var table = Tables.First(table => table.File == file).Make();
        table.SetDataFromText(Utf8Text.Decode(input));
        return table;
    }

    private static bool IsRefused(IConfigTable table) =>
        table.Count == 0 || table.Fault(Shipped.Value.GetValueOrDefault) is not null;

    private static string RowsOf(IConfigTable table) => JsonSerializer.Serialize(table, table.GetType(), RowFields);

    private static void LookUp(IConfigTable table)
    {
        switch (table)
        {
            case LevelDataKTBCollection levels:
                levels.GetAllWeekLevelsData();
                levels.GetTutorialLevel();
                foreach (var level in levels)
                {
                    levels.GetNextLevelData(level);
                    _ = (level.GetGameplayMode(), level.GetUnlockType(), level.GetTag(), level.GetDifficulty());
                    level.GetLevelSpeedData(level.GetDifficulty());
                }

                break;
            case SongDataKTBCollection songs:
                songs.GetTutorialSong();
                foreach (var song in songs)
                {
                    songs.GetSongDataBySongDataID(song.SongDataID);
                    songs.GetSongNameByLevelDataID(song.SongDataID);
                }

                break;
            case SkinDataCollection skins:
                skins.ToList().ForEach(skin => skins.GetSkinItemByID(skin.CharacterID));
                break;
        }
    }

    private static Reader LevelsReader() => new()
    {
        Name = "levels",
        IsText = true,
        Samples = [.. Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "assets", "songs"), "*.json")
            .Order(StringComparer.Ordinal)
            .Select(path => Asset($"songs/{Path.GetFileName(path)}"))],
        Read = (bench, _, input) =>
        {
            bench.Kept(scene: () => new SceneObject("Constants").Add(new GamePlayConstant()));
            var level = new LevelData();
            if (!level.GetAllNotesFromString(Utf8Text.Decode(input), callback: null))
            {
                throw new Refused();
            }

            level.CalculateNotesCount(level.noteList);
        },
        IsClean = error => error is Refused,
        Deep = (_, _, input) =>
        {
            var text = Utf8Text.Decode(input);
            try
            {
                LevelFile.Read(text);
            }
            catch (InvalidDataException)
            {
                // Refused by the reader, so there is nothing to play.
                return;
            }

            GameStarts.Play(text);
        },
        DeepEvery = 100,
    };

    private static Reader MidiReader() => new()
    {
        Name = "midi",
        Samples =
        [
            new("every-kind.mid", Midi.EveryKind()),
            new("lead.mid", MidiFile.Lead()),
            new("lead.bin", MidiFile.Seal(MidiFile.Lead()), "sealed"),
        ],
        Read = (bench, sample, input) =>
        {
            bench.Kept(settings: MidiFile.Settings);
            List<NoteData>? notes = null;
            if (sample.Kind == "sealed")
            {
                NoteGeneration.LoadFileContent(input, Difficulty.All, read => notes = read, _ => { });
            }
            else
            {
                foreach (var difficulty in new[] { Difficulty.All, Difficulty.Advanced })
                {
                    new ContentNoteGenerator().GenerateNotes(input, difficulty, null, read => notes = read, _ => { });
                }
            }

            if (notes is null)
            {
                throw new Refused();
            }
        },
        IsClean = error => error is InvalidDataException or CryptographicException or Refused,
    };
}
