/*
 * Drives one simulated player through the game and reports each fault it meets to a callback. Play
 * launches the game on a temporary folder, then repeats a cycle: one random action, a few frames,
 * a check of the state and, at intervals, a trip back to the main menu. A throw, a failed trip or
 * a quit leads to a relaunch on the same folder, so the player's data carries over. Every choice
 * comes from one seeded generator, so adding, removing or reordering a draw changes what an old
 * seed replays.
 */
using Kiro.LocalServices;

namespace Kiro.Soak;

/// <summary>What went wrong, under a name that stays the same each time it happens.</summary>
internal readonly record struct PlayFault(string Kind, int Action, string Detail);

/// <summary>One player on a data folder of their own, doing random things from launch on. Reproducible from its seed.</summary>
internal sealed class RandomSession(int seed, int actions)
{
    /// <summary>
    /// Frames stepped after each action, on average. The waits among the actions bring it to about 13, which puts a
    /// million actions at about ten minutes on four threads.
    /// </summary>
    public const double FramesPerAction = 1.5;

    /// <summary>Actions between trips home; every screen the game can reach must lead back within a few presses.</summary>
    private const int HomeEvery = 500;

    /// <summary>
    /// The most attempts one trip home gets, each being a closed ad card, a tap or an Escape,
    /// before the screen counts as a dead end.
    /// </summary>
    private const int PressesHome = 40;

    private static readonly Key[] LaneKeys = [Key.D, Key.F, Key.J, Key.K, Key.Left, Key.Down, Key.Up, Key.Right];

    /// <summary>
    /// Besides plain words, these try control characters, letters outside ASCII, a character beyond
    /// 16 bits, a 300-character string, and format and markup signs.
    /// </summary>
    private static readonly string[] Typed =
        ["a", "salt", "Rope", "zz", "1234", " ", "\b", "\b\b\b", "\n", "ünï çødé", "🎵", new string('x', 300), "%s{0}<b>"];

    private static readonly AdFault[] AdFaults = Enum.GetValues<AdFault>();

    private readonly HashSet<string> screensSeen = [];
    /// <summary>
    /// Lane keys that were sent down and not yet up. It has to be emptied whenever the game lets go
    /// of its keys, or the next roll of such a key would send an up instead of a down.
    /// </summary>
    private readonly HashSet<Key> held = [];
    private Random random = null!;
    private Action<PlayFault> report = null!;
    private double frameDebt;
    private bool negativeCoinsTold;

    public int Seed => seed;

    public int Actions { get; private set; }

    public long Frames { get; private set; }

    public int TripsHome { get; private set; }

    public int Restarts { get; private set; }

    public IEnumerable<string> ScreensSeen => screensSeen;

    /// <summary>
    /// Sets the generator and the callback that the other instance methods rely on, so it must come
    /// before them. The loop counts in the Actions property itself, which lets a fault raised
    /// anywhere below carry the index of the current action.
    /// </summary>
    public void Play(Action<PlayFault> found)
    {
        random = new Random(seed);
        report = found;
        using var folder = new TempFolder();
        var game = Launch(folder, isFirst: true);
        try
        {
            for (Actions = 0; Actions < actions; Actions++)
            {
                try
                {
                    Act(game);
                    StepFrames(game);
                    Check(game);
                    // Index 499 is the first to match, so the trip follows the 500th action, then
                    // the 1000th. GoHome runs only when the index matches, and its failure is
                    // reported before the relaunch, while the stuck screen can still be described.
                    if (Actions % HomeEvery == HomeEvery - 1 && !GoHome(game))
                    {
                        Tell($"no way back to the menu from {Screens(game)}", Describe(game));
                        game = Relaunch(game, folder);
                    }
                }
                catch (Exception exception)
                {
                    Tell($"the game threw {Signature(exception.ToString())}", exception.ToString());
                    game = Relaunch(game, folder);
                }

                // Checked outside the try, since a random press may quit the game properly. That
                // is no fault, but the remaining actions need a running game.
                if (game.World.HasQuit)
                {
                    game = Relaunch(game, folder);
                }
            }
        }
        finally
        {
            game.Dispose();
        }
    }

