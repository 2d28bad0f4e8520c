/*
 * Binds a level to a recyclable song row and carries a press on it through to the start of the
 * game. SetDetail comes first, and EnableSongWeek follows for story rows, since SetDetail clears
 * the week and turns the dimmed look off. A press goes through Press and OnPlayEffect, then an
 * interstitial, a rewarded video or a coin payment, and ends in Start. The menu above the row
 * holds two flags shared by its rows: IsChoosing while an effect plays, and HasStartedLevel once a
 * level has begun. Difficulty is kept in the user record, not in the row.
 */
using System.Globalization;
using static Kiro.Game.LevelDataKTBCollection;

namespace Kiro.Game;

/// <summary>One level in the song list. The object is recycled, so binding it sets everything that it shows.</summary>
public sealed class UIMainMenuItemDetail : Component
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

    /// <summary>
    /// Null after SetDetail until EnableSongWeek is called, and meanwhile WeekIndex and
    /// LevelIndexInWeek give -1.
    /// </summary>
    public WeekData? currentWeekData;
    public LevelDataKTBData currentItem = null!;
    /// <summary>
    /// The price of the level now shown, read by the balance check at the press. The payment takes
    /// its price from the pressed level instead.
    /// </summary>
    public int coinToUnlock;

    public bool lastitem;
    public SceneObject? TrBottomPos;
    /// <summary>
    /// Zero until measured. The first height that is not zero is kept, so a later resize does not
    /// change the threshold in OnFrame.
    /// </summary>
    public float height;

    /// <summary>The marker's position in the row's own space.</summary>
    public Vector3 ViewportPosition;
    public Button BtnPlay = null!;
    public Button BtnBuySong = null!;
    public Button BtnPlayAds = null!;
    public ParticleEmitter playEffect = null!;

    /// <summary>The press effects, in the order of <see cref="TypeButton"/>.</summary>
    public ParticleEmitter[] m_particleGroup = [];

    public int WeekIndex => currentWeekData?.WeekIndex ?? -1;

    public int LevelIndexInWeek => currentWeekData?.LevelIndexInWeek ?? -1;

    private static KiroUserData Record => NSystem.instance.kiroUserData;

    private static LevelManager Levels => LevelManager.Instance;

    /// <summary>
    /// None means that nothing is stored for the level yet. SetDetail then stores the level's
    /// default through DisplayDifficulty.
    /// </summary>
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
        // Nothing in this method sets a best score, so without the reset a recycled row could
        // still show the last level's. SetStars then shows the stars again if there are any.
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
        // With progress 3, week 3 is shown as reached and week 4 is dimmed, unless
        // enableUnlockSongs is on.
        unlockSongToggle.SetState(Levels.enableUnlockSongs || Record.weekUnlockProgress >= weekData.WeekIndex);
    }

    /// <summary>Stores the difficulty as the player's choice for the level, and shows it.</summary>
    public void DisplayDifficulty(DifficultyType type)
    {
        // The record is written even when a row is merely bound. Types other than Normal and Hard
        // look like Easy, and listColorImg needs three entries.
        Record.SetLevelDifficulty(currentItem.LevelDataID, (int)type);
        (currModeDifficultImg.Sprite, contentImg.Color) = type switch
        {
            DifficultyType.Normal => (ImgNormal, listColorImg[1]),
            DifficultyType.Hard => (ImgDifficult, listColorImg[2]),
            _ => (ImgEasy, listColorImg[0]),
        };
    }

    /// <summary>
    /// Steps Easy, Normal, Hard and round to Easy. None counts as Easy, so it goes to Normal.
    /// </summary>
    public void NextMode() => ChangeDifficulty(StoredDifficulty switch
    {
        DifficultyType.Normal => DifficultyType.Hard,
        DifficultyType.Hard => DifficultyType.Easy,
        _ => DifficultyType.Normal,
    });

    /// <summary>
    /// The reverse of NextMode: Easy goes round to Hard, then Normal, then Easy.
    /// </summary>
    public void PreviousMode() => ChangeDifficulty(StoredDifficulty switch
    {
        DifficultyType.Normal => DifficultyType.Easy,
        DifficultyType.Hard => DifficultyType.Normal,
        _ => DifficultyType.Hard,
    });

    public int GetBestScore() => Record.GetLevelScore(currentItem.LevelDataID);

    protected override void OnFirstFrame()
    {
        // Hooked once per object and not in SetDetail, where each new binding would add a handler
        // and one press would step several modes.
        BtnNext.Clicked += NextMode;
        BtnPrevious.Clicked += PreviousMode;
    }

    /// <summary>
    /// Clears the offset as the row is switched off, so that a reused row does not come back
    /// displaced.
    /// </summary>
    protected override void OnDisable() => m_rectTrsf.AnchoredPosition = Vector2.Zero;

    private void ChangeDifficulty(DifficultyType type)
    {
        // The sound belongs here and not in DisplayDifficulty, which SetDetail also calls while
        // rows are being bound.
        SoundManager.Instance.PlayClickButtonSound();
        DisplayDifficulty(type);
    }

    // Watching for a marker, such as the bottom of the view, to fall below a list's last row.
    public event OnPassBottonPos? sig_OnPassBottomPos;

    public delegate void OnPassBottonPos(float offset);

    public void SetLastItem(SceneObject marker) => (lastitem, TrBottomPos) = (true, marker);

    protected override void OnFrame()
    {
        if (!lastitem || TrBottomPos is null)
        {
            return;
        }

        height = height == 0 ? m_rectTrsf.Height : height;
        ViewportPosition = Owner.ToLocal(TrBottomPos.Position);
        // Raised on every frame while the marker is more than one height below the row's origin.
        // With a height of 200, a marker at -250 gives an offset of 50, and one at -300 gives 0.
        if (ViewportPosition.Y < -height)
        {
            sig_OnPassBottomPos?.Invoke(ViewportPosition.Y + (1.5f * height));
        }
    }

    // Playing, buying and unlocking by video. The row may show another level by the time an effect or an ad is over, so every
    // step is handed the level that was pressed.
    private UIMainMenuNew Menu => Owner.GetAbove<UIMainMenuNew>()!;

    public void OnClickPlayBtn() =>
        Press(BtnPlay, TypeButton.Free, level => InterstitialGate.Pass("FreeSong", () => Start(level, TypeButton.Free)));

    public void OnClickPlayAdsBtn() => Press(BtnPlayAds, TypeButton.RV, UnlockByVideo);

    public void OnClickBuySongBtn()
    {
        // Checked before the effect, so a press without enough coins plays none and charges
        // nothing. The coins are taken later, in UnlockByCoins.
        if (Unlocking.CheckBalance(coinToUnlock))
        {
            Press(BtnBuySong, TypeButton.Coin, UnlockByCoins);
        }
    }

    /// <summary>
    /// Starts the shown level at once, with no effect, ad or payment. The HasStartedLevel guard in
    /// Start still applies.
    /// </summary>
    public void OnPlayGame(TypeButton typeButton) => Start(currentItem, typeButton);

    private void ShowWaysIn()
    {
        // A level that the record holds as free, or the global switch, overrides the level's own
        // unlock type.
        var way = Levels.enableUnlockSongs || Record.IsFreeLevel(currentItem) ? UnlockType.FREE : currentItem.GetUnlockType();
        BtnPlay.Owner.SetActive(way == UnlockType.FREE);
        BtnPlayAds.Owner.SetActive(way.TakesVideo());
        BtnBuySong.Owner.SetActive(way.TakesCoins());
        // A press disables its button until the effect ends. The row may be bound to another level
        // before that, which must not inherit the disabled button.
        BtnPlay.Interactable = BtnPlayAds.Interactable = BtnBuySong.Interactable = true;
    }

    private void Press(Button button, TypeButton type, Action<LevelDataKTBData> then)
    {
        if (!Menu.IsChoosing)
        {
            // The menu runs it, since a row that scrolls out of view loses its routines.
            var level = currentItem;
            // The lambda captures the local, because currentItem would be read after the effect
            // and might by then be another level.
            Menu.StartRoutine(OnPlayEffect(button, type, () => then(level)));
        }
    }

    private Steps OnPlayEffect(Button button, TypeButton type, Action callback)
    {
        (Menu.IsChoosing, button.Interactable) = (true, false);
        SoundManager.Instance.PlayConfirmSound();
        // The enum value is the index, so the array needs an entry for each type that is pressed
        // here.
        var particle = m_particleGroup[(int)type];
        particle.Owner.Parent!.SetActive(true);
        particle.Owner.Position = button.Owner.Position;
        particle.Play();

        yield return Wait.Seconds(particle.Duration);
        (Menu.IsChoosing, button.Interactable) = (false, true);
        // Runs after the flag is cleared, so the menu takes presses again if the ad or the payment
        // does not lead to a start.
        callback();
    }

    private void UnlockByVideo(LevelDataKTBData level) =>
        RewardedVideo.Offer(() => UnlockAndStart(level, BtnPlayAds, TypeButton.RV));

    private void UnlockByCoins(LevelDataKTBData level)
    {
        // Payment can still fail after the earlier check, and then the level is neither unlocked
        // nor started.
        if (Unlocking.Pay(level.CoinToUnlock))
        {
            UnlockAndStart(level, BtnBuySong, TypeButton.Coin);
        }
    }

    private void UnlockAndStart(LevelDataKTBData level, Button pressed, TypeButton type)
    {
        // While the global switch is on, nothing is recorded, so the level is not made free for
        // good.
        if (!Levels.enableUnlockSongs)
        {
            Record.SetFreeLevel(level);
        }

        // If the row has moved on to another level, hiding the button would take away that level's
        // way in.
        if (level == currentItem)
        {
            pressed.Owner.SetActive(false);
        }

        Start(level, type);
    }

    private void Start(LevelDataKTBData pressed, TypeButton type)
    {
        // Callbacks from two presses can both arrive here, for instance when an ad ends after
        // another row was pressed. The first one wins, and the flag is set before any other work.
        if (Menu.HasStartedLevel)
        {
            return;
        }

        Menu.HasStartedLevel = true;
        var screens = GUIManager.instance;
        var song = pressed.GetSongData();
        GameTrackingManager.Product.TrackGameStart(song?.SongName);
        GameTrackingManager.Funnel.LogSongStart(Levels.currentTabId, type.ToString());
        // Coming from the end screen, the finished game is cleared and that screen hidden before
        // the new level loads.
        if (GameTrackingGlobalVariables.location == "EndGame")
        {
            Levels.gameplay.ClearGameplay();
            screens.HideGUI(GUIName.GUI_UIEndGameHandler);
        }

        screens.HideGUI(GUIName.GUI_UILoadingInGameHandler);

        // The loading screen asks for the current song's notes as it opens, which is before the level is recorded.
        Levels.currentSong = song;
        var level = LevelManager.LevelTable.GetLevelDataByLevelDataID(pressed.LevelDataID)!;
        Levels.LoadSelectedLevel(level, false);
        Levels.enemyIcon = Levels.LoadCharacterIcon(level.EnemyId);
        Levels.playerIcon = Levels.LoadPlayerIcon(level.PlayerId);
        screens.HideGUI(GUIName.GUI_UIMainMenuNewHandler);
    }
}
