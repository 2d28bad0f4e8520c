/*
 * Runs start-up and song loads in a simulated game and checks the texts they show, the dialog each
 * failure gives, and what is left behind afterwards. Most tests begin at the menu, start a load
 * with Choose, then wait for the error dialog or run on until the play screen shows. Failures come
 * from changed song links, from a loopback server that sends unfit, endless or stalled audio, or
 * from charts that the loader refuses. The time limits on the waits are part of what is tested,
 * since they tell an immediate refusal from a step that ran out of time.
 */
using static Kiro.Game.Tests.ScreenPlay;

namespace Kiro.Game.Tests;

public class LoadingScreenTests
{
    [Fact]
    public void Start_up_shows_three_percentages_and_applies_the_sound_switches()
    {
        // The record is stored before the game starts, with music off and effects left alone, so
        // the two mute checks below must give opposite answers.
        using var game = new TestGame(arrange: _ => TestGame.StoreReturningPlayer(record => record.isEnableBGSound = false));
        var seen = new List<string>();

        // The condition is also the probe: each time it is evaluated it notes the text on show,
        // then says whether loading has finished.
        game.RunUntil(() =>
        {
            seen.AddRange(Scene.FindAll<UILoading>().Select(view => view.loadingText.Text));
            return NSystem.instance.isLoadingDone;
        });

        // Distinct keeps the order of first appearance, so this checks the sequence of the texts
        // as well as their wording.
        Assert.Equal(["Loading 0%", "Loading 50%", "Loading 100%", "Downloading Song..."], seen.Distinct());
        Assert.True(SoundManager.instance.GetAudioSource(SoundManager.MUSIC_CHANNEL)!.Mute);
        Assert.False(SoundManager.instance.GetAudioSource(SoundManager.EFFECT_CHANNEL)!.Mute);
        Assert.Equal(0, game.CountOf(FTUEGameTrackingConst.Event.LOADING_END));
    }

    [Fact]
    public void Start_up_goes_on_after_five_seconds_without_the_remote_values()
    {
        // With the backend unavailable from the start, the remote values cannot arrive, and
        // start-up can go on by its own time limit alone.
        using var game = new TestGame(
            arrange: starting => starting.Local.Backend.Availability = BackendAvailability.UnavailableOther);
        game.RunUntil(() => game.Texts.Contains("Loading 50%"));

        // The count begins when "Loading 50%" appears. Start-up must still be waiting 4.9 s later
        // and have gone on by 5.1 s, which brackets the five seconds.
        game.Run(4.9);
        Assert.False(NSystem.instance.isLoadingDone);
        game.Run(0.2);

        Assert.True(NSystem.instance.isLoadingDone);
    }

    /// <summary>
    /// Each row breaks one link, and a null leaves the song's own link in place. The two dialogs
    /// differ in their button as well as their message.
    /// </summary>
    [Theory]
    [InlineData("missing.json", null, "Download song data error.\n Please check your connection", "OK")]
    [InlineData(null, "missing.ogg", "Download audio error.\n Please check your connection", "close")]
    public void A_missing_file_gives_its_dialog_at_once_and_the_song_plays_when_it_is_back(
        string? notes, string? audio, string message, string wayOut)
    {
        using var game = TestGame.AtMenu();
        var level = LevelManager.LevelTable.GetTutorialLevel()!;
        var song = level.GetSongData()!;
        // The song belongs to the level table and is changed in place, so its links are kept here
        // to be put back for the second load.
        var links = (song.LinkJson, song.LinkMp3);
        (song.LinkJson, song.LinkMp3) = (notes ?? song.LinkJson, audio ?? song.LinkMp3);

        game.Choose(level);
        // Two seconds is far below the thirty that a stalled step is allowed, so a dialog that
        // came by timeout would fail here.
        game.WaitFor(Dialog, limitSeconds: 2);
        Assert.Contains(message, game.Texts);
        game.Click(wayOut);
        Assert.True(game.Shows(Menu) && !game.Shows(GUIName.GUI_UILoadingInGameHandler));

        (song.LinkJson, song.LinkMp3) = links;
        // Playing the same level with its links restored shows that the earlier failure was not
        // remembered.
        game.Play(level);
    }

