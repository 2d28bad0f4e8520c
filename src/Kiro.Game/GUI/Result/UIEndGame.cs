namespace Kiro.Game;

/// <summary>The end of a play: the offer of a revive after a defeat, and the result with its coins.</summary>
public sealed partial class UIEndGame : GUIBase
{
    private const float EndSoundDelay = 0.8f;
    private const float LateButtonDelay = 2;
    private const float LateButtonSeconds = 0.5f;

    /// <summary>On for a win, off for a defeat.</summary>
    public nv_StateVisualToggle bannerToggle = null!;

    /// <summary>The banner of a result that follows a defeat.</summary>
    public SceneObject m_resultBanner = null!;
    public Label m_songNameText = null!;
    public ClipPlayer m_transitionInAnim = null!;

    private int m_score;
    private int m_bestScore;

    /// <summary>The percentage of the song that was not played.</summary>
    private float m_progress;
    private bool winStatus;

    private static KiroUserData Record => NSystem.instance.kiroUserData;

    private static LevelManager Levels => LevelManager.instance;

    private static int LevelId => Levels.currentLevel!.LevelDataID;

    private string SongName => m_songNameText.Text;

    /// <summary>Takes whether the song was won, the score, and the whole percentage of the song that was not played.</summary>
    public override bool Show(params object?[] parameters)
    {
        GameTrackingGlobalVariables.location = "EndGame";
        (winStatus, m_score, m_progress) = ((bool)parameters[0]!, (int)parameters[1]!, (int)parameters[2]!);
        ResetUI();
        StartRoutine(PlayEndSound());
        UpdateUI();
        if (winStatus)
        {
            ReportSongEnd();
            PassAd("Win");
        }
        else
        {
            GameTrackingManager.Funnel.LoseInGame(SongName);
        }

        return base.Show(parameters);
    }

    public override void Hide(params object?[] parameters)
    {
        // Above all the end sound, whose music would otherwise start over a revived song or the menu.
        StopAllRoutines();
        claimCount?.Kill();
        scoreCount?.Kill();
        Record.isFirstTimePlay = false;
        base.Hide(parameters);
    }

    public void ResetUI()
    {
        isClaimed = false;
        m_resultBanner.SetActive(false);
        m_generalPanel.SetActive(false);
        m_homeBtn.SetActive(false);
        resultButtonGroup.SetActive(false);
        bannerToggle.Owner.SetActive(true);
    }

    public void UpdateUI()
    {
        UpdateSongName();
        m_coin = (long)((100 - m_progress) / 100 * Levels.currentMoneyEarned);
        ShowCoins(m_coin);
        progressText.Text = FormattableString.Invariant($"{m_progress}%, more to finish");

        m_bestScore = Math.Max(m_score, Record.GetLevelScore(LevelId));
        if (!Levels.enableUnlockSongs)
        {
            Record.SetLevelScore(LevelId, m_bestScore);
        }

        bannerToggle.SetState(winStatus);
        m_generalPanel.SetActive(winStatus);
        m_revivePanel.SetActive(!winStatus);
        SetResultSlider();
        if (winStatus)
        {
            ShowWin();
        }
        else
        {
            ShowDefeat();
        }

        m_transitionInAnim.Play();
    }

    public void UpdateSongName() => m_songNameText.Text =
        ConfigManager.instance.GetConfig<SongDataKTBCollection>()!.GetSongNameByLevelDataID(Levels.currentLevel!.SongDataID);

    private static void CountLevelPlayed() => GameTrackingManager.Product.TrackLevelReach(++Record.totalLevelsPlayed);

    private static void ReportSongEnd()
    {
        if (LevelId == LevelDataKTBCollection.TutorialLevelId && Record.isFirstTimePlay)
        {
            GameTrackingManager.Funnel.LogActionPhaseEndTutorial();
        }
        else
        {
            GameTrackingManager.Funnel.LogSongEnd(Levels.currentTabId);
        }
    }

    /// <summary>The first play is spared its interstitials.</summary>
    private static void PassAd(string placement, Action? goOn = null)
    {
        if (Record.isFirstTimePlay)
        {
            goOn?.Invoke();
        }
        else
        {
            InterstitialGate.Pass(placement, goOn);
        }
    }

    private Steps PlayEndSound()
    {
        yield return Wait.Seconds(EndSoundDelay);
        yield return Wait.Seconds(winStatus ? SoundManager.instance.PlayWinSound() : SoundManager.instance.PlayDropMicSound());
        SoundManager.instance.PlayBGGameOverSound();
    }

    /// <summary>Holds a button back for some seconds and then lets it grow.</summary>
    private void DisplayNoThanksBtn(SceneObject button, float delay)
    {
        button.LocalScale = Vector3.Zero;
        After(delay, () => button.TweenScale(1, LateButtonSeconds));
    }
}
