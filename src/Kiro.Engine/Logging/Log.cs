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
        text.Contains("://", StringComparison.Ordinal) ? Link().Replace(text, link => Scrub(text, link)) : text;

    /// <summary>
    /// A link runs from its scheme to the first white space: a query or a password may hold any other character, brackets,
    /// quotes and commas included, so none of them can be trusted to end it. Its authority, up to the first "/", "?" or "#",
    /// loses all up to its last "@"; from its first "?" or "#" on, it loses all. Only the closing mark of a quote or bracket
    /// that opens just before the link is put back when the link ends with it, perhaps followed by one mark of a sentence, so
    /// that the line still reads.
    /// </summary>
    private static string Scrub(string line, Match link)
    {
        var text = link.ValueSpan;
        var start = text.IndexOf("://", StringComparison.Ordinal) + "://".Length;
        var authority = text[start..].IndexOfAny('/', '?', '#') is var end and >= 0 ? end : text.Length - start;
        var query = text[start..].IndexOfAny('?', '#') is var mark and >= 0 ? start + mark : text.Length;
        var host = start + text.Slice(start, authority).LastIndexOf('@') + 1;
        if (host == start && IsPasswordCutBySlash(text.Slice(start, authority)))
        {
            host = start + text[start..query].LastIndexOf('@') + 1;
        }

        var tail = text[host..].IndexOfAny('?', '#') is var question and >= 0 ? host + question : text.Length;
        var opening = link.Index > 0 ? line[link.Index - 1] : ' ';
        return string.Concat(text[..start], text[host..tail], Closing(opening, text[tail..]));
    }

    /// <summary>
    /// A host's port is digits, so an authority such as "name:pa" is a name and the start of a password that holds a "/",
    /// and runs on to an "@"; a bracketed IPv6 host holds colons of its own.
    /// </summary>
    private static bool IsPasswordCutBySlash(ReadOnlySpan<char> authority) =>
        !authority.StartsWith('[') && authority.IndexOf(':') is var colon and >= 0
        && authority[(colon + 1)..].ContainsAnyExcept("0123456789");

    /// <summary>What of a dropped query goes back: the mark that closes <paramref name="opening"/>, and a comma or stop after it.</summary>
    private static ReadOnlySpan<char> Closing(char opening, ReadOnlySpan<char> dropped)
    {
        var closing = opening switch
        {
            '(' => ')',
            '[' => ']',
            '{' => '}',
            '<' => '>',
            '"' or '\'' or '`' => opening,
            _ => '\0',
        };
        var kept = dropped.Length > 1 && dropped[^1] is '.' or ',' or ';' or ':' ? 2 : 1;
        return closing != '\0' && dropped.Length > kept && dropped[^kept] == closing ? dropped[^kept..] : [];
    }

    private static void Write(LogLevel level, string message)
    {
        if (World.CurrentOrNone is { } world && Listeners.In(world) is { } listeners)
        {
            listeners(new LogEntry(level, WithoutQueries(message)));
        }
    }

    [GeneratedRegex("""[a-zA-Z][a-zA-Z0-9+.-]*://\S*""")]
    private static partial Regex Link();
}
