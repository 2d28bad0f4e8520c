namespace Kiro.Engine;

public enum ReverbPreset
{
    Off,
    Room,
    ConcertHall,
    Cave,

    /// <summary>Leaves the filter's values as they were set one by one.</summary>
    User,
}
