/*
 * Checks content that arrives from outside the shipped tables: a song table fetched from an
 * address, songs and tables in a drive folder, and zipped sound packs. The tests share a
 * ContentWorld joined to a loopback server, and DriveWith puts files where GoogleDriveContent will
 * look for them. Answers arrive through callbacks, so a test has to run the world before it checks
 * them; Await does so and also fails on a second answer.
 */
using System.IO.Compression;
using Kiro.LocalServices;

namespace Kiro.Game.Tests;

public sealed class ContentToolTests : IDisposable
{
    private readonly LoopbackServer server = new();
    private readonly ContentWorld world;

    public ContentToolTests()
    {
        world = new ContentWorld(server: server);
        LocalSdks.Install();
    }

    private static byte[] Clip => ContentFolder.Read("sounds/click.ogg")!.Bytes;

    /// <summary>Twenty frames of 417 bytes, each a header and nothing else.</summary>
    private static byte[] SilentMp3 => [.. Enumerable.Range(0, 20).SelectMany(_ => (byte[])[0xFF, 0xFB, 0x90, .. new byte[414]])];

    public void Dispose()
    {
        world.Dispose();
        server.Dispose();
    }

    /// <summary>
    /// The data starts on the third line. The second case has a row with too few cells, and the
    /// third has a good row but the tool switched off.
    /// </summary>
    [Theory]
    [InlineData(true, "a\nb\n5,0,Fresh,,,,,1,0,0,1,1,,,,,,1,100,,,", "Fresh", 1)]
    [InlineData(true, "a\nb\n5,0,Cut short", "In use", 0)]
    [InlineData(false, "a\nb\n5,0,Fresh,,,,,1,0,0,1,1,,,,,,1,100,,,", "In use", 0)]
    public void The_tool_installs_and_announces_only_a_table_that_parses(
        bool enabled, string text, string expected, int announced)
    {
        var (tables, tool) = (ConfigManagerBase.instance, ContentToolManager.instance);
        // The table in use also holds ID 5, so the name found under that ID tells which table is
        // installed.
        tables.SetConfig(new SongDataCollection { records = [new() { ID = 5, songName = "In use" }] });
        List<Message> messages = [];
        MessageBus.instance.Subscribe(MessageBusType.UPDATE_CONTENT_TOOL_CONFIG, messages.Add);

        (tool.isEnableContentTool, tool.contentURL) = (enabled, server.Serve("songs.csv", text));
        world.Run(2);

        Assert.Equal((expected, announced), (tables.GetConfig<SongDataCollection>()!.GetSongNameByID(5), messages.Count));
        // A tool that is switched off must not even ask the server.
        Assert.Equal(enabled ? 1 : 0, server.CountOf("songs.csv"));
    }

    [Fact]
    public void A_drive_folder_offers_its_songs_and_its_tables_spreadsheets_first()
    {
        var drive = DriveWith(
            ("a.mp3", SilentMp3), ("a.mid", [1]), ("t.csv", [.. "plain"u8]), ("s.csv", [.. "hidden"u8]),
            ("s.tsv", [.. "1\tx,y\n2\tz"u8]));

        var songs = world.Await<List<SongDataData>>(drive.LoadFilesFromGoogleDrive);

        // The mp3 and the mid of the same name make one song, not two.
        Assert.Equal([("a.mp3", -1, "googleDriveContent")], songs.Select(song => (song.songName, song.ocmID, song.linkMP3)));
        // Table t exists only as csv. Table s exists as both, and the tsv wins: it is turned into
        // csv, with quotes around x,y because of its comma. Table u does not exist and gives an
        // empty text.
        Assert.Equal(
            ["plain", "1,\"x,y\"\r\n2,z", ""],
            "tsu".Select(name => world.Await<string>(done => drive.GetCSVFileFromName($"{name}", done))).ToList());
        Assert.True(world.Await<SoundClip>(done => drive.GetMp3FromName("a.mp3", done)).Length > 0);
    }

