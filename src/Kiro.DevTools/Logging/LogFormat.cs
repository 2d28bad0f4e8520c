namespace Tesk.DADuvurir;

/// <summary>The parts of a record's meta prefix.</summary>
[Flags]
public enum LogFormat
{
    Sender = 1,
    DateTime = 2,
    Type = 4,
}
