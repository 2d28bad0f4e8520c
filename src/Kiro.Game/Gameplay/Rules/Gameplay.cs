using System.Globalization;
using static System.FormattableString;

namespace Kiro.Game;

/// <summary>Drives one play from start to end: the clock, the song-time countdown, pause, restart, revive and home.</summary>
public sealed class Gameplay : SingletonMono<Gameplay>
{
    /// <summary>Longer than the menu takes to come in over play on the way home.</summary>
    private const double MenuFadeSeconds = 1;

    public Player player = null!;
    public PlatformController platform = null!;
    public LevelGenerator levelGenerator = null!;
    public NV_DeadLine deadLine = null!;
    public NV_ArrowController arrowController = null!;
    public NV_Arrow arrowLeft = null!;
    public NV_Arrow arrowDown = null!;
    public NV_Arrow arrowUp = null!;
    public NV_Arrow arrowRight = null!;

    /// <summary>The clock has passed the level's end.</summary>
    public bool checkEndGame;

    /// <summary>Revives used in this play; the result screen counts them.</summary>
    public int reviveCount;

    private bool m_pause;
    private float playTime;

    /// <summary>The fraction of the song-time countdown's current second.</summary>
    private float timer;

    /// <summary>Seconds of game time outside pauses, since launch.</summary>
    private double unpausedTime;

    /// <summary>The points of the last judged head, which its tail's ticks repeat.</summary>
    private int currentScore;
    private Routine? musicStart;
    private bool hasMusicStarted;

    public bool IsPaused => m_pause;

    public UIMainGame uiMainGame => GUIManager.instance.GetGUI<UIMainGame>(GUIName.GUI_UIMainGameHandler)!;

    protected override int Order => PlayOrder.Clock;

    /// <summary>Starts the play of the current level.</summary>
    public void OnLoadLevelDone()
    {
        checkEndGame = false;
        timer = 0;
        platform.ClearCreateBallRequests();
        levelGenerator.CreateBalls(LevelManager.instance._player, LevelManager.instance._enemy);
        player.StartGame(isloop: false);
        StartMusicOnTime();
        uiMainGame.onPauseButton = OnPauseButton;
        FPSTracking.instance.StartCounting();
    }

    public void OnPauseButton()
    {
        Log.Info(player.playerState.ToString());
        if (player.IsStarted)
        {
            PauseGame();
            ShowPausePopup();
        }
    }

    public void PauseGame()
    {
        player.PlayerPause();
        m_pause = true;
        NV_VsyncAnim.instance.PauseAnim();
        PauseMusic();
    }

    public void ShowPausePopup() => GUIManager.instance.ShowGUI(GUIName.GUI_UIPauseHandler, (Action<bool>)OnPauseResult);

    public void OnPauseResult(bool willResume)
    {
        if (willResume)
        {
            ResumeGame();
        }
        else
        {
            OnHomeButton();
        }
    }

    public void ResumeGame()
    {
        Unpause();
        ResumeMusic();
    }

    public void RestartGame()
    {
        NV_VsyncAnim.instance.ResumeAnim();
        checkEndGame = false;
        ClearGameplay();
        LevelManager.instance.RestoreOpeningScene();
        uiMainGame.ResetUI();
    }

    public void OnHomeButton()
    {
        ClearGameplay();

        // Each play decodes its song afresh, and the menu would otherwise keep the last one's samples.
        SoundManager.instance.DestroySound(NSystem.MAIN_SOUND_NAME);
        GUIManager.instance.HideGUI(GUIName.GUI_UIMainGameHandler);
        GUIManager.instance.ShowGUI(GUIName.GUI_UIMainMenuNewHandler);

        // What play needed goes back too, but not in the frame that builds the menu, which is a long one already. Once
        // the menu has faded in, the art of play and of the screens over it goes as well.
        After(Wait.Frame, Memory.Settle);
        var menuShownInFrame = Clock.FrameCount;
        After(Wait.RealSeconds(MenuFadeSeconds), () => Memory.ReleaseArt(keepArtDrawnInLast: Clock.FrameCount - menuShownInFrame));
    }

