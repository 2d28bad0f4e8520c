/*
 * Numbers the screens from 0 to 14. ScreenCatalog.Build fills listHandler in the same order, so
 * each number must match its handler's position there: 2 is the third entry, UIDialogHandler.
 * Inserting or moving a screen means changing both.
 */
namespace Kiro.Game;

/// <summary>Each screen's place in the screen manager's list of handlers.</summary>
public static class GUIName
{
    public const int GUI_UIMainGameHandler = 0;
    public const int GUI_UILoadingHandler = 1;
    public const int GUI_UIDialogHandler = 2;
    public const int GUI_UIPauseHandler = 3;
    public const int GUI_UILoadingOverlayHandler = 4;
    public const int GUI_UICheatHandler = 5;
    public const int GUI_UISettingsHandler = 6;
    public const int GUI_UINoAdsHandler = 7;
    public const int GUI_UIEndGameHandler = 8;
    public const int GUI_UIMainMenuNewHandler = 9;
    public const int GUI_UIGenericOverlayHandler = 10;
    public const int GUI_UILuckyWheelHandler = 11;
    public const int GUI_UIDailyRewardHandler = 12;
    public const int GUI_UILoadingInGameHandler = 13;
    public const int GUI_UIUSkinHandler = 14;
}
