namespace Orvalis.Audio;

public sealed partial class AudioInfo
{
    /// <summary>A span of samples, from <see cref="begin"/> up to but not including <see cref="end"/>.</summary>
    public sealed class PeakSampleInfo
    {
        public SampleInfo begin = new();
        public SampleInfo end = new();

        /// <summary>Unset until <see cref="Calculate"/> has run, as is <see cref="max"/>.</summary>
        public SampleInfo? min;
        public SampleInfo? max;

        /// <summary>The mean absolute sample.</summary>
        public float avgPeak;
        public float avgRange;

        /// <summary>The root mean square.</summary>
        public float volume;
        public bool hasChanceDual;

        /// <summary>Extends this span over the next one.</summary>
        public void CombinePeak(PeakSampleInfo other) =>
            (end, min, max, avgPeak, avgRange) = (other.end, other.min, other.max, other.avgPeak, other.avgRange);

        public double GetDuration() => end.timeAppear - begin.timeAppear;

        public void Calculate(float[] data, double sampleDuration)
        {
            min ??= new SampleInfo();
            min.waveValue = 0;
            if (MeasureLoudness(data))
            {
                var (from, to) = RangeWithin(data);
                var loudest = Enumerable.Range(from, to - from).MaxBy(index => Math.Abs(data[index]));
                max = SampleInfo.At(data, loudest, sampleDuration);
            }
        }

        public override string ToString() => FormattableString.Invariant(
            $"begin: {begin.index} - end: {end.index} - avg peak: {avgPeak}max: {max?.waveValue}  index : {max?.index}");

        /// <summary>Sets <see cref="avgPeak"/> and <see cref="volume"/>; false, changing nothing, for a silent span.</summary>
        internal bool MeasureLoudness(float[] data)
        {
            var (from, to) = RangeWithin(data);
            double sum = 0, squares = 0;
            for (var i = from; i < to; i++)
            {
                sum += Math.Abs(data[i]);
                squares += data[i] * data[i];
            }

            if (sum <= 0)
            {
                return false;
            }

            avgPeak = (float)(sum / (to - from));
            volume = (float)Math.Sqrt(squares / (to - from));
            return true;
        }

        private (int From, int To) RangeWithin(float[] data) => (Math.Max(begin.index, 0), Math.Min(end.index, data.Length));
    }
}
