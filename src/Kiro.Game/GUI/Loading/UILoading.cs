namespace Kiro.Game;

/// <summary>
/// The first screen of every launch. It waits for the funnel, the tables and the remote values, in that order, and for the
/// last two together no longer than <see cref="NetworkPatience"/>.
/// </summary>
public sealed class UILoading : LoadingView
{
    /// <summary>
    /// Real seconds after which start-up goes on with the tables it has and the default ad values, as a player without a
    /// network would.
    /// </summary>
    private const double NetworkPatience = 5;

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
        var tables = ConfigManagerBase.instance;
        var giveUpAt = Clock.RealTime + NetworkPatience;
        yield return Wait.Until(() => tables.isInitial || Clock.RealTime >= giveUpAt);

        if (!tables.isInitial)
        {
            Log.Warning("Not every table was checked in time, so start-up goes on with the tables in use.");
            tables.GoOnWithTablesInUse();
        }

        UpdateUILoading(50);
        system.RequestAppTrackingTransparency();
        system.SetUpISMetadata();
        system.SaveUserData();
        Haptics.Initialize();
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
