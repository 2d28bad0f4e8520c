namespace Kiro.Game;

/// <summary>
/// The game's root object. It holds the player record, which is stored on going to the background, on quitting, and
/// soon after the player has earned, spent or chosen something.
/// </summary>
public class NSystem : NSystemBase
{
    /// <summary>The sound manager's key for the current song.</summary>
    public const string MAIN_SOUND_NAME = "MainGameBackgroundSound";
    public const string MISS_SOUND_EFFECT_NAME = "MissSound";
    public const string DIE_SOUND_EFFECT_NAME = "girl_die";
    public const string BG_SOUND_SUBSCRIPTION = "BG_SOUND_SUBSCRIPTION";
    public const int BACKGROUND_SOUND_CHANNEL = 0;
    public const int EFFECT_SOUND_CHANNEL = 1;

    private const int ConnectionRefreshFrames = 300;

    // A record that cannot be written is tried again after 2 s, then after twice as long each time, up to a minute.
    private const double FirstRetrySeconds = 2;
    private const double LastRetrySeconds = 60;

    public static readonly IReadOnlyList<string> SLASH_SOUND_EFFECT_NAME = ["1", "2", "3", "4", "5", "6", "7", "8", "9", "10"];

    public KiroUserData kiroUserData = null!;

    /// <summary>Set when the start-up loading screen has finished.</summary>
    public bool isLoadingDone;

    // The game leaves these empty.
    public UserData? userData;
    public SongDataData? sessionSongData;
    public bool isTutorial;
    public bool launchGameLoading;
    public string? iOSABTestSongConfig_A;
    public string? iOSABTestSongConfig_B;
    public bool fetchABTestSongConfigDone;

    /// <summary>The record's progress when it was last handed to the preference store.</summary>
    private Progress storedProgress;

    private double retryDelay = FirstRetrySeconds;
    private double retryAt;

    public static new NSystem instance => InstanceOrNone!;

    public static new NSystem? InstanceOrNone => NSystemBase.InstanceOrNone as NSystem;

    /// <summary>Whether there is a network at all; no ping is consulted.</summary>
    public static bool IsOnline() => Network.IsReachable;

    public void LoadUserData()
    {
        kiroUserData = (kiroUserData ?? new()).LoadData<KiroUserData>();
        storedProgress = kiroUserData.Progress;
    }

    public void SaveKiroUserData()
    {
        if (kiroUserData is not null)
        {
            kiroUserData.SaveData<KiroUserData>();
            storedProgress = kiroUserData.Progress;
        }
    }

    // Start-up calls these three hooks, which have nothing to do on this platform.
    public void SaveUserData()
    {
    }

    public void RequestAppTrackingTransparency()
    {
    }

    public void SetUpISMetadata()
    {
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        LoadUserData();
        Clock.TargetFrameRate = 60;
    }

    protected override void OnFirstFrame() => GUIManager.InstanceOrNone?.ShowGUI(GUIName.GUI_UILoadingHandler);

    protected override void OnFrame()
    {
        if (Clock.FrameCount % ConnectionRefreshFrames == 0 || string.IsNullOrEmpty(GameTrackingGlobalVariables.connection))
        {
            GameTrackingGlobalVariables.connection = IsOnline() ? "online" : "offline";
        }

        StoreProgress();
    }

    protected override void OnAppPause(bool paused)
    {
        if (NotificationManager.InstanceOrNone is not { } notifications)
        {
            return;
        }

        if (paused)
        {
            SaveKiroUserData();
        }
        else
        {
            notifications.CancelAllNotification();
        }
    }

    protected override void OnAppQuit() => SaveKiroUserData();

    /// <summary>From the end of the countdown until a pause, a defeat or the result; a revive plays on.</summary>
    private static bool IsSongPlaying() =>
        Gameplay.InstanceOrNone is { player.IsStarted: true } play && play.uiMainGame.isPlaying;

    /// <summary>
    /// Puts the record on disk in the frame after the player has earned, spent or chosen something, so that a crash or a
    /// kill does not take it away. The file is written on a worker, one write at a time, and not while a song plays: a save
    /// allocates, and a disk may stall. A write that failed is tried again a while later, less often as it keeps failing.
    /// </summary>
    private void StoreProgress()
    {
        if (kiroUserData is null || Prefs.IsWriting || IsSongPlaying())
        {
            return;
        }

        var failed = Prefs.HasFailed;
        if (!failed)
        {
            retryDelay = FirstRetrySeconds;
        }

        if (kiroUserData.Progress != storedProgress)
        {
            SaveKiroUserData();
        }
        else if (!failed || Clock.RealTime < retryAt)
        {
            return;
        }
        else
        {
            retryDelay = Math.Min(retryDelay * 2, LastRetrySeconds);
        }

        Prefs.FlushInBackground();
        retryAt = Clock.RealTime + retryDelay;
    }
}
