namespace Kiro.Engine;

/// <summary>What one finger did in a frame. Positions are screen pixels.</summary>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 DeltaPosition = default)
{
    public bool IsLifted => Phase is TouchPhase.Ended or TouchPhase.Canceled;
}