    /// <summary>
    /// The menu showing is not enough: an ad card or any other screen still open means that the
    /// player is not home yet.
    /// </summary>
    private static bool AtMenu(TestGame game) =>
        game.Local.Ads.Card is null
        && game.Shows(GUIName.GUI_UIMainMenuNewHandler)
        && Enumerable.Range(0, GUIManager.instance.listHandler.Count)
            .All(screen => screen == GUIName.GUI_UIMainMenuNewHandler || !GUIManager.instance.IsShowingOrShowed(screen));

    private static string Screens(TestGame game)
    {
        var screens = Enumerable.Range(0, GUIManager.instance.listHandler.Count)
            .Where(screen => GUIManager.instance.IsShowingOrShowed(screen))
            .Select(screen => GUIManager.instance.listHandler[screen]?.guiName);
        return $"[{string.Join(", ", screens)}] with {game.Local.Ads.Card?.format.ToString() ?? "no card"}";
    }

    private static string Describe(TestGame game)
    {
        var controls = LiveControls().Select(control => control.Owner.Name + (IsReachable(control) ? "" : " (covered)")).Distinct();
        return $"{Screens(game)}, controls [{string.Join(", ", controls)}]";
    }

    /// <summary>
    /// Controls that a player could aim at: interactable, under a canvas that takes input, and with
    /// their centre on the screen. They may still be covered by something else, which IsReachable
    /// tells.
    /// </summary>
    private static IEnumerable<Control> LiveControls() => Scene.FindAll<Control>().Where(control =>
        control.Interactable
        && control.Owner.GetAbove<Canvas>() is { TakesInput: true }
        && new Rect(Vector2.Zero, Screen.Size).Contains(control.Owner.ScreenCenter()));

    /// <summary>
    /// A hit often lands on something inside the control, so the comparison is with the nearest
    /// control above what was hit.
    /// </summary>
    private static bool IsReachable(Control control) =>
        UiHitTest.At(control.Owner.ScreenCenter())?.GetAbove<Control>() == control;

    private static bool IsWayBack(Control control) =>
        control.Owner.Name.StartsWith("close", StringComparison.OrdinalIgnoreCase)
        || control.Owner.Name == "Tap prompt"
        || control.Owner.AllBelow<Label>().Any(label => label.Text is "Home" or "No, thanks" or "OK" or "Cancel");

    /// <summary>The exception's type and the first frame of ours that it passed, without the parts that change each time.</summary>
    private static string Signature(string exception)
    {
        var lines = exception.Split('\n', StringSplitOptions.TrimEntries);
        var place = lines.FirstOrDefault(line => line.StartsWith("at Kiro.", StringComparison.Ordinal)) ?? "";
        var type = lines[0].Split(':')[0];
        return $"{type} {place.Split(" in ")[0]}";
    }

    private TestGame Launch(TempFolder folder, bool isFirst)
    {
        // Three in four players have played before. These values are drawn on each launch but
        // stored only on the first, since a relaunch must keep the record that the session has
        // built up.
        var returning = random.Next(4) > 0;
        var coins = random.Next(3) switch { 0 => 0, 1 => random.Next(1000), _ => random.Next(100_000) };
        var daysAway = random.Next(3);
        var game = new TestGame(folder, seed: random.Next(), arrange: _ =>
        {
            if (isFirst && returning)
            {
                TestGame.StoreReturningPlayer(record =>
                {
                    record.coin = coins;
                    record.isClaimedToday = daysAway == 0;
                    record.lastLogin = Clock.Now.AddDays(-daysAway);
                });
            }
        })
        {
            ExpectsExceptions = true,
        };

        // Those of the start-up, then the rest as they come, from whichever thread.
        foreach (var entry in game.LogEntries)
        {
            Heard(entry);
        }

        Log.Written += Heard;
        game.Local.Ads.Fault = PickAdFault();
        held.Clear();
        return game;
    }

    private TestGame Relaunch(TestGame game, TempFolder folder)
    {
        Restarts++;
        // The old game goes first, because the new one opens the same folder.
        game.Dispose();
        return Launch(folder, isFirst: false);
    }

