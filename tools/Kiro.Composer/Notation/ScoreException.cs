namespace Kiro.Composer;

/// <summary>A mistake in a score, worded for the person who wrote it.</summary>
public sealed class ScoreException(string message) : Exception(message);
