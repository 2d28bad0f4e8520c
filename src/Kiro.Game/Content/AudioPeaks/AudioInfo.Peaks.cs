namespace Orvalis.Audio;

public sealed partial class AudioInfo
{
    private const int OnsetSegmentSamples = 30;
    private const int OnsetSegments = 3000;
    private const float OnsetRise = 0.15f;
    private const int PeaksPerDualChance = 8;

    public List<PeakSampleInfo> GeneratePeaks(float[] data, int totalChannels, bool findFirstBPM) =>
        GetPerfectPeakNote(data, Math.Max(1, totalChannels), findFirstBPM, 0);

    /// <summary>The half-beat spans, each one that does not start on a rise merged into the one before it.</summary>
    public List<PeakSampleInfo> GetPerfectPeakNote(float[] data, int totalChannels, bool firstBPM, float minBeat)
    {
        List<PeakSampleInfo> kept = [];
        foreach (var peak in GetSampleEvent(data, totalChannels, firstBPM))
        {
            if (kept.Count > 0 && CanCombinePeaks(data, peak, minBeat))
            {
                kept[^1].CombinePeak(peak);
            }
            else
            {
                kept.Add(peak);
            }
        }

        return kept;
    }

    /// <summary>Cuts the samples into half-beat spans from the first sound on, leaving out the silent ones.</summary>
    public List<PeakSampleInfo> GetSampleEvent(float[] data, int totalChannels, bool firstBPM)
    {
        var channels = Math.Max(1, totalChannels);
        var first = GetFirstWave(data, MIN_BEAT_LEVEL);
        var start = firstBPM ? GetFirstBPM(data, OnsetSegmentSamples, OnsetSegments) : first;
        var sampleDuration = 1.0 / (SamplesPerSecond * channels);
        TimeAppearFirstBPM = (float)(sampleDuration * start);
        TimeAppearFirstBeat = (float)(sampleDuration * first);

        List<PeakSampleInfo> result = [];
        if (start - first >= StepSamples)
        {
            AddPeak(data, first, start, sampleDuration, result);
        }

        var step = channels * StepSamples;
        for (; step > 0 && start < data.Length; start += step)
        {
            AddPeak(data, start, Math.Min(data.Length - 1, start + step), sampleDuration, result);
        }

        return result;
    }

    /// <summary>Appends the span to <paramref name="result"/>, unless it is empty or silent.</summary>
    public PeakSampleInfo? AddPeak(float[] data, int beginIndex, int endIndex, double sampleDuration, List<PeakSampleInfo> result)
    {
        var peak = new PeakSampleInfo
        {
            begin = SampleInfo.At(data, beginIndex, sampleDuration),
            end = SampleInfo.At(data, endIndex, sampleDuration),
            hasChanceDual = (result.Count + 1) % PeaksPerDualChance == 0,
        };
        if (!peak.MeasureLoudness(data))
        {
            return null;
        }

        result.Add(peak);
        return peak;
    }

    /// <summary>True when the span starts no louder than what went just before it.</summary>
    public bool CanCombinePeaks(float[] data, PeakSampleInfo peak, float minBeat)
    {
        var from = peak.begin.index;
        var half = StepSamples / 2;
        if (from < half)
        {
            return true;
        }

        var after = GetAvgValueBuffer(data, from, from + half, 0);
        return after < minBeat || after < GetAvgValueBuffer(data, from - half, from, 0);
    }

    /// <summary>The mean level of the samples in [from, to) that reach <paramref name="minValue"/>.</summary>
    public float GetAvgValueBuffer(float[] data, int from, int to, float minValue)
    {
        if (from < 0 || to >= data.Length || from >= to)
        {
            return 0;
        }

        var (sum, count) = (0f, 0);
        foreach (var sample in data.AsSpan(from..to))
        {
            if (Math.Abs(sample) >= minValue)
            {
                sum += Math.Abs(sample);
                count++;
            }
        }

        return count == 0 ? 0 : sum / count;
    }

    public int GetFirstWave(float[]? data, float minBeat) =>
        data is null ? 0 : Math.Max(0, Array.FindIndex(data, sample => Math.Abs(sample) >= minBeat));

    /// <summary>
    /// The first segment, from the first sound on, that is clearly louder than the one before; else that sound.
    /// </summary>
    public int GetFirstBPM(float[]? data, int sampleEachSegment, int segmentCount)
    {
        if (data is null or [])
        {
            return 0;
        }

        var first = GetFirstWave(data, MIN_BEAT_LEVEL);
        var (position, previous) = (first, data[first]);
        for (var round = 0; round < segmentCount && sampleEachSegment > 0 && position < data.Length; round++)
        {
            var count = Math.Min(sampleEachSegment, data.Length - position);
            var mean = new ArraySegment<float>(data, position, count).Average(Math.Abs);
            if (mean - previous > OnsetRise)
            {
                return position;
            }

            (position, previous) = (position + count, mean);
        }

        return first;
    }
}
