namespace Kiro.Game;

/// <summary>Moves and turns its object at steady speeds, each in its own space. No scene places it.</summary>
public sealed class AutoMoveAndRotate : Component
{
    public Vector3andSpace moveUnitsPerSecond = new();
    public Vector3andSpace rotateDegreesPerSecond = new();
    public bool ignoreTimescale;
    public bool canRandomRot;

    /// <summary>The game time of the first frame.</summary>
    public double _timestamp;

    private double m_LastRealTime;

    protected override void OnFirstFrame()
    {
        (m_LastRealTime, _timestamp) = (Clock.RealTime, Clock.Time);
        if (canRandomRot)
        {
            rotateDegreesPerSecond.value = new Vector3(Rng.Range(-360, 360), Rng.Range(-360, 360), Rng.Range(-360, 360));
        }
    }

    protected override void OnFrame()
    {
        var now = Clock.RealTime;
        var seconds = ignoreTimescale ? (float)(now - m_LastRealTime) : Clock.Delta;
        m_LastRealTime = now;
        Owner.Translate(moveUnitsPerSecond.value * seconds, moveUnitsPerSecond.space);
        Owner.Rotate(rotateDegreesPerSecond.value * seconds, rotateDegreesPerSecond.space);
    }

    public sealed class Vector3andSpace
    {
        public Vector3 value;
        public Space space = Space.Local;
    }
}
