namespace Kiro.Game;

/// <summary>How capable the device is.</summary>
public enum ProfileRange
{
    Unidentified = 0,
    VeryLow = 1,
    Low = 2,
    Mid = 3,
    High = 4,
    VeryHigh = 5,
    Unknow = 6,
}