    /// <summary>A hold that begins long before play would be laid, up to the look-ahead, all in its first frame.</summary>
    [Theory]
    [InlineData(7, 3583, "notes until 3590 s")]
    [InlineData(3000, 0, "notes until 3000.1 s")]
    [InlineData(-3000, 3030, "notes from -3000 s")]
    [InlineData(-11, 0, "notes from -11 s")]
    public void A_level_whose_notes_go_on_well_past_or_before_its_audio_is_refused_as_a_damaged_level_file(
        double at, double seconds, string logged)
    {
        // A level is refused for either end. The first row ends at 7 + 3583 = 3590 s, and the
        // second is logged as ending a tenth of a second after its note. The third ends at -3000 +
        // 3030 = 30 s, inside the song, so its start alone condemns it, as it does in the last
        // row.
        using var game = TestGame.AtMenu();

        // The tutorial's song lasts 44 s.
        game.Choose(game.LevelOf(new Chart().Opponent(TypeAnim.Left, at, seconds)));
        game.WaitFor(Dialog, limitSeconds: 2);
        Assert.Contains("Download song data error.\n Please check your connection", game.Texts);
        // The player sees the general song data message, and the log line alone tells which end of
        // the notes was out of range.
        Assert.Contains(game.LogLines, line => line.Contains(logged, StringComparison.Ordinal));
        game.Click("OK");

        Assert.True(game.Shows(Menu) && !game.Shows(GUIName.GUI_UILoadingInGameHandler));
        Assert.False(Gameplay.instance.player.IsStarted);
    }

