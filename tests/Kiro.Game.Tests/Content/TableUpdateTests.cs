/*
 * Plays out game starts against a loopback server that publishes config tables, and checks which
 * table ends up in play and on disk. A start reads NAME.ver.csv, fetches NAME.csv only when that
 * version is higher than the one it has, and keeps an accepted table in the data folder beside its
 * version. A table with a fault, or one that does not fit the tables it links to, must leave the
 * current ones in use. The folder and server are shared by all starts within a test, so calling
 * StartsWithPublishedTable twice acts as the same player starting twice.
 */
namespace Kiro.Game.Tests;

public sealed class TableUpdateTests : IDisposable
{
    /// <summary>
    /// Marks the published daily table: the built-in one has another amount in its first row, so
    /// this number tells which of the two is in play.
    /// </summary>
    private const int PublishedAmount = 98765;

    /// <summary>
    /// xUnit builds a new instance for each test case, so files and request counts carry over
    /// between starts in one case but not between cases.
    /// </summary>
    private readonly TempFolder folder = new();
    private readonly LoopbackServer server = new();

    public TableUpdateTests()
    {
        // Points the game at the loopback server. It must be written before the first start. Only
        // daily.csv is served from here on; each test adds the version file that makes the game
        // fetch it.
        File.WriteAllText(folder["deployment.json"], $$"""{ "tablesUrl": "{{server.Url}}/" }""");
        server.Serve("daily.csv", $"\uFEFFDay,Amount\r\nint,int\r\n1,{PublishedAmount}\r\n");
    }

