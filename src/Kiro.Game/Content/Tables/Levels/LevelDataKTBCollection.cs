using System.Globalization;

namespace Kiro.Game;

/// <summary>The level table. A lookup that finds no match gives the first level.</summary>
public class LevelDataKTBCollection() : TextTable<LevelDataKTBData>(columns: 21)
{
    public const int TutorialLevelId = 1001;

    public LevelDataKTBData? GetLevelDataByLevelDataID(int levelDataID) => FindOrFirst(level => level.LevelDataID == levelDataID);

    public LevelDataKTBData? GetTutorialLevel() => GetLevelDataByLevelDataID(TutorialLevelId);

    public LevelDataKTBData? GetNextLevelData(LevelDataKTBData currentLevel) =>
        GetLevelDataByLevelDataID(currentLevel.NextLevelID);

    /// <summary>Every story level's place, in table order. A week that is not made of numbers is logged and gives none.</summary>
    public AllWeekLevelsData GetAllWeekLevelsData()
    {
        var weeks = new AllWeekLevelsData();
        foreach (var level in this)
        {
            if (!TryReadWeek(level.Week, out var place))
            {
                Log.Error($"Level {level.LevelDataID} has the week \"{level.Week}\", which is not two numbers.");
                return new AllWeekLevelsData();
            }

            if (place is var (week, inWeek))
            {
                weeks.weekDatas.Add(new() { LevelDataIDOfWeek = level.LevelDataID, WeekIndex = week, LevelIndexInWeek = inWeek });
            }
        }

        return weeks;
    }

    // These four answer from the level manager's playable levels, not from the table.
    public List<LevelDataKTBData> GetAllWeeksLevels() => Playable(level => level.Week.Length > 0);

    public List<LevelDataKTBData> GetAllBattleModeLevels() => Playable(level => level.GetGameplayMode() == GameplayMode.BattleMode);

    public List<LevelDataKTBData> GetAllFreeModeLevels() => Playable(level => level.GetGameplayMode() == GameplayMode.FreeMode);

    public List<LevelDataKTBData> GetAllExcludeWeekModeLevels() => Playable(level => level.GetGameplayMode() != GameplayMode.StoryMode);

    public override IReadOnlyList<Type> PointsInto => [typeof(SongDataKTBCollection), typeof(TagDataCollection)];

    // A speed of zero would leave every note standing on its arrow.
    protected override LevelDataKTBData Read(TableRow row) => new()
    {
        LevelDataID = row.Int(0),
        SongDataID = row.Int(1),
        DefaultDifficulty = row.Value(2, except: DifficultyType.None),
        DefaultUnlockType = row.Name(3, except: UnlockType.NONE),
        CoinToUnlock = row.Amount(4),
        Category = row.Text(5),
        Tag = row.Text(6) is "" ? "" : row.Name(6, except: TagType.None),
        Tab = row.Text(7),
        SpeedEasy = row.Positive(8),
        SpeedNormal = row.Positive(9),
        SpeedHard = row.Positive(10),
        MoneyEarnedEasy = row.LongAmount(11),
        MoneyEarnedNormal = row.LongAmount(12),
        MoneyEarnedHard = row.LongAmount(13),
        Week = row.Text(14, week => TryReadWeek(week, out _), "a week and a place such as 2-3, or nothing"),
        Mode = row.Name(15, except: GameplayMode.None),
        BackgroundId = row.Id<Backgrounds>(16),
        EnemyId = row.Id<Characters>(17, orNone: true),
        PlayerId = row.Id<Characters>(18, orNone: true),
        MidId = row.Id<Characters>(19, orNone: true),
        NextLevelID = row.Int(20),
    };

    protected override string? Dangling(Func<Type, IConfigTable?> tableOf)
    {
        var songs = tableOf(typeof(SongDataKTBCollection)) as SongDataKTBCollection;
        var tabs = tableOf(typeof(TagDataCollection)) as TagDataCollection;
        var named = this.FirstOrDefault(level => Dangling(level, songs, tabs) is not null);
        return named is null ? null : $"level {named.LevelDataID} names {Dangling(named, songs, tabs)}";
    }

    /// <summary>What the level names that the tables do not hold. A table that is not given is not looked in.</summary>
    private string? Dangling(LevelDataKTBData level, SongDataKTBCollection? songs, TagDataCollection? tabs) => level switch
    {
        _ when songs?.Any(song => song.SongDataID == level.SongDataID) == false =>
            $"the song {level.SongDataID}, which the song table does not hold",
        _ when level.Tab.Length > 0 && tabs?.Any(tab => level.IsListedUnder(tab.TagID)) == false =>
            $"the tabs \"{TableRow.Shown(level.Tab)}\", none of which the tab table holds",
        _ when !this.Any(next => next.LevelDataID == level.NextLevelID) =>
            $"the next level {level.NextLevelID}, which the level table does not hold",
        _ => null,
    };

    /// <summary>
    /// Reads the week and the place of a text such as "2-3", whose parts after the second are not read. A text of fewer
    /// parts, the empty one among them, is no place in a week. False when the first two parts are not whole numbers.
    /// </summary>
    private static bool TryReadWeek(string text, out (int Week, int Place)? place)
    {
        place = null;
        if (text.Split('-') is not [var weekText, var placeText, ..])
        {
            return true;
        }

        if (!int.TryParse(weekText, CultureInfo.InvariantCulture, out var week)
            || !int.TryParse(placeText, CultureInfo.InvariantCulture, out var inWeek))
        {
            return false;
        }

        place = (week, inWeek);
        return true;
    }

    private static List<LevelDataKTBData> Playable(Predicate<LevelDataKTBData> match) => LevelManager.instance.allLevels.FindAll(match);

    public class WeekData
    {
        public int LevelDataIDOfWeek;
        public int WeekIndex;
        public int LevelIndexInWeek;
    }

    public class AllWeekLevelsData
    {
        public List<WeekData> weekDatas = [];
    }
}
