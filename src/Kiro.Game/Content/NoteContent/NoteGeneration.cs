using Orvalis.Content;

namespace Orvalis.Data;

public static class NoteGeneration
{
    /// <summary>
    /// Turns an encrypted note-content file into the notes of one difficulty, before it returns. A file that does not decrypt
    /// or is no MIDI file throws, and neither callback runs.
    /// </summary>
    public static void LoadFileContent(
        byte[] data, Difficulty difficulty, Action<List<NoteData>>? callbackNoteData, Action<string>? errorLog) =>
        new ContentNoteGenerator()
            .GenerateNotes(CryptoHelper.DeCryptContentFile(data), difficulty, OnProgress: null, callbackNoteData, errorLog);
}
