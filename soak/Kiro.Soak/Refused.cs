namespace Kiro.Soak;

/// <summary>Thrown by a soak reader when the game turned an input down without an exception of its own.</summary>
internal sealed class Refused() : Exception("The input was turned down.");
