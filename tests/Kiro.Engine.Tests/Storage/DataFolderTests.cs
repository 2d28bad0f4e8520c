namespace Kiro.Engine.Tests;

public class DataFolderTests
{
    [Fact]
    public void The_log_is_readable_line_by_line_while_the_game_runs_and_stays_bounded()
    {
        using var world = new TestWorld();

        for (var i = 0; i < 1000; i++)
        {
            Log.Info(new string('x', 10_000));
        }

        Log.Warning("the last line");

        using var log = new StreamReader(
            new FileStream(world.Folder["player.log"], FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        Assert.EndsWith("[Warning] the last line\n", log.ReadToEnd());
        Assert.InRange(new DirectoryInfo(world.Folder.Path).GetFiles().Sum(file => file.Length), 2 << 20, 4 << 20);
    }

    [Theory]
    [InlineData(true, "xdg", "", "xdg/game")]
    [InlineData(true, null, "", "system/game")]
    [InlineData(true, "relative", "", "system/game")]
    [InlineData(false, null, "", "system/game")]
    [InlineData(false, "xdg", "", "system/game")]
    [InlineData(false, "xdg", "xdg/game", "xdg/game")]
    [InlineData(false, "xdg", "xdg/game system/game", "xdg/game")]
    [InlineData(false, "xdg", "xdg/other", "system/game")]
    public void The_data_stays_under_the_systems_folder_or_where_an_earlier_version_kept_it(
        bool followsXdg, string? xdgDataHome, string existing, string expected)
    {
        using var root = new TempFolder();
        foreach (var folder in existing.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            Directory.CreateDirectory(root[folder]);
        }

        var home = xdgDataHome is "relative" ? "xdg" : xdgDataHome is null ? null : root[xdgDataHome];

        Assert.Equal(root[expected], DataFolder.For("game", home, root["system"], followsXdg));
    }

    [Theory]
    [InlineData("GET https://cdn.example/a.ogg?X-Sig=SECRET&t=1 failed", "GET https://cdn.example/a.ogg failed")]
    [InlineData("(file:///tmp/a#SECRET) and \"http://h/b?SECRET\".", "(file:///tmp/a) and \"http://h/b\".")]
    [InlineData("http://h:8/a/b\nhttps://h/?SECRET#more", "http://h:8/a/b\nhttps://h/")]
    [InlineData("Is this a question? #3 is not a link", "Is this a question? #3 is not a link")]
    [InlineData("GET http://kiro:SECRET@SECRET@h/a.ogg failed", "GET http://h/a.ogg failed")]
    [InlineData("GET http://h/song.ogg?sig=abc)SECRET failed", "GET http://h/song.ogg failed")]
    [InlineData("(http://h/a?sig=SECRET)SECRET), then", "(http://h/a), then")]
    [InlineData("\"http://h/a#SECRET\"SECRET\" is not a web address", "\"http://h/a\" is not a web address")]
    [InlineData("[http://u:SECRET@h:8/b?x=SECRET]; ['ftp://SECRET@h']", "[http://h:8/b]; ['ftp://h']")]
    [InlineData("Cannot load the sound file:///tmp/a.ogg?SECRET,SECRET: damaged", "Cannot load the sound file:///tmp/a.ogg damaged")]
    [InlineData("http://h?next=a@SECRET and http://SECRET@h/path@kept", "http://h and http://h/path@kept")]
    [InlineData("GET http://kiro:SE/CR@ET@h/a.ogg and http://h:8/path@kept", "GET http://h/a.ogg and http://h:8/path@kept")]
    public void Links_reach_the_log_without_their_query_fragment_name_or_password(string written, string logged)
    {
        using var world = new TestWorld { ExpectsExceptions = true };

        Log.Error(written);
        Log.Exception(new HttpRequestException(written));

        Assert.Equal(logged, world.LogLines.First());
        Assert.Contains(logged, world.LogLines.Last());
        Assert.DoesNotContain("SECRET", File.ReadAllText(world.Folder["player.log"]));
    }

    [Theory]
    [InlineData("""{ "tablesUrl": "http://localhost/t", }""", "http://localhost/t")]
    [InlineData("""{ "tablesUrl": """, "")]
    [InlineData("[]", "")]
    [InlineData("""{ "tablesUrl": "http://localhost/t", "half\uD800": "" }""", "")]
    public void Local_settings_override_key_by_key_and_a_broken_file_is_ignored(string local, string tablesUrl)
    {
        using var world = new TestWorld();
        File.WriteAllText(world.Folder["deployment.json"], local);

        Assert.Equal(tablesUrl, Deployment.Text("tablesUrl"));
        Assert.Equal("127.0.0.1", Deployment.List("pingTargets")[0]);
        Assert.True(Network.IsReachable);
    }

    [Fact]
    public void The_device_id_belongs_to_the_installation()
    {
        using var folder = new TempFolder();

        var (first, second, elsewhere) = (IdIn(folder), IdIn(folder), IdIn(null));

        Assert.Equal(first, second);
        Assert.NotEqual(first, elsewhere);

        static string IdIn(TempFolder? folder)
        {
            using var world = new TestWorld(folder);
            return Device.Id;
        }
    }

    [Fact]
    public void An_asset_is_made_once_but_a_failure_is_not_remembered()
    {
        using var world = new TestWorld();
        var tries = 0;
        AssetCatalog.Register("goat", () => ++tries == 1 ? throw new IOException("damaged") : $"made on try {tries}");

        string?[] loaded = [Load("goat"), Load("goat"), Load("goat"), Load("unicorn")];

        Assert.Equal([null, "made on try 2", "made on try 2", null], loaded.AsEnumerable());

        string? Load(string key)
        {
            var loading = AssetCatalog.Load<string>(key);
            world.RunUntil(() => loading.IsCompleted);
            return loading.Result;
        }
    }
}
