/*
 * Checks the way from an encrypted note file to the notes of one difficulty, and the rules that
 * pair note starts with ends. LoadFileContent is tested on the encrypted fixture, while Generate
 * gives plain MIDI bytes straight to the generator. Results and errors arrive through callbacks,
 * so each test also checks which of them ran. The pass phrase and salt are written into the test's
 * own world before a test body starts.
 */
using System.Security.Cryptography;
using Orvalis.Data;

namespace Kiro.Game.Tests;

public sealed class NoteGenerationTests : IDisposable
{
    /// <summary>
    /// One track named "lead" at 480 ticks and 400000 microseconds to the quarter note: note 96 from tick 960 to 1200, note 102
    /// with no length at 1200, note 103 from 1200 to 1440. Encrypted by openssl alone, as scripts/encrypt-note-content does.
    /// </summary>
    private static readonly byte[] Fixture = Convert.FromBase64String(
        "Zsz2BCtzUlMUCqHjaX6qcogeltT+FJrvnTPQo6TEBtYN6K6xnV8P1ZxMeTxJFF3tzg1k0I3+gfqbLSvMtFXPZCEPciDKcYJgx4lkY1SrHGc=");

    private readonly TestWorld world = new();

    public NoteGenerationTests() => File.WriteAllText(world.Folder["deployment.json"],
        """{ "noteContentPassPhrase": "a pass phrase for test", "noteContentSalt": "0102030405060708" }""");

    /// <summary>
    /// xUnit creates an instance of the class for each test case, so each one gets a world of its
    /// own and disposes of it here.
    /// </summary>
    public void Dispose() => world.Dispose();

    [Fact]
    public void A_file_that_openssl_encrypted_gives_the_notes_of_one_difficulty()
    {
        List<NoteData> notes = [];

        NoteGeneration.LoadFileContent(Fixture, Difficulty.Advanced, notes.AddRange, Assert.Fail);

        // Note 96 starts at 960 / 480 * 0.4 = 0.8 s and lasts 240 / 480 * 0.4 = 0.2 s. Note 102
        // has no length and becomes a Single, and note 103 is missing because it belongs to Easy.
        Assert.Equal(
            [(0, 96, 0, 0.8, 0.2, NoteDataType.Multi, "lead"), (1, 102, 6, 1.0, 0.0, NoteDataType.Single, "lead")],
            notes.Select(
                n => (n.noteOrder, n.nodeID, n.stringIndex, Round(n.timeAppear), Round(n.duration), n.type, n.trackName)));
    }

    [Fact]
    public void A_damaged_file_raises_a_cipher_or_a_reading_error_and_calls_nobody()
    {
        foreach (var bytes in Midi.Damaged(Fixture, mutations: 200).Skip(1))
        {
            var called = false;
            // After a cipher or reading error the callback must not have run. Otherwise it must
            // have run, and the file must have its full length, so a shortened file cannot pass as
            // a tune.
            var error = Record.Exception(
                () => NoteGeneration.LoadFileContent(bytes, Difficulty.All, _ => called = true, Assert.Fail));

            // The format has no check value, so a changed byte may still read as some other tune.
            Assert.True(error is CryptographicException or { Message: "Midi Failed to Load!" }
                ? !called
                : called && bytes.Length == Fixture.Length);
        }
    }

    [Fact]
    public void An_end_takes_the_latest_start_on_any_channel_and_a_file_without_tempo_runs_at_120()
    {
        // 83 60 is 3 * 128 + 96 = 480 ticks, or 0.5 s here. The first end has no start and gives
        // nothing. The end at 960 takes the start at 480 from the other channel, the end at 1440
        // takes the one at 0, and the last start never ends and gives no note.
        var notes = Generate(Midi.File("00 803C00  00 903C64  8360 913C64  8360 803C00  8360 3C00  00 903E64"), Difficulty.All);

        Assert.Equal([(0.5, 0.5), (0.0, 1.5)], notes.Select(note => (Round(note.timeAppear), Round(note.duration))));
    }

    /// <summary>
    /// The pitches 50, 65 and 103 lie outside the other difficulties and land in Easy: 64 is still
    /// SuperEasy, but 65 is not.
    /// </summary>
    [Theory]
    [InlineData(Difficulty.SuperEasy, new[] { 60, 64 })]
    [InlineData(Difficulty.Easy, new[] { 50, 65, 72, 103 })]
    [InlineData(Difficulty.Normal, new[] { 88 })]
    [InlineData(Difficulty.SuperHard, new[] { 120, 124 })]
    public void The_pitch_picks_the_difficulty_and_strays_are_easy(Difficulty difficulty, int[] expected)
    {
        int[] pitches = [50, 60, 64, 65, 72, 88, 103, 120, 124];
        // Each note ends 16 ticks (hex 10) after its start and before the next begins, so no two
        // overlap.
        var file = Midi.File(string.Concat(pitches.Select(pitch => $"00 90{pitch:X2}64 10 80{pitch:X2}00")));

        Assert.Equal(expected, Generate(file, difficulty).Select(note => note.nodeID));
    }

    [Fact]
    public void No_bytes_are_an_error_and_no_tracks_are_no_notes()
    {
        string? error = null;
        // Empty input goes to the error callback, whereas a file without tracks goes to the notes
        // callback with an empty list.
        new ContentNoteGenerator().GenerateNotes([], Difficulty.All, null, _ => Assert.Fail(), text => error = text);

        Assert.Equal("MIDI file is empty", error);
        Assert.Empty(Generate(Midi.File(), Difficulty.All));
    }

    /// <summary>
    /// Rounding to four places hides the float error in sums such as 0.8.
    /// </summary>
    private static double Round(float seconds) => Math.Round(seconds, 4);

    private static List<NoteData> Generate(byte[] midi, Difficulty difficulty)
    {
        List<NoteData>? result = null;
        new ContentNoteGenerator().GenerateNotes(midi, difficulty, null, notes => result = notes, Assert.Fail);
        return Assert.IsType<List<NoteData>>(result);
    }
}
