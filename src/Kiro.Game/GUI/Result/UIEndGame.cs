using System.Globalization;

namespace Kiro.Game;

/// <summary>The end of a play: the offer of a revive after a defeat, and the result with its coins.</summary>
public sealed class UIEndGame : GUIBase
{
    private const float EndSoundDelay = 0.8f;
    private const float LateButtonDelay = 2;
    private const float LateButtonSeconds = 0.5f;

    public const int VideoMultiplier = 5;

    private const float ClaimCountSeconds = 1;
    private const string LoseState = "Lose";
    private const float ScoreCountSeconds = 3;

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

    public SceneObject m_generalPanel = null!;
    public SceneObject resultButtonGroup = null!;
    public SceneObject m_homeBtn = null!;
    public SceneObject displayNoThanksBtnResult = null!;
    public Label coinEarnedText = null!;
    public ParticleEmitter winParticle = null!;

    private long m_coin;

    /// <summary>A result pays once: after either claim, or leaving without one, its buttons do nothing.</summary>
    private bool isClaimed;
    private Tween? claimCount;

    public SceneObject m_revivePanel = null!;

    /// <summary>On while a revive is offered. Its off look holds the way on to the result.</summary>
    public nv_StateVisualToggle reviveToggle = null!;
    public Label progressText = null!;
    public SceneObject displayNoThanksBtnRevive = null!;
    public Animator loseBFAnim = null!;
    public Animator loseGradientEffect = null!;

    // The score is shown twice over: on the result and on the revive offer.
    public SceneObject resultScore = null!;
    public Label scoreText = null!;
    public Slider resultSlider = null!;
    public NV_Stars resultStars = null!;
    public SceneObject loseScore = null!;
    public Label m_loseScoreText = null!;
    public Slider loseSlider = null!;
    public NV_Stars loseStars = null!;

    private Tween? scoreCount;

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

    /// <summary>Turns from the revive offer to the result.</summary>
    public void ShowUIResult()
    {
        m_revivePanel.SetActive(false);
        m_resultBanner.SetActive(true);
        m_generalPanel.SetActive(true);
        resultButtonGroup.SetActive(true);
        bannerToggle.Owner.SetActive(false);
        if (!winStatus && Levels.currentGameplayMode == GameplayMode.StoryMode)
        {
            displayNoThanksBtnResult.LocalScale = Vector3.Zero;
            m_homeBtn.SetActive(true);
        }
        else
        {
            DisplayNoThanksBtn(displayNoThanksBtnResult, LateButtonDelay);
        }

        m_transitionInAnim.Play();
    }

    public void OnBtnNoThanksResult()
    {
        if (TryClaim(m_coin))
        {
            SoundManager.instance.PlayClickButtonSound();
            PassAd("Home", BackToHome);
        }
    }

    public void OnAdsClaimButton()
    {
        if (!isClaimed)
        {
            GameTrackingManager.Funnel.WinX5();
            SoundManager.instance.PlayClickButtonSound();
            RewardedVideo.Offer(DisplayAdsClaimMoney);
        }
    }

    public void OnHomeBtn()
    {
        if (TryClaim(0))
        {
            SoundManager.instance.PlayClickButtonSound();
            BackToHome();
        }
    }

    /// <summary>Pays the video's claim in place of the plain one, counts the label up to it and goes home.</summary>
    public void DisplayAdsClaimMoney()
    {
        // A reward from the level table may be any 64-bit amount, and five times it would wrap round to a loss. The
        // balance stops at its largest anyway, so the claim does too.
        var (plain, paid) = (m_coin, long.CreateSaturating((Int128)m_coin * VideoMultiplier));
        if (TryClaim(paid))
        {
            m_coin = paid;
            claimCount = Tween.Over(ClaimCountSeconds, t => ShowCoins((long)double.Lerp(plain, paid, t)))
                .On(Owner)
                .OnComplete(BackToHome);
        }
    }

