namespace Kiro.Game;

/// <summary>The display over a song. It keeps the score, notices defeat and the song's end, and counts the song in.</summary>
public sealed partial class UIMainGame : GUIBase
{
    private const int LastCountdownStep = 3;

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
}
