namespace Orvalis.Data;

/// <summary>One note of a note-content file. Times are in seconds.</summary>
public sealed class NoteData
{
    public float timeAppear;

    /// <summary>The MIDI note number.</summary>
    public int nodeID;

    public float duration;

    /// <summary>The lane: the note's pitch class.</summary>
    public int stringIndex;

    public int noteOrder;
    public NoteDataType type;
    public bool isSlash;
    public bool isShake;
    public string trackName = "";
}