    public void BackToHome()
    {
        // Free mode's stars are for lasting, and were stored when the song ended.
        if (!Levels.enableUnlockSongs && Levels.currentGameplayMode != GameplayMode.FreeMode)
        {
            Record.SetLevelStar(LevelId, SetStarsResult());
        }

        Gameplay.instance.OnHomeButton();
        Hide();
    }

    private void ShowWin()
    {
        GameTrackingManager.Product.TrackGameWin(SongName, Gameplay.instance.GetPlayTime());
        CountLevelPlayed();
        resultButtonGroup.SetActive(true);
        winParticle.Play();
        DisplayNoThanksBtn(displayNoThanksBtnResult, LateButtonDelay);
    }

    private bool TryClaim(long coins)
    {
        if (isClaimed)
        {
            return false;
        }

        isClaimed = true;
        Record.AddCoin(coins);
        return true;
    }

    private void ShowCoins(long coins) => coinEarnedText.Text = FormattableString.Invariant($"+{coins}");

    public void OnReviveButton()
    {
        FPSTracking.Instance.StopCounting(true);
        SoundManager.instance.PlayClickButtonSound();
        RewardedVideo.Offer(Revive);
    }

    public void OnBtnNoThanksRevive()
    {
        FPSTracking.Instance.StopCounting(true);
        SoundManager.instance.PlayClickButtonSound();
        ShowUIResult();
    }

    private void ShowDefeat()
    {
        var play = Gameplay.instance;
        GameTrackingManager.Product.TrackGameLose(SongName, play.GetPlayTime());
        loseBFAnim.Play(LoseState);
        loseGradientEffect.Play(LoseState);

        var canRevive = ++play.reviveCount <= GamePlayConstant.instance.LIMIT_REVIVE_TIME;
        reviveToggle.SetState(canRevive);
        if (canRevive)
        {
            DisplayNoThanksBtn(displayNoThanksBtnRevive, LateButtonDelay);
        }
        else
        {
            displayNoThanksBtnRevive.LocalScale = Vector3.Zero;
            CountLevelPlayed();
            play.reviveCount = 0;
        }
    }

    private void Revive()
    {
        // The offer may have been declined while the video was on its way.
        if (m_revivePanel.IsActive)
        {
            Gameplay.instance.OnContinueResult();
            Hide();
        }
    }

    /// <summary>The shares of the level's maximum score that earn one, two and three stars.</summary>
    public static float[] StarShares =>
        [GamePlayConstant.instance.ONE_STAR, GamePlayConstant.instance.TWO_STAR, GamePlayConstant.instance.THREE_STAR];

    /// <summary>The stars to store: those that the score earns, or those stored before if they are more.</summary>
    public int SetStarsResult()
    {
        var share = m_score / Levels.maxScoreLevel;
        return Math.Max(StarShares.TakeWhile(needed => share >= needed).Count(), Record.GetLevelStar(LevelId));
    }

    /// <summary>Fills both score bars from empty, lighting each star as the bars pass its mark.</summary>
    public void SetResultSlider()
    {
        ResetBar(resultScore, scoreText, resultSlider, resultStars);
        ResetBar(loseScore, m_loseScoreText, loseSlider, loseStars);

        var marks = Array.ConvertAll(StarShares, share => (int)(Levels.maxScoreLevel * share));
        var lit = 0;
        scoreCount?.Kill();
        scoreCount = Tween.Between(0, m_score, ScoreCountSeconds, value =>
        {
            resultSlider.Value = loseSlider.Value = value;
            for (; lit < marks.Length && value >= marks[lit]; lit++)
            {
                resultStars.SetStar(lit);
                loseStars.SetStar(lit);
            }
        }).On(Owner);
    }

    private void ResetBar(SceneObject holder, Label label, Slider bar, NV_Stars stars)
    {
        holder.SetActive(m_score > 0);
        label.Text = m_score.ToString(CultureInfo.InvariantCulture);
        (bar.Max, bar.Value) = (Levels.maxScoreLevel, 0);
        stars.ResetStars();
    }
}
