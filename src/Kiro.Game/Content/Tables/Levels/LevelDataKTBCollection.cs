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
            if (level.Week.Split('-') is not [var weekText, var placeText, ..])
            {
                continue;
            }

            if (!int.TryParse(weekText, CultureInfo.InvariantCulture, out var week)
                || !int.TryParse(placeText, CultureInfo.InvariantCulture, out var place))
            {
                Log.Error($"Level {level.LevelDataID} has the week \"{level.Week}\", which is not two numbers.");
                return new AllWeekLevelsData();
            }

            weeks.weekDatas.Add(new() { LevelDataIDOfWeek = level.LevelDataID, WeekIndex = week, LevelIndexInWeek = place });
        }

        return weeks;
    }

    // These four answer from the level manager's playable levels, not from the table.
    public List<LevelDataKTBData> GetAllWeeksLevels() => Playable(level => level.Week.Length > 0);

    public List<LevelDataKTBData> GetAllBattleModeLevels() => Playable(level => level.GetGameplayMode() == GameplayMode.BattleMode);

    public List<LevelDataKTBData> GetAllFreeModeLevels() => Playable(level => level.GetGameplayMode() == GameplayMode.FreeMode);

    public List<LevelDataKTBData> GetAllExcludeWeekModeLevels() => Playable(level => level.GetGameplayMode() != GameplayMode.StoryMode);

    protected override LevelDataKTBData Read(TableRow row) => new()
    {
        LevelDataID = row.Int(0),
        SongDataID = row.Int(1),
        DefaultDifficulty = row.Int(2),
        DefaultUnlockType = row.Text(3),
        CoinToUnlock = row.Int(4),
        Category = row.Text(5),
        Tag = row.Text(6),
        Tab = row.Text(7),
        SpeedEasy = row.Float(8),
        SpeedNormal = row.Float(9),
        SpeedHard = row.Float(10),
        MoneyEarnedEasy = row.Long(11),
        MoneyEarnedNormal = row.Long(12),
        MoneyEarnedHard = row.Long(13),
        Week = row.Text(14),
        Mode = row.Text(15),
        BackgroundId = row.Text(16),
        EnemyId = row.Text(17),
        PlayerId = row.Text(18),
        MidId = row.Text(19),
        NextLevelID = row.Int(20),
    };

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
