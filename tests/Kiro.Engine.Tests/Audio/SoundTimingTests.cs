/*
 * Tests that sound keeps step with the game clock through stalls, pauses, holds and a lost output
 * device. The source plays a clip that clicks at each whole second, and the tape reports when
 * those clicks reached the output. Frame pairs each frame's game time with the output played so
 * far, and AssertClicksHeardAt uses the pairs to turn onsets back into game times. Frames that
 * matter to an onset must therefore run through Frame or RunUnevenly, not straight through the
 * world.
 */
namespace Kiro.Engine.Tests;

public sealed class SoundTimingTests : IDisposable
{
    private const double Millisecond = 0.001;

    private readonly TestWorld world = new();
    /// <summary>
    /// The fixed seed gives the same uneven frame lengths on each run.
    /// </summary>
    private readonly Random random = new(1);
    private readonly Tape tape;
    private readonly SoundSource source;

    /// <summary>Pairs of a frame's game time and the seconds of output that had been played by then.</summary>
    private readonly List<(double Game, double Output)> frames = [];

    public SoundTimingTests()
    {
        tape = new Tape(world);
        source = world.Add(new SoundSource { Clip = Tape.Clicks(200) });
        RunUnevenly(0.3);
    }

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(0, 5)]
    [InlineData(0.001, 180)]
    [InlineData(-0.001, 20)]
    public void Each_second_of_a_clip_is_heard_one_lead_after_its_game_time_through_stalls(double clockError, int seconds)
    {
        world.Host.Speaker.ClockError = clockError;
        var start = Clock.Time;
        source.Play();

        // Each turn ends in a 0.25 s stall. For 5 seconds the loop ends between about 4.1 and 4.8,
        // after the click due at 4 but before the one at 5.
        while (Clock.Time < start + seconds - 0.9)
        {
            RunUnevenly(0.4);
            Frame(0.25);
        }

        AssertClicksHeardAt(Enumerable.Range(0, seconds).Select(second => start + second));
    }

    [Fact]
    public void Twenty_pauses_lose_nothing()
    {
        List<double> due = [Clock.Time];
        source.Play();
        for (var pause = 0; pause < 20; pause++)
        {
            RunUnevenly(due[^1] + 0.4 - Clock.Time);
            var pausedAt = Clock.Time;
            source.Pause();
            RunUnevenly(random.NextDouble());
            source.Resume();
            // The next click comes a second of clip later, plus the time spent paused: a click at
            // 10 with a pause from 10.4 to 10.9 puts it at 11.5.
            due.Add(due[^1] + 1 + Clock.Time - pausedAt);
        }

        RunUnevenly(0.9);

        AssertClicksHeardAt(due);
    }

    [Fact]
    public void A_sound_started_late_in_a_stalled_frame_joins_in_step()
    {
        var start = Clock.Time;
        // A quarter second passes after the frame began, yet clip position 0.5 must still belong
        // to the frame's own time, so the click at clip second 1 is due at start + 0.5.
        world.Host.Pass(0.25);
        source.Play(from: 0.5);

        RunUnevenly(2);

        AssertClicksHeardAt([start + 0.5, start + 1.5]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Sound_stands_still_while_the_world_is_held_and_goes_on_where_it_was(bool byCard)
    {
        source.Play(from: 0.5);
        var start = Clock.Time;
        RunUnevenly(0.2);

        Hold(true);
        world.Run(3);
        Assert.Empty(tape.Onsets());
        Hold(false);
        // The held run bypassed Frame, so a zero-length frame records a new pair; later onsets are
        // then not measured from before the hold.
        Frame(0);
        RunUnevenly(1.5);

        AssertClicksHeardAt([start + 0.5, start + 1.5]);

        void Hold(bool held)
        {
            if (!byCard)
            {
                world.World.SetMinimised(held);
            }
            else if (held)
            {
                world.World.Cover(new SceneObject("Card"));
            }
            else
            {
                world.World.Uncover();
            }
        }
    }

    [Fact]
    public void Without_a_device_time_runs_at_the_right_speed_and_sound_is_in_step_when_one_comes_back()
    {
        var start = Clock.Time;
        source.Play(from: 0.5);

        world.Host.Speaker.IsPluggedIn = false;
        // The 120 steps take two seconds, moving the clip from 0.5 to 2.5, so its next click, at
        // clip second 3, is due at start + 2.5.
        world.Step(120);
        Assert.Equal(start + 2, Clock.Time, 1e-4);
        world.Host.Speaker.IsPluggedIn = true;
        Frame(0);
        RunUnevenly(1);

        AssertClicksHeardAt([start + 2.5]);
    }

    [Fact]
    public void When_the_device_drops_out_the_stall_still_counts_and_the_sound_catches_up()
    {
        var start = Clock.Time;
        source.Play(from: 0.1);

        world.Host.Time.Advance(TimeSpan.FromSeconds(0.5));
        Frame(0);
        Assert.Equal(0.5, Clock.Delta, 1e-4);
        RunUnevenly(1);

        AssertClicksHeardAt([start + 0.9]);
    }

    [Fact]
    public void Frame_times_are_exactly_those_stepped_while_the_device_keeps_true_time()
    {
        foreach (var seconds in new[] { 0.0123457, 0.25, 0, 0.001, 7 })
        {
            world.Frame(seconds);
            Assert.Equal((float)seconds, Clock.Delta, 2e-7);
        }
    }

    private void Frame(double seconds)
    {
        world.Frame(seconds);
        frames.Add((Clock.Time, tape.Seconds));
    }

    private void RunUnevenly(double seconds)
    {
        for (var end = Clock.Time + seconds; Clock.Time < end;)
        {
            Frame(0.008 + random.NextDouble() * 0.02);
        }
    }

    private void AssertClicksHeardAt(IEnumerable<double> gameTimes)
    {
        // Each onset is measured from the last frame recorded before it: with a pair of game 10
        // and output 4, an onset at 4.05 gives 10.05 less the lead. The sequences are compared
        // whole, so a missing or extra click fails too.
        var heard = tape.Onsets().Select(onset =>
        {
            var frame = frames.FindLast(frame => frame.Output <= onset);
            return frame.Game + onset - frame.Output - Sound.Lead;
        });
        Assert.Equal(gameTimes, heard, (due, actual) => Math.Abs(due - actual) < Millisecond);
    }
}
