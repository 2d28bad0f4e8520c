using System.Globalization;

namespace Kiro.Game;

/// <summary>The display over a song. It keeps the score, notices defeat and the song's end, and counts the song in.</summary>
public sealed class UIMainGame : GUIBase
{
    private const int LastCountdownStep = 3;

    private const float EnemyIconX = -75;
    private const float PlayerIconX = 25;
    private const float ComboSeconds = 1;
    private const float JudgementSeconds = 0.5f;
    private const int FreeModeStars = 3;
    private const int MostPreparedSeconds = 600;

    public Button pauseBtn = null!;

    /// <summary>The prompt that holds the first play back until it is tapped.</summary>
    public SceneObject tutorialTap = null!;
    public Image[] startTitleImages = [];
    public SceneObject battleModeHeader = null!;
    public SceneObject threeStarModeHeader = null!;

    public Action? onPauseButton;
    public Action? onPauseGame;

    /// <summary>From the end of the countdown to the end of the song.</summary>
    public bool isPlaying;

    private int countupTime;
    private Routine? countdown;
    private GameplayMode gameplayMode;

    /// <summary>Rides on the battle bar.</summary>
    public SceneObject m_iconHolder = null!;

    private Template? enemyIcon;
    private Template? playerIcon;
    private SceneObject? m_enemyIcon;
    private SceneObject? m_playerIcon;

    public Label scoreTxt = null!;
    public Label comboTxt = null!;
    public Label enemyScoreTxt = null!;
    public Label healthTxt = null!;

    /// <summary>The judgement pictures, by <see cref="ScoreTier"/>.</summary>
    public Image[] comboTitleImages = [];

    /// <summary>The battle bar. It rises towards the player's defeat.</summary>
    public Slider battleProcess = null!;

    /// <summary>Counts in free mode only.</summary>
    public int health;
    public int score;
    public int enemyScore;
    public int combo;

    private Routine? fadeRoutine;
    private Routine? comboRoutine;

    public Label songTimeTxt = null!;

    /// <summary>Free mode's bar of the seconds played.</summary>
    public Slider songtimeProcess = null!;
    public NV_Stars starsController = null!;

    /// <summary>Whole seconds left; play counts them down.</summary>
    public int currentSongTime = int.MaxValue;

    /// <summary>The song's length in seconds, or -1 once it has ended.</summary>
    public float totalSongTime = -1;

    /// <summary>How many of free mode's stars are lit.</summary>
    public int starIndex;

    private float threeStarModeTimer;

    /// <summary>The song-time texts by their seconds, made before play.</summary>
    private string[] timeTexts = [];

    private static GamePlayConstant Rules => GamePlayConstant.instance;

    private static KiroUserData Record => NSystem.instance.kiroUserData;

    private bool IsFreeMode => gameplayMode == GameplayMode.FreeMode;

    /// <summary>The pause button can be pressed: the song is running, and nothing is in front of it.</summary>
    public bool CanPause => isPlaying && pauseBtn.Interactable && Gameplay.instance.player.IsStarted && IsAlone();

