/*
 * Times the mixer by calling it directly in a tight loop on the benchmark's own thread, with a
 * song under way and looping effects added to it. The result is a share of real time, together
 * with the bytes that thread allocated.
 */
namespace Kiro.Bench;

/// <summary>What the audio thread does during a song, with four effects that never stop.</summary>
internal static class MixerLoad
{
    private const int Seconds = 30;
    private const int BuffersPerSecond = 100;

    private static readonly string[] Effects = ["strong-note", "miss", "confirm", "win"];

    public static IEnumerable<Figure> Measure()
    {
        using var game = DensestSong.Start();
        foreach (var effect in Effects)
        {
            game.Add(new SoundSource { Clip = SoundClip.Load($"sounds/{effect}.ogg"), Loop = true }).Play();
        }

        game.RunTo(1);
        // A hundredth of a second of sound, with room for every channel.
        var buffer = new float[Sound.SampleRate / BuffersPerSecond * SoundMixer.Channels];
        Action mix = () =>
        {
            for (var i = 0; i < Seconds * BuffersPerSecond; i++)
            {
                game.Host.Speaker.Mixer.Mix(buffer);
            }
        };

        // The counter covers the current thread only, and is read after the buffer and the
        // delegate exist so that neither counts.
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        // Mixing 30 s of sound in 300 ms would be 1 %.
        var percent = Timing.Milliseconds(mix) / (Seconds * 1000) * 100;
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        yield return new(
            "mixer, music and four effects", $"{percent:F2} % of a core, {bytes} bytes", "2 %, 0 bytes", percent < 2 && bytes == 0);
    }
}
