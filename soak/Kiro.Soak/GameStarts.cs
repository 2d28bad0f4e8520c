using System.Diagnostics;

namespace Kiro.Soak;

/// <summary>The whole game, started on a data folder that holds a damaged file, as a player would find it.</summary>
internal static class GameStarts
{
    private const double MenuSeconds = 2;
    private const double PlaySeconds = 20;
    private const int FramesPerTap = 15;

    /// <summary>Wall seconds; a busy machine slows a frame of play to tens of milliseconds.</summary>
    private const double StalledFrameSeconds = 1;

    /// <summary>All eight lanes holding notes through the look-ahead, with the pieces taken lately, and the pool's own.</summary>
    private const int MostPieces = (8 * 60) + 128;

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

    /// <summary>
    /// Plays a level file to its own song, tapping the lanes in turn, for a while or to the result. No frame of play may
    /// stall, and the pieces of notes made stay within what the lanes can show, however long the holds; a level that its
    /// loading refuses must say so with the level file's dialog, which leads home.
    /// </summary>
    /// <param name="levelPath">The shipped level file that this one was made from, whose song it is played to.</param>
    /// <param name="mustBeRefused">Whether the level must be refused (true), must play (false), or may do either.</param>
    public static void Play(string levelFile, string levelPath, bool? mustBeRefused = null)
    {
        using var game = TestGame.AtMenu();
        var song = ConfigManager.instance.GetConfig<SongDataKTBCollection>()!.First(song => song.LinkJson == levelPath);
        var level = game.LevelOf(new Chart().Tap(TypeAnim.Left, at: 1), songId: song.SongDataID);
        File.WriteAllText(game.Folder[$"level_{level.SongDataID}"], levelFile);
        game.Choose(level);
        game.RunUntil(() => Gameplay.instance.player.IsStarted || game.Shows(GUIName.GUI_UIDialogHandler));
        if (game.Shows(GUIName.GUI_UIDialogHandler))
        {
            Refuse(game, mustBeRefused);
            return;
        }

        if (mustBeRefused is true)
        {
            throw new Broken("a level whose notes go on long after its audio, or begin long before it, was played");
        }

        var copies = Scene.FindByName($"{Gameplay.instance.platform.ballTemplate.Name} pool")!.Children;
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

            var started = Stopwatch.GetTimestamp();
            game.Step();
            if (Stopwatch.GetElapsedTime(started) is { TotalSeconds: > StalledFrameSeconds } stall)
            {
                throw new Broken($"a frame of play at {game.PlayTime:F1} s took {stall.TotalSeconds:F1} s");
            }

            if (copies.Count > MostPieces)
            {
                throw new Broken($"{copies.Count} pieces of notes were made by {game.PlayTime:F1} s of play");
            }
        }
    }

    private static void Refuse(TestGame game, bool? mustBeRefused)
    {
        const string Damaged = "Download song data error.\n Please check your connection";
        if (mustBeRefused is false)
        {
            throw new Broken($"a level that fits its song was refused: {string.Join(" | ", game.Texts)}");
        }

        if (mustBeRefused is true && !game.Texts.Contains(Damaged))
        {
            throw new Broken($"a level whose notes go on long after its audio was refused with {string.Join(" | ", game.Texts)}");
        }

        game.Click("OK");
        game.WaitFor(GUIName.GUI_UIMainMenuNewHandler, limitSeconds: 5);
    }
}
