using System.Globalization;

namespace Kiro.Game.Tests;

public class TableTextTests
{
    /// <summary>
    /// A null count means that the whole text was refused. "h1\nh2" ends before a third line and
    /// gives null, while a newline after it leaves one empty line, which is skipped, and so a count
    /// of 0. A lone \r does not end a line, so "1,2,3\r4,5,6" is one row with cells to spare. A
    /// line holding a single blank is not empty and fails as a short row.
    /// </summary>
    [Theory]
    [InlineData("h1\nh2", null)]
    [InlineData("h1\nh2\n", 0)]
    [InlineData("h1\r\nh2\r\n1,2,3\r\n\r\n4,5,6,extra", 2)]
    [InlineData("h1\nh2\n1,2,3\r4,5,6", 1)]
    [InlineData("h1\nh2\n1,2,3\n4,5", null)]
    [InlineData("h1\nh2\n1,2,3\n \n", null)]
    public void Empty_lines_are_skipped_and_one_short_row_fails_the_text(string text, int? rows)
    {
        using var world = new TestWorld();

        Assert.Equal(rows, new LuckyWheelDataCollection().LoadDataFromText(text)?.Count);
    }

    [Theory]
    [InlineData("")]
    [InlineData("de-DE")]
    [InlineData("tr-TR")]
    public void A_level_row_reads_the_same_in_any_locale(string locale)
    {
        CultureInfo.CurrentCulture = new CultureInfo(locale);

        var level = Levels(
            " 1001 ,7,9,UNLOCK_BY_COIN,500,c,Hot,NEW,12.5,fast,NaN,5000000000,2,3,2-3,storymode,Week2,Bram,BF,GF,1002")[0]!;

        Assert.Equal((1001, 7, 500, 1002), (level.LevelDataID, level.SongDataID, level.CoinToUnlock, level.NextLevelID));
        // Four enum values share three speed columns, so the lowest value reads the first column
        // too and 12.5 comes twice. "fast" and "NaN" both read as 0, so no NaN gets into the
        // level.
        Assert.Equal([12.5f, 12.5f, 0, 0], Enum.GetValues<DifficultyType>().Select(level.GetLevelSpeedData));
        // 5000000000 does not fit in an int, so this also holds the money columns to a wider type.
        Assert.Equal([5000000000, 5000000000, 2, 3], Enum.GetValues<DifficultyType>().Select(level.GetLevelMoneyEarnedData));
        Assert.Equal(("Week2", "Bram", "BF", "GF"), (level.BackgroundId, level.EnemyId, level.PlayerId, level.MidId));
        // Difficulty 9 is no known number and "storymode" differs in case from the enum name, so
        // both fall back to None without failing the row.
        Assert.Equal(
            (DifficultyType.None, UnlockType.UNLOCK_BY_COIN, TagType.Hot, GameplayMode.None),
            (level.GetDifficulty(), level.GetUnlockType(), level.GetTag(), level.GetGameplayMode()));
    }

    [Fact]
    public void Weeks_come_from_rows_with_two_numbers_and_an_unknown_level_is_the_first()
    {
        using var world = new TestWorld();
        // Only weeks that hold at least two numbers count: "2" and the empty cell are left out,
        // and "5 - 1-9" gives week 5, level 1, with the blanks trimmed and the third number
        // ignored.
        var table = Levels(Row(1, "2-3"), Row(2, "2"), Row(3, ""), Row(4, "5 - 1-9"));

        Assert.Equal(
            [(1, 2, 3), (4, 5, 1)],
            table.GetAllWeekLevelsData().weekDatas
                .Select(week => (week.LevelDataIDOfWeek, week.WeekIndex, week.LevelIndexInWeek)));
        Assert.Same(table[0], table.GetLevelDataByLevelDataID(99));
        // A part that is not a number costs more than its own row: "2-x" in the second row also
        // takes the good "2-3" out of the result.
        Assert.Empty(Levels(Row(1, "2-3"), Row(2, "2-x")).GetAllWeekLevelsData().weekDatas);
        // A row with too few cells fails the whole text, and asking such a table for the tutorial
        // level must give null, not throw.
        Assert.Null(Levels("too,short").GetTutorialLevel());
        Assert.Contains(world.LogLines, line => line.StartsWith("Shit!Parse error! "));

        // Puts the week in column 15 and pads the row to the 21 columns of a level, because a
        // shorter row would fail the text.
        static string Row(int id, string week) => $"{id},,,,,,,,,,,,,,{week},,,,,,";
    }

