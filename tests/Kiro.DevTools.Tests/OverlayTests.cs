/*
 * Checks the on-screen diagnostics: frame rate counters, loading times and the sprite number
 * display. Each test opens a world or a development scene, advances its manual clock by chosen
 * frame lengths, and compares the text or the logged event with figures worked out by hand.
 * ListeningText stands in for the debug text and keeps what it is given.
 */
namespace Kiro.DevTools.Tests;

public class OverlayTests
{
    /// <summary>
    /// 512 still counts as bytes, while 513 / 1024 gives 0.501KB. Petabytes are the last unit, so
    /// 2^62 bytes stay at 4,096 of them.
    /// </summary>
    [Theory]
    [InlineData(512, "512.000Bytes")]
    [InlineData(513, "0.501KB")]
    [InlineData(3L << 30, "3.000GB")]
    [InlineData(1L << 62, "4,096.000PB")]
    public void A_size_moves_up_a_unit_past_512(long bytes, string text) => Assert.Equal(text, FPSCounter.FormatSize(bytes));

    [Fact]
    public void The_counter_leaves_out_its_first_second_and_its_pauses()
    {
        using var game = DevBuild.Open("analytics");
        var counter = game.Add(new FPSCounter());
        counter.StartCounting();
        // Counted, this frame would give a rate of about 1 and spoil the lowest value; the two
        // frames a second during the pause would do the same. What remains is 64 and 16, whose
        // average is 40.
        game.Frame(0.99);
        Run(framesASecond: 64, seconds: 1);
        counter.PauseCounting();
        Run(framesASecond: 2, seconds: 3);
        counter.ResumeCounting();
        Run(framesASecond: 16, seconds: 1);

        counter.StopCounting(logEvent: true);

        var sent = JournalEntry.ReadEvents(game.Folder).Single(entry => entry.Name == "gameplay_fps");
        Assert.Equal(("64.0", "16.0", "40.0"), (sent["highest"], sent["lowest"], sent["avg"]));

        void Run(int framesASecond, int seconds)
        {
            game.FrameSeconds = 1.0 / framesASecond;
            game.Run(seconds);
        }
    }

    /// <summary>
    /// A negative number of decimals acts as none, and 12 is cut to ten. The colour's red part is 0
    /// at 64 frames a second and 1 at 16 and 8.
    /// </summary>
    [Theory]
    [InlineData(64, 1, "64.0", 0)]
    [InlineData(16, -3, "16", 1)]
    [InlineData(8, 12, "8.0000000000", 1)]
    public void The_frame_rate_window_is_empty_until_it_has_measured(int rate, int decimals, string text, float red)
    {
        using var world = new TestWorld { FrameSeconds = 1.0 / rate };
        var hud = world.Add(new HUDFPS { render = true, nbDecimal = decimals });

        world.Step(2);
        Assert.Equal("", hud.sFPS);
        world.Run(1);
        Assert.Equal((text, red), (hud.sFPS, hud.color.R));
    }

    [Fact]
    public void A_wiped_debug_text_gets_every_loading_line_again()
    {
        using var world = new TestWorld();
        var text = world.Add(new ListeningText());
        var tracker = world.Add(new NV_LoadingTimeTracker { m_debugTextRef = text });
        world.Frame(1.5);
        tracker.LogTimeSinceStarted("Tables");
        world.Frame(1);

        // The changed flag tells the tracker that its text was wiped, so the next entry sends the
        // two earlier lines again before its own.
        text.m_wipeFlag++;
        tracker.LogTimeSinceStarted("Menu");

        string[] lines = ["Time tracking starting: [0s][+0s]", "Tables: [1.5s][+1.5s]", "Menu: [2.5s][+1s]"];
        Assert.Equal([.. lines[..2], .. lines], text.Heard);
    }

    /// <summary>
    /// Only the remainder by 1000 is shown, without leading zeros: 1005 gives "5", yet 0 still
    /// shows one digit.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(407, "407")]
    [InlineData(1005, "5")]
    [InlineData(1050, "50")]
    public void The_sprite_counter_shows_the_last_three_digits(int number, string shown)
    {
        using var game = DevBuild.Open("content");
        var counter = Scene.Find<BlockDebugText>()!;

        counter.SetNumber(number);

        Assert.Equal(shown, string.Concat(counter.digits.Where(digit => digit.IsRunning).Select(digit => digit.Sprite!.Name)));
    }

    private sealed class ListeningText : NV_DebugText
    {
        public List<string> Heard { get; } = [];

        public override void SetDebugText(string i_text) => Heard.Add(i_text);
    }
}
