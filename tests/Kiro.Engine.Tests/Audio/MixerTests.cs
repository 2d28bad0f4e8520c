/*
 * Checks the sound output by ear, as it were: sources play into the test world's speaker, and a
 * Tape made for that world gives the samples, level and pitch that came out. Running the world
 * moves both the clock and the sound, so the tests compare what is heard after a given time. The
 * spectrum and allocation tests read the mixer's results without the tape.
 */
namespace Kiro.Engine.Tests;

public sealed class MixerTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly Tape tape;

    public MixerTests() => tape = new Tape(world);

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(22_050, 1, 440)]
    [InlineData(96_000, 1, 440)]
    [InlineData(44_100, 1.5, 660)]
    public void A_clip_of_any_sample_rate_plays_at_its_pitch_and_loops(int sampleRate, float pitch, double hertz)
    {
        // The clip holds 0.2 s, or 88 whole waves of 440 Hz, so it loops several times within the
        // second without a break in the wave that would disturb the measured pitch.
        var source = world.Add(new SoundSource { Clip = Tape.Tone(440, 0.2, sampleRate), Loop = true, PlaysOnEnable = true });
        source.Pitch = pitch;
        source.Volume = 0.5f;

        world.Run(1);

        Assert.Equal(hertz, tape.Hertz(), 2.0);
        // Half the volume gives half of the 0.25 that a 440 Hz tone reaches at full volume in the
        // broken filter's test.
        Assert.Equal(0.125, tape.Level, 0.002);
    }

    [Fact]
    public void A_muted_clip_runs_on_to_its_end_and_a_pause_after_that_does_not_bring_it_back()
    {
        var source = world.Add(new SoundSource { Clip = Tape.Tone(440, 0.5), Mute = true, PlaysOnEnable = true });
        world.Run(0.4);
        Assert.Equal((true, 0), (source.IsPlaying, tape.Level));

        // The half-second clip ended while muted, at 0.5 of these 0.6 s. Pausing and resuming must
        // not start it again once the mute is off.
        world.Run(0.2);
        source.Mute = false;
        source.Pause();
        source.Resume();
        world.Run(0.2);

        Assert.Equal((false, 0), (source.IsPlaying, tape.Level));
    }

    [Fact]
    public void Stopping_in_the_middle_of_a_wave_does_not_click()
    {
        // A 15 Hz wave changes little from one sample to the next, so a larger step can come only
        // from the stop. The lower bound of the check shows that something was heard at all.
        var source = world.Add(new SoundSource { Clip = Tape.Tone(15), PlaysOnEnable = true });
        world.Step();

        source.Stop();
        world.Run(0.2);

        Assert.InRange(tape.Samples.Zip(tape.Samples.Skip(1), (a, b) => Math.Abs(a - b)).Max(), 0.001, 0.01);
        Assert.Equal(0, tape.Level);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_spectrum_shows_a_tone_in_its_bin_whether_or_not_anyone_listens(bool listening)
    {
        world.Host.Speaker.Capture = listening ? _ => { } : null;
        var bins = new float[64];
        // The 64 bins are 375 Hz wide and reach up to 24,000 Hz, so 3750 Hz falls in bin 10.
        world.Add(new SoundSource { Clip = Tape.Tone(10 * 375), PlaysOnEnable = true });
        Sound.ReadSpectrum(bins);

        world.Run(0.2);
        Sound.ReadSpectrum(bins);

        Assert.Equal(10, Array.IndexOf(bins, bins.Max()));
        Assert.InRange(bins[10], 0.08, 0.1);
        Assert.InRange(bins[20], 0, 0.001);
    }

    [Fact]
    public void Mixing_allocates_nothing_even_with_every_filter_and_with_changes_arriving()
    {
        var group = new SoundGroup();
        group.SetParameter(SoundGroup.PitchParameter, 0.8f);
        var source = world.Add(new SoundSource { Clip = Tape.Tone(440), Group = group });
        Component[] filters =
        [
            new LowPassFilter(), new HighPassFilter(), new DistortionFilter(),
            new EchoFilter(), new ChorusFilter(), new ReverbFilter(),
        ];
        Array.ForEach(filters, filter => source.Owner.Add(filter));
        var output = new float[8192];

        var allocated = new long[2];
        // Only the second round is held to zero; the first may still set up what the mixer keeps.
        // Starting the source twice in each round gives the mixer changes to take in.
        foreach (ref var bytes in allocated.AsSpan())
        {
            source.Play();
            source.PlayOneShot(source.Clip!);
            var before = GC.GetAllocatedBytesForCurrentThread();
            // Mixing runs on this thread because the allocation counter sees only the thread that
            // reads it.
            world.Host.Speaker.Mixer.Mix(output);
            bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(0, allocated[1]);
        Assert.NotEqual(0, output.Max());
    }

    [Fact]
    public void A_filter_that_throws_is_logged_and_the_sound_goes_on()
    {
        world.ExpectsExceptions = true;
        world.Add(new SoundSource { Clip = Tape.Tone(440), PlaysOnEnable = true }).Owner.Add<BrokenFilter>();

        world.Run(0.2);

        Assert.Contains(world.LogLines, line => line.Contains("broken"));
        // The level is that of the tone without a filter, so the failing one neither silences nor
        // distorts it.
        Assert.Equal(0.25, tape.Level, 0.01);
    }

    [Fact]
    public void A_microphone_records_into_a_clip_that_plays_back()
    {
        // With no signal set there is no microphone to record from, and the start returns null.
        Assert.Null(Microphone.Start(null, loop: false, 1, 16_000));
        world.Host.Microphones.Signal = time => 0.5f * (float)Math.Sin(Math.Tau * 300 * time);

        var clip = Microphone.Start(null, loop: false, 1, 16_000);
        // The recording lasts one second: it still runs at 0.9 s and has ended by itself at 1.1 s.
        world.Run(0.9);
        Assert.True(Microphone.IsRecording(null));
        world.Run(0.2);
        Assert.False(Microphone.IsRecording(null));
        world.Add(new SoundSource { Clip = clip, PlaysOnEnable = true });
        world.Run(1);

        Assert.Equal(300, tape.Hertz(), 2.0);
    }

    private sealed class BrokenFilter : Component, ISoundFilter
    {
        public void OnSoundBuffer(Span<float> samples, int channels) => throw new InvalidOperationException("broken");
    }
}
