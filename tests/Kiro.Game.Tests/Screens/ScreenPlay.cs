namespace Kiro.Game.Tests;

/// <summary>Ways to the screens of a play, and what the tests ask about them.</summary>
internal static class ScreenPlay
{
    public const int Result = GUIName.GUI_UIEndGameHandler;
    public const int Menu = GUIName.GUI_UIMainMenuNewHandler;
    public const int Dialog = GUIName.GUI_UIDialogHandler;

    /// <summary>A chart that is lost on its fifth note if nobody plays, with notes enough for six defeats.</summary>
    public static Chart Hopeless => new Chart().Run(100, from: 1, every: 0.25).EndAt(28);

    /// <summary>Four notes, worth 80 points.</summary>
    public static Chart Short => new Chart().Run(4, from: 1, every: 0.5);

    public static UIEndGame ResultView => GUIManager.instance.GetGUI<UIEndGame>(Result)!;

    public static int LevelId => LevelManager.instance.currentLevel!.LevelDataID;

    /// <summary>At the result of a perfect play.</summary>
    public static TestGame Won()
    {
        var game = TestGame.Playing(Short);
        game.PlayToResult();
        return game;
    }

    /// <summary>At the revive offer.</summary>
    public static TestGame Lost(GameplayMode mode = GameplayMode.BattleMode)
    {
        var game = TestGame.Playing(Hopeless, mode);
        game.WaitFor(Result);
        return game;
    }

    /// <summary>Lifts the pacing, so that the next interstitial asked for is shown.</summary>
    public static void AllowAds(this TestGame game)
    {
        AdHelper.Instance.maxSessionBetweenInterstitial = 0;
        game.RunUntil(AdHelper.Instance.IsAbleToShowInterstitial);
    }

    public static void CloseAd(this TestGame game)
    {
        game.Step(2);
        game.Local.Ads.Card?.Close();
        game.Step(2);
    }

    public static void WatchVideo(this TestGame game)
    {
        game.RunUntil(() => game.Local.Ads.Card is not null, limitSeconds: 1);
        game.RunUntil(() => game.Local.Ads.Card is not { RanToEnd: false });
        game.CloseAd();
    }

    public static int CountOf(this TestGame game, string eventName) =>
        JournalEntry.ReadEvents(game.Folder).Count(entry => entry.Name == eventName);
}
