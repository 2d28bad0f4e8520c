/*
 * Checks the MIDI parser from single variable-length numbers up to whole files: event values,
 * merged tracks, and failures on broken input. Most inputs are hex strings that the Midi helper
 * turns into bytes, and its EveryKind file serves as the common sample for the larger tests.
 * NAudio reads the same bytes as a second opinion on the notes. Whatever goes wrong while loading
 * must surface as one outer message, with the cause in the inner exception.
 */
using NAudio.Midi;
using Orvalis.Synth.BinaryContent;
using static Orvalis.Synth.BinaryContent.BinaryContentHelper;

namespace Kiro.Game.Tests;

public class MidiReaderTests
{
    /// <summary>
    /// The high bit of a byte says that another follows: 81 00 gives 1 * 128 + 0 = 128, and four
    /// bytes reach at most 2^28 - 1 = 268435455.
    /// </summary>
    [Theory]
    [InlineData("00", 0u)]
    [InlineData("7F", 127u)]
    [InlineData("8100", 128u)]
    [InlineData("FFFFFF7F", 268435455u)]
    public void A_variable_length_number_takes_seven_bits_from_each_byte(string hex, uint expected)
    {
        // The number starts at offset 1 between two FF bytes. Starting at the wrong place or
        // reading past the end would take in an FF and change the value or the size.
        Assert.Equal(expected, BinaryContentFile.ReadDeltaTime(Midi.Hex($"FF {hex} FF"), 1, out var size));
        Assert.Equal(hex.Length / 2, size);
    }

    /// <summary>Set KIRO_MIDI_FOLDER to compare on a folder of real files as well.</summary>
    [Fact]
    public void Notes_and_ticks_agree_with_an_independent_reader()
    {
        var folder = Environment.GetEnvironmentVariable("KIRO_MIDI_FOLDER");
        // Without the variable the list is empty and the built-in sample alone is compared.
        var real = folder is null ? [] : Directory.GetFiles(folder, "*.mid");
        foreach (var bytes in real.Select(File.ReadAllBytes).Append(Midi.EveryKind()))
        {
            var theirs = new MidiFile(new MemoryStream(bytes), strictChecking: false);
            var ours = new BinaryContentFile(bytes);

            // NAudio also models key after-touch as a NoteEvent, so that is filtered out. It
            // numbers channels from 1 where our reader starts at 0, and its IsNoteOn treats a
            // start with velocity 0 as an end, which our reader has to match.
            var expected = theirs.Events.SelectMany((events, track) => events.OfType<NoteEvent>()
                .Where(e => e.CommandCode != MidiCommandCode.KeyAfterTouch)
                .Select(e => (track, e.AbsoluteTime, e.Channel - 1, e.NoteNumber, e.Velocity, MidiEvent.IsNoteOn(e))));
            var actual = ours.Tracks.SelectMany((events, track) => events.midiEvents
                .Where(e => e.midiChannelEvent is MidiChannelEvent.Note_On or MidiChannelEvent.Note_Off)
                .Select(e => (track, (long)e.deltaTimeFromStart, (int)e.channel, (int)e.parameter1, (int)e.parameter2,
                    e.midiChannelEvent == MidiChannelEvent.Note_On)));
            // Two readers that both found nothing would agree, so at least one note is required.
            Assert.NotEmpty(expected);
            Assert.Equal(expected, actual);
            Assert.Equal(theirs.DeltaTicksPerQuarterNote, ours.MidiHeader.deltaTicksPerQuarterNote);
        }
    }

    [Fact]
    public void Each_kind_of_event_keeps_its_values_even_after_a_text_of_more_than_127_bytes()
    {
        var file = new BinaryContentFile(Midi.EveryKind());
        // Takes the first event of the kind, so a kind that the file lacks fails here with an
        // index error.
        object?[] Meta(MidiMetaEvent kind) => file.getAllMidiEventsofType(MidiChannelEvent.None, kind)[0].Parameters;

        // A length of 200 does not fit in seven bits and takes two bytes. A reader that took one
        // would lose its place, and the events checked below would come out wrong.
        Assert.Equal([200, new string('a', 200), null, null, null], Meta(MidiMetaEvent.Text_Event));
        Assert.Equal("c", Meta(MidiMetaEvent.Copyright_Notice)[1]);
        Assert.Equal([400_000u, null, null, null, 3], Meta(MidiMetaEvent.Tempo));
        Assert.Equal([(byte)1, (byte)2, (byte)3, (byte)4, null], Meta(MidiMetaEvent.Smpte_Offset));
        Assert.Equal(0.5, file.getAllMidiEventsofType(MidiChannelEvent.Pitch_Bend, MidiMetaEvent.None)[0].Parameters[1]);
        var lead = file.Tracks[1];
        Assert.Equal(
            ("lead", "l", "m", 3u, 432ul), (lead.trackName, lead.lyricText, lead.markerText, lead.notesPlayed, lead.totalTime));
        Assert.Equal([0, 5], file.CombinedTrack!.programs);
        Assert.Equal([0, 16], file.CombinedTrack.drumPrograms);
    }