    [Fact]
    public void A_folder_id_cannot_lead_off_the_drive()
    {
        var drive = DriveWith();
        // Set after DriveWith, which would otherwise put "songs" back.
        drive.folderID = "..";

        drive.LoadFilesFromGoogleDrive(_ => Assert.Fail());
        world.Step(3);

        Assert.Contains(world.LogLines, line => line.EndsWith("is not on the drive."));
    }

    [Fact]
    public void The_pack_of_the_current_song_comes_from_the_drive_and_only_its_sounds_are_reported()
    {
        world.Await<List<SongDataData>>(
            DriveWith(("tune.zip", Zip(("clap.ogg", Clip), ("notes.txt", [1])))).LoadFilesFromGoogleDrive);
        ContentToolManager.instance.isUseGoogleDrive = true;
        NSystem.instance.sessionSongData = new() { songName = "tune.mp3" };

        // The song passed in is empty, so tune.zip is found through the session song's name,
        // tune.mp3. Await allows one answer, so reporting notes.txt as well would fail.
        Assert.Equal("clap", world.Await<string>(done => new GamePlayUtilities().LoadSFX(new(), (_, name) => done(name))));
    }

    [Fact]
    public void A_song_without_a_pack_on_the_drive_gets_the_default_one()
    {
        List<string> names = [];
        // Without files no folder is written; only the folder id is set.
        DriveWith();

        new GamePlayUtilities().LoadSoundEffectFromDrive((_, name) => names.Add(name));
        world.Run(2);

        Assert.NotEmpty(names);
    }

    [Fact]
    public void A_downloaded_pack_is_cached_and_cannot_write_outside_its_folder()
    {
        var song = new SongDataData { ID = 3, SFXGroup = server.Serve("fx.zip", Zip(("clap.ogg", Clip), ("../escaped", [1]))) };

        Assert.Equal("clap", world.Await<string>(done => new GamePlayUtilities().LoadSFX(song, (_, name) => done(name))));

        // Files lists the top level of the data folder. The download is kept there under the
        // song's ID, and an entry that climbed out of the unpacked folder is looked for there too.
        Assert.Contains("SFX_3", world.Files.Keys);
        Assert.DoesNotContain("escaped", world.Files.Keys);
        Assert.Contains(world.LogLines, line => line.StartsWith("unzip error "));
    }

    [Fact]
    public void A_login_page_in_place_of_a_pack_is_not_kept()
    {
        var song = new SongDataData { ID = 3, SFXGroup = server.Serve("fx.zip", "<html>Please log in</html>") };

        new GamePlayUtilities().LoadSFX(song, (_, _) => Assert.Fail());
        world.Run(2);

        // A single request shows that a page that is no zip is not tried again.
        Assert.Equal(1, server.CountOf("fx.zip"));
        Assert.DoesNotContain("SFX_3", world.Files.Keys);
    }

    private static byte[] Zip(params (string Name, byte[] Bytes)[] files)
    {
        var stream = new MemoryStream();
        // The archive must be closed before the bytes are taken, because ZipArchive writes its
        // directory of entries on disposal.
        using (var archive = new ZipArchive(stream, ZipArchiveMode.Create))
        {
            foreach (var (name, bytes) in files)
            {
                // The entry is closed on each round, since an archive being created allows only
                // one open entry at a time.
                using var entry = archive.CreateEntry(name).Open();
                entry.Write(bytes);
            }
        }

        return stream.ToArray();
    }

    private GoogleDriveContent DriveWith(params (string Name, byte[] Bytes)[] files)
    {
        foreach (var (name, bytes) in files)
        {
            AtomicFile.Write(world.Folder["drive/songs/" + name], bytes);
        }

        GoogleDriveContent.instance.folderID = "songs";
        return GoogleDriveContent.instance;
    }
}
