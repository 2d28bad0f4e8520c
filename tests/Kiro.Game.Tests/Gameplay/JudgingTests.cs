/*
 * Checks how presses, holds, misses and opponent notes turn into judgements and scores. A test
 * builds a chart in seconds of play time, starts it in a TestGame, drives input at chosen times
 * and compares the whole list of judgements, so an extra judgement fails it as surely as a wrong
 * one. SICK to SHIT grade heads and presses, while UNKNOWN is what a further piece of a held note
 * records. Time must be run past a note before its miss can be seen.
 */
using static Kiro.Game.ScoreTier;
using static Kiro.Game.TypeAnim;

namespace Kiro.Game.Tests;

public sealed class JudgingTests
{
    /// <summary>
    /// What happens to the key once the first hold has ended at 3 s; the judgements must come out
    /// the same in all three cases.
    /// </summary>
    public enum AfterTheHold
    {
        LetGo,
        KeptDown,
        KeptDownWhileTheArrowKeyTaps,
    }

    /// <summary>
    /// The cases stand 2 ms to either side of 50 and 100 ms and 2 ms inside 150 ms; a negative
    /// figure is an early tap.
    /// </summary>
    [Theory]
    [InlineData(0, SICK)]
    [InlineData(-48, SICK)]
    [InlineData(48, SICK)]
    [InlineData(-52, GOOD)]
    [InlineData(98, GOOD)]
    [InlineData(102, BAD)]
    [InlineData(-148, BAD)]
    [InlineData(148, BAD)]
    public void A_tap_is_judged_by_its_distance_from_the_beat(int lateMs, ScoreTier expected)
    {
        using var game = TestGame.Playing(new Chart().Tap(Left, at: 2));

        game.TapAt(2 + (lateMs / 1000.0), Left);
        game.RunTo(2.4);

        Assert.Equal([expected], game.Judgements);
    }

    [Theory]
    [InlineData(GameplayMode.BattleMode, new[] { SHIT, SHIT })]
    [InlineData(GameplayMode.FreeMode, new[] { SHIT })]
    public void A_note_that_passes_is_a_miss_and_so_is_an_empty_press_outside_free_mode(GameplayMode mode, ScoreTier[] expected)
    {
        using var game = TestGame.Playing(new Chart().Hold(Up, at: 2, seconds: 0.5), mode);

        // 160 ms early is outside the widest window, so this press hits nothing: a SHIT in battle
        // mode, no judgement in free mode.
        game.TapAt(1.84, Up);
        game.RunTo(2.15);
        Assert.Equal(expected[1..], game.Judgements);

        // The head is given up between 150 and 160 ms after its beat, which adds one SHIT in both
        // modes.
        game.RunTo(2.16);
        Assert.Equal(expected, game.Judgements);

        // By now the rest of the hold has gone by as well; its pieces add no misses of their own.
        game.RunTo(3);
        Assert.Equal(expected, game.Judgements);
    }

    [Fact]
    public void A_press_finds_neither_the_opponents_note_nor_a_neighbours()
    {
        using var game = TestGame.Playing(new Chart().Opponent(Down, at: 2).Tap(Left, at: 2).Tap(Up, at: 2));

        game.TapAt(1.99, Down);

        // At 1.99 s no note has passed yet, so the one SHIT comes from the press itself; either
        // neighbour would have given SICK.
        Assert.Equal([SHIT], game.Judgements);
    }

    [Fact]
    public void The_mouse_reaches_a_receptor_through_a_note_and_takes_the_lower_of_two()
    {
        using var game = TestGame.Playing(new Chart().Tap(Right, at: 2).Tap(Right, at: 2.13));
        var lanes = Gameplay.instance.arrowController;
        var receptor = lanes.arrowCamera.WorldToScreen(Gameplay.instance.arrowRight.Owner.Position);

        // The second note is then 140 ms away and already within reach. Taking it instead of the
        // lower one would give BAD.
        game.RunTo(1.99);
        game.Click(receptor);
        game.RunTo(2.12);
        game.Click(receptor);
        // A point away from the receptors; were it taken as a press on an empty lane, a SHIT would
        // follow.
        game.Click(new Vector2(540, 1400));

        Assert.Equal([SICK, SICK], game.Judgements);
    }

    [Fact]
    public void A_hold_ticks_for_what_its_head_was_worth_until_it_is_let_go()
    {
        using var game = TestGame.Playing(new Chart().Hold(Down, at: 2, seconds: 1));

        // The head is 70 ms late; the two pieces behind it are in the box already and give nothing.
        game.PressAt(2.07, Down);
        game.RunTo(2.5);
        game.Lift(Down);
        game.RunTo(3.5);

        // Pieces lie 0.1 s apart and tick on entering the box, about 150 ms ahead of their beat.
        // Between 2.07 and 2.5 s those of 2.3, 2.4, 2.5 and 2.6 s come in, hence four ticks, each
        // scored as the GOOD head was.
        Assert.Equal([GOOD, UNKNOWN, UNKNOWN, UNKNOWN, UNKNOWN], game.Judgements);
        Assert.Equal(5 * GamePlayConstant.instance.GOOD_HIT, game.Display.score);
    }

