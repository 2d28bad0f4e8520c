using System.Text.RegularExpressions;

namespace Kiro.Engine;

/// <summary>
/// The engine's log. Any thread may write; with no world running, lines are dropped. Links lose their query and fragment,
/// where signed addresses carry their signature and tokens, and the name and password that may come before their host.
/// </summary>
public static partial class Log
{
    private static readonly WorldLocal<Action<LogEntry>?> Listeners = new();

    /// <summary>Raised on the thread that wrote the line.</summary>
    public static event Action<LogEntry> Written
    {
        add => Listeners.Value += value;
        remove => Listeners.Value -= value;
    }

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception exception) => Write(LogLevel.Exception, exception.ToString());

    /// <summary>Runs a callback; an exception is logged and ends only that callback.</summary>
    public static void Guard(Action callback) => Guard(callback, static run => run());

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<T>(T argument, Action<T> callback)
    {
        try
        {
            callback(argument);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    /// <summary>Raises an event so that one listener's exception does not cost the others their call.</summary>
    internal static void GuardEach<T>(T? listeners, Action<T> call)
        where T : Delegate
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            Guard(listener, call);
        }
    }

    /// <summary>The text with every link cut short before its "?" or "#", and without a name and password before its host.</summary>
    internal static string WithoutQueries(string text) =>
        text.Contains("://", StringComparison.Ordinal) ? LinkTail().Replace(LinkLogin().Replace(text, "$1"), "$1") : text;

    private static void Write(LogLevel level, string message)
    {
        if (World.CurrentOrNone is { } world && Listeners.In(world) is { } listeners)
        {
            listeners(new LogEntry(level, WithoutQueries(message)));
        }
    }

    // A link runs to the first blank, quotation mark or closing bracket; from its first "?" or "#" on, it is dropped.
    [GeneratedRegex("""([a-zA-Z][a-zA-Z0-9+.-]*://[^\s"'<>?#]*)[?#][^\s"'<>)\]]*""")]
    private static partial Regex LinkTail();

    // What lies between "://" and an "@" before the link's first "/", "?" or "#" is a name, and perhaps a password.
    [GeneratedRegex("""([a-zA-Z][a-zA-Z0-9+.-]*://)[^\s"'<>/?#@]*@""")]
    private static partial Regex LinkLogin();
}
