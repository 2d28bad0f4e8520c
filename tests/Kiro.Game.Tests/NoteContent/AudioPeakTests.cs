/*
 * Checks tempo detection, note finding and sound decoding on made-up clips and on the songs of the
 * content folder. Drum builds a clip whose beats are known by arithmetic, and NoteTimes runs the
 * note generator on a clip and hands back the times that it reports. The two song tests read the
 * song table inside a TestWorld that stays open until they end, and decode the songs in parallel.
 */
using Orvalis.Audio;

namespace Kiro.Game.Tests;

public class AudioPeakTests
{
    private const int Rate = 44100;

    /// <summary>
    /// A tempo of 60 is doubled and one of 240 is halved, both to 120, while 97 and 143 come back
    /// as they were played.
    /// </summary>
    [Theory]
    [InlineData(60, 120)]
    [InlineData(97, 97)]
    [InlineData(143, 143)]
    [InlineData(240, 120)]
    public void The_tempo_of_a_drum_is_found_and_brought_into_the_playable_range(int played, int expected) =>
        Assert.Equal(expected, new AudioInfo(Drum(played, channels: 1)).BPM);

    [Fact]
    public void The_tempo_of_each_of_our_songs_is_found_or_its_double_or_half()
    {
        using var world = new TestWorld();
        var songs = new SongDataKTBCollection();
        songs.SetDataFromText(ContentFolder.Read("tables/songs.csv")!.Text);

        // An empty table would run the loop zero times and pass, so the table is checked first.
        Assert.NotEmpty(songs);
        Parallel.ForEach(songs, song =>
        {
            var clip = SoundDecoder.Decode(ContentFolder.Read(song.LinkMp3)!.Bytes, SoundFormat.OggVorbis, song.SongName);
            var found = new AudioInfo(clip).BPM;
            // For a song listed at 150, a finding of 75 passes because its double has an error of
            // 0; the closest of the three candidates must lie within 2.
            var error = new[] { found / 2.0, found, found * 2.0 }.Min(bpm => Math.Abs(bpm - song.BPM));
            Assert.True(error <= 2, $"{song.SongName} runs at {song.BPM}, not {found}.");
        });
    }

    [Fact]
    public void Each_of_our_songs_is_decoded_without_copying_its_samples()
    {
        // Some songs start a few hundred frames before the length that their first page states, and so run past the
        // length that their last one states: samples set aside for the stated length alone were doubled to fit them.
        using var world = new TestWorld();
        var songs = new SongDataKTBCollection();
        songs.SetDataFromText(ContentFolder.Read("tables/songs.csv")!.Text);
        var perSecond = new System.Collections.Concurrent.ConcurrentDictionary<string, double>();

        Parallel.ForEach(songs, song =>
        {
            var bytes = ContentFolder.Read(song.LinkMp3)!.Bytes;
            // The counter belongs to the current thread, so songs decoded at the same time do not
            // add to each other's figures. The file is read before this point to keep its bytes
            // out of the sum.
            var before = GC.GetAllocatedBytesForCurrentThread();
            var clip = SoundDecoder.Decode(bytes, SoundFormat.OggVorbis, song.SongName);
            perSecond[song.SongName] = (GC.GetAllocatedBytesForCurrentThread() - before) / clip.Length;
        });

        var least = perSecond.Values.Min();
        // The leanest song is the yardstick, so no fixed byte count is needed. A song whose sample
        // buffer was doubled would take about twice the least and exceed the limit of 1.25.
        Assert.All(perSecond, song => Assert.True(song.Value < 1.25 * least, $"{song.Key} took {song.Value / least:F2} times as much."));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Notes_fall_on_the_beats_and_the_fading_half_beats_merge_into_them(int channels)
    {
        var clip = Drum(120, channels);

        var times = NoteTimes(clip);

        // At 120 beats a minute a beat lasts 44100 / 2 = 22050 frames, and a step is half of that.
        // Stereo must give the same 11025, so steps count frames and not single samples.
        Assert.Equal(11025, new AudioInfo(clip).StepSamples);
        // Twenty seconds hold 40 beats, from 0 to 19.5 seconds; a note on a half beat, such as
        // 0.25, would break the equality.
        Assert.Equal(Enumerable.Range(0, 40).Select(beat => beat * 0.5), times.Select(time => Math.Round(time, 3)));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    public void Silence_and_noise_have_no_tempo_and_no_notes(float level)
    {
        // The fixed seed makes the noise the same on each run. Level 0 turns it into silence, and
        // level 0.5 keeps it between -0.25 and 0.25.
        var random = new Random(1);
        var clip = new SoundClip(
            "hiss", [.. Enumerable.Range(0, 20 * Rate).Select(_ => (random.NextSingle() - 0.5f) * level)], 1, Rate);

        Assert.Equal(0, new AudioInfo(clip).BPM);
        Assert.Empty(NoteTimes(clip));
    }

    [Fact]
    public void A_missing_or_empty_clip_is_reported()
    {
        List<string> errors = [];

        NoteGenerator.GetNoteData(null, (_, _) => Assert.Fail(), errors.Add);
        NoteGenerator.GetNoteData(new SoundClip("void", [], 1, Rate), (_, _) => Assert.Fail(), errors.Add);

        Assert.Equal(["Clip is null: ", "Clip is null: void"], errors);
    }

    [Fact]
    public void A_span_is_measured_and_the_first_sharp_rise_is_found()
    {
        var info = new AudioInfo(Drum(120, channels: 1));
        float[] data = [0, 0.06f, 0.06f, 0.1f, 0.1f, -0.8f, 0.6f, 0];

        // The span covers samples 5 and 6, with 7 as its open end: (7 - 5) * 0.5 gives the
        // duration of 1.0. The mean of 0.8 and 0.6 is 0.7, and the root of the mean square is the
        // root of (0.64 + 0.36) / 2.
        var peak = info.AddPeak(data, 5, 7, sampleDuration: 0.5, [])!;
        peak.Calculate(data, 0.5);

        Assert.Equal((5, 2.5, 1.0), (peak.max!.index, peak.max.timeAppear, peak.GetDuration()));
        Assert.Equal(0.7, peak.avgPeak, 0.0001);
        Assert.Equal(Math.Sqrt(0.5), peak.volume, 0.0001);
        // The small steps up to 0.06 and 0.1 do not count; the jump to 0.8 in absolute value at
        // index 5 does.
        Assert.Equal(5, info.GetFirstBPM(data, sampleEachSegment: 2, segmentCount: 10));
    }

    private static List<float> NoteTimes(SoundClip clip)
    {
        // The result stays null unless the callback runs before GetNoteData returns, and the type
        // check then fails the test.
        List<float>? result = null;
        NoteGenerator.GetNoteData(clip, (_, times) => result = times, Assert.Fail);
        return Assert.IsType<List<float>>(result);
    }

    /// <summary>Twenty seconds of a thump on every beat.</summary>
    private static SoundClip Drum(int bpm, int channels)
    {
        var samples = new float[20 * Rate * channels];
        for (var i = 0; i < samples.Length; i++)
        {
            // The whole-number division gives the channels of one frame the same time, and the
            // remainder restarts the thump on each beat.
            var sinceBeat = (double)(i / channels) / Rate % (60.0 / bpm);
            // At 120 beats a minute the half beat comes 0.25 s after the thump, when the envelope
            // has fallen to 0.9 * e^-3, about 0.045.
            samples[i] = (float)(0.9 * Math.Exp(-12 * sinceBeat) * Math.Cos(Math.Tau * 220 * sinceBeat));
        }

        return new SoundClip("drum", samples, channels, Rate);
    }
}