    [Theory]
    [InlineData(AfterTheHold.LetGo)]
    [InlineData(AfterTheHold.KeptDown)]
    [InlineData(AfterTheHold.KeptDownWhileTheArrowKeyTaps)]
    public void A_key_kept_down_after_its_hold_takes_nothing_of_the_next_hold_whose_head_went_by(AfterTheHold after)
    {
        using var game = TestGame.Playing(new Chart().Hold(Left, at: 2, seconds: 1).Hold(Left, at: 3.5, seconds: 1).EndAt(8));

        game.PressAt(2, Left);
        game.RunTo(after == AfterTheHold.LetGo ? 3.2 : 3.9);
        if (after == AfterTheHold.KeptDownWhileTheArrowKeyTaps)
        {
            // The same receptor's other key, while the second tail alone is in its box.
            game.Press(Key.Left);
        }

        // LetGo lifts at 3.2 s, before the second head is due at 3.5 s; the other cases lift at 5
        // s, after the second hold has run out at 4.5 s.
        game.RunTo(after == AfterTheHold.LetGo ? 3.2 : 5);
        game.Lift(Left);
        game.RunTo(6);

        // Of the first hold's ten pieces, one is the head and the next is in the box at the press,
        // which leaves eight ticks. The SHIT is the second head, and its tail gives neither ticks
        // nor further misses.
        Assert.Equal([SICK, .. Enumerable.Repeat(UNKNOWN, 8), SHIT], game.Judgements);
        Assert.Equal(9 * GamePlayConstant.instance.SICK_HIT, game.Display.score);
    }

