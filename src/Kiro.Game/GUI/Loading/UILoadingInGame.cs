namespace Kiro.Game;

/// <summary>Loads the chosen level step by step and opens play. Each step's progress animation is also its time-out.</summary>
public sealed class UILoadingInGame : LoadingView
{
    /// <summary>Seconds allowed for the level file, and again for the audio.</summary>
    public const float TIME_OUT = 30;

    private const float CharactersTimeOut = 90;

    /// <summary>Seconds that play may wait for its art; what is later shows when ready.</summary>
    private const double ArtPatience = 1;

    public LoadingStep m_currentLoadingProgress;
    public int currentPercentage;
    public string errorMsg = "";

    private Tween? currentTween;
    private int shownInFrame;

    /// <summary>Goes up whenever a load ends or is given up.</summary>
    private int attempt;

    private static LevelManager Levels => LevelManager.instance;

    public override bool Show(params object?[] parameters)
    {
        GameTrackingManager.Funnel.StartLoadingInGame();
        _Reset();
        shownInFrame = Clock.FrameCount;
        StartRoutine(Load());
        return base.Show(parameters);
    }

    public override void Hide(params object?[] parameters)
    {
        GameTrackingManager.Funnel.EndLoadingInGame();
        Abandon();
        base.Hide(parameters);
    }

    /// <summary>Creeps from one percentage to another; if it gets there, the running step has run out of time.</summary>
    public void OnLoadingProgress(int minimumCap, int maximumCap, float duration)
    {
        currentTween?.Kill();
        UpdateUILoading(currentPercentage = minimumCap);
        currentTween = Tween.Between(minimumCap, maximumCap, duration, value =>
        {
            if ((int)value != currentPercentage)
            {
                UpdateUILoading(currentPercentage = (int)value);
            }
        }).On(Owner).OnComplete(() => ShowPopupError(m_currentLoadingProgress));
    }

    public void OnLoadJsonFinish(bool success)
    {
        if (success)
        {
            var level = Levels.levelGenerator.levelData!;
            (Levels.currentSongtime, Levels.maxScoreLevel) = (level.endOfSongTime, level.maxScoreLevel);
            Levels.allParamData.AddRange(level.param);
            Levels.OnLoadParam();
        }

        Finish(LoadingStep.LoadJson, success);
    }

    /// <summary>A level is checked against its audio once both are at hand: one that outlasts it is a damaged level file.</summary>
    public void OnLoadAudioClipFinish(bool success)
    {
        if (success && !Levels.IsLevelWithinItsAudio())
        {
            ShowPopupError(LoadingStep.LoadJson);
            return;
        }

        Finish(LoadingStep.LoadAudioClip, success);
    }

    public void OnLoadCharactersFinish(bool success) => Finish(LoadingStep.LoadCharacters, success);

    /// <summary>Gives the level up, with a dialog whose every button leads home.</summary>
    public void ShowPopupError(LoadingStep currentStep)
    {
        errorMsg = currentStep switch
        {
            LoadingStep.LoadJson => "Download song data error.\n Please check your connection",
            LoadingStep.LoadAudioClip => "Download audio error.\n Please check your connection",
            LoadingStep.LoadCharacters => "Download characters error.\n Please check your connection",
            _ => errorMsg,
        };
        Abandon();
        UIDialog.Notice(errorMsg, ButtonOkDialogOnClick);
    }

    public void ButtonOkDialogOnClick() => Levels.ButtonOkDialogOnClick();

    public void _Reset() => (currentPercentage, m_currentLoadingProgress) = (0, LoadingStep.LoadJson);

    private Steps Load()
    {
        NV_SkinArrowController.instance.InitArrowData();
        OnLoadingProgress(0, 30, TIME_OUT);
        Levels.LoadJsonData(UnlessAbandoned(OnLoadJsonFinish));
        yield return UntilPast(LoadingStep.LoadJson);

        // This screen has covered the last one since it was shown, so that one's art goes before the song and play's art
        // come in: the menu's is rasterised again on the way home. The last frame's art stays in any case, should the
        // level have been read at once.
        Memory.ReleaseArt(keepArtDrawnInLast: Math.Max(1, Clock.FrameCount - shownInFrame));

        OnLoadingProgress(31, 60, TIME_OUT);
        Levels.LoadAudioClip(UnlessAbandoned(OnLoadAudioClipFinish));
        yield return UntilPast(LoadingStep.LoadAudioClip);

        OnLoadingProgress(61, 99, CharactersTimeOut);
        var awaited = Levels.listVazaruzoVevavAdCharId.Count;
        foreach (var id in Levels.listVazaruzoVevavAdCharId)
        {
            Levels.DownloadParamCharacterData(id, UnlessAbandoned(OnParamCharacterFinish));
        }

        yield return Wait.Until(() => awaited == 0);

        var level = Levels.currentLevel!;
        Levels.LoadCharacters(level.PlayerId, level.EnemyId, level.MidId, UnlessAbandoned(OnLoadCharactersFinish));
        yield return UntilPast(LoadingStep.LoadCharacters);

        // Some frames before the collection, so that the mixer has let go of the menu's music by then.
        SoundManager.instance.ReleaseScreenMusic();

        // What play may show is rasterised now rather than in its first frames: the play screen, and all that is not a screen.
        var play = GUIManager.instance.GetHandler<GUIHandlerBase>(GUIName.GUI_UIMainGameHandler)?.Prebuild();
        yield return Wait.Frame;
        foreach (var root in Scene.Roots.Where(root => root != play?.Parent))
        {
            Scene.PrepareArt(root);
        }

        if (play is { IsLive: true })
        {
            Scene.PrepareArt(play);
        }

        var artDue = Clock.RealTime + ArtPatience;
        yield return Wait.Until(() => !Scene.IsPreparingArt || Clock.RealTime > artDue);

        currentTween?.Kill();

        // In a frame of its own, which the collection takes some 20 ms of. All that play needs has been prepared since this
        // screen was shown, and of what has been drawn only this screen is still wanted: the card of an ad that led here
        // was drawn as this screen opened, in the same frame, and goes.
        Memory.Settle(keepArtDrawnInLast: 1, keepArtPreparedInLast: Clock.FrameCount - shownInFrame);
        yield return Wait.Frame;

        if (NSystem.instance.kiroUserData.isFirstTimePlay)
        {
            yield return Wait.Until(static () => Levels.IsAppOpenAdTimeOver);
        }

        UpdateUILoading(100);
        GUIManager.instance.ShowGUI(GUIName.GUI_UIMainGameHandler, Levels.enemyIcon, Levels.playerIcon);
        Hide();

        void OnParamCharacterFinish(bool success)
        {
            if (success)
            {
                awaited--;
            }
            else
            {
                ShowPopupError(LoadingStep.LoadCharacters);
            }
        }
    }

    private Wait UntilPast(LoadingStep step) => Wait.Until(() => m_currentLoadingProgress > step);

    private void Finish(LoadingStep step, bool success)
    {
        if (success)
        {
            m_currentLoadingProgress = step + 1;
        }
        else
        {
            ShowPopupError(step);
        }
    }

    /// <summary>A download that answers after its level was given up must not touch the menu or the next level.</summary>
    private Action<bool> UnlessAbandoned(Action<bool> onFinish)
    {
        var askedIn = attempt;
        return success =>
        {
            if (askedIn == attempt)
            {
                onFinish(success);
            }
        };
    }

    private void Abandon()
    {
        attempt++;
        currentTween?.Kill();
        StopAllRoutines();
    }
}
