using static Kiro.Game.LevelDataKTBCollection;

namespace Kiro.Game;

/// <summary>The home screen: one list that holds the shop buttons, the tab strip and the songs of the chosen tab.</summary>
public sealed partial class UIMainMenuNew : GUIBase
{
    /// <summary>The menu music's tempo over the tempo that dances are made for.</summary>
    private const float DanceSpeed = 102f / 120;
    private const float DanceRestartSeconds = 10;

    public Animator animgirl = null!;
    public SpectrumKernel spectrummanager = null!;
    public SoundClip? menuSound;

    /// <summary>The strip behind the banner ad.</summary>
    public Image BottomMaskImg = null!;
    public NV_MainMenuNewBackground? background;

    public float timecountdown;
    public bool startcountdown;

    /// <summary>
    /// The menu's first frames are long ones, and the frame after them collects what play let go of: the decoder's garbage
    /// would make the collector stop them too.
    /// </summary>
    private const int FramesBeforeDecoding = 2;

    private bool isMusicDue;
    private int decodeMusicFrom;

    /// <summary>A song row's press effect is running. Until it ends, nothing else can be started or opened.</summary>
    public bool IsChoosing { get; set; }

    /// <summary>A level has been started since the menu was shown.</summary>
    public bool HasStartedLevel { get; set; }

    public readonly List<ItemMainMenuData> mItemDataList = [];
    public RecyclingList listView = null!;
    public UiRect RectContentItems = null!;

    /// <summary>Shown in place of the songs when there are none.</summary>
    public SceneObject emptyNotice = null!;
    public List<LevelDataKTBData> listBattleModeLevels = [];
    public List<LevelDataKTBData> listFreeModeLevels = [];
    /// <summary>Seconds until the wheel's next free spin; none are left while one is waiting.</summary>
    public int remainTimeForFreeSpin;

    private Routine? updateFreeSpinTime;

    public string m_currentSearchText = "";
    public Button? currentSearchBtn;
    public List<LevelDataKTBData> listWeekLevels = [];
    public List<WeekData> listWeekLevelsData = [];
    public int maxweek;

    /// <summary>The week's best scores added up, in 64 bits, since each may be as high as a 32-bit number goes.</summary>
    public long mBestScoreStory;
    public Button btnStoryModeBack = null!;

    /// <summary>The row that was last bound as the week selector.</summary>
    public ItemDetailController? mItemController;

    private Dictionary<int, WeekData> weekByLevelId = [];

    public TabPair[] TabCollection = [];
    public Button? DefaultTab;
    public ItemMainTabController mainTabController = null!;
    public ItemMainTabController? mItemMainTabController;
    public SceneObject? currentTabPanel;

    /// <summary>How far the list has scrolled when the strip reaches the top of the screen.</summary>
    public float lineup;

    /// <summary>Holds the strip while it is pinned, where recycling its row does not touch it.</summary>
    public SceneObject tabOut = null!;
    public bool moveout = true;

    private SceneObject? tabRow;

    /// <summary>The menu, once it has been shown.</summary>
    public static UIMainMenuNew? Current => GUIManager.instance.GetGUI<UIMainMenuNew>(GUIName.GUI_UIMainMenuNewHandler);

    /// <summary>After the list has scrolled and before it recycles the rows that left the view.</summary>
    protected override int Order => 1;

    private static KiroUserData Record => NSystem.instance.kiroUserData;

    private static LevelManager Levels => LevelManager.Instance;

    private static LevelDataKTBCollection LevelTable => LevelManager.LevelTable;

    public override bool Show(params object?[] parameters)
    {
        GameTrackingGlobalVariables.location = "Mainmenu";
        IsChoosing = HasStartedLevel = false;
        ShowBannerStrip(AdHelper.Instance.IsBannerShown());
        (animgirl.Enabled, startcountdown, timecountdown) = (false, false, 0);

        ReadWeeks();
        ShowSearchBox(false);
        SetTabActive(Levels.currentTabId);
        mainTabController.content.AnchoredPosition = Levels.tabContentPos;

        InitAnimation();
        DisplayCoin();
        if (background is not null)
        {
            InitTimeForLuckySpin();
            UpdateNoticeDotDailyReward();
        }

        AdHelper.Instance.sig_onBannerDisplayStatusChanged -= ShowBannerStrip;
        AdHelper.Instance.sig_onBannerDisplayStatusChanged += ShowBannerStrip;
        return base.Show(parameters);
    }

    public override void Hide(params object?[] parameters)
    {
        isMusicDue = false;
        AdHelper.Instance.sig_onBannerDisplayStatusChanged -= ShowBannerStrip;
        base.Hide(parameters);
    }

    public void DisplayCoin() => background?.DisplayMoneyText();

    /// <summary>
    /// Starts the menu music and the dance together, as soon as the music is decoded: play lets go of it, and the menu
    /// may come back before it is decoded again.
    /// </summary>
    public void InitAnimation()
    {
        isMusicDue = true;
        decodeMusicFrom = Clock.FrameCount + FramesBeforeDecoding;
        StartMusicWhenDecoded();
    }

    public void OnBtnSettingClick() => Open(GUIName.GUI_UISettingsHandler);

    public void OnBtnSkinClick() => Open(GUIName.GUI_UIUSkinHandler);

    public void OnBtnLuckyWheelClick() => Open(GUIName.GUI_UILuckyWheelHandler);

    public void OnBtnDailyRewardClick() => Open(GUIName.GUI_UIDailyRewardHandler);

    protected override void OnCreate()
    {
        CheckTotalPlayingDay();
        listBattleModeLevels = LevelTable.GetAllBattleModeLevels();
        listFreeModeLevels = LevelTable.GetAllFreeModeLevels();
        listWeekLevels = LevelTable.GetAllWeeksLevels();
        if (mainTabController.content.Owner.Children.Count == 0)
        {
            CreateTab();
        }
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        StartMusicWhenDecoded();
        if (!startcountdown)
        {
            return;
        }

        timecountdown += Clock.Delta;
        if (timecountdown >= DanceRestartSeconds)
        {
            timecountdown = 0;
            StartRoutine(RestartDance());
        }
    }

    protected override void OnLateFrame() => UpdateTab();

    private Steps RestartDance()
    {
        animgirl.Enabled = false;
        yield return Wait.RealSeconds(0.01);
        animgirl.Enabled = true;
        animgirl.Rebind();
    }

    private void Open(int screen)
    {
        if (!IsChoosing)
        {
            SoundManager.Instance.PlayClickButtonSound();
            GUIManager.instance.ShowGUI(screen);
        }
    }

    private void StartMusicWhenDecoded()
    {
        if (isMusicDue && Clock.FrameCount >= decodeMusicFrom)
        {
            menuSound?.Preload();
        }

        if (isMusicDue && menuSound is not { IsDecoded: false })
        {
            isMusicDue = false;
            spectrummanager.InitSourceAudio(menuSound);
            animgirl.Speed = DanceSpeed;
            animgirl.Enabled = true;
            startcountdown = true;
        }
    }

    private void ShowBannerStrip(bool shown) => BottomMaskImg.Owner.SetActive(shown);
}
