/*
 * Checks what the play screen shows during a song: prompts and countdown, points and combo, the
 * battle bar with its faces, stars and clock. Tests build a chart with notes at known times, tap
 * at exact moments or let a bot play, and read the display straight after. Expected values follow
 * from those times. The battle bar starts at 5, falls with the player's hits and rises with
 * misses, and several tests count their notes from that.
 */
using static Kiro.Game.Tests.ScreenPlay;

namespace Kiro.Game.Tests;

public class PlayDisplayTests
{
    [Fact]
    public void A_newcomer_is_prompted_and_a_lane_key_starts_the_countdown()
    {
        using var game = new TestGame();
        game.WaitFor(GUIName.GUI_UIMainGameHandler);
        Assert.True(Clock.RealTime - LevelManager.instance.AOADelayTime > 7);
        var display = GUIManager.instance.GetGUI<UIMainGame>(GUIName.GUI_UIMainGameHandler)!;
        // Six seconds without a key must leave the prompt up and play not begun, so the countdown
        // waits for the player.
        game.Run(6);
        Assert.Contains("How to play", game.Texts);
        Assert.False(display.isPlaying);

        game.Press(Key.J);
        game.Run(0.5);

        Assert.DoesNotContain("How to play", game.Texts);
        // FindIndex gives -1 when no picture is active, so the first round expects none and the
        // next three expect one each, a second apart. The half second run before the loop puts
        // each reading in the middle of its second.
        foreach (var picture in new[] { -1, 0, 1, 2 })
        {
            Assert.Equal(picture, Array.FindIndex(display.startTitleImages, image => image.Owner.IsActive));
            Assert.False(display.pauseBtn.Interactable);
            game.Run(1);
        }

        Assert.True(display.isPlaying && display.pauseBtn.Interactable);
        Assert.DoesNotContain(display.startTitleImages, image => image.Owner.IsActive);
    }

    [Fact]
    public void The_tap_prompt_brings_its_key_caps_in_with_its_panel()
    {
        using var game = new TestGame();
        game.WaitFor(GUIName.GUI_UIMainGameHandler);
        // The prompt is both where the pictures are looked for and where Presence stops climbing.
        var prompt = Gameplay.instance.uiMainGame.tutorialTap;
        game.RunUntil(() => prompt.IsActive);
        var panel = PicturesOf("panel").Single();
        var caps = PicturesOf("keycap");
        Assert.Equal(4, caps.Count);

        // Through the panel's entrance, each cap is as far in as the panel is, so none is ever missing from it.
        for (var frame = 0; frame < 30; frame++)
        {
            Assert.All(caps, cap => Assert.Equal(Presence(panel), Presence(cap), 0.001f));
            game.Step();
        }

        // The entrance must be over within the thirty frames; otherwise the loop could have
        // compared caps and panel that were both still hidden.
        Assert.Equal(1, Presence(panel), 0.001f);

        List<SceneObject> PicturesOf(string art) =>
            [.. prompt.AllBelow<Image>().Where(image => image.Sprite?.Name == art).Select(image => image.Owner)];

        // Multiplies opacity by horizontal scale at each level up to the prompt, so a fade or a
        // shrink on any parent counts too. A picture at opacity 0.5 under a parent at scale 0.5
        // has a presence of 0.25.
        float Presence(SceneObject element) =>
            element == prompt ? 1 : element.Opacity * element.LocalScale.X * Presence(element.Parent!);
    }

