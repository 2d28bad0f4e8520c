namespace Tesk.DADuvurir;

/// <summary>A line names no command, or fits none of its overloads.</summary>
public sealed class ConsoleCommandException(string message) : Exception(message);
