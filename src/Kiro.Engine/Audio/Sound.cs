namespace Kiro.Engine;

/// <summary>The sound output as a whole. Its clock runs with the wall clock, except while the world is held.</summary>
public static class Sound
{
    /// <summary>
    /// Seconds from a frame's time to the sample on which its sounds start: room for the frame's work and one buffer.
    /// </summary>
    public const double Lead = 0.03;

    public const int SampleRate = SoundMixer.SampleRate;

    /// <summary>The output's clock, which a filter keeps in order to read it on the audio thread.</summary>
    public static ISoundClock Clock => World.Current.Sound;

    /// <summary>
    /// Fills <paramref name="bins"/>, a power of two of them, with the amplitudes in the latest output from 0 Hz to half the
    /// sample rate, seen through a Blackman-Harris window.
    /// </summary>
    public static void ReadSpectrum(Span<float> bins, int channel = 0) => World.Current.Sound.Mixer.Spectrum.Read(bins, channel);
}