    [Fact]
    public void Tracks_merge_by_tick_with_earlier_tracks_first_however_often_they_are_merged()
    {
        // The first track plays note 1 at tick 0 and note 2 at tick 96 (hex 60); the second plays
        // note 3 at 0 and note 4 at 48 (hex 30).
        var file = new BinaryContentFile(Midi.File("00 900164 60 0264", "00 900364 30 0464"));

        file.CombineTracks();
        file.CombineTracks();

        // The times are distances from the event before in the merged order: note 2 at tick 96
        // follows note 4 at 48, hence 48 again. Four events after repeated merging show that
        // nothing is added twice.
        Assert.Equal([(1, 0u), (3, 0u), (4, 48u), (2, 48u)],
            file.CombinedTrack!.midiEvents.Select(e => ((int)e.parameter1, e.sampleTime)));
    }

    [Fact]
    public void A_lone_track_gains_a_tempo_track_and_may_lack_its_last_byte()
    {
        var file = new BinaryContentFile(Midi.File("00 903C64" + Midi.EndOfTrack)[..^1]);

        // 571429 microseconds to the quarter note is about 105 beats a minute.
        Assert.Equal(571429u, file.CombinedTrack!.midiEvents[0].Parameters[0]);
        Assert.Equal([2, 2], file.Tracks.Select(track => track.midiEvents.Length));
    }

    /// <summary>
    /// In the later rows four bytes of 80 never end their number, 3C stands where a status byte
    /// must come first, and the last two claim far more data than follows.
    /// </summary>
    [Theory]
    [InlineData("52494646 00000006 0001 0001 01E0", "Not a valid midi file ahihi!")]
    [InlineData("4D546864 00000006 0001 7FFF 01E0", "Invalid track!")]
    [InlineData("4D546864 00000006 0001 FFFF 01E0", "negative")]
    [InlineData("4D546864 00000006 0001 0001 0000", "no ticks")]
    [InlineData("4D546864 00000006 0001 0001 01E0 4D54726B 00000004 80808080", "Invalid Var Int")]
    [InlineData("4D546864 00000006 0001 0001 01E0 4D54726B 00000003 003C64", "no status byte")]
    [InlineData("4D546864 00000006 0001 0001 01E0 4D54726B 00000003 00F001", "ends in the middle")]
    [InlineData("4D546864 00000006 0001 0001 01E0 4D54726B 7FFFFFF0 00903C64", "ends in the middle")]
    [InlineData("4D546864 00000006 0001 0001 01E0 4D54726B 00000007 00FF7FFFFFFF7F", "ends in the middle")]
    public void A_broken_file_fails_with_its_cause(string hex, string cause)
    {
        var error = Assert.Throws<InvalidDataException>(() => new BinaryContentFile(Midi.Hex(hex)));

        Assert.Equal("Midi Failed to Load!", error.Message);
        Assert.Contains(cause, error.InnerException!.Message);
    }

    [Fact]
    public void No_damage_raises_another_error_or_allocates_what_the_file_merely_claims()
    {
        var whole = Midi.EveryKind();
        foreach (var bytes in Midi.Damaged(whole, mutations: 3000))
        {
            // The allocation is measured around both loading and merging, so a damaged length
            // field that led to a huge buffer would exceed the 200,000 bytes allowed.
            var before = GC.GetAllocatedBytesForCurrentThread();
            var error = Record.Exception(() => new BinaryContentFile(bytes).CombineTracks());

            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 200_000);
            // A file that lost more than four bytes must fail: without an error the message is
            // null and the comparison fails. A shorter loss, or changed bytes at full length, may
            // still load.
            if (error != null || bytes.Length < whole.Length - 4)
            {
                Assert.Equal("Midi Failed to Load!", error?.Message);
            }
        }
    }
}
