namespace Orvalis.Audio;

/// <summary>Makes note times for a song that has no level file, from where its sound swells.</summary>
public static class NoteGenerator
{
    public static void GetNoteData(SoundClip? clip, Action<SoundClip, List<float>>? onComplete, Action<string>? onError)
    {
        if (clip is null || clip.Frames == 0)
        {
            onError?.Invoke("Clip is null: " + clip?.Name);
            return;
        }

        var info = new AudioInfo(clip);
        if (info.Data.Length == 0 || info.ChannelsData.Count == 0)
        {
            onError?.Invoke("Init audio info error: " + clip.Name);
            return;
        }

        var peaks = info.GeneratePeaks(info.Data, info.Channels, findFirstBPM: false);
        onComplete?.Invoke(clip, peaks.ConvertAll(peak => (float)peak.begin.timeAppear));
    }
}
