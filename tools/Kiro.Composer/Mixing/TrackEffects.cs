/*
 * Changes one recorded track in place: distortion, then a low cut, then echo, then ducking under
 * the kick, each only if the track calls for it. The order matters, since the echo repeats the
 * filtered sound and the ducking pushes down the echoes too. Process asks for fresh filters for
 * each channel, so the two sides share no filter state.
 */
namespace Kiro.Composer;

/// <summary>What a track passes through on its way to the mix.</summary>
public static class TrackEffects
{
    public static void Apply(Stereo stem, Track track, Arrangement song)
    {
        if (track.Options.HasFlag(TrackOptions.Drive))
        {
            stem.Process(() =>
            {
                // Only the middle of the sound is driven; distorted lows would be mud.
                var (pickup, cabinet, cone) = (new Filter(900, 0.5), new Filter(3800, 1.1), new Filter(5500));
                return sample => cone.Low(cabinet.Low(Math.Tanh(22 * pickup.Band(sample))));
            });
        }

        // A drum kit has no instrument, so the pattern fails for it as it does for a bass, and
        // both keep their lows.
        if (track.Instrument is { IsBass: false })
        {
            stem.Process(() => new Filter(track.Instrument is Singer ? 90 : 150).High);
        }

        if (track.Options.HasFlag(TrackOptions.Echo))
        {
            // A singer's echo stays faint, or it would be taken for a note to tap.
            Echo(stem, Signal.Samples(0.75 * song.Score.SecondsPerBeat), track.Instrument is Singer ? 0.13f : 0.38f);
        }

        if (track.Options.HasFlag(TrackOptions.Pump))
        {
            Pump(stem, song);
        }
    }

    private static void Echo(Stereo stem, int delay, float feedback)
    {
        var (left, right) = (new float[stem.Length], new float[stem.Length]);
        var tape = new Filter(3000);
        for (var i = delay; i < stem.Length; i++)
        {
            var source = (stem.Left[i - delay] + stem.Right[i - delay]) * 0.7f;
            // Repeats bounce: the input returns on the left after one delay, on the right at 0.6
            // of that after two, and through the feedback on the left again after three.
            left[i] = feedback * (float)tape.Low(source + right[i - delay]);
            right[i] = 0.6f * left[i - delay];
        }

        stem.Add(new Stereo(left, right), 1);
    }

    private static void Pump(Stereo stem, Arrangement song)
    {
        var recovery = 0.6 * song.Score.SecondsPerBeat;
        var dip = Signal.Render(recovery, recovery, time => 0.7 * Signal.Ramp(time, 0.004));
        foreach (var kick in song.Hits.Where(hit => hit.Drum is Drum.Kick or Drum.Boom))
        {
            var start = Signal.Samples(kick.Start);
            for (var i = 0; i < dip.Length && start + i < stem.Length; i++)
            {
                // Hits closer together than the recovery of 0.6 beats overlap, and their dips
                // multiply.
                stem.Scale(start + i, 1 - dip[i]);
            }
        }
    }
}
