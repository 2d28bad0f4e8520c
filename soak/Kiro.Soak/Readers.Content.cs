using System.Security.Cryptography;
using System.Text.Json;
using Orvalis.Data;

namespace Kiro.Soak;

// The shipped content: tables, level files and note-content MIDI files.
internal static partial class Readers
{
    private const int TableVersion = 2;

    /// <summary>Seconds of game time that a stalling tables server may add to a start, against no network at all.</summary>
    private const double StallPatience = 10;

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
        // shipped one stays, nothing is kept on disk, and one line of the log says why. A server that stalls it keeps the
        // shipped one too, and holds the start no more than a while longer than no network does.
        Deep = (bench, sample, input) =>
        {
            bench.Kept();
            using var server = new LoopbackServer();
            foreach (var (file, _, _) in Tables)
            {
                server.Serve($"tables/{file}.ver.csv", file == sample.Kind ? $"{TableVersion}" : "1");
            }

            var url = server.Serve($"tables/{sample.Kind}.csv", input);
            var stall = StallOf(input);
            switch (stall)
            {
                case { Path: { } path, Fault: var fault }:
                    server.Break($"tables/{sample.Kind}{path}", fault);
                    break;
                case { Fault: var fault }:
                    server.EveryPath = fault;
                    break;
            }

            var published = Parse(sample.Kind, input);
            var shipped = Shipped.Value[published.GetType()];
            var (expected, isToBeKept, refusalsDue, what) =
                stall is not null ? (shipped, false, 0, "a table that a stalling server held back")
                : IsRefused(published) ? (shipped, false, 1, "a refused table")
                : IsWaiting(published) ? (shipped, true, 0, "a table that drops what the shipped tables name")
                : (published, true, 0, "a table that reads cleanly");
            using var folder = new TempFolder();
            File.WriteAllText(folder[Deployment.FileName], $$"""{ "tablesUrl": "{{server.UrlOf("tables")}}" }""");
            var atMenu = GameStarts.ToMenu(folder, ClaimNotToday, server.Watch, check: game =>
            {
                var refusal = $"Version {TableVersion} of {url} cannot be used, so the table in use stays: ";
                var refusals = game.LogLines.Count(line => line.StartsWith(refusal, StringComparison.Ordinal));
                var isUsed = RowsOf(ConfigManager.instance.TableOf(expected.GetType())!) == RowsOf(expected);
                var broken = (isUsed, File.Exists(folder[sample.Kind]) == isToBeKept) switch
                {
                    (false, _) => $"{what} was {(expected == published ? "not used" : "put in use")}",
                    (_, false) => $"{what} was {(isToBeKept ? "not kept" : "kept")} on disk",
                    _ when refusals != refusalsDue => $"the log said {refusals} times that {what} was refused",
                    _ when NSystem.instance.kiroUserData.coin < 0 => "the balance went below zero",
                    _ => null,
                };
                if (broken is not null)
                {
                    throw new Broken(broken);
                }
            });

            var late = atMenu - OfflineStart.Value;
            if (stall is not null && late > StallPatience)
            {
                throw new Broken($"a stalling tables server held the start {late:F1} s longer than no network");
            }
        },
        DeepEvery = 40,
    };

    /// <summary>
    /// Where a tables server that takes connections and never answers stalls, in one deep start of three: the table's
    /// version file, the table itself, or every file; chosen by the input, so that a seed makes the same starts again.
    /// </summary>
    private static (string? Path, ServerFault Fault)? StallOf(byte[] input) =>
        (input.Aggregate(17u, (hash, value) => unchecked((hash * 31) + value)) % 9) switch
        {
            0 => (".ver.csv", ServerFault.Stall),
            1 => (".csv", ServerFault.StallAfterHead),
            2 => ((string?)null, ServerFault.Stall),
            _ => null,
        };

    /// <summary>A returning player whose daily reward waits, so that the daily table is read.</summary>
    private static void ClaimNotToday(KiroUserData record) => record.isClaimedToday = false;

    private static IConfigTable Parse(string file, byte[] input)
    {
        var table = Tables.First(table => table.File == file).Make();
        table.SetDataFromText(Utf8Text.Decode(input));
        return table;
    }

    private static bool IsRefused(IConfigTable table) =>
        table.Count == 0 || table.Fault(Shipped.Value.GetValueOrDefault) is not null;

    /// <summary>Whether a table waits for the next start, since a shipped table names ids that it lacks.</summary>
    private static bool IsWaiting(IConfigTable table) => Shipped.Value.Values.Any(other =>
        other.PointsInto.Contains(table.GetType())
        && other.Fault(type => type == table.GetType() ? table : Shipped.Value.GetValueOrDefault(type)) is not null);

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