    /// <summary>
    /// Enum.TryParse alone would accept "99" and would combine "Week1, Week2" into one value, so
    /// these cases hold the lookup to a single defined member, matched with its case.
    /// </summary>
    [Theory]
    [InlineData("Week2", Backgrounds.Week2)]
    [InlineData("2", Backgrounds.Week2)]
    [InlineData("week2", null)]
    [InlineData("Week1, Week2", null)]
    [InlineData("99", null)]
    [InlineData("null", null)]
    public void An_id_is_an_exact_name_or_a_number(string text, Backgrounds? expected) =>
        Assert.Equal(expected, EnumText.ByNameOrNumber<Backgrounds>(text));

    [Fact]
    public void Every_id_and_link_in_the_shipped_tables_resolves()
    {
        using var game = TestGame.AtMenu();
        var songs = ConfigManager.instance.GetConfig<SongDataKTBCollection>()!;
        var tabs = ConfigManager.instance.GetConfig<TagDataCollection>()!.Select(tab => tab.TagID).ToHashSet();
        bool IsCharacter(string id) => EnumText.ByName<Characters>(id) is not null;

        foreach (var level in LevelManager.LevelTable)
        {
            var where = $"level {level.LevelDataID}";
            Assert.True(songs.Any(song => song.SongDataID == level.SongDataID), $"{where}: song {level.SongDataID}");
            Assert.True(EnumText.ByName<Backgrounds>(level.BackgroundId) is not null, $"{where}: {level.BackgroundId}");
            Assert.All(new[] { level.EnemyId, level.PlayerId, level.MidId }, id => Assert.True(IsCharacter(id), $"{where}: {id}"));
            // A level may name itself as the next one, as the sample row 1001 does; what counts is
            // that the chain never leads out of the table.
            Assert.Contains(LevelManager.LevelTable, next => next.LevelDataID == level.NextLevelID);
            // One cell can hold several tab ids parted by blanks, such as "NEW BATTLE". An empty
            // cell has no ids to check and passes.
            Assert.All(level.Tab.Split(' ', StringSplitOptions.RemoveEmptyEntries), tab => Assert.Contains(tab, tabs));
            Assert.NotEqual(UnlockType.NONE, level.GetUnlockType());
            Assert.NotEqual(GameplayMode.None, level.GetGameplayMode());
        }

        Assert.All(
            songs.SelectMany(song => new[] { song.LinkMp3, song.LinkJson }),
            link => Assert.True(File.Exists(ContentFolder.PathOf(link)), link));
        Assert.All(
            ConfigManager.instance.GetConfig<SkinDataCollection>()!,
            skin => Assert.True(EnumText.ByName<SkinChar>(skin.CharacterID) is not null, skin.CharacterID));
        // TableOf gives each table access to the others, so links between tables are checked here
        // as well as single cells.
        Assert.All(
            ConfigManager.instance.listCofData.Where(entry => entry.textAsset is not null),
            entry => Assert.Null(entry.config.Fault(ConfigManager.instance.TableOf)));
    }

    /// <summary>
    /// A row without faults, for tests to damage one cell at a time. Its last cell names the row's
    /// own id, so a table holding this row alone has no broken next-level link.
    /// </summary>
    private const string GoodLevel = "1001,1,1,FREE,0,Lesson,,NEW BATTLE,13,16,20,60,75,90,,BattleMode,Tutorial,Odo,BF,GF,1001";

    /// <summary>
    /// Columns 7, 15 and 20 may hold other values or be empty, and an id may be a number or "null".
    /// Names must match in case, so "battlemode" is a fault. The last case is a link inside the
    /// level table itself, which needs no other table to check.
    /// </summary>
    [Theory]
    [InlineData(7, "Hot", null)]
    [InlineData(15, "2-3", null)]
    [InlineData(17, "7", null)]
    [InlineData(18, "null", null)]
    [InlineData(20, "", null)]
    [InlineData(16, "battlemode", "line 3, column 16 holds \"battlemode\", which is not a GameplayMode name")]
    [InlineData(9, "fast", "line 3, column 9 holds \"fast\", which is not a number")]
    [InlineData(10, "0", "column 10 holds \"0\", which is not a number above zero")]
    [InlineData(5, "-5000", "column 5 holds \"-5000\", which is not an amount of zero or more")]
    [InlineData(13, "-75", "column 13")]
    [InlineData(3, "0", "column 3")]
    [InlineData(4, "NONE", "column 4")]
    [InlineData(7, "hot", "column 7")]
    [InlineData(15, "2-x", "column 15")]
    [InlineData(17, "tutorial", "column 17")]
    [InlineData(18, "odo", "column 18")]
    [InlineData(21, "1002", "level 1001 names the next level 1002, which the level table does not hold")]
    public void A_level_cell_that_does_not_read_cleanly_is_named_as_the_table_s_fault(int column, string cell, string? fault)
    {
        using var world = new TestWorld();
        var cells = GoodLevel.Split(',');
        cells[column - 1] = cell;

        // The lookup returns null for every type, so the song and tab links have nothing to be
        // checked against and only the level table's own faults can show.
        var found = ((IConfigTable)Levels(string.Join(',', cells))).Fault(_ => null);

        // A null expectation demands no fault at all; otherwise a part of the message is enough,
        // and the message found is printed when the check fails.
        Assert.True(fault is null ? found is null : found?.Contains(fault) == true, found);
    }

