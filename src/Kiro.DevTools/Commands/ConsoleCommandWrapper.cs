namespace Tesk.DADuvurir;

/// <summary>The token of a nested command line.</summary>
public sealed record ConsoleCommandWrapper(string command = "")
{
    public override string ToString() => $"[{command}]";
}
