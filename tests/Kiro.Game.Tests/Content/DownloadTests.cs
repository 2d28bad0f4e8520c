/*
 * Checks DownloadFileUtil with its versioned cache, the sharing of sprite downloads, and the file
 * helpers. The server offers "first" at the start and many tests then switch it to "second", so
 * the text received tells whether it came from the cache or the server. A cached download is two
 * files in the data folder, copy and copyver, the latter holding the version in four bytes. Fetch
 * asks for that copy and gives null when the download failed.
 */
using SkiaSharp;

namespace Kiro.Game.Tests;

public sealed class DownloadTests : IDisposable
{
    private readonly LoopbackServer server = new();
    private readonly ContentWorld world;

    public DownloadTests()
    {
        world = new ContentWorld(server: server);
        server.Serve("file", "first");
    }

    public void Dispose()
    {
        server.Dispose();
        world.Dispose();
    }

    [Fact]
    public void The_copy_serves_its_own_and_older_versions_and_then_holds_the_version_asked_for()
    {
        Fetch(version: 258);
        server.Serve("file", "second");
        // 258 is 1 × 256 + 2, stored with the lowest byte first. A version above 255 shows that
        // more than one byte is kept.
        Assert.Equal([2, 1, 0, 0], world.Files["copyver"]);

        Assert.Equal("first", Fetch(version: 258));
        Assert.Equal("first", Fetch(version: 2));
        // Asking for version 2 was served from the copy and also recorded 2 as its version.
        // Version 3 is therefore newer and is fetched, although the copy had first been stored as
        // 258.
        Assert.Equal("second", Fetch(version: 3));
        Assert.Equal(2, server.CountOf("file"));
    }

    /// <summary>
    /// A stalled server costs 20 seconds over four attempts, 5 seconds each. The other faults are
    /// noticed without waiting.
    /// </summary>
    [Theory]
    [InlineData(ServerFault.NotFound, 0)]
    [InlineData(ServerFault.Error, 0)]
    [InlineData(ServerFault.CutShort, 0)]
    [InlineData(ServerFault.Stall, 20)]
    public void A_failing_server_is_tried_four_times_and_the_cache_stays_as_it_was(ServerFault fault, double seconds)
    {
        Fetch(version: 1);
        // Files reads the disk on each call, so this is a snapshot and not a live view.
        var before = world.Files;
        server.Serve("file", "second");
        server.Break("file", fault);

        Assert.Null(Fetch(version: 2));

        Assert.InRange(world.Waited, seconds, seconds + 0.3);
        // One request filled the cache and four failed.
        Assert.Equal(1 + 4, server.CountOf("file"));
        Assert.Equal(before, world.Files);
    }

    [Fact]
    public void A_success_on_a_retry_is_not_cached_but_the_first_attempt_is_when_it_answers_late_without_calling_back_again()
    {
        // Only the first request stalls, so the second attempt is answered while the first is
        // still open.
        server.Break("file", ServerFault.Stall, times: 1);
        var answers = new List<WebFetch?>();

        DownloadFileUtil.instance.OnDownloadFileCheckCacheVersion(
            DownloadFileType.DownloadText, server.UrlOf("file"), 1, "copy", answers.Add, secondTimeout: -1);
        world.Run(2);
        Assert.Equal("first", Assert.Single(answers)!.Text);
        Assert.Empty(world.Files);

        // The stalled first attempt now completes. It must write the copy and its version, but not
        // call back a second time.
        server.Release();
        world.Run(1);

        Assert.Single(answers);
        Assert.Equal("first", File.ReadAllText(world.Folder["copy"]));
        Assert.Equal([1, 0, 0, 0], world.Files["copyver"]);
    }

