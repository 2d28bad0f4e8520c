/*
 * Ties an index in the interleaved data to its time in seconds and its value; an index outside the
 * array reads as 0.
 */
namespace Orvalis.Audio;

public sealed partial class AudioInfo
{
    /// <summary>One position in the interleaved samples.</summary>
    public sealed class SampleInfo
    {
        public int index;
        public double timeAppear;
        public double waveValue;

        internal static SampleInfo At(float[] data, int index, double sampleDuration) =>
            new() { index = index, timeAppear = index * sampleDuration, waveValue = data.ElementAtOrDefault(index) };
    }
}
