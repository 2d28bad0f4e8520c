namespace Kiro.Composer;

/// <summary>One note for an instrument. Times are in seconds; <paramref name="Force"/> is 1 for a full stroke.</summary>
public readonly record struct Tone(double Start, double Length, int Pitch, double Force);
