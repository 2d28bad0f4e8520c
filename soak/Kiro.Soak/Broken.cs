namespace Kiro.Soak;

/// <summary>A promise of the game that an input broke, though nothing threw.</summary>
internal sealed class Broken(string message) : Exception(message);