    [Theory]
    [InlineData("songs", "1,Warm-Up,KTBOriginal,Odo,,songs/warm-up.ogg,songs/warm-up.json,108,1", null)]
    [InlineData("songs", "1,Warm-Up,ktboriginal,Odo,,songs/warm-up.ogg,songs/warm-up.json,108,1", "column 3")]
    [InlineData("songs", "1,Warm-Up,KTBOriginal,Odo,,songs/warm-up.ogg,songs/warm-up.json,108 bpm,1", "column 8")]
    [InlineData("skins", "KiroAstro,UNLOCK_BY_COIN_AND_ADS,600", null)]
    [InlineData("skins", "kiroastro,UNLOCK_BY_COIN_AND_ADS,600", "column 1 holds \"kiroastro\", which is not a SkinChar name")]
    [InlineData("skins", "None,FREE,0", "column 1")]
    [InlineData("skins", "KiroAstro,UNLOCK_BY_COIN,-600", "column 3")]
    [InlineData("tabs", "1,NEW,New,146", null)]
    [InlineData("tabs", "1,new,New,146", "no row is the tab NEW, which the song list opens on")]
    [InlineData("tabs", "1,,New,146", "column 2")]
    [InlineData("wheel", "1,50,34", null)]
    [InlineData("wheel", "1,-1000,34", "column 2")]
    [InlineData("wheel", "1,50,-34", "column 3")]
    [InlineData("daily", "1,100", null)]
    [InlineData("daily", "1,-100", "column 2")]
    public void A_row_of_another_table_that_does_not_read_cleanly_is_named_as_its_fault(string table, string row, string? fault)
    {
        using var world = new TestWorld();
        IConfigTable read = table switch
        {
            "songs" => new SongDataKTBCollection(),
            "skins" => new SkinDataCollection(),
            "tabs" => new TagDataCollection(),
            "wheel" => new LuckyWheelDataCollection(),
            _ => new DailyRewardDataCollection(),
        };

        read.SetDataFromText($"names\ntypes\n{row}\n");

        var found = read.Fault(_ => null);

        // The row must load even when it is faulty; otherwise the fault could come from an empty
        // table and not from the cell under test.
        Assert.Equal(1, read.Count);
        Assert.True(fault is null ? found is null : found?.Contains(fault) == true, found);
    }

    [Fact]
    public void A_level_must_name_a_song_and_a_tab_of_the_tables_it_is_checked_against()
    {
        using var world = new TestWorld();
        var songs = new SongDataKTBCollection();
        songs.SetDataFromText("names\ntypes\n1,Warm-Up,KTBOriginal,Odo,,songs/warm-up.ogg,songs/warm-up.json,108,1");
        var tabs = new TagDataCollection();
        tabs.SetDataFromText("names\ntypes\n1,NEW,New,146\n2,BATTLE,Battle,174");
        // Any type other than the song table gets the tab table, which is enough while levels ask
        // for these two only.
        IConfigTable Tables(Type type) => type == typeof(SongDataKTBCollection) ? songs : tabs;
        // GoodLevel goes first so that level 1001 exists, since the row under test names 1001 as
        // its next level.
        string? FaultOf(string row) => ((IConfigTable)Levels(GoodLevel, row)).Fault(Tables);

        // The replacement changes only the id at the start, because the 1001 at the end has no
        // comma after it. An empty tab cell is allowed.
        Assert.Null(FaultOf(GoodLevel.Replace("1001,1,", "1002,1,").Replace("NEW BATTLE", "")));
        Assert.Equal(
            "level 1002 names the song 7, which the song table does not hold",
            FaultOf(GoodLevel.Replace("1001,1,", "1002,7,")));
        Assert.Equal(
            "level 1002 names the tabs \"new battle\", none of which the tab table holds",
            FaultOf(GoodLevel.Replace("1001,1,", "1002,1,").Replace("NEW BATTLE", "new battle")));
    }

    private static LevelDataKTBCollection Levels(params string[] rows)
    {
        var table = new LevelDataKTBCollection();
        // The byte-order mark in front must not disturb the reading, so each level test covers it
        // along the way.
        table.SetDataFromText($"\uFEFFnames\ntypes\n{string.Join('\n', rows)}");
        return table;
    }
}
