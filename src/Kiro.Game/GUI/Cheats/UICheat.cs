namespace Kiro.Game;

/// <summary>
/// The view of the cheat screen. The game has no template for it and never shows it; the development build does both,
/// and fills the A/B test fields.
/// </summary>
public sealed class UICheat : GUIBase
{
    public const string cheat_noads = nameof(cheat_noads);
    public const string cheat_immortal = nameof(cheat_immortal);
    public const string cheat_autoplay = nameof(cheat_autoplay);
    public const string cheat_timex10 = nameof(cheat_timex10);
    public const string cheat_sfx = nameof(cheat_sfx);
    public const string cheat_visualsync = nameof(cheat_visualsync);
    public const string cheat_vip = nameof(cheat_vip);
    public const string cheat_ContentTool = nameof(cheat_ContentTool);
    public const string cheat_ContentTool_url = nameof(cheat_ContentTool_url);
    public const string cheat_ShowFPS = nameof(cheat_ShowFPS);
    public const string cheat_songlist = nameof(cheat_songlist);

    private static readonly WorldLocal<bool> RefreshSongList = new();

    public SceneObject? ui_passcode, ui_cheat, ABTestPanel, InfoPanel, DetailsPanel;

    public RecyclingList? abTestLoopListView;
    public ListABTestModel? _listAbTestModel;

    /// <summary>The override toggles of the rows of running tests. At most one is on.</summary>
    public readonly List<Toggle> overrideToggleLists = [];

    /// <summary>The option choosers of those rows.</summary>
    public readonly List<SceneObject> overrideGOLists = [];

    /// <summary>The test chosen as the override. Like the option below, it does not reach the player's assignment.</summary>
    public ABTestModel? cachedOverrideABTestModel;
    public string cachedOverrideFocusOptIdx = "";

    public InputField? inputField_passcode, inputField_songdataURL, inputField_force_theme;
    public Label? txt_songlistLink;

    public Toggle? toggle_NoAds, toggle_Immortal, toggle_AutoPlay, toggle_Timex10, toggle_SFX, toggle_vip;
    public Toggle? toggle_contentTool, toggle_showFPS, toggle_songlistNormal, toggle_songlistCN, toggle_songlistJP;

    public Button? buttonCopy;
    public string deviceID = "";
    public Label? textDeviceID, textButtonCopy, warning;

    public readonly List<SceneObject> allInfoTexts = [];
    public Label? DeviceLog, CurrentRemoteConfig, CurrentProfileQuality, DeviceInfo;

    public static ref bool bRefreshSongList => ref RefreshSongList.Value;

    private bool lastContentToolEnable { get; set; }

    private bool lastsonglistCNEnable { get; set; }
}
