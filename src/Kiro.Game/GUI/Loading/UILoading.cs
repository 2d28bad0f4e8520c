namespace Kiro.Game;

/// <summary>The first screen of every launch. It waits for the funnel, the tables and the remote values, in that order.</summary>
public sealed class UILoading : LoadingView
{
    /// <summary>Real seconds after which start-up goes on with the default ad values.</summary>
    private const double RemoteValuesPatience = 5;

    public override bool Show(params object?[] parameters)
    {
        StartRoutine(StartUp());
        return base.Show(parameters);
    }

    private static void HandOver(NSystem system)
    {
        UISettings.ApplySoundSwitches();
        system.isLoadingDone = true;
        LevelManager.instance.OnFirstLoadingDone();
    }

    private Steps StartUp()
    {
        var (system, funnel) = (NSystem.instance, GameTrackingManager.Funnel);
        UpdateUILoading(0);
        yield return Wait.Until(() => funnel.isInitDone);

        funnel.LogActionPhase();
        LevelManager.instance.AOADelayTime = (float)Clock.RealTime;
        yield return Wait.Until(static () => ConfigManagerBase.instance.isInitial);

        UpdateUILoading(50);
        system.RequestAppTrackingTransparency();
        system.SetUpISMetadata();
        system.SaveUserData();
        Haptics.Initialize();
        var giveUpAt = Clock.RealTime + RemoteValuesPatience;
        yield return Wait.Until(() => GameInitialManager.Instance.isInitialAdsConfig || Clock.RealTime >= giveUpAt);

        UpdateUILoading(100);
        yield return Wait.Frame;

        HandOver(system);
        if (system.kiroUserData.isFirstTimePlay)
        {
            funnel.LogLoadingEnd();
        }
        else
        {
            loadingText.Text = "Downloading Song...";
            LevelManager.instance.OnLoadNextSongFirstInGame();
        }
    }
}
