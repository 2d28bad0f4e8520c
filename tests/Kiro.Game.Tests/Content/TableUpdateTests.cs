namespace Kiro.Game.Tests;

public sealed class TableUpdateTests : IDisposable
{
    private const int PublishedAmount = 98765;

    private readonly TempFolder folder = new();
    private readonly LoopbackServer server = new();

    public TableUpdateTests()
    {
        File.WriteAllText(folder["deployment.json"], $$"""{ "tablesUrl": "{{server.Url}}/" }""");
        server.Serve("daily.csv", $"\uFEFFDay,Amount\r\nint,int\r\n1,{PublishedAmount}\r\n");
    }

    public void Dispose()
    {
        server.Dispose();
        folder.Dispose();
    }

    [Theory]
    [InlineData("2", true)]
    [InlineData("\uFEFF 5\u200B\r\n", true)]
    [InlineData("1", false)]
    [InlineData("-2", false)]
    [InlineData("<html>", false)]
    public void Only_a_higher_version_replaces_the_built_in_table(string versionFile, bool isReplaced)
    {
        server.Serve("daily.ver.csv", versionFile);

        Assert.Equal(isReplaced, StartsWithPublishedTable());
        Assert.Equal(isReplaced ? 1 : 0, server.CountOf("daily.csv"));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void The_next_start_reads_the_table_from_disk_unless_downloads_are_forced(bool force, int downloads)
    {
        server.Serve("daily.ver.csv", "2");

        Assert.True(StartsWithPublishedTable(force));
        Assert.True(StartsWithPublishedTable(force));
        Assert.Equal(downloads, server.CountOf("daily.csv"));
    }

    [Theory]
    [InlineData("<html>\n<body>\nPlease log in\n</body>")]
    [InlineData("Day,Amount\nint,int\n")]
    [InlineData("")]
    public void A_table_without_readable_rows_is_neither_used_nor_kept(string text)
    {
        server.Serve("daily.ver.csv", "2");
        server.Serve("daily.csv", text);

        Assert.False(StartsWithPublishedTable());
        Assert.False(File.Exists(folder["daily"]));
        Assert.Contains("daily.csv cannot be used", File.ReadAllText(folder["player.log"]));
    }

    [Fact]
    public void Start_up_gets_past_a_server_that_stalls()
    {
        server.Break("daily.ver.csv", ServerFault.Stall);

        Assert.False(StartsWithPublishedTable());
    }

    private bool StartsWithPublishedTable(bool force = false)
    {
        using var world = new ContentWorld(folder, server);
        var manager = ConfigManager.instance;
        manager.isForceDownload = force;
        manager.StartRoutine(manager.InitConfig());
        world.RunUntil(() => manager.isInitial);
        world.Run(1);
        return manager.GetConfig<DailyRewardDataCollection>()![0]!.Amount == PublishedAmount;
    }
}
