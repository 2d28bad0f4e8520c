namespace Kiro.DevTools;

/// <summary>
/// The actions of the hidden cheat panel. It switches its own object off, and is reached through the panel's buttons.
/// </summary>
public sealed class nv_CheatManager : SingletonMono<nv_CheatManager>
{
    private const int CoinGift = 5000;

    /// <summary>The taps on the hidden control that open the panel.</summary>
    internal int m_toggleCountBeforeDisplay = 5;
    internal SceneObject? m_cheatUI;
    internal Label m_logText = null!;
    internal nv_StateVisualToggle m_autoPlayToggle = null!;
    internal nv_StateVisualToggle m_noAdsToggle = null!;
    internal bool m_testModeEnabled = true;

    private int m_toggleCount;

    public bool IsTestModeEnabled => m_testModeEnabled;

    private static KiroUserData Record => NSystem.instance.kiroUserData;

    private static LevelManager Levels => LevelManager.instance;

    private static UIMainMenuNew? Menu => GUIManager.instance.GetGUI<UIMainMenuNew>(GUIName.GUI_UIMainMenuNewHandler);

    public void CheatToggle()
    {
        m_toggleCount = (m_toggleCount + 1) % m_toggleCountBeforeDisplay;
        if (m_toggleCount == 0)
        {
            internal_ShowCheat();
        }
    }

    public void internal_ShowCheat() => m_cheatUI?.SetActive(true);

    public void Log(string i_log) => m_logText.Text += "\n" + i_log;

    public void cheat_UnlockAllSongs()
    {
        Levels.enableUnlockSongs = true;
        Menu?.PickTab(Levels.currentTabId);
    }

    public void cheat_SetActivePauseBtn()
    {
        GUIManager.instance.GetGUI<UIMainGame>(GUIName.GUI_UIMainGameHandler)?.SetPauseBtn(true);
        Record.isFirstTimePlay = false;
    }

    public void cheat_GetMoney()
    {
        Record.AddCoin(CoinGift);
        Menu?.DisplayCoin();
    }

    public void cheat_ResetMoney()
    {
        Record.coin = 0;
        Menu?.DisplayCoin();
    }

    public void cheat_AutoPlay()
    {
        m_autoPlayToggle.Toggle();
        Levels.enableAutoPlay = m_autoPlayToggle.IsOn;
    }

    public void cheat_NoAds()
    {
        m_noAdsToggle.Toggle();
        Levels.enableNoAds = m_noAdsToggle.IsOn;
        if (Levels.enableNoAds)
        {
            AdHelper.Instance.HideBannerAds();
        }
        else
        {
            AdHelper.Instance.ShowBannerAds();
        }
    }

    /// <summary>Empties the store, and the records in memory too, which the next save would otherwise put back.</summary>
    public void ClearData()
    {
        Prefs.Clear();
        NSystem.instance.userData = null;
        NSystem.instance.LoadUserData();
        GameTrackingManager.Funnel.LoadData();
        AnalyticService.Instance.LoadCounts();

        // Start-up grants the free levels, and has been and gone.
        foreach (var level in Levels.allLevels.Where(level => level.GetUnlockType() == UnlockType.FREE))
        {
            Record.SetFreeLevel(level);
        }

        Menu?.PickTab(Levels.currentTabId);
        Menu?.DisplayCoin();
        m_cheatUI?.SetActive(false);
    }

    protected override void OnEnable() => Owner.SetActive(false);
}
