using System.Globalization;
using static Kiro.Game.LevelDataKTBCollection;

namespace Kiro.Game;

/// <summary>One level in the song list. The object is recycled, so binding it sets everything that it shows.</summary>
public sealed partial class UIMainMenuItemDetail : Component
{
    /// <summary>The card's colour on Easy, Normal and Hard.</summary>
    public Color[] listColorImg = [];
    public Button BtnNext = null!;
    public Button BtnPrevious = null!;
    public Image currModeDifficultImg = null!;
    public Image contentImg = null!;
    public Image ImgChar = null!;
    public Image ImgSongLeft = null!;
    public Image ImgSongRight = null!;
    public Sprite ImgEasy = null!;
    public Sprite ImgNormal = null!;
    public Sprite ImgDifficult = null!;
    public Label txtTitle = null!;
    public Label? txtBestScore;
    public Image tagType = null!;
    public Sprite tagNew = null!;
    public Sprite tagHot = null!;

    /// <summary>Off for the dimmed look of a story week that has not been reached.</summary>
    public nv_StateVisualToggle unlockSongToggle = null!;
    public UIMainMenuItemLevelInfor levelInfor = null!;
    public Label moneyNeedText = null!;
    public UiRect m_rectTrsf = null!;

    public WeekData? currentWeekData;
    public LevelDataKTBData currentItem = null!;
    public int coinToUnlock;

    public int WeekIndex => currentWeekData?.WeekIndex ?? -1;

    public int LevelIndexInWeek => currentWeekData?.LevelIndexInWeek ?? -1;

    private static KiroUserData Record => NSystem.instance.kiroUserData;

    private static LevelManager Levels => LevelManager.Instance;

    private DifficultyType StoredDifficulty => (DifficultyType)Record.GetLevelDifficulty(currentItem.LevelDataID);

    public void SetDetail(LevelDataKTBData level)
    {
        (currentWeekData, currentItem) = (null, level);
        playEffect.Owner.Parent!.SetActive(false);
        DisplayDifficulty(StoredDifficulty == DifficultyType.None ? (DifficultyType)level.DefaultDifficulty : StoredDifficulty);

        txtTitle.Text = ConfigManager.instance.GetConfig<SongDataKTBCollection>()!.GetSongNameByLevelDataID(level.SongDataID);
        ImgChar.Sprite = Levels.LoadCharacterAvatar(level.EnemyId);
        ImgSongLeft.Sprite = Levels.LoadVazaruzoVevavAdLeftIcon(level.SongDataID);
        ImgSongRight.Sprite = Levels.LoadVazaruzoVevavAdRightIcon(level.SongDataID);
        unlockSongToggle.SetState(true);
        ShowWaysIn();

        coinToUnlock = level.CoinToUnlock;
        moneyNeedText.Text = coinToUnlock.ToString(CultureInfo.InvariantCulture);
        levelInfor.Reset();
        levelInfor.SetStars(Record.GetLevelStar(level.LevelDataID));

        tagType.Sprite = level.GetTag() switch
        {
            TagType.New => tagNew,
            TagType.Hot => tagHot,
            _ => null,
        };
        tagType.Owner.SetActive(tagType.Sprite is not null);
    }

    /// <summary>Shows whether the level's week has been reached. That is a look only: the ways in stay as they are.</summary>
    public void EnableSongWeek(WeekData weekData)
    {
        currentWeekData = weekData;
        unlockSongToggle.SetState(Levels.enableUnlockSongs || Record.weekUnlockProgress >= weekData.WeekIndex);
    }

    /// <summary>Stores the difficulty as the player's choice for the level, and shows it.</summary>
    public void DisplayDifficulty(DifficultyType type)
    {
        Record.SetLevelDifficulty(currentItem.LevelDataID, (int)type);
        (currModeDifficultImg.Sprite, contentImg.Color) = type switch
        {
            DifficultyType.Normal => (ImgNormal, listColorImg[1]),
            DifficultyType.Hard => (ImgDifficult, listColorImg[2]),
            _ => (ImgEasy, listColorImg[0]),
        };
    }

    public void NextMode() => ChangeDifficulty(StoredDifficulty switch
    {
        DifficultyType.Normal => DifficultyType.Hard,
        DifficultyType.Hard => DifficultyType.Easy,
        _ => DifficultyType.Normal,
    });

    public void PreviousMode() => ChangeDifficulty(StoredDifficulty switch
    {
        DifficultyType.Normal => DifficultyType.Easy,
        DifficultyType.Hard => DifficultyType.Normal,
        _ => DifficultyType.Hard,
    });

    public int GetBestScore() => Record.GetLevelScore(currentItem.LevelDataID);

    protected override void OnFirstFrame()
    {
        BtnNext.Clicked += NextMode;
        BtnPrevious.Clicked += PreviousMode;
    }

    protected override void OnDisable() => m_rectTrsf.AnchoredPosition = Vector2.Zero;

    private void ChangeDifficulty(DifficultyType type)
    {
        SoundManager.Instance.PlayClickButtonSound();
        DisplayDifficulty(type);
    }
}
