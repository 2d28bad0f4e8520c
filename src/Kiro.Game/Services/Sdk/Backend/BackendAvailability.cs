namespace Kiro.Game;

public enum BackendAvailability
{
    Available,
    StorageNotWritable,
    UnavailableOther,
}
