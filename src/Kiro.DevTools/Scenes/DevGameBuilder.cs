using Tesk.DADuvurir;
using static Kiro.Game.Managers;

namespace Kiro.DevTools;

/// <summary>The game's scene, with the cheats and the overlays added.</summary>
public static class DevGameBuilder
{
    public static void Build(Action backToList)
    {
        Place(new NV_LoadingTimeTracker { m_debugTextRef = Place(new NV_DebugText()) });
        Place(new LoggerConfig());
        Place(new CheatUtil());
        GameScene.Build();

        GUIManager.instance.GetHandler<UICheatHandler>(GUIName.GUI_UICheatHandler)!.guiTemplateObj =
            new Template(nameof(UICheat), ABTestScreenBuilder.Build);
        CheatPanelBuilder.Build(backToList);

        // Both lie over the banner, where they hide nothing of the game.
        Place(new FPSCounter { enableDebug = true }).StartCounting();
        Place(new HUDFPS { render = true, startRect = new Rect(324, 908, 214, 50) });
    }
}