    public void ClearGameplay()
    {
        playTime = 0;
        player.Clear();
        platform.ClearAllBall();
        platform.ClearNotesRequest();
        ForgetMusic();
        m_pause = false;
    }

    /// <summary>The revive: half the battle bar, full health, and on with the song.</summary>
    public void OnContinueResult()
    {
        GameTrackingGlobalVariables.location = "Gameplay";
        uiMainGame.battleProcess.Value = uiMainGame.battleProcess.Max * 0.5f;
        uiMainGame.health = GamePlayConstant.instance.HEALTH;
        uiMainGame.DisplayHealth(uiMainGame.health);
        uiMainGame.UpdateCharIcon();
        ResumeGameWhenDie();
    }

    public void ResumeGameWhenDie()
    {
        Unpause();
        platform.ResumeRevive();
        SoundManager.instance.KillCurrentSoundTransition();
        PlayMusicFromClock();
    }

    /// <summary>A wait for a stretch of the song: a pause, or the offer of a revive, does not use it up.</summary>
    public Wait WaitUnpaused(float seconds)
    {
        var end = unpausedTime + seconds;
        return Wait.Until(() => unpausedTime >= end);
    }

    public void Pause() => m_pause = true;

    public void Resume() => m_pause = false;

    public void SetActiveArrows(bool active) => arrowController.Owner.SetActive(active);

    /// <summary>Whole seconds played, as text for analytics.</summary>
    public string GetPlayTime() => ((int)playTime).ToString(CultureInfo.InvariantCulture);

    /// <summary>Gives the player the story level that follows one they own, and with it perhaps the next week.</summary>
    public void CheckToUnlockNextWeekLevel(LevelDataKTBData level)
    {
        var record = NSystem.instance.kiroUserData;
        var table = LevelManager.LevelTable;
        if (LevelManager.instance.enableUnlockSongs || !level.IsStoryLevels() || !record.IsFreeLevel(level)
            || table.GetNextLevelData(level) is not { } next)
        {
            return;
        }

        record.SetFreeLevel(next);
        foreach (var week in table.GetAllWeekLevelsData().weekDatas)
        {
            if (week.LevelDataIDOfWeek == next.LevelDataID && week.WeekIndex == record.weekUnlockProgress + 1)
            {
                record.weekUnlockProgress++;
            }
        }
    }

    /// <summary>A player who leaves the window mid-song comes back to it paused, as if they had pressed pause on leaving.</summary>
    protected override void OnAppFocus(bool focused)
    {
        if (!focused && GUIManager.instance.GetGUI<UIMainGame>(GUIName.GUI_UIMainGameHandler) is { CanPause: true } display)
        {
            display.OnPauseButton();
        }
    }

    protected override void OnFrame()
    {
        unpausedTime += m_pause ? 0 : Clock.Delta;
        if (!player.IsStarted)
        {
            return;
        }

        playTime += Clock.Delta;
        player.UpdatePlayerTime(1);
        checkEndGame |= levelGenerator.levelData is { } level && platform.IsLevelEnd(player.playerTime, level);

        var display = uiMainGame;
        if (LevelManager.instance.IsFreeMode && display.totalSongTime != 0)
        {
            display.CheckSongTimeToSetStar();
        }

        CountSongTimeDown(display);
    }

    private void CountSongTimeDown(UIMainGame display)
    {
        if (display.currentSongTime < 0)
        {
            display.DisplayUIEndGame();
            return;
        }

        timer += Clock.Delta;
        if (timer >= 1)
        {
            display.SetSongTimeText();
            display.currentSongTime--;
            timer = 0;
        }
    }

    private void Unpause()
    {
        player.PlayerResume();
        m_pause = false;
        NV_VsyncAnim.instance.ResumeAnim();
    }

    /// <summary>The player's judgements.</summary>
    public event ScoreEvent? sig_onScoreUpdated;

