/*
 * Compares the committed level files, song table and audio with what the composer derives from the
 * scores. Songs and Loops supply the names, and each test arranges its song or loop anew through
 * the studio before it looks at the files. For timing, StartOf slides a syllable rendered alone
 * along the decoded mix, using the slopes of both. A score change that alters the level text fails
 * until the level file is written again.
 */
using System.Text.Json.Nodes;

namespace Kiro.Composer.Tests;

/// <summary>Checks the committed files, which are what the game plays.</summary>
public class SongTests
{
    public static TheoryData<string> Songs => [.. Committed.Studio.Songs];

    public static TheoryData<string> Loops => [.. Committed.Studio.Loops];

    [Theory]
    [MemberData(nameof(Songs))]
    public void The_level_file_and_the_song_table_agree_with_the_score(string name)
    {
        var song = Committed.Studio.Song(name);

        // The whole text is compared, so spacing and line ends count too.
        Assert.Equal(LevelFile.Text(song, Chart.Of(song)), File.ReadAllText(Committed.PathOf($"songs/{name}.json")));
        Assert.Contains(
            File.ReadLines(Committed.PathOf("tables/songs.csv")),
            row => row.Contains($",{song.Score.Title},")
                && row.Contains($",songs/{name}.ogg,songs/{name}.json,{song.Score.Tempo},"));
    }

    [Theory]
    [MemberData(nameof(Songs))]
    public void The_audio_is_level_and_the_voice_starts_on_every_player_note(string name)
    {
        var song = Committed.Studio.Song(name);
        var audio = Committed.Decode($"songs/{name}.ogg");
        var player = song.Score.Tracks[Track.Player];
        var times = JsonNode.Parse(File.ReadAllText(Committed.PathOf($"songs/{name}.json")))!["gameData"]!["notes"]!.AsArray()
            .Where(note => (int)note!["block"]! >= 10)
            .Select(note => (double)note!["timeAppear"]!);

        Assert.InRange(Loudness.Of(audio), Mixer.SongLoudness - 0.5, Mixer.SongLoudness + 0.5);
        Assert.InRange(audio.Channels.Max(channel => channel.Max(Math.Abs)), 0, Signal.Gain(-1.5));
        Assert.All(times, time =>
        {
            // Tones that start within 1 ms of the note are rendered together. If there were none,
            // the silent pattern would match equally everywhere, StartOf would return the earliest
            // place, 40 ms before the note, and the range below would fail.
            var syllable = new Stereo(0.1);
            foreach (var tone in song.Tones[player].Where(tone => Math.Abs(tone.Start - time) < 0.001))
            {
                syllable.Add(player.Instrument!.Play(tone.Pitch, Math.Min(tone.Length, 0.2), take: 0), 0, tone.Force, 0);
            }

            Assert.InRange(StartOf(syllable.Right, audio.Right, near: time) - time, -0.005, 0.005);
        });
    }

    [Theory]
    [MemberData(nameof(Songs))]
    public void No_long_note_grinds_against_its_chord(string name)
    {
        var song = Committed.Studio.Song(name);
        // The factor 0.99 lets a note of exactly one beat count as long despite rounding.
        var held = song.Turns.SelectMany(turn => turn.Notes).Where(note => note.Tone.Length > song.Score.SecondsPerBeat * 0.99);

        Assert.All(held.Select(note => note.Tone), tone =>
        {
            // The last chord to start by then is the one sounding, which needs the chords in order
            // of time. The extra millisecond absorbs rounding when both start together.
            var chord = song.Chords.FindLast(entry => entry.Start <= tone.Start + 0.001).Chord;
            // Heights of the tone above each chord note, brought within an octave. Over C, with
            // intervals 0, 4 and 7, an F gives 5, 1 and 10 and fails for the 1. A tone that
            // belongs to the chord gives a 0 and passes even when it lies a semitone above another
            // chord note.
            var heights = chord.Intervals.Select(interval => Pitch.AtOrAbove(0, tone.Pitch - chord.Root - interval)).ToList();
            Assert.True(heights.Contains(0) || !heights.Contains(1), "It is a semitone above a note of the chord.");
        });
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void A_loop_is_a_whole_number_of_bars_and_joins_without_a_jump(string name)
    {
        var audio = Committed.Decode($"sounds/{name}.ogg");

        Assert.Equal(Signal.Samples(Committed.Studio.Loop(name).Length), audio.Length);
        Assert.All(audio.Channels, channel =>
        {
            // The step from the last sample back to the first may be no steeper than the sound's
            // own movement in its first 2 ms, and at most 0.05.
            var steepestJustAfter = Slopes(channel, 0, Signal.Samples(0.002)).Max(Math.Abs);
            Assert.InRange(Math.Abs(channel[0] - channel[^1]), 0, Math.Min(steepestJustAfter, 0.05));
        });
    }

    /// <summary>Finds where, within 40 ms either way, the mix best matches the first 60 ms of a syllable sung alone.</summary>
    private static double StartOf(float[] syllable, float[] mix, double near)
    {
        // Lag 0 stands for 40 ms before the expected time, and a lag equal to reach for the time
        // itself.
        var (reach, length) = (Signal.Samples(0.04), Signal.Samples(0.06));
        var first = Signal.Samples(near) - reach;
        var pattern = Slopes(syllable, 0, length);
        // The stretch is longer than the pattern by twice the reach, so that each lag has a full
        // window to compare. Slopes reads one sample past its range, which both sounds must have.
        var heard = Slopes(mix, first, 2 * reach + length);
        var best = Enumerable.Range(0, 2 * reach).MaxBy(lag => Signal.Dot(pattern, heard.AsSpan(lag, length)));
        return (double)(first + best) / Signal.Rate;
    }

    /// <summary>Differences between samples, which weigh the voice's upper harmonics over the bass and the chords.</summary>
    private static float[] Slopes(float[] samples, int start, int length) =>
        [.. Enumerable.Range(start, length).Select(i => samples[i + 1] - samples[i])];
}
