/*
 * Fetches the packaged sample, hands its bytes to NoteGeneration and logs the notes that come
 * back. Load starts the fetch and waits for it to be done before it calls LoadContent, which can
 * also be called directly with bytes at hand. Only a list that is not null raises NotesRead.
 */
using System.Globalization;
using Orvalis.Data;

namespace Kiro.DevTools;

/// <summary>Shows how a note-content file is read, by logging the notes of the packaged sample.</summary>
public sealed class SampleReadContents : Component
{
    /// <summary>Raised with the number of notes in a file that has been read.</summary>
    public event Action<int>? NotesRead;

    /// <summary>
    /// File.Exists is false for null and for a directory, so both give null and not an exception.
    /// </summary>
    public static byte[]? LoadFile(string? filePath) => File.Exists(filePath) ? File.ReadAllBytes(filePath) : null;

    public void Load()
    {
        var path = ContentFolder.Path + "/Content_Sample.bin";
        Log.Info("Load Content In:" + path);
        var fetch = WebFetch.Get(path);
        After(Wait.Until(() => fetch.IsDone), () =>
        {
            // A failed fetch ends here, before its bytes are read.
            if (fetch.Error is { } error)
            {
                LogError(error);
                return;
            }

            Log.Warning($"Size Of File:{fetch.Bytes.Length}");
            LoadContent(fetch.Bytes);
        });
    }

    public void LoadContent(byte[] data) => NoteGeneration.LoadFileContent(data, Difficulty.Advanced, LogNotes, LogError);

    private static void LogError(string text) => Log.Error("Error:" + text);

    private void LogNotes(List<NoteData>? notes)
    {
        if (notes is null)
        {
            Log.Warning("Content load failed");
            return;
        }

        Log.Warning("Here is the result of Content Tool");
        Log.Warning(
            "Each Note of content 2 important key are: <timeAppear>: Time It Appeare and  <stingIndex>: line index (max=5 line)");
        // The invariant culture keeps a decimal point in the times whatever the machine's
        // settings.
        Log.Warning("ID\tIndex\t TimeAppear:" + string.Concat(notes.Select(note =>
            string.Create(CultureInfo.InvariantCulture, $"\n{note.noteOrder}\t{note.stringIndex}\t{note.timeAppear}"))));
        NotesRead?.Invoke(notes.Count);
    }
}
