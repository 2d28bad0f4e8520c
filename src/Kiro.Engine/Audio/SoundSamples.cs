namespace Kiro.Engine;

/// <summary>Decoded sound, interleaved. Sixteen bits are enough for the ear and take half the memory of floats.</summary>
internal sealed record SoundSamples(short[] Data, int Frames, int Channels, int SampleRate)
{
    public const float FullScale = 32768;

    public static SoundSamples Empty { get; } = new([], 0, 1, SoundMixer.SampleRate);

    public static SoundSamples From(float[] interleaved, int channels, int sampleRate) =>
        new(Array.ConvertAll(interleaved, Quantise), interleaved.Length / channels, channels, sampleRate);

    public static short Quantise(float value) => (short)Math.Clamp(value * FullScale, short.MinValue, short.MaxValue);
}
