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

    /// <summary>The balance of a poor player at a deep start, and how far a rich one's is from the largest.</summary>
    private const long SomeCoins = 1000;

    /// <summary>Seconds from a free spin until it has paid.</summary>
    private const double WheelSeconds = 4.5;

    private static Reader TablesReader() => new()
    {
        Name = "tables",
        IsText = true,
        Samples = [.. Tables.Select(table => Asset($"tables/{table.File}.csv", kind: table.File))],
        Edit = (random, sample) =>
        {
            var columns = Tables.First(table => table.File == sample.Kind).Columns;
            var (text, what, mustBeRefused) = Mutator.EditTable(random, Utf8Text.Decode(sample.Bytes), columns);
            return Text($"{what} in {sample.Name}", text, sample.Kind) with { MustBeRefused = mustBeRefused };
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
        // shipped one too, and holds the start no more than a while longer than no network does. Then the player takes
        // what the table pays, which the balance must gain exactly, or up to its largest, and never wrap round.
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
            // Half of the players are nearly as rich as a balance can be, so that a gain which wraps round to a loss
            // shows; the others have little, so that one which wraps round to a smaller gain shows too.
            var balance = HashOf(input) % 2 == 0 ? long.MaxValue - SomeCoins : SomeCoins;
            Action<KiroUserData> record = player => (player.isClaimedToday, player.coin) = (false, balance);
            var atMenu = GameStarts.ToMenu(folder, record, server.Watch, check: game =>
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

                TakePay(game, sample.Kind);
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
        (HashOf(input) % 9) switch
        {
            0 => (".ver.csv", ServerFault.Stall),
            1 => (".csv", ServerFault.StallAfterHead),
            2 => ((string?)null, ServerFault.Stall),
            _ => null,
        };

    private static uint HashOf(byte[] input) => input.Aggregate(17u, (hash, value) => unchecked((hash * 31) + value));

    /// <summary>A returning player whose daily reward waits, so that the daily table is read.</summary>
    private static void ClaimNotToday(KiroUserData record) => record.isClaimedToday = false;

    /// <summary>
    /// Takes what the table in use pays, from the menu: the daily reward, a free spin of the wheel, or five times its
    /// largest reward for a level. The balance must grow by what was paid, and stop at the largest.
    /// </summary>
    private static void TakePay(TestGame game, string table)
    {
        var record = NSystem.instance.kiroUserData;
        var before = record.coin;
        LevelManager.instance.enableNoAds = true;
        long paid;
        switch (table)
        {
            case "daily":
                var daily = GUIManager.instance.GetGUI<UIDailyReward>(GUIName.GUI_UIDailyRewardHandler)!;
                paid = daily.moneyAmounts[record.dayIndex];
                game.Click("Claim");
                game.Run(1);
                break;
            case "wheel":
                game.Click("Close daily");
                game.Run(1);
                game.Click("Wheel");
                game.Run(1);
                game.Click("Free Spin");
                game.Run(WheelSeconds);
                var wheel = GUIManager.instance.GetGUI<UILuckyWheel>(GUIName.GUI_UILuckyWheelHandler)!;
                if (wheel.isSpinning || !wheel.slots.Prizes.Any(prize => prize.Amount == wheel.moneyEarned))
                {
                    throw new Broken($"the free spin paid {wheel.moneyEarned}, which is none of the wheel's prizes");
                }

                paid = wheel.moneyEarned;
                break;
            case "levels":
                game.Click("Close daily");
                game.Run(1);

                // The table's largest reward, of any difficulty, for a short chart.
                var reward = LevelManager.LevelTable.Max(row => new[] { row.MoneyEarnedEasy, row.MoneyEarnedNormal, row.MoneyEarnedHard }.Max());
                var level = game.LevelOf(new Chart().Run(4, from: 1, every: 0.5));
                level.MoneyEarnedNormal = reward;
                game.Play(level);
                game.PlayToResult();
                game.Run(3);
                game.Click("Claim x5");
                game.Run(2);

                // The result works its coins out in single precision.
                paid = long.CreateSaturating((Int128)(long)(1f * reward) * UIEndGame.VideoMultiplier);
                break;
            default:
                return;
        }

        var due = long.CreateSaturating((Int128)before + paid);
        if (record.coin != due)
        {
            throw new Broken($"a balance of {before} became {record.coin} on taking {paid} coins from the {table} table");
        }
    }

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
            case LuckyWheelDataCollection wheel:
                new PrizeWheel(wheel).DrawAngle();
                break;
        }
    }

    private static Reader LevelsReader() => new()
    {
        Name = "levels",
        IsText = true,
        Samples = [.. Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "assets", "songs"), "*.json")
            .Order(StringComparer.Ordinal)
            .Select(path => $"songs/{Path.GetFileName(path)}")
            .Select(path => Asset(path, kind: path))],
        Edit = LongNotes.Edit,
        DeepEditEvery = 5,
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
        // Over its own song: a level may not outlast its audio. Only an edit is known to fit it or not.
        Deep = (_, sample, input) =>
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

            GameStarts.Play(text, sample.Kind, sample.IsEdit ? sample.MustBeRefused : null);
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
