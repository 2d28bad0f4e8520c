/*
 * Holds a level's cells much as the table gives them, with enums kept as text or a number. The
 * getters convert them on each call and fall back to a None member, while song and story lookups
 * go through the shared managers, which must be set up first.
 */
namespace Kiro.Game;

/// <summary>One row of the level table.</summary>
public class LevelDataKTBData
{
    public int LevelDataID;
    public int SongDataID;
    public int DefaultDifficulty;
    public string DefaultUnlockType = "";
    public int CoinToUnlock;
    public string Category = "";
    public string Tag = "";
    public string Tab = "";

    // Note speeds, in world units a second.
    public float SpeedEasy;
    public float SpeedNormal;
    public float SpeedHard;

    public long MoneyEarnedEasy;
    public long MoneyEarnedNormal;
    public long MoneyEarnedHard;

    /// <summary>For a story level, the week and the place in it, as in "2-3"; otherwise empty.</summary>
    public string Week = "";
    public string Mode = "";
    public string BackgroundId = "";
    public string EnemyId = "";
    public string PlayerId = "";
    public string MidId = "";
    public int NextLevelID;

    public GameplayMode GetGameplayMode() => EnumText.ByName<GameplayMode>(Mode) ?? GameplayMode.None;

    public UnlockType GetUnlockType() => EnumText.ByName<UnlockType>(DefaultUnlockType) ?? UnlockType.NONE;

    public TagType GetTag() => EnumText.ByName<TagType>(Tag) ?? TagType.None;

    /// <summary>
    /// A cast accepts any number, so one that names no member is turned into None here.
    /// </summary>
    public DifficultyType GetDifficulty() =>
        Enum.IsDefined((DifficultyType)DefaultDifficulty) ? (DifficultyType)DefaultDifficulty : DifficultyType.None;

    public float GetLevelSpeedData(DifficultyType difficulty) => Pick(difficulty, SpeedEasy, SpeedNormal, SpeedHard);

    public long GetLevelMoneyEarnedData(DifficultyType difficulty) =>
        Pick(difficulty, MoneyEarnedEasy, MoneyEarnedNormal, MoneyEarnedHard);

    public SongDataKTBData? GetSongData() =>
        ConfigManager.instance.GetConfig<SongDataKTBCollection>()?.GetSongDataBySongDataID(SongDataID);

    /// <summary>Whether the song list shows the level under this tab.</summary>
    public bool IsListedUnder(string tabId) => Tab.Contains(tabId, StringComparison.Ordinal);

    /// <summary>
    /// Goes by id among the playable levels that have a week, so neither this row's own Week nor
    /// its Mode is read.
    /// </summary>
    public bool IsStoryLevels() => LevelManager.LevelTable.GetAllWeeksLevels().Exists(level => level.LevelDataID == LevelDataID);

    /// <summary>
    /// Any other difficulty, None included, gets the easy value, so callers always have a speed and
    /// a reward.
    /// </summary>
    private static T Pick<T>(DifficultyType difficulty, T easy, T normal, T hard) => difficulty switch
    {
        DifficultyType.Hard => hard,
        DifficultyType.Normal => normal,
        _ => easy,
    };
}
