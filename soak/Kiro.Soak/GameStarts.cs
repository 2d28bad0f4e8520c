namespace Kiro.Soak;

/// <summary>The whole game, started on a data folder that holds a damaged file, as a player would find it.</summary>
internal static class GameStarts
{
    private const double MenuSeconds = 2;
    private const double PlaySeconds = 20;
    private const int FramesPerTap = 15;

    /// <summary>Starts a returning player's game, waits for its menu and lets it run; throws if it falls short.</summary>
    /// <param name="check">Looks at the game once it has run, and throws <see cref="Broken"/> for what it must not show.</param>
    /// <returns>The seconds of game time at which the menu had shown.</returns>
    public static double ToMenu(
        TempFolder folder, Action<KiroUserData>? record = null, Action<TestGame>? arrange = null, double seconds = MenuSeconds,
        Action<TestGame>? check = null)
    {
        using var game = TestGame.AtMenu(record, folder, arrange: arrange);
        var atMenu = Clock.RealTime;
        game.Run(seconds);
        check?.Invoke(game);
        return atMenu;
    }

    /// <summary>Plays a level file to the tutorial's song, tapping the lanes in turn, for a while or to the result.</summary>
    public static void Play(string levelFile)
    {
        using var game = TestGame.AtMenu();
        var level = game.LevelOf(new Chart().Tap(TypeAnim.Left, at: 1));
        File.WriteAllText(game.Folder[$"level_{level.SongDataID}"], levelFile);
        game.Play(level);
        for (var frame = 0; frame * game.FrameSeconds < PlaySeconds && !game.Shows(GUIName.GUI_UIEndGameHandler); frame++)
        {
            var lane = LaneKeys.Letters[frame / FramesPerTap % LaneKeys.Letters.Count];
            switch (frame % FramesPerTap)
            {
                case 0:
                    game.Feed.KeyDown(lane);
                    break;
                case FramesPerTap / 2:
                    game.Feed.KeyUp(lane);
                    break;
            }

            game.Step();
        }
    }
}