    /// <summary>Streams that the game's codec does not decode rightly, as lame makes them: the lowest rate, and a free format.</summary>
    [Theory]
    [InlineData("click-8k.mp3", "8000 Hz")]
    [InlineData("click-free.mp3", "free format")]
    public void Audio_that_would_not_play_rightly_gives_the_audio_dialog_is_not_kept_and_says_why_in_the_log(
        string fixture, string why)
    {
        using var server = new LoopbackServer();
        using var game = TestGame.AtMenu();
        server.Watch(game);
        var level = LevelManager.LevelTable.GetTutorialLevel()!;
        var song = level.GetSongData()!;
        // The fixture is read from the Screens folder beside the test assembly and served as
        // song.mp3, the name that the log line is expected to carry.
        song.LinkMp3 = server.Serve("song.mp3", File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Screens", fixture)));

        game.Choose(level);
        game.WaitFor(Dialog, limitSeconds: 2);
        Assert.Contains("Download audio error.\n Please check your connection", game.Texts);
        game.Click("close");

        Assert.True(game.Shows(Menu) && !game.Shows(GUIName.GUI_UILoadingInGameHandler));
        // One line has to hold both the file and the reason; the two found in separate lines would
        // not pass.
        Assert.Contains(game.LogLines, line => line.Contains("song.mp3", StringComparison.Ordinal) && line.Contains(why, StringComparison.Ordinal));
        // Past the moment at which a fetched copy is written.
        game.Run(1);
        // A kept copy would be in the game's folder under "mp3_" and the song's ID. If one were
        // written, a later load could find the unplayable audio there.
        Assert.False(File.Exists(game.Folder[$"mp3_{song.SongDataID}"]));
    }

    [Fact]
    public void Audio_that_never_ends_is_refused_past_its_limit_with_the_audio_dialog_and_nothing_kept()
    {
        using var server = new LoopbackServer();
        using var game = TestGame.AtMenu();
        server.Watch(game);
        var level = LevelManager.LevelTable.GetTutorialLevel()!;
        var song = level.GetSongData()!;
        // The fault is set for ten requests, more than the loader makes, so no retry can get a
        // sound body and hide the refusal.
        song.LinkMp3 = server.Break("song.ogg", ServerFault.Endless, times: 10);

        game.Choose(level);
        game.WaitFor(Dialog, limitSeconds: 10);
        Assert.Contains("Download audio error.\n Please check your connection", game.Texts);
        game.Click("close");

        Assert.True(game.Shows(Menu) && !game.Shows(GUIName.GUI_UILoadingInGameHandler));
        // The loader gives up after four requests. The log must hold the 32 MB message as often,
        // so each attempt ended at the size limit and not in some other error.
        Assert.Equal(4, server.CountOf("song.ogg"));
        Assert.Equal(4, game.LogLines.Count(line => line.EndsWith("song.ogg failed: The body is longer than 32 MB.")));
        Assert.False(File.Exists(game.Folder[$"mp3_{song.SongDataID}"]));
    }

    [Fact]
    public void Memory_is_given_back_as_each_loading_screen_opens_and_closes_and_twice_home()
    {
        using var game = TestGame.AtMenu();
        var level = game.LevelOf(Short);
        var shownWhenGiven = new List<string>();
        // The hook notes which screen is up at each release of memory, and adds ", art" when the
        // heap is not to be compacted. The screens are tested in a fixed order, so if two are up
        // at once the earlier name wins.
        game.Host.ReleasingMemory = compactHeap => shownWhenGiven.Add(
            (game.Shows(GUIName.GUI_UIMainGameHandler) ? "play"
            : game.Shows(GUIName.GUI_UILoadingInGameHandler) ? "loading"
            : game.Shows(Menu) ? "menu" : "something else") + (compactHeap ? "" : ", art"));

        game.Play(level);
        game.Press(Key.Escape);
        game.Click("Home");
        game.WaitFor(Menu, limitSeconds: 5);
        // Gives the menu time for its second release, so that it is noted before the next load
        // begins.
        game.Run(1.5);
        game.Play(level);

        // Each load gives two entries and the way home two more. The order counts too: art goes
        // first on a load and last at the menu.
        Assert.Equal(["loading, art", "loading", "menu", "menu, art", "loading, art", "loading"], shownWhenGiven);
    }

    [Fact]
    public void Each_song_load_starts_its_bar_empty_and_the_bar_never_shrinks()
    {
        using var game = TestGame.AtMenu();
        var level = game.LevelOf(Short);

        // The second round matters most, because by then a bar has already been filled once and
        // could show its old value.
        for (var load = 1; load <= 2; load++)
        {
            var drawn = new List<float>();
            game.Choose(level);
            game.RunUntil(() =>
            {
                // The game is stepped inside the condition, so the bar is read just after a frame,
                // and only while the loading screen is active.
                game.Step();
                if (GUIManager.instance.GetGUI<UILoadingInGame>(GUIName.GUI_UILoadingInGameHandler) is { Owner.IsActive: true } view)
                {
                    drawn.Add(view.Owner.GetBelow<GlidingBar>()!.shown.Value);
                }

                return game.Shows(GUIName.GUI_UIMainGameHandler);
            });
            game.WaitForPlay();
            game.Press(Key.Escape);
            game.Click("Home");
            game.WaitFor(Menu, limitSeconds: 5);

            // More than one reading is required, since a single zero would say nothing of how the
            // bar moves.
            Assert.True(drawn.Count > 1 && drawn[0] == 0, $"load {load} drew its bar at {string.Join(", ", drawn.Take(5))}");
            // A list equal to its own sorted copy never goes down, while equal neighbours, as when
            // the bar rests, are allowed.
            Assert.Equal(drawn.Order(), drawn);
        }
    }

    [Fact]
    public void A_character_that_only_a_switch_names_fails_at_once_too()
    {
        using var game = TestGame.AtMenu();

        // The missing character appears in the switch alone, so the load has to look through the
        // chart's switches as well as its starting singers to fail before play.
        game.Choose(game.LevelOf(Short.Switch(2, "p:BF-e:Nobody-m:GF")));
        game.WaitFor(Dialog, limitSeconds: 2);

        Assert.Contains("Download characters error.\n Please check your connection", game.Texts);
    }

    [Fact]
    public void A_step_runs_out_after_thirty_seconds_and_its_late_answer_is_ignored()
    {
        using var server = new LoopbackServer();
        using var game = TestGame.AtMenu();
        server.Watch(game);
        var level = LevelManager.LevelTable.GetTutorialLevel()!;
        level.GetSongData()!.LinkMp3 = server.Break("song.ogg", ServerFault.Stall);

        game.Choose(level);
        // The dialog must be absent at 29.9 s and there within one second more, which brackets the
        // thirty-second limit.
        game.Run(29.9);
        Assert.False(GUIManager.instance.IsShowingOrShowed(Dialog));
        game.WaitFor(Dialog, limitSeconds: 1);
        game.Click("OK");
        // Leaves the stalled request a further minute after the dialog is closed. Whatever becomes
        // of it must neither open another dialog nor take the player from the menu.
        game.Run(60);

        Assert.True(game.Shows(Menu));
        Assert.False(game.Shows(Dialog));
    }
}