    /// <summary>
    /// Lateness sets the base points, which are multiplied by 1.5 after ten hits and by 2 after
    /// fifty. Fractions are dropped, as in the last row, where 5 × 1.5 = 7.5 gives 7.
    /// </summary>
    [Theory]
    [InlineData(0, 20, 30, 40)]
    [InlineData(0.075, 10, 15, 20)]
    [InlineData(0.125, 5, 7, 10)]
    public void The_combo_raises_the_points_after_10_and_after_50_hits(double late, int plain, int afterTen, int afterFifty)
    {
        using var game = TestGame.Playing(new Chart().Run(52, from: 1, every: 0.25));
        var gains = new List<int>();

        for (var i = 0; i < 52; i++)
        {
            var before = game.Display.score;
            // The lanes go round in fours, in step with the chart's run, so tap i meets note i.
            game.TapAt(1 + (i * 0.25) + late, (TypeAnim)(i % 4));
            gains.Add(game.Display.score - before);
        }

        // The tenth and the fiftieth hit still earn the old rate; the higher one begins with the
        // hit after. On time, the total is 200 + 1200 + 80 = 1480.
        Assert.Equal([.. Enumerable.Repeat(plain, 10), .. Enumerable.Repeat(afterTen, 40), afterFifty, afterFifty], gains);
        Assert.Equal($"{gains.Sum()}", game.Display.scoreTxt.Text);
        Assert.Contains("Combo: 52", game.Texts);
    }

    [Fact]
    public void The_combo_label_stays_through_a_streak_and_goes_a_second_after_it()
    {
        using var game = TestGame.Playing(new Chart().Run(8, from: 1, every: 0.3).EndAt(8));
        game.Bot = new Bot();
        // The label is not yet up before the first hit, so the wait for it to go must begin after
        // that.
        game.RunUntil(() => game.Display.combo == 1);

        game.RunUntil(() => !game.Display.comboTxt.Owner.IsActive);

        // The eighth note is at 1 + 7 × 0.3 = 3.1 s, so the label should go at 4.1 s. Had an
        // earlier hit's second run out unrenewed, it would have gone sooner.
        Assert.Equal(4.1, game.PlayTime, tolerance: 0.04);
    }

    [Fact]
    public void A_miss_takes_the_combo_label_away_at_once()
    {
        using var game = TestGame.Playing(Short);
        game.TapAt(1, TypeAnim.Left);
        Assert.Contains("Combo: 1", game.Texts);

        game.TapAt(1.2, TypeAnim.Right);

        Assert.DoesNotContain("Combo: 1", game.Texts);
    }

    [Fact]
    public void A_hold_moves_the_bar_and_shows_a_judgement_for_its_head_only()
    {
        using var game = TestGame.Playing(new Chart().Hold(TypeAnim.Up, at: 1, seconds: 2).Opponent(TypeAnim.Left, at: 1.5));
        var display = game.Display;

        game.PressAt(1, TypeAnim.Up);
        Assert.True(display.comboTitleImages[(int)ScoreTier.SICK].Owner.IsActive);
        game.RunTo(2.5);

        // The combo grows along the hold, but the bar has moved one step, from 5 to 4, and the
        // head's judgement picture has gone by 2.5 s.
        Assert.True(display.combo > 1);
        Assert.Equal(4, display.battleProcess.Value);
        Assert.DoesNotContain(display.comboTitleImages, image => image.Owner.IsActive);
        Assert.Equal("5", display.enemyScoreTxt.Text);
    }

    [Fact]
    public void Only_a_singer_who_is_nearly_beaten_wears_the_losing_face()
    {
        // Four misses, then nine hits: the bar goes from 5 up to 9 and down to 0.
        var chart = new Chart().Run(13, from: 1, every: 0.5).EndAt(20);
        using var game = TestGame.Playing(chart, record: player => player.skinBF = (int)SkinChar.KiroAstro);
        string[] Faces() => [.. game.Display.m_iconHolder.AllBelow<Image>().Select(face => face.Owner.Name)];
        // Note n lies at 1 + n × 0.5 s in lane n % 4, so Hit(4) taps the first lane at 3 s.
        void Hit(int note) => game.TapAt(1 + (note * 0.5), (TypeAnim)(note % 4));
        Assert.Equal(["Odo icon", "KiroAstro icon"], game.Display.m_iconHolder.Children.Select(icon => icon.Name));

        // One note has been missed by now, which puts the bar at 6; that is not enough to change a
        // face.
        game.RunTo(1.3);
        Assert.Equal(["Winning", "Winning"], Faces());
        // The notes at 1, 1.5, 2 and 2.5 s are all missed, so the bar is at 9 and the player's
        // icon, the second, wears the losing face.
        game.RunTo(2.8);
        Assert.Equal(["Winning", "Losing"], Faces());
        Hit(4);
        Assert.Equal(["Winning", "Winning"], Faces());
        // The hit on note 4 brought the bar to 8, and these eight take it down to 0, so now the
        // opponent's face changes.
        Array.ForEach([5, 6, 7, 8, 9, 10, 11, 12], Hit);
        Assert.Equal(["Losing", "Winning"], Faces());

        game.Press(Key.Escape);
        game.Click("Restart");
        game.WaitForPlay();
        Assert.Equal(["Winning", "Winning"], Faces());
    }

