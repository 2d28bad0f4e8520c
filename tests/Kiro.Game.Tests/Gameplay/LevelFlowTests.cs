/*
 * Follows a level from preload and download through to play, and on to the unlocking of the next
 * week. Tests start either at the menu with an altered player record or from a changed copy of the
 * shipped content, then wait for a named screen to show that a step has ended. Broken links,
 * missing characters and a damaged drawing must each lead to a dialog and back to the menu.
 */
namespace Kiro.Game.Tests;

public sealed class LevelFlowTests
{
    [Fact]
    public void The_preload_fills_the_cache_with_five_new_songs_and_leaves_the_current_level_alone()
    {
        // Emptying the record of downloaded songs before the game starts is what gives the preload
        // work to do.
        using var game = TestGame.AtMenu(player => player.m_SongDownLoadedFirstInGame.Clear());
        var table = LevelManager.LevelTable;
        var firstStorySongs = table.GetAllWeeksLevels().Take(5).Select(level => level.SongDataID).Order().ToList();

        // Both sides are sorted, so the order in which downloads finish does not matter.
        Assert.Equal(firstStorySongs, game.Record.m_SongDownLoadedFirstInGame.Order());
        Assert.All(
            firstStorySongs, id => Assert.True(File.Exists(game.Folder[$"mp3_{id}"]) && File.Exists(game.Folder[$"level_{id}"])));
        // With no level data and no main sound loaded, the preload has filled files and record but
        // chosen nothing to play.
        Assert.Null(LevelManager.instance.levelGenerator.levelData);
        Assert.Equal(0, SoundManager.instance.GetAudioLength(NSystem.MAIN_SOUND_NAME));
    }

    [Theory]
    [InlineData("notes", "Download song data error.\n Please check your connection")]
    [InlineData("audio", "Download audio error.\n Please check your connection")]
    [InlineData("opponent", "Failed to download Nobody")]
    [InlineData("guest", "Download characters error.\n Please check your connection")]
    public void What_cannot_be_loaded_is_told_at_once_and_the_next_song_plays(string missing, string message)
    {
        using var game = TestGame.AtMenu();
        // Song 1 has to be forgotten in the record and lose its cached file, or the game could do
        // without the links changed below.
        game.Record.m_SongDownLoadedFirstInGame.Remove(1);
        var level = game.LevelOf(new Chart().Switch(at: 1, missing == "guest" ? "e:Nobody" : "e:Bram"));
        var song = level.GetSongData()!;
        var (notes, audio) = (song.LinkJson, song.LinkMp3);
        File.Delete(game.Folder["mp3_1"]);
        // File.Delete passes over a name that does not exist, so "nothing" leaves the cached notes
        // in place.
        File.Delete(game.Folder[missing == "notes" ? "level_1" : "nothing"]);
        // This replacement is a table, not note data, while the audio case below names a missing
        // song.
        song.LinkJson = missing == "notes" ? "tables/tabs.csv" : notes;
        song.LinkMp3 = missing == "audio" ? "songs/gone.ogg" : audio;
        level.EnemyId = missing == "opponent" ? "Nobody" : level.EnemyId;

        game.Choose(level);
        game.WaitFor(GUIName.GUI_UIDialogHandler, limitSeconds: 1);
        Assert.Contains(message, game.Texts);
        // When only a character is missing, the song itself has arrived and is recorded; without
        // its notes or audio it must not be.
        Assert.Equal(missing is "opponent" or "guest", game.Record.m_SongDownLoadedFirstInGame.Contains(1));

        game.Click("OK");
        game.WaitFor(GUIName.GUI_UIMainMenuNewHandler, limitSeconds: 1);
        (song.LinkJson, song.LinkMp3) = (notes, audio);
        // Both links are put back first, because the song's data is shared with the level played
        // now.
        game.Play(game.LevelOf(new Chart().Tap(TypeAnim.Up, at: 1)));
        game.PlayToResult();
        Assert.Equal([ScoreTier.SICK], game.Judgements);
    }

    [Fact]
    public void A_damaged_drawing_of_the_tutorials_opponent_is_told_like_any_other()
    {
        using var content = ShippedContent();
        // The file is still there but is cut off inside its first tag, so it is the drawing's
        // parsing that fails, not the search for it.
        File.WriteAllText(content["art/cast/odo.svg"], "<svg");
        using var game = new TestGame(contentFolder: content.Path);

        game.WaitFor(GUIName.GUI_UIDialogHandler, limitSeconds: 5);
        Assert.Contains("Failed to download Odo", game.Texts);
        game.Click("OK");
        game.WaitFor(GUIName.GUI_UIMainMenuNewHandler, limitSeconds: 1);
    }

    [Fact]
    public void The_first_launch_fetches_the_tutorial_once_and_has_it_chosen_before_play()
    {
        using var content = ShippedContent();
        using var server = new LoopbackServer();
        var notes = server.Serve("warm-up.json", File.ReadAllBytes(content["songs/warm-up.json"]));
        var audio = server.Serve("warm-up.ogg", File.ReadAllBytes(content["songs/warm-up.ogg"]));
        var songs = content["tables/songs.csv"];
        // Points the tutorial's song at the local server. If the text to replace were not in the
        // table, nothing would be fetched and the counts below would fail.
        File.WriteAllText(songs, File.ReadAllText(songs).Replace("songs/warm-up.ogg,songs/warm-up.json", $"{audio},{notes}"));
        using var game = new TestGame(contentFolder: content.Path);

        game.WaitFor(GUIName.GUI_UIMainGameHandler);
        game.Click("Tap prompt");
        game.WaitForPlay();

        // One request for each file: the cached copies serve from then on.
        Assert.Equal((1, 1), (server.CountOf("warm-up.json"), server.CountOf("warm-up.ogg")));
        Assert.Equal(LevelManager.LevelTable.GetTutorialLevel()!.SpeedEasy, Gameplay.instance.platform.currentNoteSpeed);
        Assert.Equal(2, game.Display.m_iconHolder.Children.Count);
    }

    [Fact]
    public void Finishing_a_week_hands_over_the_next_weeks_first_level()
    {
        using var game = TestGame.AtMenu();
        var story = LevelManager.LevelTable.GetAllWeeksLevels();
        var (last, next) = (story.Single(level => level.Week == "1-3"), story.Single(level => level.Week == "2-1"));
        // Neither level may be free at the start, or the first check below would prove nothing.
        game.Record.m_FreeLevels.Clear();

        // While the week's last level is not free itself, finishing it unlocks nothing and the
        // progress stays at 1.
        Gameplay.instance.CheckToUnlockNextWeekLevel(last);
        Assert.Equal((false, 1), (game.Record.IsFreeLevel(next), game.Record.weekUnlockProgress));

        game.Record.SetFreeLevel(last);
        Gameplay.instance.CheckToUnlockNextWeekLevel(last);
        Assert.Equal((true, 2), (game.Record.IsFreeLevel(next), game.Record.weekUnlockProgress));
    }

    /// <summary>A copy of the shipped content folder, to be changed.</summary>
    private static TempFolder ShippedContent()
    {
        var content = new TempFolder();
        var shipped = Path.Combine(AppContext.BaseDirectory, "assets");
        foreach (var file in Directory.EnumerateFiles(shipped, "*", SearchOption.AllDirectories))
        {
            var copy = content[Path.GetRelativePath(shipped, file)];
            // File.Copy does not create folders, so the target's folder has to exist first.
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }

        return content;
    }
}