    [Theory]
    [InlineData(DifficultyType.Easy)]
    [InlineData(DifficultyType.Hard)]
    public void A_tail_is_as_long_as_what_is_left_of_its_hold(DifficultyType difficulty)
    {
        using var game = TestGame.AtMenu();
        game.Play(game.LevelOf(new Chart().Hold(Up, at: 2, seconds: 3).EndAt(8)), difficulty);
        game.RunTo(1);
        var tail = Gameplay.instance.platform.ballList[0].noteTail.spriteRenderer;
        // Length over speed is time, so the same figures serve both difficulties. A renderer that
        // is not running counts as no tail.
        double TailSeconds() => tail.IsRunning ? tail.WorldSize.Y / LevelManager.instance.currentSpeed : 0;

        Assert.Equal(3, TailSeconds(), 0.05);
        game.PressAt(2, Up);
        // The hold ends at 5 s, so half a second of it is left here.
        game.RunTo(4.5);
        Assert.Equal(0.5, TailSeconds(), 0.05);
        game.RunTo(5.05);
        Assert.Equal(0, TailSeconds());
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void Taps_on_the_beat_are_all_sick_at_any_frame_rate(int framesASecond)
    {
        // A gap of 0.137 s is no whole number of frames at these rates, so the beats fall at
        // varying points within a frame.
        using var game = TestGame.Playing(new Chart().Run(count: 60, from: 1, every: 0.137));
        game.FrameSeconds = 1.0 / framesASecond;

        game.PlayToResult();

        Assert.Equal(Enumerable.Repeat(SICK, 60), game.Judgements);
        // The first 10 hits in a row are worth 20 each, the next 40 are worth 30, and those from
        // the 51st on are worth 40.
        Assert.Equal((10 * 20) + (40 * 30) + (10 * 40), game.Display.score);
    }

    [Fact]
    public void Holds_on_the_beat_score_alike_however_often_their_pieces_are_reused()
    {
        var chart = new Chart();
        for (var i = 0; i < 30; i++)
        {
            chart.Hold((TypeAnim)(i % 4), at: 1 + i, seconds: 0.75).Opponent((TypeAnim)(i % 3), at: 1.5 + i, seconds: 0.25);
        }

        using var game = TestGame.Playing(chart);
        game.PlayToResult();

        // Of each hold's eight pieces, the second is in the box at the press: 30 heads and 180 ticks.
        Assert.Equal((30, 180), (game.Judgements.Count(tier => tier == SICK), game.Judgements.Count(tier => tier == UNKNOWN)));
        Assert.Equal((10 * 20) + (40 * 30) + (160 * 40), game.Display.score);
        // An opponent's hold of 0.25 s has three pieces, at 0, 0.1 and 0.2 s, worth 5 each.
        Assert.Equal(30 * 3 * 5, game.Display.enemyScore);
    }

    [Theory]
    [InlineData(10)]
    [InlineData(40)]
    public void A_hold_as_long_as_the_song_ticks_as_a_short_one_does_with_no_more_pieces_alive(int seconds)
    {
        using var game = TestGame.Playing(new Chart().Hold(Down, at: 2, seconds: seconds).Opponent(Up, at: 2, seconds: seconds));
        var platform = Gameplay.instance.platform;
        var copies = Scene.FindByName($"{platform.ballTemplate.Name} pool")!.Children;
        var (mostAlive, mostCopies) = (0, 0);

        game.PressAt(2, Down);
        // The hold ends at seconds + 2, so this plays one second beyond it. Counting after each
        // frame catches a peak that a look at the end would miss.
        while (game.PlayTime < seconds + 3)
        {
            game.Step();
            mostAlive = Math.Max(mostAlive, platform.ballList.Count(piece => piece.Owner.IsActive));
            mostCopies = Math.Max(mostCopies, copies.Count);
        }

        game.Lift(Down);

        // Of the hold's pieces, one every 0.1 s, the second is in the box at the press.
        Assert.Equal([SICK, .. Enumerable.Repeat(UNKNOWN, (seconds * 10) - 2)], game.Judgements);
        Assert.Equal(seconds * 10, game.Display.enemyScore / GamePlayConstant.instance.BAD_HIT);

        // On each lane, the pieces within the 3 s look-ahead and those taken in the last 2 s, however long the hold; and no
        // copy made beyond those set aside before play.
        Assert.InRange(mostAlive, 2 * 50, (2 * 50) + 2);
        Assert.Equal(platform.poolSize, mostCopies);
    }

    [Fact]
    public void The_opponent_and_auto_play_hit_on_the_beat()
    {
        using var game = TestGame.AtMenu();
        LevelManager.instance.enableAutoPlay = true;
        game.Play(game.LevelOf(new Chart().Opponent(Left, at: 2).Tap(Right, at: 2)));

        // A millisecond before the beat nothing has scored, and a millisecond after it both sides
        // have.
        game.RunTo(1.999);
        Assert.Equal((0, 0), (game.Display.enemyScore, game.Display.score));

        game.RunTo(2.001);
        Assert.Equal((5, 20), (game.Display.enemyScore, game.Display.score));
        Assert.Equal("Left", LevelManager.instance._enemy!.m_Animator!.CurrentState);
    }

    [Fact]
    public void In_free_mode_the_opponents_notes_are_the_players_too()
    {
        using var game = TestGame.Playing(new Chart().Opponent(Left, at: 1).Opponent(Up, at: 2), GameplayMode.FreeMode);

        game.TapAt(1, Left);
        game.RunTo(3);

        // The SHIT is the second note, left to pass: the opponent does not play it for the player.
        Assert.Equal([SICK, SHIT], game.Judgements);
    }

    [Theory]
    [InlineData(1.9, 1.5)]
    [InlineData(-1.2, 3.8)]
    public void Notes_that_a_stall_carries_past_the_receptors_are_each_missed_or_hit(double stallAt, double seconds)
    {
        using var game = TestGame.Playing(new Chart().Run(count: 3, from: 2, every: 0.1).Opponent(Up, at: 2.05).EndAt(9));
        var opponentHits = 0;
        Gameplay.instance.sig_onEnemyScoreUpdated += (_, _, _) => opponentHits++;

        // The second stall is longer than the look-ahead, so the notes are only spawned after it.
        game.RunTo(stallAt);
        game.Frame(seconds);

        Assert.Equal([SHIT, SHIT, SHIT], game.Judgements);
        Assert.Equal(1, opponentHits);
    }

    [Fact]
    public void After_a_revive_every_note_still_falls_and_is_hit()
    {
        // The opponent's notes go back to the pool right up to the defeat.
        var chart = new Chart().Run(count: 5, from: 4, every: 0.25);
        for (var at = 1.0; at < 4.6; at += 0.05)
        {
            chart.Opponent(Left, at);
        }

        using var game = TestGame.Playing(chart.Run(count: 150, from: 9, every: 0.1).EndAt(26));
        game.WaitFor(GUIName.GUI_UIEndGameHandler);
        // Auto-play stays off until the defeat, so that the first five taps go unplayed, and is on
        // afterwards so that each note that falls gets hit.
        LevelManager.instance.enableNoAds = true;
        LevelManager.instance.enableAutoPlay = true;
        // Judgements from before the defeat stay in the list and have to be skipped below.
        var beforeRevive = game.Judgements.Count;

        game.Click("Revive");
        game.RunTo(25);

        Assert.Equal(Enumerable.Repeat(SICK, 150), game.Judgements.Skip(beforeRevive));
    }

    [Fact]
    public void A_fifth_finger_a_lane_that_does_not_exist_and_keys_while_paused_are_ignored()
    {
        using var game = TestGame.Playing(new Chart().Block(14, at: 1).Tap(Left, at: 2).EndAt(9));
        // The tap is 50 ms away, and an empty press would count as a SHIT, so a key that got
        // through would leave a judgement either way.
        game.RunTo(1.95);
        for (var finger = 1; finger <= 4; finger++)
        {
            game.Feed.PointerDown(finger, new Vector2(540, 1400));
        }

        game.Press(Key.D);
        game.Feed.LoseFocus();
        game.Press(Key.Escape);
        game.WaitFor(GUIName.GUI_UIPauseHandler);
        game.Press(Key.D);

        Assert.Empty(game.Judgements);
    }
}
