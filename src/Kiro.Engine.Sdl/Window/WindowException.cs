namespace Kiro.Engine.Sdl;

/// <summary>The machine cannot show the game. The message is one line for the player.</summary>
internal sealed class WindowException(string message) : Exception(message);