    private void Heard(LogEntry entry)
    {
        if (entry.Level == LogLevel.Exception)
        {
            Tell($"logged {Signature(entry.Message)}", entry.Message);
        }
    }

    private void Tell(string kind, string detail) => report(new PlayFault(kind, Actions, detail));

    /// <summary>
    /// Two times in three the ads work. The remaining third picks from all values, None among them.
    /// </summary>
    private AdFault PickAdFault() => random.Next(3) == 0 ? AdFaults[random.Next(AdFaults.Length)] : AdFault.None;

    private void Check(TestGame game)
    {

        foreach (var screen in Enumerable.Range(0, GUIManager.instance.listHandler.Count).Where(game.Shows))
        {
            screensSeen.Add(GUIManager.instance.listHandler[screen]!.guiName);
        }

        // Told once per session, even across relaunches: a balance below zero tends to stay there
        // and would otherwise be reported after every action.
        if (game.Record.coin < 0 && !negativeCoinsTold)
        {
            negativeCoinsTold = true;
            Tell($"the coin balance went below zero at {Screens(game)}", $"{game.Record.coin} coins, {Describe(game)}");
        }
    }

    private void StepFrames(TestGame game)
    {
        // The fraction left over carries to the next action: 1.5 gives one frame and leaves 0.5,
        // then 2.0 gives two frames and leaves nothing.
        for (frameDebt += FramesPerAction; frameDebt >= 1; frameDebt--)
        {
            Step(game);
        }
    }

    /// <summary>
    /// Frames are stepped only through here, so the count includes those of waits, drags and ads.
    /// </summary>
    private void Step(TestGame game, double? seconds = null)
    {
        game.Frame(seconds ?? game.FrameSeconds);
        Frames++;
    }

    private void Run(TestGame game, double seconds)
    {
        for (var passed = 0.0; passed < seconds; passed += game.FrameSeconds)
        {
            Step(game);
        }
    }

    /// <summary>
    /// Reaches past the edges on purpose: on a screen 1000 wide, x runs from -50 to 1050.
    /// </summary>
    private Vector2 AnyPoint() =>
        new((float)((random.NextDouble() * 1.1 * Screen.Size.X) - 50), (float)((random.NextDouble() * 1.1 * Screen.Size.Y) - 50));

    private long AnyPointer() => random.Next(3) == 0 ? InputFeed.Mouse : 1 + random.Next(4);

    private void Act(TestGame game)
    {
        // Each bound is cumulative, so an action's share is the distance from the bound before it:
        // 20 in 100 tap anywhere, the next 25 aim at a control. Changing one bound also changes
        // the share of the case after it.
        var roll = random.Next(100);
        switch (roll)
        {
            case < 20:
                Tap(game, AnyPoint());
                break;
            case < 45:
                var controls = LiveControls().ToList();
                if (controls.Count == 0)
                {
                    break;
                }

                var jitter = new Vector2(random.Next(-20, 21), random.Next(-20, 21));
                var point = controls[random.Next(controls.Count)].Owner.ScreenCenter() + jitter;
                if (random.Next(5) > 0)
                {
                    Tap(game, point);
                    break;
                }

                // Two fingers in one frame, on one control or on two.
                var second = random.Next(2) == 0 ? point : controls[random.Next(controls.Count)].Owner.ScreenCenter();
                // Pointers 5 and 6 are outside the 1 to 4 that AnyPointer gives. Both go down
                // before either comes up, with no frame between.
                game.Feed.PointerDown(5, point);
                game.Feed.PointerDown(6, second);
                game.Feed.PointerUp(5, point);
                game.Feed.PointerUp(6, second);
                break;
            case < 60:
                var key = LaneKeys[random.Next(LaneKeys.Length)];
                // A key toggles: its first roll presses it, and the next one releases it. It thus
                // stays down through the actions between, as for a held note.
                if (held.Remove(key))
                {
                    game.Feed.KeyUp(key);
                }
                else
                {
                    held.Add(key);
                    game.Feed.KeyDown(key);
                }

                break;
            case < 65:
                game.Feed.KeyDown(Key.Escape);
                game.Feed.KeyUp(Key.Escape);
                break;
            case < 68:
                if (random.Next(4) == 0)
                {
                    game.Feed.KeyDown(random.Next(2) == 0 ? Key.Backspace : Key.Enter, isRepeat: random.Next(2) == 0);
                }
                else
                {
                    game.Feed.Type(Typed[random.Next(Typed.Length)]);
                }

                break;
            case < 73:
                game.Feed.PointerMove(InputFeed.Mouse, AnyPoint());
                game.Feed.TurnWheel(new Vector2(0, (float)((random.NextDouble() * 12) - 6)));
                break;
            case < 78:
                Drag(game, AnyPoint(), AnyPoint(), random.Next(1, 12));
                break;
            case < 80:
                game.World.SetMinimised(true);
                // All the time away passes in one single frame, 90 seconds long in a third of the
                // cases and under 3 otherwise.
                Step(game, random.Next(3) == 0 ? 90 : random.NextDouble() * 3);
                game.World.SetMinimised(false);
                break;
            case < 86:
                DecideAd(game);
                break;
            case < 95:
                Run(game, random.NextDouble() * 4);
                break;
            case < 97:
                // One long frame, as in a stutter, unlike the case before, which splits its wait
                // into normal frames.
                Step(game, random.NextDouble() * 1.5);
                break;
            default:
                held.Clear();
                game.World.SetFocused(false);
                Run(game, random.NextDouble() * 3);
                game.World.SetFocused(true);
                break;
        }
    }

