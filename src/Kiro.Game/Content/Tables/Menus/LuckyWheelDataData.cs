namespace Kiro.Game;

/// <summary>One slot of the lucky wheel.</summary>
public class LuckyWheelDataData
{
    public int Slot;
    public int Amount;

    /// <summary>The slot's weight in the draw.</summary>
    public int Rate;
}
