/*
 * Checks when a world gives its game time, callbacks and presses: while minimised, without focus,
 * behind a card, on quitting, and after an earlier world in the same process. The tests drive a
 * TestWorld by hand and compare what spies, buttons and timers wrote into the calls list. Clock,
 * Scene and Prefs are reached statically, so every test disposes its world before the next one is
 * made.
 */
namespace Kiro.Engine.Tests;

public class WorldTests
{
    private static readonly WorldLocal<List<string>> Local = new(() => []);

    private readonly List<string> calls = [];

    [Fact]
    public void While_minimised_nothing_runs_and_the_time_away_is_not_game_time()
    {
        using var world = new TestWorld();
        world.Add(new Spy("game", calls));
        world.Run(1);
        calls.Clear();

        world.World.SetMinimised(true);
        // Saying it twice must change nothing: leave and pause are still noted once.
        world.World.SetMinimised(true);
        world.Run(1);
        world.Host.Pass(30);
        world.World.SetMinimised(false);
        world.Frame(0.5);

        Assert.Equal(["game leave", "game pause", "game resume", "game focus", "game frame", "game late"], calls);
        // Game time is 1 + 0.5 = 1.5, while real time also counts the time away: 1 + 1 + 30 + 0.5
        // = 32.5.
        Assert.Equal(1.5, Clock.Time, 0.001);
        Assert.Equal(32.5, Clock.RealTime, 0.001);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Leaving_the_window_is_told_once_before_the_hold_and_coming_back_once_the_keyboard_is_back(bool minimisedFirst)
    {
        using var world = new TestWorld();
        world.Add(new Spy("game", calls));
        world.Step();
        calls.Clear();

        if (minimisedFirst)
        {
            world.World.SetMinimised(true);
            world.World.SetFocused(false);
        }
        else
        {
            world.World.SetFocused(false);
            world.World.SetMinimised(true);
        }

        // Frames run again as soon as the window is back, even though the focus returns later.
        world.World.SetMinimised(false);
        world.Step();
        Assert.False(world.World.HasFocus);
        world.World.SetFocused(true);

        Assert.Equal(["game leave", "game pause", "game resume", "game frame", "game late", "game focus"], calls);
    }

    [Fact]
    public void Behind_a_card_the_game_gets_neither_time_nor_presses_while_the_card_gets_both()
    {
        using var world = new TestWorld();
        var game = Ui.Sheet(sortingOrder: 9).Child("game").Stretch().Add(new Button(() => calls.Add("game")));
        var card = Ui.Sheet();
        card.Child("close").Stretch().Add(new Button(world.World.Uncover));
        game.After(0.1, () => calls.Add("routine"));
        game.Owner.TweenOpacity(0, 0.1f);
        card.TweenOpacity(0.5f, 0.1f);

        world.World.Cover(card);
        // Minimising and coming back must not lift the hold that the card puts on the game.
        world.World.SetMinimised(true);
        world.World.SetMinimised(false);
        world.Run(1);
        // Both fades last 0.1 seconds, yet after a whole second just the card's has ended.
        Assert.Equal((0d, 1f, 0.5f), (Clock.Time, game.Owner.Opacity, card.Opacity));

        // The click is aimed at the game's button but lands on the card's, which uncovers the game
        // and adds nothing to calls.
        world.Click(game);
        Assert.Empty(calls);

        world.Run(0.2);
        Assert.Equal(["routine"], calls);
        Assert.Equal(0, game.Owner.Opacity);
    }

    [Fact]
    public void The_game_sits_out_the_frame_in_which_its_card_closes()
    {
        using var world = new TestWorld();
        var card = world.Add(new Spy("card", []));
        world.World.Cover(card.Owner);
        world.Step();
        world.Add(new Spy("game", calls));
        // The card uncovers the game from inside its own callback, so the hold ends in the middle
        // of a frame.
        card.Then = _ => world.World.Uncover();

        world.Step();
        Assert.Equal(["game create", "game enable", "game resume"], calls);

        world.Step();
        Assert.Equal(["game first", "game frame", "game late"], calls.Skip(3));
    }

    [Fact]
    public void Progress_is_saved_on_quitting_even_if_an_earlier_listener_throws()
    {
        using var world = new TestWorld { ExpectsExceptions = true };
        world.World.Quitting += () => throw new InvalidOperationException("broken");
        Prefs.SetInt("coins", 5);

        // Nothing saves the coins explicitly, so finding them in the file shows that quitting
        // wrote them.
        world.World.Quit();

        Assert.Contains("coins", File.ReadAllText(world.Folder[Prefs.FileName]));
    }

    [Fact]
    public void A_second_world_in_the_process_starts_clean()
    {
        using (var first = new TestWorld())
        {
            Scene.Load("first", () => first.Add(new Spy("old", calls)).Owner.SurvivesSceneLoads = true);
            Scene.Loaded += (_, _) => calls.Add("loaded");
            // Due at 2 seconds, but the first world runs for 1, so the tween is still pending when
            // that world is disposed.
            Tween.After(2, () => calls.Add("tween"));
            first.Run(1);
            Local.Value.Add("left over");
            Clock.TimeScale = 0;
        }

        Assert.Equal("old destroy", calls[^1]);
        calls.Clear();

        using var second = new TestWorld();
        Scene.Load("second", () => { });
        // Three seconds would be enough for the old tween to fire, and a clock that reaches 3
        // shows that the time scale of 0 is gone too.
        second.Run(3);

        Assert.Empty(calls);
        Assert.Empty(Scene.Roots);
        Assert.Empty(Local.Value);
        Assert.Equal(3, Clock.Time, 0.001);
    }
}
