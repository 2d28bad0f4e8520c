namespace Orvalis.Data;

public enum NoteDataType
{
    Single,

    /// <summary>A note with a duration.</summary>
    Multi,
    Slash,
    Shake,
}
