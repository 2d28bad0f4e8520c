using System.Globalization;

namespace Kiro.Game.Tests;

public class TableTextTests
{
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
        Assert.Equal([12.5f, 12.5f, 0, 0], Enum.GetValues<DifficultyType>().Select(level.GetLevelSpeedData));
        Assert.Equal([5000000000, 5000000000, 2, 3], Enum.GetValues<DifficultyType>().Select(level.GetLevelMoneyEarnedData));
        Assert.Equal(("Week2", "Bram", "BF", "GF"), (level.BackgroundId, level.EnemyId, level.PlayerId, level.MidId));
        Assert.Equal(
            (DifficultyType.None, UnlockType.UNLOCK_BY_COIN, TagType.Hot, GameplayMode.None),
            (level.GetDifficulty(), level.GetUnlockType(), level.GetTag(), level.GetGameplayMode()));
    }

    [Fact]
    public void Weeks_come_from_rows_with_two_numbers_and_an_unknown_level_is_the_first()
    {
        using var world = new TestWorld();
        var table = Levels(Row(1, "2-3"), Row(2, "2"), Row(3, ""), Row(4, "5 - 1-9"));

        Assert.Equal(
            [(1, 2, 3), (4, 5, 1)],
            table.GetAllWeekLevelsData().weekDatas
                .Select(week => (week.LevelDataIDOfWeek, week.WeekIndex, week.LevelIndexInWeek)));
        Assert.Same(table[0], table.GetLevelDataByLevelDataID(99));
        Assert.Empty(Levels(Row(1, "2-3"), Row(2, "2-x")).GetAllWeekLevelsData().weekDatas);
        Assert.Null(Levels("too,short").GetTutorialLevel());
        Assert.Contains(world.LogLines, line => line.StartsWith("Shit!Parse error! "));

        static string Row(int id, string week) => $"{id},,,,,,,,,,,,,,{week},,,,,,";
    }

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
            Assert.Contains(LevelManager.LevelTable, next => next.LevelDataID == level.NextLevelID);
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
    }

    private static LevelDataKTBCollection Levels(params string[] rows)
    {
        var table = new LevelDataKTBCollection();
        table.SetDataFromText($"\uFEFFnames\ntypes\n{string.Join('\n', rows)}");
        return table;
    }
}
