namespace Kiro.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,

    /// <summary>A check that a developer left in the code did not hold.</summary>
    Assert,

    /// <summary>An exception that nothing handled: always a fault in the code.</summary>
    Exception,
}