    [Theory]
    [InlineData(GameplayMode.BattleMode, 5)]
    [InlineData(GameplayMode.FreeMode, 8)]
    public void Misses_end_in_defeat(GameplayMode mode, int misses)
    {
        using var game = Lost(mode);

        // In battle mode five misses carry the bar from 5 to its end. Free mode counts eight
        // misses instead, and its "0/8" text must not appear in battle mode.
        Assert.Equal(misses, game.Judgements.Count);
        Assert.True(Gameplay.instance.IsPaused);
        Assert.Equal(mode == GameplayMode.FreeMode, game.Texts.Contains("0/8"));
    }

    [Fact]
    public void The_first_play_cannot_be_lost_and_ends_with_its_result()
    {
        using var game = new TestGame();
        game.WaitFor(GUIName.GUI_UIMainGameHandler);
        game.Click("Tap prompt");

        // Nothing is tapped after the prompt, so every note goes by, yet the song must run to its
        // result and not to a defeat.
        game.WaitFor(Result);
        Assert.True(ResultView.bannerToggle.IsOn);
        game.Click("No, thanks");

        Assert.False(game.Record.isFirstTimePlay);
        Assert.Equal(0, game.CountOf("fullads_show_enter"));
        Assert.Equal(1, game.CountOf(FTUEGameTrackingConst.Event.TUTORIAL_END));
    }

    /// <summary>
    /// The intervals are whole seconds: a third of 12.4 s is 4.13 but the stars come every 4 s, and
    /// a third of 3.5 s is 1.17 but they come every 1 s. The tolerance of 0.08 is narrow enough to
    /// tell these apart.
    /// </summary>
    [Theory]
    [InlineData(12.4, 4)]
    [InlineData(3.5, 1)]
    public void Free_mode_lights_a_star_for_each_third_and_never_a_fourth(double lastEvent, double interval)
    {
        using var game = TestGame.Playing(new Chart().Tap(TypeAnim.Up, at: 1).EndAt(lastEvent), GameplayMode.FreeMode);
        var start = game.PlayTime;

        for (var star = 1; star <= 3; star++)
        {
            game.RunUntil(() => game.Display.starIndex == star);
            Assert.Equal(star * interval, game.PlayTime - start, tolerance: 0.08);
        }

        game.WaitFor(Result);
        ResultView.BackToHome();
        // The stars are read from the record after going home, where a fourth star would show as a
        // value above 3.
        Assert.Equal(3, game.Record.GetLevelStar(LevelId));
    }

    [Fact]
    public void The_clock_shows_the_whole_minutes_and_seconds_left()
    {
        // Over a song that lasts as long as the notes, which the tutorial's does not.
        const int NightCircuit = 9;
        using var game = TestGame.AtMenu();
        game.Play(game.LevelOf(new Chart().Tap(TypeAnim.Up, at: 93.5), songId: NightCircuit));
        Assert.Contains("01:35", game.Texts);

        // Stops at the first frame on which currentSongTime is 58, at which the label reads 00:59,
        // with both parts padded to two digits.
        game.RunUntil(() => game.Display.currentSongTime == 58);

        Assert.Contains("00:59", game.Texts);
    }
}
