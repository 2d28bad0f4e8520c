namespace Kiro.Game;

/// <summary>Frames counted over a stretch of time.</summary>
public struct FrameTally
{
    public int Frames { get; private set; }

    public double Seconds { get; private set; }

    /// <summary>Frames a second; 0 until some time has been counted.</summary>
    public readonly float Rate => Seconds > 0 ? (float)(Frames / Seconds) : 0;

    public void Add(float frameTime)
    {
        Frames++;
        Seconds += frameTime;
    }
}
