namespace Kiro.Engine.Tests;

public class SoundDecoderTests
{
    [Theory]
    [InlineData("click-8.wav", 1, 11_025)]
    [InlineData("click-16.wav", 1, 44_100)]
    [InlineData("click-24-stereo.wav", 2, 8000)]
    [InlineData("click-float.wav", 1, 8000)]
    [InlineData("click.ogg", 1, 44_100)]
    [InlineData("click-stereo.ogg", 2, 48_000)]
    [InlineData("click-tagged.mp3", 1, 44_100)]
    [InlineData("click-untagged.mp3", 1, 44_100)]
    [InlineData("click-vbr.mp3", 1, 22_050)]
    [InlineData("click-stereo.mp3", 2, 48_000)]
    public void The_same_click_decodes_to_the_same_instant_in_every_format(string file, int channels, int sampleRate)
    {
        var clip = SoundDecoder.Decode(Fixture(file), SoundDecoder.FormatOf(file));
        var samples = new float[clip.Frames * clip.Channels];
        clip.Read(samples);

        Assert.Equal((channels, sampleRate), (clip.Channels, clip.SampleRate));
        Assert.Equal(0.1, (double)Array.FindIndex(samples, sample => sample > 0.3f) / channels / sampleRate, 0.0005);
        Assert.InRange(samples.Max(), 0.4, 0.85);
    }

    [Theory]
    [InlineData("click-16.wav")]
    [InlineData("click.ogg")]
    [InlineData("click-tagged.mp3")]
    public void A_file_that_is_cut_short_empty_or_something_else_is_refused(string file)
    {
        var bytes = Fixture(file);
        byte[][] damaged = [bytes[..(bytes.Length / 2)], [], "<html><body>404 Not Found</body></html>"u8.ToArray()];

        Assert.All(damaged, bad =>
            Assert.Throws<InvalidDataException>(() => SoundDecoder.Decode(bad, SoundDecoder.FormatOf(file))));
    }

    [Theory]
    [InlineData("click-24-stereo.wav")]
    [InlineData("click.ogg")]
    [InlineData("click-vbr.mp3")]
    public void A_damaged_header_either_decodes_or_is_refused_in_bounded_memory(string file)
    {
        var random = new Random(1);
        for (var attempt = 0; attempt < 200; attempt++)
        {
            var bytes = Fixture(file);
            random.NextBytes(bytes.AsSpan(attempt, 4));
            var before = GC.GetAllocatedBytesForCurrentThread();

            var error = Record.Exception(() => SoundDecoder.Decode(bytes, SoundDecoder.FormatOf(file)));

            Assert.True(error is null or InvalidDataException, error?.ToString());
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 8 << 20);
        }
    }

    private static byte[] Fixture(string name) =>
        File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Audio/Fixtures", name));
}