    private void Tap(TestGame game, Vector2 point)
    {
        var pointer = AnyPointer();
        game.Feed.PointerDown(pointer, point);
        // Draws -1, 0, 1 or 2, so half of the taps go down and up without a frame between.
        for (var frames = random.Next(-1, 3); frames > 0; frames--)
        {
            Step(game);
        }

        game.Feed.PointerUp(pointer, point);
    }

    private void Drag(TestGame game, Vector2 from, Vector2 to, int frames)
    {
        var pointer = AnyPointer();
        game.Feed.PointerDown(pointer, from);
        for (var i = 1; i <= frames; i++)
        {
            // With 4 frames the pointer stands at 0.25, 0.5, 0.75 and 1 of the way, so it has
            // reached the end before it is released. At least one frame is needed for it to move.
            game.Feed.PointerMove(pointer, Vector2.Lerp(from, to, (float)i / frames));
            Step(game);
        }

        game.Feed.PointerUp(pointer, to);
    }

    /// <summary>Closes the card on show early or watches it to its end; or makes the ads fail, or work again, from now on.</summary>
    private void DecideAd(TestGame game)
    {
        if (game.Local.Ads.Card is not { } card)
        {
            game.Local.Ads.Fault = PickAdFault();
            return;
        }

        switch (random.Next(3))
        {
            case 0:
                card.Close();
                break;
            case 1:
                // Watches for at most 60 steps of half a second, 30 seconds in all, and stops
                // early once this card is gone or replaced by another.
                for (var waited = 0; waited < 60 && game.Local.Ads.Card == card; waited++)
                {
                    Step(game, 0.5);
                }

                break;
            default:
                game.Local.Ads.Fault = PickAdFault();
                break;
        }
    }

    /// <summary>Lets go of everything, and presses the ways back until the main menu is on top.</summary>
    private bool GoHome(TestGame game)
    {
        TripsHome++;
        held.Clear();
        game.Feed.LoseFocus();
        // The menu is checked before each press and once more after the loop, so the last press
        // counts too. A card is closed first, then a way back is tapped, and Escape is left for
        // when neither exists. Covered ways back are passed over, since tapping one would hit
        // whatever lies on top and use up the presses.
        for (var press = 0; press < PressesHome && !AtMenu(game); press++)
        {
            if (game.Local.Ads.Card is { } card)
            {
                card.Close();
                Run(game, 0.1);
            }
            else if (LiveControls().FirstOrDefault(control => IsWayBack(control) && IsReachable(control)) is { } back)
            {
                Tap(game, back.Owner.ScreenCenter());
                Run(game, 0.7);
            }
            else
            {
                game.Feed.KeyDown(Key.Escape);
                game.Feed.KeyUp(Key.Escape);
                Run(game, 0.7);
            }
        }

        return AtMenu(game);
    }
}
