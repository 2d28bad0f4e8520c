/*
 * Places the cheat manager and builds the panel that drives it. The control at the top edge calls
 * CheatToggle, and the panel starts hidden. The panel, switches and log label are stored in the
 * manager's fields, so its methods can reach them. Buttons made through Logged also report their
 * caption to the manager.
 */
using static Kiro.Game.Managers;

namespace Kiro.DevTools;

/// <summary>The cheat panel, and the hidden control that opens it.</summary>
public static class CheatPanelBuilder
{
    public const string HiddenControl = "Hidden control";

    /// <summary>In front of the game's screens, and behind the A/B tests that it opens.</summary>
    private const int Order = ScreenOrder.Cheats - 1;

    public static void Build(Action backToList)
    {
        var cheats = Place(new nv_CheatManager());
        var sheet = new SceneObject("Cheats").AsCanvas(Order);
        sheet.Child(HiddenControl).Place(Anchor.Top, x: 0, y: -35, width: 300, height: 70).Add(new Button(cheats.CheatToggle));

        var panel = cheats.m_cheatUI = sheet.Group("Panel").Hidden();
        var body = panel.Dialog("Cheats", width: 990, height: 1440, close: () => panel.SetActive(false), Hue.Violet).Body;
        var contents = body.Group("Contents");
        contents.LocalScale = new Vector3(0.9f);
        // Since an action is given, a press does not flip the switch; that is left to the cheat,
        // through this field.
        cheats.m_autoPlayToggle = contents.Switch("Auto play", cheats.cheat_AutoPlay, 560);
        cheats.m_noAdsToggle = contents.Switch("No ads", cheats.cheat_NoAds, 405);
        contents.Buttons(
            245,
            Logged("Add coins", cheats.cheat_GetMoney),
            Logged("Reset coins", cheats.cheat_ResetMoney),
            Logged("Unlock all songs", cheats.cheat_UnlockAllSongs),
            Logged("Allow pausing", cheats.cheat_SetActivePauseBtn),
            ("A/B tests", ABTestScreenBuilder.Open),
            Logged("Clear data", cheats.ClearData),
            ("Scene list", backToList));
        cheats.m_logText = contents.Well(top: -250, bottom: -690).TextTail();
        cheats.m_logText.Text = "Cheats used in this run:";

        (string, Action) Logged(string text, Action cheat) => (text, cheat + (() => cheats.Log(text)));
    }
}