    public void Dispose()
    {
        server.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// Version 1 is not higher than the built-in table's, so it fetches nothing. A byte-order mark,
    /// blanks and a zero-width space around the digits are tolerated, while a web page in place of
    /// a number counts as no new version.
    /// </summary>
    [Theory]
    [InlineData("2", true)]
    [InlineData("\uFEFF 5\u200B\r\n", true)]
    [InlineData("1", false)]
    [InlineData("-2", false)]
    [InlineData("<html>", false)]
    public void Only_a_higher_version_replaces_the_built_in_table(string versionFile, bool isReplaced)
    {
        server.Serve("daily.ver.csv", versionFile);

        Assert.Equal(isReplaced, StartsWithPublishedTable());
        Assert.Equal(isReplaced ? 1 : 0, server.CountOf("daily.csv"));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void The_next_start_reads_the_table_from_disk_unless_downloads_are_forced(bool force, int downloads)
    {
        server.Serve("daily.ver.csv", "2");

        Assert.True(StartsWithPublishedTable(force));
        // The second start finds version 2 already on disk and asks for no table, so one download
        // serves both starts; when forced, each start downloads again.
        Assert.True(StartsWithPublishedTable(force));
        Assert.Equal(downloads, server.CountOf("daily.csv"));
    }

    /// <summary>
    /// The first text is what a log-in page of a public network might answer, the second has
    /// headers but no rows, and the third is empty.
    /// </summary>
    [Theory]
    [InlineData("<html>\n<body>\nPlease log in\n</body>")]
    [InlineData("Day,Amount\nint,int\n")]
    [InlineData("")]
    public void A_table_without_readable_rows_is_neither_used_nor_kept(string text)
    {
        server.Serve("daily.ver.csv", "2");
        server.Serve("daily.csv", text);

        Assert.False(StartsWithPublishedTable());
        // Had the text been stored, the next start would find it on disk together with its version
        // and would not ask for a better one.
        Assert.False(File.Exists(folder["daily"]));
        Assert.Contains("daily.csv cannot be used", File.ReadAllText(folder["player.log"]));
    }

    [Theory]
    [InlineData("levels", "lower-case modes", "line 3, column 16 holds \"battlemode\"")]
    [InlineData("levels", "quoted cells", "line 3, column 1 holds \"\"1001\"\", which is not a whole number")]
    [InlineData("levels", "a word for a speed", "line 7, column 9 holds \"fast\", which is not a number")]
    [InlineData("levels", "a song that is not published", "level 1019 names the song 99, which the song table does not hold")]
    [InlineData("levels", "prices below zero", "line 7, column 5 holds \"-250\"")]
    [InlineData("skins", "prices below zero", "line 4, column 3 holds \"-600\"")]
    [InlineData("wheel", "amounts below zero", "line 3, column 2 holds \"-50\"")]
    [InlineData("wheel", "weights below zero", "line 3, column 3 holds \"-34\"")]
    [InlineData("daily", "amounts below zero", "line 3, column 2 holds \"-100\"")]
    [InlineData("tabs", "lower-case ids", "no row is the tab NEW")]
    [InlineData("tabs", "widths past the largest float", "the widths of the tabs up to STORY add up past 3.4028235E+38")]
    public void A_table_with_a_bad_row_is_refused_whole(string table, string damage, string why)
    {
        server.Serve($"{table}.ver.csv", "2");
        server.Serve($"{table}.csv", Damaged(table, damage));

        using var world = new ContentWorld(folder, server);
        // Taken before the start so that every entry can be compared afterwards: the refusal must
        // leave the other tables alone too.
        var builtIn = ConfigManager.instance.listCofData.Select(entry => entry.config).ToList();
        Start(world);

        Assert.Equal(builtIn, ConfigManager.instance.listCofData.Select(entry => entry.config));
        Assert.False(File.Exists(folder[table]));
        // Exactly one refusal may be logged, which shows that one damaged table does not drag
        // others into being refused.
        var refusal = Assert.Single(world.LogLines, line => line.Contains("cannot be used"));
        Assert.StartsWith($"Version 2 of {server.UrlOf(table)}.csv cannot be used, so the table in use stays: ", refusal);
        Assert.Contains(why, refusal);
    }

    [Fact]
    public void A_returning_player_finds_the_shipped_songs_behind_a_refused_level_table()
    {
        server.Serve("levels.ver.csv", "2");
        server.Serve("levels.csv", Damaged("levels", "lower-case modes"));

        using var game = TestGame.AtMenu(folder: folder);

        // The menu lists songs through the level table, so a refused one that was put in play or
        // left empty would show the notice and no titles.
        Assert.Contains("Warm-Up", MenuPlay.Titles);
        Assert.False(MenuPlay.Menu.emptyNotice.IsActiveSelf);
    }

    [Fact]
    public void A_refused_table_is_not_kept_so_a_lower_version_can_put_it_right()
    {
        server.Serve("daily.ver.csv", "5");
        server.Serve("daily.csv", $"Day,Amount\nint,int\n1,-{PublishedAmount}\n");
        // Version 5 is refused for its negative amount and must not be recorded, or version 4
        // below would not count as higher and the correction would never arrive.
        Assert.False(StartsWithPublishedTable());

        server.Serve("daily.ver.csv", "4");
        server.Serve("daily.csv", $"Day,Amount\nint,int\n1,{PublishedAmount}\n");
        Assert.True(StartsWithPublishedTable());
        Assert.True(StartsWithPublishedTable());
        // One download for the refused version 5 and one for version 4; the third start reads from
        // disk.
        Assert.Equal(2, server.CountOf("daily.csv"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_new_level_is_used_with_the_new_song_that_it_names_when_both_are_published(bool isSongPublished)
    {
        // Written as another editor might: a byte-order mark, CRLF, blanks after the commas and an empty last column.
        const string NewLevel = "1020, 20, 2, FREE, 0, Pop, New, NEW, 13, 16, 20, 100, 125, 150, , BattleMode, Week1, Bram, BF, GF, 1020,";
        server.Serve("levels.ver.csv", "2");
        server.Serve("levels.csv", "\uFEFF" + Shipped("levels").TrimEnd('\n').Replace("\n", "\r\n") + $"\r\n{NewLevel}\r\n");
        // Version 1 is not newer, so the song table is not fetched. Level 1020 then names song 20,
        // which no table in play holds, and the new level table has to be refused.
        server.Serve("songs.ver.csv", isSongPublished ? "2" : "1");
        server.Serve("songs.csv", Shipped("songs") + "20,Night Bus,KTBOriginal,Bram,,songs/warm-up.ogg,songs/warm-up.json,108,1\n");

        using var world = new ContentWorld(folder, server);
        Start(world);

        var level = LevelManager.LevelTable.GetLevelDataByLevelDataID(1020)!;
        // Looking up an unknown level gives the first row, so a refused table shows here as level
        // 1001 with its song Warm-Up.
        Assert.Equal(isSongPublished ? (1020, "Night Bus") : (1001, "Warm-Up"), (level.LevelDataID, level.GetSongData()!.SongName));
        Assert.Equal(isSongPublished, File.Exists(folder["levels"]));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_song_table_that_drops_a_song_is_not_used_beside_levels_that_name_it(bool isLevelTableLate)
    {
        server.Serve("songs.ver.csv", "2");
        // Song 19 is named by the shipped level 1019, so this table fits only beside a level table
        // that has dropped that level too.
        server.Serve("songs.csv", Without(Shipped("songs"), "19,"));
        server.Serve("levels.ver.csv", "2");
        var levels = Without(Shipped("levels"), "1019,");
        // Both versions drop level 1019. The late one is valid but misses start-up; the other
        // arrives in time and is refused for its lower-case modes. Either way the shipped levels
        // stay in play for the first start.
        server.Serve("levels.csv", isLevelTableLate ? levels : levels.Replace("BattleMode", "battlemode"));
        if (isLevelTableLate)
        {
            // Only the first request stalls, and Release lets its answer through once start-up has
            // gone on.
            server.Break("levels.csv", ServerFault.Stall, times: 1);
        }

        using (var game = new TestGame(folder, arrange: server.Watch))
        {
            game.RunUntil(() => ConfigManager.instance.isInitial);
            server.Release();
            game.Run(2);

            // The levels in play still name song 19, so the shorter song table has to wait,
            // although it is valid by itself.
            Assert.Equal(19, ConfigManager.instance.GetConfig<SongDataKTBCollection>()!.Count);
            Assert.Null(LevelManager.LevelTable.Fault(ConfigManager.instance.TableOf));
            var waits = Assert.Single(game.LogLines, line => line.Contains("songs.csv waits for the next start"));
            Assert.EndsWith("level 1019 names the song 19, which the song table does not hold", waits);
        }

        using var world = new ContentWorld(folder, server);
        Start(world);
        // The late level table is available now and fits the new songs, which leaves 18. Where the
        // levels were refused, the song table is still held back and all 19 stay.
        Assert.Equal(isLevelTableLate ? 18 : 19, ConfigManager.instance.GetConfig<SongDataKTBCollection>()!.Count);
        Assert.Null(LevelManager.LevelTable.Fault(ConfigManager.instance.TableOf));
    }

    [Fact]
    public void Start_up_gets_past_a_server_that_stalls()
    {
        server.Break("daily.ver.csv", ServerFault.Stall);

        // Returning at all is half the test: the start must report that it is ready without an
        // answer, and then use the built-in table.
        Assert.False(StartsWithPublishedTable());
    }

    [Theory]
    [InlineData(ServerFault.Stall)]
    [InlineData(ServerFault.StallAfterHead)]
    [InlineData(ServerFault.CutShort)]
    [InlineData(ServerFault.RedirectLoop)]
    [InlineData(ServerFault.Endless)]
    public void A_bad_tables_server_holds_start_up_no_more_than_five_seconds_longer_than_no_network(ServerFault fault)
    {
        // The start without a network is the baseline, so the difference holds only the time spent
        // waiting for the server. The fault is set after this run to keep it out of the baseline.
        var offline = SecondsToTheTutorial(game => Network.Simulated = Reachability.None);
        server.EveryPath = fault;

        var faulty = SecondsToTheTutorial(server.Watch);

        // The extra 0.1 leaves a little room above the five seconds.
        Assert.InRange(faulty - offline, 0, 5.1);
    }

    [Fact]
    public void A_table_that_comes_after_start_up_went_on_is_kept_for_the_next_start_but_not_put_in_play()
    {
        server.Serve("daily.ver.csv", "2");
        server.Break("daily.csv", ServerFault.Stall, times: 1);
        using (var game = new TestGame(folder, arrange: server.Watch))
        {
            // By this text start-up has gone past the tables, so the answer released next comes
            // too late to be put in play.
            game.RunUntil(() => game.Texts.Contains("Loading 50%"));
            server.Release();
            game.Run(2);

            Assert.NotEqual(PublishedAmount, ConfigManager.instance.GetConfig<DailyRewardDataCollection>()![0]!.Amount);
            // The version is stored as a four-byte integer, lowest byte first, so these bytes are
            // version 2.
            Assert.Equal([2, 0, 0, 0], File.ReadAllBytes(folder["dailyver"]));
            Assert.Contains(game.LogLines, line => line.Contains("daily.csv came after start-up"));
        }

        Assert.True(StartsWithPublishedTable());
        // The one stalled request is the only download: the second start takes the table from
        // disk.
        Assert.Equal(1, server.CountOf("daily.csv"));
    }

    /// <summary>
    /// Drops the rows that begin with the given text. The comma in "19," keeps a longer id such as
    /// 190 from matching.
    /// </summary>
    private static string Without(string table, string rowStart) =>
        string.Join('\n', table.Split('\n').Where(line => !line.StartsWith(rowStart, StringComparison.Ordinal)));

    /// <summary>
    /// Line ends are normalised to \n because the callers split, trim and replace on that
    /// character.
    /// </summary>
    private static string Shipped(string table) =>
        File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "tables", $"{table}.csv")).ReplaceLineEndings("\n");

    /// <summary>A shipped table with one column damaged on every row, or on one row, as a hand-written copy might be.</summary>
    private static string Damaged(string table, string damage)
    {
        var lines = Shipped(table).TrimEnd('\n').Split('\n');
        var rows = lines[2..].Select(line => line.Split(',')).ToArray();
        switch (table, damage)
        {
            case ("levels", "lower-case modes"):
                Array.ForEach(rows, cells => cells[15] = cells[15].ToLowerInvariant());
                break;
            case ("levels", "quoted cells"):
                return "\uFEFF" + string.Join("\r\n", lines.Select(line => string.Join(',', line.Split(',').Select(cell => $"\"{cell}\""))));
            case ("levels", "a word for a speed"):
                rows[4][8] = "fast";
                break;
            case ("levels", "a song that is not published"):
                rows[^1][1] = "99";
                break;
            case ("tabs", "lower-case ids"):
                Array.ForEach(rows, cells => cells[1] = cells[1].ToLowerInvariant());
                break;
            case ("tabs", "widths past the largest float"):
                // 3e38 is still a valid float, so each cell reads well alone; two of them add up
                // to 6e38, past the largest float of about 3.4e38.
                Array.ForEach(rows, cells => cells[3] = "3e38");
                break;
            case (_, "prices below zero"):
                // Counted from the end, 17 is column 5 of the 21 level columns, and 1 is the last
                // of the three skin columns. Rows priced 0 are passed over because "-0" is not
                // below zero.
                var price = rows.First(cells => cells[^(table == "levels" ? 17 : 1)] != "0");
                price[^(table == "levels" ? 17 : 1)] = "-" + price[^(table == "levels" ? 17 : 1)];
                break;
            case (_, "amounts below zero"):
                Array.ForEach(rows, cells => cells[1] = $"-{cells[1]}");
                break;
            case (_, "weights below zero"):
                Array.ForEach(rows, cells => cells[2] = $"-{cells[2]}");
                break;
        }

        // Puts the two header lines back so that line numbers stay true. A pair with no case above
        // comes back undamaged.
        return string.Join('\n', [.. lines[..2], .. rows.Select(cells => string.Join(',', cells))]) + "\n";
    }

    /// <summary>
    /// Runs the config start-up as a coroutine until the manager reports that it is ready. Settings
    /// such as isForceDownload have to be made before this call.
    /// </summary>
    private static void Start(TestWorld world)
    {
        var manager = ConfigManager.instance;
        manager.StartRoutine(manager.InitConfig());
        world.RunUntil(() => manager.isInitial);
        world.Run(1);
    }

    /// <summary>
    /// Starts a game in the shared folder and reads the clock when the tutorial screen appears. Two
    /// results can be compared only because each new game starts the clock afresh.
    /// </summary>
    private double SecondsToTheTutorial(Action<TestGame> arrange)
    {
        using var game = new TestGame(folder, arrange: arrange);
        game.WaitFor(GUIName.GUI_UIMainGameHandler, limitSeconds: 60);
        return Clock.RealTime;
    }

    /// <summary>
    /// One complete start: builds a world on the shared folder and server, loads the tables, and
    /// tells by the first daily amount whether the published table is in play.
    /// </summary>
    private bool StartsWithPublishedTable(bool force = false)
    {
        using var world = new ContentWorld(folder, server);
        var manager = ConfigManager.instance;
        manager.isForceDownload = force;
        Start(world);
        return manager.GetConfig<DailyRewardDataCollection>()![0]!.Amount == PublishedAmount;
    }
}
