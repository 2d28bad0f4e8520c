/*
 * Checks how a song's notes and audio are downloaded, cached, validated and registered. The
 * constructor serves one song, version 3, and each test makes its own ContentWorld over the shared
 * folder, so a second world finds what an earlier one saved. Load fetches the notes and then the
 * audio, and reports success for each. Tests tell cache from network by counting requests or by
 * disposing the server before loading again.
 */
using System.Runtime.CompilerServices;

namespace Kiro.Game.Tests;

public sealed class SongFetchTests : IDisposable
{
    private const string LoginPage = "<html>Please log in to the hotel's network</html>";
    private const string Notes = """{"gameData": {"notes": [{"name": "kiro", "block": 10, "timeAppear": 7}]}}""";

    private static readonly byte[] Audio = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "assets/sounds/win.ogg"));

    private readonly TempFolder folder = new();
    private readonly LoopbackServer server = new();
    private readonly SongDataKTBData song;

    public SongFetchTests() => song = new SongDataKTBData
    {
        SongDataID = 42,
        Version = 3,
        LinkJson = server.Serve("42.json", "\uFEFF" + Notes),
        LinkMp3 = server.Serve("42.ogg", Audio),
    };

    public void Dispose()
    {
        server.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void A_song_is_fetched_once_for_each_version_and_then_loads_with_the_server_gone()
    {
        // The first world is closed before another opens on the same folder, as when the game is
        // started again.
        using (var first = new ContentWorld(folder))
        {
            Load(first, song);
            Load(first, song);
            Assert.Equal(["42.json", "42.ogg"], server.Requests);

            song.Version++;
            Load(first, song);
            // A new version fetches both files again: 2 + 2 requests.
            Assert.Equal(4, server.Requests.Count());
        }

        server.Dispose();
        using var world = new ContentWorld(folder);

        Assert.Equal((true, true), Load(world, song));
        Assert.Equal(7, world.Generator.levelData!.noteList[0].timeAppear);
        Assert.True(world.RegisteredSongLength > 0);
        // Each download has a version file next to it, named after the song's ID.
        Assert.Equal(["level_42", "level_42ver", "mp3_42", "mp3_42ver"], world.Files.Keys.Order());
    }

    [Fact]
    public void A_login_page_fails_at_once_and_is_not_kept()
    {
        server.Serve("42.json", LoginPage);
        server.Serve("42.ogg", LoginPage);
        using var world = new ContentWorld(folder);

        Assert.Equal((false, false), Load(world, song));

        // One request each: an answer of the wrong kind is not tried again, unlike a failed
        // request.
        Assert.Equal(["42.json", "42.ogg"], server.Requests);
        Assert.Empty(world.Files);
        Assert.Equal(0, world.RegisteredSongLength);
    }

    [Fact]
    public void Damaged_copies_are_dropped_and_fetched_again()
    {
        using var world = new ContentWorld(folder);
        Load(world, song);
        var good = world.Files;
        // Only the data files are damaged. Their version files still match, so the copies look
        // current and the damage shows only when the content is read.
        File.WriteAllText(folder["level_42"], Notes[..20]);
        File.WriteAllText(folder["mp3_42"], LoginPage);

        Assert.Equal((true, true), Load(world, song));
        Assert.Equal(good, world.Files);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_chained_ogg_is_kept_and_plays_both_its_links_or_is_refused_and_not_kept(bool isSecondCutShort)
    {
        // A chained ogg is simply one complete stream after another.
        byte[] first = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Content/tone-440.ogg"));
        byte[] chained = [.. first, .. File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Content/tone-880-22k-stereo.ogg"))];
        // Cutting 1000 bytes off the end leaves the first link whole, so a check that reads only
        // that link would accept the file.
        server.Serve("42.ogg", isSecondCutShort ? chained[..^1000] : chained);
        using var world = new ContentWorld(folder);

        Assert.Equal((true, !isSecondCutShort), Load(world, song));

        // 0.8 seconds is the length of both links together; playing only the first would fall
        // short of it.
        Assert.Equal(isSecondCutShort ? 0 : 0.8, world.RegisteredSongLength, 0.001);
        Assert.Equal(!isSecondCutShort, world.Files.ContainsKey("mp3_42"));
    }

    /// <summary>A table's cell may hold a signature with white space in it, which the fetch sends escaped.</summary>
    [Fact]
    public void A_signed_link_whose_query_holds_white_space_is_fetched_and_none_of_its_query_reaches_the_log()
    {
        song.LinkJson += "?sig=ab SECRET";
        // The secret also follows a second white space, so a filter that stops at the first one
        // would let it through.
        song.LinkMp3 += "?X-Sig=ab\tSECRET&t=1 SECRET";
        // One failure makes the audio's address reach the log, and the retry then lets the load
        // succeed.
        server.Break("42.ogg", ServerFault.Error, times: 1);
        using var world = new ContentWorld(folder, server);

        Assert.Equal((true, true), Load(world, song));

        Assert.DoesNotContain("SECRET", File.ReadAllText(folder["player.log"]));
        Assert.Contains(world.LogLines, line => line.Contains("42.ogg failed", StringComparison.Ordinal));
    }

    [Fact]
    public void A_preload_fills_the_cache_and_leaves_the_current_song_alone()
    {
        using var world = new ContentWorld(folder);
        // The tutorial takes the part of the song being played. The preloads must change neither
        // its notes nor its registered audio.
        Load(world, Tutorial);
        var playing = (world.Generator.levelData, world.RegisteredSongLength);

        Assert.True(world.Await<bool>(done => new GamePlayUtilities().PreloadLevelData(RequestFor(song), done, 2)));
        Assert.True(world.Await<bool>(done => new GamePlayUtilities().PreloadSongMP3(song, done)));

        Assert.Equal(playing, (world.Generator.levelData, world.RegisteredSongLength));
        // With the server gone, the last load can succeed only from what the preloads saved.
        server.Dispose();
        Assert.Equal((true, true), Load(world, song));
    }

    [Fact]
    public void Audio_that_arrives_after_the_player_chose_another_song_does_not_replace_it()
    {
        // The stalled request keeps the first song's audio pending while the tutorial is loaded.
        server.Break("42.ogg", ServerFault.Stall, times: 1);
        using var world = new ContentWorld(folder, server);
        // Null means that no answer has come yet, which is what the wait below looks for.
        bool? abandoned = null;
        new GamePlayUtilities().DownloadSongMP3(song, false, loaded => abandoned = loaded, 3);
        Load(world, Tutorial);
        var playing = world.RegisteredSongLength;

        server.Release();
        world.RunUntil(() => abandoned is not null);

        // The late download still calls back, but with false, so its caller is not left waiting.
        Assert.False(abandoned);
        Assert.Equal(playing, world.RegisteredSongLength);
    }

    [Fact]
    public void A_shipped_song_loads_when_nothing_can_be_written()
    {
        folder.MakeUnwritable();
        using var world = new ContentWorld(folder);

        Assert.Equal((true, true), Load(world, Tutorial));
    }

    /// <summary>
    /// One link climbs straight out, one goes through a folder first, and one begins like a web
    /// address without being one. Null stands for the absolute path, known only once the folder
    /// exists.
    /// </summary>
    [Theory]
    [InlineData("../")]
    [InlineData("songs/../../")]
    [InlineData("httpx/../../")]
    [InlineData(null)]
    public void A_link_cannot_leave_the_content_folder(string? prefix)
    {
        using var outside = new TempFolder();
        // Both files are valid and lie just above the content folder, so only a refusal of the
        // path can make the load fail.
        File.WriteAllText(outside["a.json"], Notes);
        File.WriteAllBytes(outside["a.ogg"], Audio);
        using var world = new ContentWorld(folder, contentFolder: Directory.CreateDirectory(outside["assets"]).FullName);
        prefix ??= outside.Path + "/";

        Assert.Equal((false, false), Load(world, new() { LinkJson = prefix + "a.json", LinkMp3 = prefix + "a.ogg" }));
    }

    [Fact]
    public void Songs_that_have_been_played_do_not_pile_up_in_memory()
    {
        using var world = new ContentWorld(folder);
        var tutorial = Tutorial;

        // Each id has a copy of its own: many addresses, each with a whole song.
        var clips = Enumerable.Range(1, 6).Select(id => LoadFromCopy(world, tutorial, id)).ToArray();
        // The clips are held through weak references only, so a collection frees whatever the game
        // itself no longer keeps. The oldest of the six must be gone and the latest still there.
        GC.Collect();

        Assert.False(clips[0].IsAlive);
        Assert.True(clips[^1].IsAlive);
    }

    /// <summary>
    /// The table belongs to the running world, so a ContentWorld has to exist before this is read.
    /// </summary>
    private static SongDataKTBData Tutorial =>
        ConfigManager.instance.GetConfig<LevelDataKTBCollection>()!.GetTutorialLevel()!.GetSongData()!;

    private static LevelData.RequestData RequestFor(SongDataKTBData song) =>
        new() { configPath = song.LinkJson, version = song.Version, ID = song.SongDataID };

    /// <summary>
    /// The parts run from left to right: the audio is requested only after the notes have been
    /// answered, which gives the order of requests that the tests compare.
    /// </summary>
    private static (bool Notes, bool Audio) Load(ContentWorld world, SongDataKTBData song) => (
        world.Await<bool>(done => new GamePlayUtilities().DownloadLevelData(RequestFor(song), world.Generator, done, 3)),
        world.Await<bool>(done => new GamePlayUtilities().DownloadSongMP3(song, false, done, 3)));

    /// <summary>
    /// Kept out of line so that no local of this method can hold the clip alive in the caller's
    /// frame when the collection runs.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference LoadFromCopy(ContentWorld world, SongDataKTBData song, int id)
    {
        File.Copy(ContentFolder.PathOf(song.LinkMp3)!, world.Folder[$"mp3_{id}"]);
        // Four zero bytes mean version 0. The copy therefore counts as current for a song without
        // a version and is loaded from the data folder.
        File.WriteAllBytes(world.Folder[$"mp3_{id}ver"], new byte[4]);
        var another = new SongDataKTBData { SongDataID = id, LinkMp3 = song.LinkMp3 };
        world.Await<bool>(done => new GamePlayUtilities().DownloadSongMP3(another, false, done, 3));
        return new WeakReference(ResourceLoaderManager.Instance.GetWebRequest("file://" + world.Folder[$"mp3_{id}"])!.Clip);
    }
}
