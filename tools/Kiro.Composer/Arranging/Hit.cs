namespace Kiro.Composer;

/// <summary>One stroke on a drum, at a time in seconds.</summary>
public readonly record struct Hit(double Start, Drum Drum, double Force);
