namespace Kiro.Game;

/// <summary>The level flow, and the holder of the current level for every screen.</summary>
public sealed partial class LevelManager : SingletonMono<LevelManager>
{
    /// <summary>The tab that the song list opens on.</summary>
    public const string FirstTab = "NEW";

    /// <summary>Real seconds that start-up leaves for the app-open ad.</summary>
    public const float AppOpenAdSeconds = 7;

    public Gameplay gameplay = null!;
    public LevelGenerator levelGenerator = null!;

    /// <summary>App versions that may go without interstitials.</summary>
    public List<string> remoteConfigVersionsCheck = [];

    /// <summary>The real time from which the room for the app-open ad counts.</summary>
    public float AOADelayTime;

    // Only the cheat panel sets these three.
    public bool enableUnlockSongs;
    public bool enableAutoPlay;
    public bool enableNoAds;

    /// <summary>The playable levels, in table order.</summary>
    public List<LevelDataKTBData> allLevels = [];
    public LevelDataKTBData? currentLevel;
    public SongDataKTBData? currentSong;
    public DifficultyType currentDifficulty;
    public GameplayMode currentGameplayMode;
    public long currentMoneyEarned;

    /// <summary>World units a second.</summary>
    public float currentSpeed;

    /// <summary>When the current level ends, in seconds on the play clock.</summary>
    public float currentSongtime;
    public float maxScoreLevel;

    // What the main menu showed last.
    public string currentTabId = "";
    public Vector2 tabContentPos;
    public int currentWeek;

    public CharacterConfigCollection characterConfig = new();
    public VazaruzoVevavAdLevelIconCollection vazaruzoVevavAdLevelIconConfig = new();
    public CharAnimController charAnimController = null!;

    // The icons for the in-play display.
    public Template? playerIcon;
    public Template? enemyIcon;

    // The characters on stage.
    public NV_CharacterController? _player;
    public NV_CharacterController? _enemy;
    public NV_CharacterController? _middleCharacter;

    private Routine? castLoad;

    /// <summary>Retries of each download of the background preload.</summary>
    public int maxRetryLoadData = 2;

    /// <summary>How many songs are preloaded at start-up.</summary>
    public int maxNumLoadNextSong = 5;

    // The stages and characters of the preloaded levels.
    public List<string> lstBackroundId = [];
    public List<string> lstCharId = [];
    public SpriteRenderer currentBG = null!;
    public BackgroundConfigCollection backgroundConfig = new();

    /// <summary>The current level's parameter events; the song loading screen fills it.</summary>
    public List<LevelData.ParamData> allParamData = [];

    // The characters and stages that those events name.
    public List<string> listVazaruzoVevavAdCharId = [];
    public List<string> listVazaruzoVevavAdBackgroundId = [];

    private bool isSceneSwitched;

    public static LevelDataKTBCollection LevelTable => ConfigManager.instance.GetConfig<LevelDataKTBCollection>()!;

    public PlatformController platform => gameplay.platform;

    public bool IsFreeMode => currentGameplayMode == GameplayMode.FreeMode;

    public bool IsAppOpenAdTimeOver => Clock.RealTime - AOADelayTime > AppOpenAdSeconds;

    private static KiroUserData Record => NSystem.instance.kiroUserData;

    public void OnFirstLoadingDone()
    {
        InitAllSongsAndLevels();
        if (Record.isFirstTimePlay && LevelTable.GetTutorialLevel() is not null)
        {
            LoadTutorial();
            return;
        }

        After(Wait.Until(() => IsAppOpenAdTimeOver), () =>
        {
            GUIManager.instance.HideGUI(GUIName.GUI_UILoadingHandler);
            GUIManager.instance.ShowGUI(GUIName.GUI_UIMainMenuNewHandler);
        });
    }

    public void InitAllSongsAndLevels()
    {
        GetRemoteConfigVersionsCheck();
        foreach (var level in LevelTable)
        {
            allLevels.Add(level);
            if (level.GetUnlockType() == UnlockType.FREE)
            {
                Record.SetFreeLevel(level);
            }
        }
    }

    public void GetRemoteConfigVersionsCheck() => remoteConfigVersionsCheck = [.. AdHelper.Instance.versionCheck.Split(';')];

    /// <summary>The song loading screen asks for <see cref="currentSong"/>'s notes as it opens, so set that first.</summary>
    public void LoadSelectedLevel(LevelDataKTBData level, bool isTutorialLevel)
    {
        allParamData.Clear();
        if (!isTutorialLevel)
        {
            GUIManager.instance.ShowGUI(GUIName.GUI_UILoadingInGameHandler);
        }

        currentLevel = level;
        currentSong = level.GetSongData();
        SetBackground(level.BackgroundId);
        PrefetchCharacters(level);
        isSceneSwitched = false;
        currentDifficulty = isTutorialLevel ? DifficultyType.Easy : (DifficultyType)Record.GetLevelDifficulty(level.LevelDataID);
        platform.currentNoteSpeed = currentSpeed = level.GetLevelSpeedData(currentDifficulty);
        currentMoneyEarned = level.GetLevelMoneyEarnedData(currentDifficulty);
        currentGameplayMode = level.GetGameplayMode();
    }

    public void ShowTutorial()
    {
        var tutorial = LevelTable.GetTutorialLevel()!;
        LoadSelectedLevel(tutorial, isTutorialLevel: true);
        enemyIcon = LoadCharacterIcon(tutorial.EnemyId);
        playerIcon = LoadPlayerIcon(tutorial.PlayerId);
    }

    public void StartLevel()
    {
        Log.Info("StartLevel");
        LoadLevel();
    }

    public void LoadLevel() => gameplay.OnLoadLevelDone();

    protected override void OnFirstFrame()
    {
        enableUnlockSongs = false;
        currentWeek = 1;
        currentTabId = FirstTab;
    }

    /// <summary>
    /// The song loading screen fetches the files as it opens, so the level is chosen first. Fetching them here as well
    /// would race it: play could start before the level was chosen, at no speed, and a late failure would end it.
    /// </summary>
    private void LoadTutorial()
    {
        ShowTutorial();
        GUIManager.instance.HideGUI(GUIName.GUI_UILoadingHandler);
        GUIManager.instance.ShowGUI(GUIName.GUI_UILoadingInGameHandler);
    }
}
