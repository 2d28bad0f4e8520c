namespace Kiro.Composer;

/// <summary>Records each track, brings it to the loudness its score asks for, and masters the sum.</summary>
public static class Mixer
{
    public const double SongLoudness = -16;

    /// <summary>Menus are a little quieter, so that buttons are heard and a song feels like a lift.</summary>
    public const double LoopLoudness = -17;

    private const double TailSeconds = 1.5;

    /// <summary>Tracks are levelled against this before the master sets the final loudness.</summary>
    private const double LeadLoudness = -20;

    public static Stereo MixSong(Arrangement song)
    {
        var mix = Mix(song, song.Length + TailSeconds);
        mix.FadeOut(TailSeconds / 2);
        Loudness.Set(mix, SongLoudness);
        Limiter.Apply(mix);
        return mix;
    }

    /// <summary>Exactly the score's length, with the ring of its last bar under its first.</summary>
    public static Stereo MixLoop(Arrangement loop)
    {
        var mix = Mix(loop, loop.Length + 2 * TailSeconds);
        var length = Signal.Samples(loop.Length);
        var once = mix.Slice(..length);
        once.Add(mix.Slice(length..), 1);
        Loudness.Set(once, LoopLoudness);

        // The middle one of three rounds is limited as if the music had always been going.
        var thrice = new Stereo([.. once.Left, .. once.Left, .. once.Left], [.. once.Right, .. once.Right, .. once.Right]);
        Limiter.Apply(thrice);
        return thrice.Slice(length..(2 * length));
    }

    private static Stereo Mix(Arrangement song, double seconds)
    {
        var (mix, hall) = (new Stereo(seconds), new Stereo(seconds));
        foreach (var track in song.Score.Tracks.Values)
        {
            var stem = track.Instrument is null ? RecordDrums(song, seconds) : Record(song, track, seconds);
            TrackEffects.Apply(stem, track, song);
            Loudness.Set(stem, LeadLoudness + track.Level);
            mix.Add(stem, 1);
            hall.Add(stem, track switch
            {
                { Instrument.IsBass: true } => 0,
                _ when track.Options.HasFlag(TrackOptions.Wet) => 0.5,
                { Instrument: null } => 0.12,
                { Instrument: Singer } => 0.16,
                _ => 0.24,
            });
        }

        mix.Add(Reverb.Of(hall), 1);

        // Takes out the rumble and lifts the highs by 3 dB, for small speakers.
        mix.Process(() =>
        {
            var (rumble, dull) = (new Filter(32), new Filter(2200, 0.5));
            return sample =>
            {
                var (low, band) = dull.Split(sample);
                return rumble.High(low + 1.19 * band + 1.41 * (sample - low - band));
            };
        });
        return mix;
    }

    private static Stereo Record(Arrangement song, Track track, double seconds)
    {
        var stem = new Stereo(seconds);
        var played = new Dictionary<(int, double, int), float[]>();
        foreach (var (index, tone) in song.Tones[track].Index())
        {
            float[] Take(int take)
            {
                var key = (tone.Pitch, Length: Math.Round(tone.Length, 3), take);
                return played.TryGetValue(key, out var known)
                    ? known
                    : played[key] = track.Instrument!.Play(tone.Pitch, key.Length, take);
            }

            if (track.Options.HasFlag(TrackOptions.Wide))
            {
                stem.Add(Take(index % 2), tone.Start, tone.Force, track.Pan - 0.85);
                stem.Add(Take(2 + index % 2), tone.Start + 0.009, tone.Force, track.Pan + 0.85);
            }
            else
            {
                stem.Add(Take(index % 2), tone.Start, tone.Force, track.Pan);
            }
        }

        return stem;
    }

    private static Stereo RecordDrums(Arrangement song, double seconds)
    {
        const int Takes = 3;
        var bar = song.Score.SecondsAt(1);
        var stem = new Stereo(seconds);
        foreach (var hits in song.Hits.GroupBy(hit => hit.Drum))
        {
            var takes = Enumerable.Range(0, Takes).Select(take => DrumKit.Strike(hits.Key, take, bar)).ToArray();
            foreach (var (index, hit) in hits.Index())
            {
                stem.Add(takes[index % Takes], hit.Start, hit.Force, DrumKit.Pan(hit.Drum));
            }
        }

        return stem;
    }
}