    /// <summary>The opponent's automatic hits.</summary>
    public event ScoreEvent? sig_onEnemyScoreUpdated;

    /// <param name="yPos">The receptor's world y.</param>
    public void OnBallGetScore(Ball ball, float yPos, bool isHeadOfLongNote)
    {
        if (!isHeadOfLongNote)
        {
            sig_onScoreUpdated?.Invoke(ScoreTier.UNKNOWN, currentScore, false);
            return;
        }

        var tuning = GamePlayConstant.instance;
        var distance = Math.Abs(ball.Owner.Position.Y - yPos);
        (var tier, currentScore) =
            distance < tuning.SICK_OFFSET ? (ScoreTier.SICK, tuning.SICK_HIT)
            : distance < tuning.GOOD_OFFSET ? (ScoreTier.GOOD, tuning.GOOD_HIT)
            : (ScoreTier.BAD, tuning.BAD_HIT);
        sig_onScoreUpdated?.Invoke(tier, currentScore, true);
        if (tier == ScoreTier.SICK)
        {
            NV_EffectController.instance.SetSickFeverEffect();
        }
    }

    public void OnEnemyBallGetScore(Ball ball) =>
        sig_onEnemyScoreUpdated?.Invoke(ScoreTier.BAD, GamePlayConstant.instance.BAD_HIT, true);

    public void OnBallMiss()
    {
        // Of several misses in one frame, those after the one that defeats the player must not count again.
        if (player.IsStarted)
        {
            NV_EffectController.instance.PlayMissNoteEffect();
            sig_onScoreUpdated?.Invoke(ScoreTier.SHIT, GamePlayConstant.instance.SHIT_HIT, true);
        }
    }

    protected override void OnFirstFrame()
    {
        foreach (var arrow in new[] { arrowLeft, arrowDown, arrowUp, arrowRight })
        {
            arrow.onBallGetScore += OnBallGetScore;
            arrow.onEnemyBallGetScore += OnEnemyBallGetScore;
            arrow.onBallMiss += OnBallMiss;
        }

        deadLine.onBallReachDeadLine += OnBallMiss;
    }

    // The song is sent to the mixer ahead of the play clock by the measured output latency, so that it is heard on the clock.
    private float MusicPosition => player.playerTime + AutoDetectLatency.timeLatency;

    private void StartMusicOnTime()
    {
        musicStart?.Stop();
        musicStart = StartRoutine(WaitForSongsZero());
    }

    private Steps WaitForSongsZero()
    {
        Log.Info(Invariant($"{player.playerTime}___________-{AutoDetectLatency.timeLatency}"));
        yield return Wait.Until(() => MusicPosition > 0);
        SoundManager.instance.SetSoundSpeed(SoundManager.MUSIC_CHANNEL, 1);
        Log.Error(Invariant($"StartSoundDelay{Clock.Time}"));
        PlayMusicFromClock();
    }

    /// <summary>Starts from where the clock is, not from 0: this frame may have come late.</summary>
    private void PlayMusicFromClock()
    {
        hasMusicStarted = true;
        SoundManager.instance.ResetVolumeMax();
        SoundManager.instance.PlaySoundAt(NSystem.MAIN_SOUND_NAME, SoundManager.MUSIC_CHANNEL, MusicPosition);
        NV_VsyncAnim.instance.StartAnim();
    }

    private void PauseMusic()
    {
        musicStart?.Stop();
        SoundManager.instance.PauseSound(SoundManager.MUSIC_CHANNEL);
    }

    private void ResumeMusic()
    {
        if (hasMusicStarted)
        {
            SoundManager.instance.ResumeSound(SoundManager.MUSIC_CHANNEL);
        }
        else
        {
            StartMusicOnTime();
        }
    }

    private void ForgetMusic()
    {
        musicStart?.Stop();
        hasMusicStarted = false;
        SoundManager.instance.SetSoundSpeed(SoundManager.MUSIC_CHANNEL, 1);
    }
}
