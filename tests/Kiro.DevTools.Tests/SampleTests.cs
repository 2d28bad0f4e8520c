/*
 * Drives the development scenes as a user would, by clicking their buttons and then reading log
 * lines, texts, stored preferences and the event journal. The scenes come from DevScenes and run
 * on a manual clock, so a test has to advance the game before it can see the result of a click.
 * Two tests do without a scene and add the sample component straight to a test world.
 */
namespace Kiro.DevTools.Tests;

public class SampleTests
{
    [Fact]
    public void Every_scene_is_reached_from_the_list_and_every_tool_leads_back()
    {
        foreach (var scene in DevScenes.All)
        {
            Assert.Equal(scene, Follow(DevScenes.List, scene.Name));
        }

        // The first entry of the list is spared the check for a way back.
        Assert.All(DevScenes.All.Skip(1), tool => Assert.Equal(DevScenes.List, Follow(tool, "chevron-left")));

        static DevScene? Follow(DevScene from, string button)
        {
            // Stays null when the click opens no scene, so the comparison in the caller fails
            // rather than passing by accident.
            DevScene? opened = null;
            using var game = new TestGame(buildScene: () => from.Build(scene => opened = scene));
            game.Click(button);
            return opened;
        }
    }

    [Fact]
    public void The_content_sample_lists_the_notes_of_the_packaged_file()
    {
        using var game = DevBuild.Open("content");

        game.Click("Load");
        game.RunUntil(() => game.LogLines.Contains("Here is the result of Content Tool"));

        var rows = game.LogLines.Last().Split('\n');
        Assert.Equal(["ID\tIndex\t TimeAppear:", "0\t0\t0.25", "1\t1\t0.75"], rows[..3]);
        Assert.Equal(9, rows.Length);
    }

    [Fact]
    public void A_failed_fetch_of_the_sample_logs_an_error_and_stops()
    {
        using var empty = new TempFolder();
        using var world = new TestWorld(contentFolder: empty.Path);

        world.Add(new SampleReadContents()).Load();
        // The first line is the information logged at the start of the load; waiting for a second
        // one gives the failed fetch time to report.
        world.RunUntil(() => world.LogLines.Count() > 1);

        Assert.Equal([LogLevel.Info, LogLevel.Error], world.LogEntries.Select(entry => entry.Level));
    }

    [Theory]
    [InlineData(AdFault.None, 10)]
    [InlineData(AdFault.ShowError, 0)]
    public void A_video_that_fails_earns_no_rubies(AdFault fault, int rubies)
    {
        using var game = DevBuild.Open("promotion");
        game.Local.Ads.Fault = fault;

        game.Click("Rewarded video");
        // The card has to be up before the wait for its end, since "no card" may already be true
        // right after the click.
        game.Run(1);
        game.RunUntil(() => game.Local.Ads.Card is null);
        game.Step(2);

        Assert.Contains("On RewardVideo Init", game.LogLines);
        Assert.Contains($"Ruby:{rubies}", game.Texts);
        Assert.Equal(rubies, Prefs.GetInt("RUBY"));
    }

    [Theory]
    [InlineData("Engine sink", "LogEventSendEngine", "engine")]
    [InlineData("Attribution sink", "LogEventSendAppFlyer", "attribution")]
    [InlineData("All parameters", "LogEventAllParams", "backend")]
    [InlineData("Social sink", "LogEventSendFacebook", "engine backend social attribution")]
    public void The_analytics_buttons_reach_their_sinks(string button, string eventName, string sinks)
    {
        using var game = DevBuild.Open("analytics");
        game.Run(1);

        game.Click(button);

        // The journal is compared in order, so the sinks in the test data must stand in the order
        // in which they record the event.
        Assert.Equal(
            sinks.Split(' '), JournalEntry.ReadAll(game.Folder).Where(sent => sent.Name == eventName).Select(sent => sent.Sink));
    }

    [Fact]
    public void Methods_are_called_by_name_and_listed()
    {
        using var game = DevBuild.Open("calls");

        game.Click("Call Test1");
        game.Click("Call Test2");
        game.Click("List the methods");

        // The log is the larger set here: it may hold further lines, but these three must be among
        // them.
        Assert.Subset(
            game.LogLines.ToHashSet(), new HashSet<string> { "TestFunction: test1", "TestFunction: test2:abcd", "Int32 b" });
    }

    [Fact]
    public void Screenshot_names_go_on_from_the_files_of_that_size()
    {
        using var world = new TestWorld();
        var folder = Directory.CreateDirectory(world.Folder["screenshots"]).FullName;
        // Numbering goes by size: 0 and 1 are taken at 1080x1920, so 2 comes next, and the 540x960
        // file does not matter. The second call gives 3 although no file 2 was written, so the
        // component remembers its count.
        string[] taken = ["screen_1080x1920_0.png", "screen_1080x1920_1.png", "screen_540x960_0.png"];
        Array.ForEach(taken, name => File.WriteAllText(Path.Join(folder, name), ""));
        var namer = world.Add(new TakingScreenShot());

        Assert.EndsWith("/screenshots/screen_1080x1920_2.png", namer.uniqueFilename(1080, 1920));
        Assert.EndsWith("/screenshots/screen_1080x1920_3.png", namer.uniqueFilename(1080, 1920));
    }
}
