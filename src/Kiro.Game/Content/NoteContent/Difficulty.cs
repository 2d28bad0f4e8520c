namespace Orvalis.Data;

/// <summary>The difficulties of a note-content file, each written in a pitch range of its own.</summary>
public enum Difficulty
{
    SuperEasy,
    Easy,
    Normal,
    Advanced,
    SuperHard,
    All,
    NUM_TYPE,
}
