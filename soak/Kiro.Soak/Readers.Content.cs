using System.Security.Cryptography;
using Orvalis.Data;

namespace Kiro.Soak;

// The shipped content: tables, level files and note-content MIDI files.
internal static partial class Readers
{
    private const int TableVersion = 2;

    /// <summary>The tables that a server can publish, by file name.</summary>
    private static readonly (string File, Func<IConfigTable> Make)[] Tables =
    [
        ("levels", () => new LevelDataKTBCollection()),
        ("songs", () => new SongDataKTBCollection()),
        ("skins", () => new SkinDataCollection()),
        ("tabs", () => new TagDataCollection()),
        ("wheel", () => new LuckyWheelDataCollection()),
        ("daily", () => new DailyRewardDataCollection()),
    ];

    private static Reader TablesReader() => new()
    {
        Name = "tables",
        IsText = true,
        Samples = [.. Tables.Select(table => Asset($"tables/{table.File}.csv", kind: table.File))],
        Read = (bench, sample, input) =>
        {
            bench.Kept();
            var table = Tables.First(table => table.File == sample.Kind).Make();
            table.SetDataFromText(Utf8Text.Decode(input));
            if (table.Count == 0)
            {
                throw new Refused();
            }

            LookUp(table);
        },
        IsClean = error => error is Refused,

        // Published as a newer version, the table replaces the shipped one at start-up.
        Deep = (bench, sample, input) =>
        {
            var root = $"tables{Bench.NextJob()}";
            foreach (var (file, _) in Tables)
            {
                bench.Server.Serve($"{root}/{file}.ver.csv", file == sample.Kind ? $"{TableVersion}" : "1");
            }

            bench.Server.Serve($"{root}/{sample.Kind}.csv", input);
            using var folder = new TempFolder();
            File.WriteAllText(folder[Deployment.FileName], $$"""{ "tablesUrl": "{{bench.Server.UrlOf(root)}}" }""");
            GameStarts.ToMenu(folder, record => record.isClaimedToday = false);
        },
        DeepEvery = 40,
    };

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
