namespace Kiro.DevTools.Tests;

/// <summary>Opens scenes of the development build on a manual clock.</summary>
internal static class DevBuild
{
    public static TestGame Open(string name, Action<TestGame>? arrange = null, TempFolder? folder = null)
    {
        var game = new TestGame(folder, arrange: arrange, buildScene: () => DevScenes.Named(name)!.Build(_ => { }));
        game.Step(2);
        return game;
    }

    /// <summary>A returning player at the main menu, with the cheat panel opened by the hidden taps.</summary>
    public static TestGame AtCheats(Action<KiroUserData>? record = null, TempFolder? folder = null)
    {
        var game = Open("game", _ => TestGame.StoreReturningPlayer(record), folder);
        game.WaitForMenu();
        game.TapHiddenControl(times: 5);
        game.Run(1);
        return game;
    }

    public static void TapHiddenControl(this TestGame game, int times)
    {
        for (var i = 0; i < times; i++)
        {
            game.Click(CheatPanelBuilder.HiddenControl);
        }
    }

    /// <summary>Clicks a point of the immediate-mode GUI.</summary>
    public static void ClickGui(this TestWorld world, float x, float y) =>
        world.Click(new Vector2(2 * x, Screen.Height - (2 * y)));
}
