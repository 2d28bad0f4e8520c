namespace Tesk.DADuvurir;

/// <summary>A sink of the <see cref="GMLogger"/>. Records reach it one at a time, on the thread that wrote them.</summary>
public interface ILogProvider
{
    void Log(LogType type, object? sender, string group, string message, string meta, string callStack);
}