    [Fact]
    public void A_signed_link_is_fetched_whole_and_logged_without_its_signature_or_password()
    {
        // Name, password, query and fragment are added around the plain address, which is all that
        // the log may show. The bracket inside the signature would end a match that stops at
        // punctuation.
        var signed = server.UrlOf("file").Replace("://", "://kiro:pa55word@", StringComparison.Ordinal)
            + "?expires=99&signature=0f1e)2d3c#part";

        // No web address holds a bare "@" in its password, but a table may, and the link is logged all the same.
        var unsendable = signed.Replace("pa55word", "pa55@word", StringComparison.Ordinal);
        var fetched = world.Await<WebFetch?>(done => DownloadFileUtil.instance.OnDownloadFile(DownloadFileType.DownloadText, signed, done));
        // Failures are logged by a line of their own, so that line has to be provoked too.
        server.Break("file", ServerFault.Error);
        world.Await<WebFetch?>(done => DownloadFileUtil.instance.OnDownloadFile(DownloadFileType.DownloadText, signed, done));
        world.Await<WebFetch?>(done => DownloadFileUtil.instance.OnDownloadFile(DownloadFileType.DownloadText, unsendable, done));

        Assert.Equal("first", fetched!.Text);
        var log = File.ReadAllText(world.Folder["player.log"]);
        Assert.Contains($"OnDownloadFileRoutine url: {server.UrlOf("file")}\n", log);
        Assert.Contains($"Fetching {server.UrlOf("file")} failed", log);
        Assert.DoesNotContain("2d3c", log);
        // "word" is the end of both passwords. It would remain if the password were cut only up to
        // its first "@".
        Assert.DoesNotContain("word", log);
    }

    [Fact]
    public void Offline_a_copy_is_still_served_and_anything_else_fails_at_once()
    {
        Fetch(version: 1);
        Network.Simulated = Reachability.None;

        Assert.Equal("first", Fetch(version: 1));
        Assert.Null(Fetch(version: 2));
        // No time passes, so being offline skips the attempts altogether.
        Assert.Equal(0, world.Waited);
        Assert.Equal(1, server.CountOf("file"));
    }

    /// <summary>
    /// An empty data file, and a version file with three of its four bytes.
    /// </summary>
    [Theory]
    [InlineData("copy", 0)]
    [InlineData("copyver", 3)]
    public void A_truncated_cache_file_is_fetched_again(string name, int length)
    {
        Fetch(version: 1);
        File.WriteAllBytes(world.Folder[name], world.Files[name][..length]);
        server.Serve("file", "second");

        Assert.Equal("second", Fetch(version: 1));
        Assert.Equal("second", File.ReadAllText(world.Folder["copy"]));
    }

    [Fact]
    public void The_version_is_not_written_when_the_data_could_not_be()
    {
        // A folder that already has the copy's name makes saving the data fail. Files does not
        // list folders, so a copyver written regardless would be the only entry.
        Directory.CreateDirectory(world.Folder["copy"]);

        Assert.Equal("first", Fetch(version: 1));
        Assert.Empty(world.Files);
    }

    [Fact]
    public void Callers_that_want_one_picture_share_one_fetch_and_one_sprite()
    {
        using var bitmap = new SKBitmap(3, 2);
        var url = server.Serve("covers/goat", bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray());
        Sprite? first = null;

        ResourceLoaderManager.Instance.DownloadSprite(url, sprite => first = sprite);
        // The second request starts before the world has run, while the first is still under way.
        var second = world.Await<Sprite?>(done => ResourceLoaderManager.Instance.DownloadSprite(url, done));

        Assert.Equal(new Vector2(3, 2), first!.Size);
        Assert.Same(first, second);
        Assert.Single(server.Requests);
        // The address has no extension, yet the saved file is named with .png.
        Assert.Contains("goat.png", world.Files);
    }

    [Fact]
    public void Encoded_data_reads_back_and_other_text_passes_through()
    {
        var encoded = FileUtilities.EncodeData("coins=12");

        Assert.DoesNotContain("coins", encoded);
        Assert.Equal("coins=12", FileUtilities.DecodeData(encoded));
        Assert.Equal("never encoded", FileUtilities.DecodeData("never encoded"));
    }

    [Fact]
    public void Replacing_a_folder_empties_it_but_never_the_data_folder_itself()
    {
        FileUtilities.SaveTextFile(["kept"], "progress.txt");
        FileUtilities.SaveTextFile(["dropped"], "sounds/a.txt");

        Assert.True(FileUtilities.CreateDirectory("sounds", replace: true));
        // An empty name means the data folder itself. Replacing it must be refused, or
        // progress.txt would be lost.
        Assert.False(FileUtilities.CreateDirectory("", replace: true));

        Assert.Empty(FileUtilities.GetFiles("sounds")!);
        Assert.Equal(["kept"], FileUtilities.LoadTextFile("progress.txt")!);
    }

    private string? Fetch(uint version) =>
        world.Await<WebFetch?>(done => DownloadFileUtil.instance.OnDownloadFileCheckCacheVersion(
            DownloadFileType.DownloadText, server.UrlOf("file"), version, "copy", done))?.Text;
}
