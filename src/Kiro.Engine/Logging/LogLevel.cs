namespace Kiro.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,

    /// <summary>An exception that nothing handled: always a fault in the code.</summary>
    Exception,
}
