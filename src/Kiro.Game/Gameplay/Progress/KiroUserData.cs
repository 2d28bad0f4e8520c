using System.Text.Json.Serialization;
using Nivora.DataStorage;

namespace Kiro.Game;

/// <summary>Everything the player has earned and chosen. The fields' names and order are the stored form.</summary>
public class KiroUserData : StorageDataBase, IJsonOnDeserialized
{
    public long coin;
    public bool vibrationOn = true;
    public bool isEnableBGSound = true;
    public bool isEnableSFX = true;

    /// <summary>True until the tutorial's result screen is left.</summary>
    public bool isFirstTimePlay = true;
    public DateTime timeLastFreeSpin;
    public int totalLevelsPlayed;
    public int totalDaysPlayed;
    public bool isClaimedToday;

    /// <summary>The place in the daily-reward streak.</summary>
    public int dayIndex;
    public DateTime lastLogin;

    /// <summary>The highest story week that is open.</summary>
    public int weekUnlockProgress = 1;

    /// <summary>The ids of the levels that the player owns.</summary>
    public List<int> m_FreeLevels = [];

    /// <summary>The ids of the songs whose audio has been fetched, which the preload skips.</summary>
    public List<int> m_SongDownLoadedFirstInGame = [];
    public IntDictionary m_LevelScore = new();
    public IntDictionary m_LevelStars = new();
    public IntDictionary m_LevelDifficulty = new();

    /// <summary>The <see cref="SkinChar"/> names of the skins that the player owns.</summary>
    public List<string> m_FreeSkins = [];

    // The chosen SkinChar values of the player's character, the partner and the arrows.
    public int skinBF;
    public int skinGF;
    public int skinAR;

    public List<SongRecent> m_LevelRecent = [];

    /// <summary>
    /// What a player would not want to lose, in values that are cheap to compare: coins, owned levels and skins, scores and
    /// stars, the free spin, today's claim, how far the story and the first play have come, and the choices of skins,
    /// switches and difficulties. The root object stores the record soon after any of them changes.
    /// </summary>
    internal Progress Progress => new(
        coin,
        m_FreeLevels.Count,
        m_FreeSkins.Count,
        m_LevelScore.Writes,
        m_LevelStars.Writes,
        timeLastFreeSpin,
        isClaimedToday,
        isFirstTimePlay,
        totalLevelsPlayed,
        weekUnlockProgress,
        new(vibrationOn, isEnableBGSound, isEnableSFX, skinBF, skinGF, skinAR, m_LevelDifficulty.Writes));

    /// <summary>
    /// A negative amount takes coins, but never below none: spend with <see cref="SpendCoin"/>, which takes nothing that
    /// the balance does not cover. A gain stops at the largest balance rather than wrapping round.
    /// </summary>
    public void AddCoin(long amount) =>
        coin = amount < 0 ? Math.Max(0, coin + amount) : coin > long.MaxValue - amount ? long.MaxValue : coin + amount;

    /// <summary>Whether the balance covers a price. A price below zero is none that can be paid.</summary>
    public bool CanSpend(long price) => price >= 0 && price <= coin;

    /// <summary>Takes the price when the balance covers it, and says whether it did.</summary>
    public bool SpendCoin(long price)
    {
        if (!CanSpend(price))
        {
            return false;
        }

        coin -= price;
        return true;
    }

    public int GetSkinBF() => skinBF;

    public void SetSkinBF(int v) => skinBF = v;

    public int GetSkinGF() => skinGF;

    public void SetSkinGF(int v) => skinGF = v;

    public int GetSkinAR() => skinAR;

    public void SetSkinAR(int v) => skinAR = v;

    public List<int> GetSongDownLoadedFirstInGame() => m_SongDownLoadedFirstInGame;

    public void SetSongDownLoadedFirstInGame(int songID) => AddOnce(m_SongDownLoadedFirstInGame, songID);

    public int GetLevelScore(int levelDataID) => m_LevelScore.Read(levelDataID);

    /// <summary>Replaces the score, even with a lower one.</summary>
    public void SetLevelScore(int levelDataID, int score) => m_LevelScore.Write(levelDataID, score);

    public int GetLevelStar(int levelDataID) => m_LevelStars.Read(levelDataID);

    public void SetLevelStar(int levelDataID, int star) => m_LevelStars.Write(levelDataID, star);

    /// <summary>A <see cref="DifficultyType"/> value; 0 when the player has not chosen.</summary>
    public int GetLevelDifficulty(int levelDataID) => m_LevelDifficulty.Read(levelDataID);

    public void SetLevelDifficulty(int levelDataID, int difficulty) => m_LevelDifficulty.Write(levelDataID, difficulty);

    public bool IsFreeLevel(LevelDataKTBData level) => m_FreeLevels.Contains(level.LevelDataID);

    public void SetFreeLevel(LevelDataKTBData level) => AddOnce(m_FreeLevels, level.LevelDataID);

    public bool IsFreeSkin(string skinID) => m_FreeSkins.Contains(skinID);

    public void SetFreeSkin(string skinID) => AddOnce(m_FreeSkins, skinID);

    // Earlier versions could store a balance below zero.
    void IJsonOnDeserialized.OnDeserialized() => coin = Math.Max(0, coin);

    private static void AddOnce<T>(List<T> list, T item)
    {
        if (!list.Contains(item))
        {
            list.Add(item);
        }
    }
}