    /// <summary>Play is the one screen up: no other is showing, coming in or going out.</summary>
    public static bool IsAlone()
    {
        var screens = GUIManager.instance;
        for (var screen = 0; screen < screens.listHandler.Count; screen++)
        {
            if (screens.IsShowingOrShowed(screen) != (screen == GUIName.GUI_UIMainGameHandler))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Takes the templates of the opponent's and the player's icons.</summary>
    public override bool Show(params object?[] parameters)
    {
        GameTrackingGlobalVariables.location = "Gameplay";
        Gameplay.instance.reviveCount = 0;
        if (parameters is [var enemy, var player, ..])
        {
            (enemyIcon, playerIcon) = ((Template?)enemy, (Template?)player);
        }

        InitCharIcon(enemyIcon, playerIcon);
        SoundManager.instance.PauseSound(SoundManager.MUSIC_CHANNEL);
        gameplayMode = LevelManager.instance.currentGameplayMode;
        ResetUI();

        // The rest of the scene was made ready while the level loaded.
        Scene.PrepareArt(Owner);
        Gameplay.instance.sig_onScoreUpdated += UpdateScore;
        Gameplay.instance.sig_onEnemyScoreUpdated += UpdateEnemyScore;
        return base.Show(parameters);
    }

    public override void Hide(params object?[] parameters)
    {
        Gameplay.instance.sig_onScoreUpdated -= UpdateScore;
        Gameplay.instance.sig_onEnemyScoreUpdated -= UpdateEnemyScore;
        ClearIcon();
        base.Hide(parameters);
    }

    /// <summary>Makes ready for a play from the top, and counts it in or shows the tap prompt.</summary>
    public void ResetUI()
    {
        comboTxt.Owner.SetActive(false);
        SetPauseBtn(false);
        ResetScore();
        ResetStartTitle();
        ResetProgressionBar();
        health = Rules.HEALTH;
        InitSongTime();
        SetSongTimeText();

        battleModeHeader.SetActive(!IsFreeMode);
        threeStarModeHeader.SetActive(IsFreeMode);
        if (IsFreeMode)
        {
            battleProcess.Value = 0;
            DisplayHealth(health);
        }

        StartDownloadSong(!Record.isFirstTimePlay);
    }

    public void OnPauseButton()
    {
        SoundManager.instance.PlayCancelSound();
        onPauseButton?.Invoke();
    }

    public void SetPauseBtn(bool interactable) => pauseBtn.Interactable = interactable;

    public void DownloadStart()
    {
        countdown?.Stop();
        countdown = StartRoutine(CountDown());
    }

    /// <summary>Starts the countdown, or with false shows the tap prompt instead.</summary>
    public void StartCountDownSong(bool state)
    {
        tutorialTap.SetActive(!state);
        if (state)
        {
            DownloadStart();
        }
    }

    /// <inheritdoc cref="StartCountDownSong"/>
    public void StartDownloadSong(bool state) => StartCountDownSong(state);

    public void ResetStartTitle() => ShowOnly(startTitleImages, -1);

    private static void ShowOnly(Image[] images, int index)
    {
        for (var i = 0; i < images.Length; i++)
        {
            images[i].Owner.SetActive(i == index);
        }
    }

    private Steps CountDown()
    {
        for (countupTime = 0; countupTime <= LastCountdownStep; countupTime++)
        {
            SoundManager.instance.PlayIntroSound(countupTime);
            ShowOnly(startTitleImages, countupTime - 1);
            yield return Wait.Seconds(1);
        }

        SetPauseBtn(true);
        ResetStartTitle();
        isPlaying = true;
        LevelManager.instance.StartLevel();

        // Someone who went to another window during the count finds the song waiting at its start.
        if (!Owner.World.HasFocus)
        {
            OnPauseButton();
        }
    }

    /// <summary>Replaces the two icons, which face each other. A missing template leaves its place empty.</summary>
    public void InitCharIcon(Template? enemyIcon, Template? playerIcon)
    {
        m_iconHolder.DestroyChildren();
        m_enemyIcon = PlaceIcon(enemyIcon, EnemyIconX, mirrored: false);
        m_playerIcon = PlaceIcon(playerIcon, PlayerIconX, mirrored: true);

        // Both toggles are on while things go well for the player, which for the opponent is the losing face.
        if (FacesOf(m_enemyIcon) is { } faces)
        {
            (faces.m_on, faces.m_off) = (faces.m_off, faces.m_on);
        }

        UpdateCharIcon();
    }

    /// <summary>Gives the losing face to a singer whose end of the bar is nearly used up.</summary>
    public void UpdateCharIcon()
    {
        FacesOf(m_playerIcon)?.SetState(battleProcess.Value < battleProcess.Max - 1);
        FacesOf(m_enemyIcon)?.SetState(battleProcess.Value < battleProcess.Min + 1);
    }

    public void ClearIcon()
    {
        m_enemyIcon?.Destroy();
        m_playerIcon?.Destroy();
        (m_enemyIcon, m_playerIcon) = (null, null);
    }

    private static nv_StateVisualToggle? FacesOf(SceneObject? icon) => icon?.GetBelow<nv_StateVisualToggle>();

    private SceneObject? PlaceIcon(Template? template, float x, bool mirrored)
    {
        var icon = template?.Instantiate(m_iconHolder).At(x, 0);
        icon?.LocalScale *= new Vector3(mirrored ? -1 : 1, 1, 1);
        icon?.GetBelow<IconCharacterController>()?.InitAnimation();
        return icon;
    }

    public void UpdateScore(ScoreTier status, int score, bool isHeadOfLongNote)
    {
        if (status == ScoreTier.SHIT)
        {
            TakeMiss();
        }
        else
        {
            if (isHeadOfLongNote)
            {
                battleProcess.Value--;
                UpdateCharIcon();
            }

            combo++;
            this.score += WithCombo(score, combo);
        }

        // The ticks of a hold's tail score without a judgement.
        if (status != ScoreTier.UNKNOWN)
        {
            DisplayStatus((int)status);
        }

        DisplayScore(this.score, combo);
    }

    public void UpdateEnemyScore(ScoreTier status, int score, bool isHead)
    {
        enemyScore += score;
        DisplayEnemyScore(enemyScore);
    }

    public void ResetScore()
    {
        (score, enemyScore, combo) = (0, 0, 0);
        DisplayScore(score, combo);
        DisplayEnemyScore(enemyScore);
        DisplayStatus(-1);
    }

    public void DisplayScore(int score, int combo)
    {
        scoreTxt.Text = score.ToString(CultureInfo.InvariantCulture);
        if (combo > 0)
        {
            comboTxt.Text = FormattableString.Invariant($"Combo: {combo}");
            comboTxt.Owner.SetActive(true);

            // Left running, the previous hit's wait would make the label blink all through a streak.
            comboRoutine?.Stop();
            comboRoutine = After(ComboSeconds, () => comboTxt.Owner.SetActive(false));
        }
    }

    public void DisplayEnemyScore(int score) => enemyScoreTxt.Text = score.ToString(CultureInfo.InvariantCulture);

    /// <summary>Shows the picture of a judgement for a moment; -1 shows none.</summary>
    public void DisplayStatus(int status)
    {
        ResetComboTitle();
        fadeRoutine?.Stop();
        ShowOnly(comboTitleImages, status);
        fadeRoutine = After(JudgementSeconds, ResetComboTitle);
    }

    public void ResetComboTitle() => ShowOnly(comboTitleImages, -1);

    public void DisplayHealth(int value)
    {
        if (value >= 0)
        {
            healthTxt.Text = FormattableString.Invariant($"{value}/{Rules.HEALTH}");
        }
    }

    /// <summary>The first play cannot be lost.</summary>
    public void CheckEndGame()
    {
        if (!Record.isFirstTimePlay && (battleProcess.Value == battleProcess.Max || health == 0))
        {
            ShowRevive();
        }
    }

    public void ShowRevive()
    {
        Gameplay.instance.PauseGame();
        GUIManager.instance.ShowGUI(GUIName.GUI_UIEndGameHandler, false, score, GetProgress());
    }

    /// <summary>Points for one hit; the combo raises them after 10 and after 50 hits.</summary>
    private static int WithCombo(int points, int combo) => combo switch
    {
        <= 10 => points,
        <= 50 => (int)(points * 1.5f),
        _ => points * 2,
    };

    private void TakeMiss()
    {
        if (IsFreeMode)
        {
            health--;
            DisplayHealth(health);
        }
        else
        {
            battleProcess.Value++;
            UpdateCharIcon();
        }

        combo = 0;
        comboTxt.Owner.SetActive(false);
        CheckEndGame();
    }

    public void InitSongTime()
    {
        totalSongTime = LevelManager.instance.currentSongtime;
        songtimeProcess.Max = totalSongTime;
        currentSongTime = (int)totalSongTime;
        timeTexts = [.. Enumerable.Range(0, Math.Clamp(currentSongTime, 0, MostPreparedSeconds) + 1).Select(TimeText)];
        songTimeTxt.Prepare(timeTexts);
    }

    public void ResetProgressionBar()
    {
        battleProcess.Max = Rules.PROGRESSION_BAR;
        battleProcess.Value = Rules.PROGRESSION_BAR / 2;
        UpdateCharIcon();
        songtimeProcess.Value = 0;
        starsController.ResetStars();
        starIndex = 0;
        threeStarModeTimer = 0;
    }

    public void SetSongTimeText() => songTimeTxt.Text = timeTexts.ElementAtOrDefault(currentSongTime) ?? TimeText(currentSongTime);

    /// <summary>The whole percentage of the song that is still to play.</summary>
    public int GetProgress() => (int)(currentSongTime / totalSongTime * 100);

    /// <summary>Free mode lights a star for each third of the song that the player lasts.</summary>
    public void CheckSongTimeToSetStar()
    {
        if (songtimeProcess.Value >= totalSongTime)
        {
            return;
        }

        songtimeProcess.Value += Clock.Delta;
        threeStarModeTimer += Clock.Delta;
        if (starIndex < FreeModeStars && threeStarModeTimer >= ((int)totalSongTime - Rules.END_SONG_OFFSET) / FreeModeStars)
        {
            starsController.SetStar(starIndex++);
            threeStarModeTimer = 0;
        }
    }

    /// <summary>Opens the result as a win. Play calls this every frame after the end; only the first call counts.</summary>
    public void DisplayUIEndGame()
    {
        if (!isPlaying)
        {
            return;
        }

        GUIManager.instance.ShowGUI(GUIName.GUI_UIEndGameHandler, true, score, 0);
        if (IsFreeMode && !LevelManager.instance.enableUnlockSongs)
        {
            Record.SetLevelStar(LevelManager.instance.currentLevel!.LevelDataID, starIndex);
        }

        totalSongTime = -1;
        isPlaying = false;
    }

    private static string TimeText(int seconds) => FormattableString.Invariant($"{seconds / 60:00}:{seconds % 60:00}");
}
