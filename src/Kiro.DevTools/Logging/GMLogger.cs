/*
 * Builds log records and passes each to the registered ILogProvider sinks. The level methods go
 * through LogIf, which checks the switch of that level, while Exception and direct calls of Log
 * pass the switches by. Log then takes the lock on the shared builder, works out the sender, the
 * meta prefix, the text and, if asked for, the call stack, and calls the sinks before it lets go.
 * A logger instance holds only its sender; sinks, switches, format and buffer sit in the
 * SharedState that Shared.Value yields.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Tesk.DADuvurir;

/// <summary>A leveled logger that hands its records to sinks. Without a sink it does no work at all.</summary>
public sealed partial class GMLogger(object? sender)
{
    private const string SourceRoot = "Assets/";
    public const string DefaultDateTimeFormat = "dd/MM/yy hh:mm";

    private static readonly ThreadLocal<GMLogger> OfThread = new(() => new GMLogger());

    private static readonly WorldLocal<SharedState> Shared = new(() => new SharedState());

    public GMLogger()
        : this((object?)null)
    {
    }

    /// <summary>
    /// The cast picks the primary constructor; without it the call would resolve to this very
    /// constructor.
    /// </summary>
    public GMLogger(Type type)
        : this((object)type)
    {
    }

    /// <summary>The calling thread's logger. It has no sender, so its records name their caller's class.</summary>
    public static GMLogger current => OfThread.Value!;

    public static GMLogger GetLogger(Type type) => new(type);

    /// <summary>
    /// Delivers one record. With arguments the message is a composite format; without, it is taken as it stands.
    /// </summary>
    public static void Log(LogType level, object? sender, object? group, object? message, params object?[] arguments)
    {
        // Checked before the lock and before any text is built, so that logging without sinks
        // costs next to nothing.
        if (logProviders.Count == 0)
        {
            return;
        }

        // The lock is re-entrant, so a sink may log from inside its own Log. The nested record
        // reuses the buffer without harm to the outer one, whose meta and call stack are strings
        // by then.
        lock (builder)
        {
            if (logFormat.HasFlag(LogFormat.Sender))
            {
                // A given sender becomes "[sender] ", and a missing one is replaced by the class
                // of the first frame outside GMLogger. If the Sender flag is off, sinks get the
                // sender object as it came, which may be null.
                sender = $"[{sender ?? CallerFrames(withFiles: false).FirstOrDefault()?.GetMethod()?.DeclaringType?.Name}] ";
            }

            var meta = Meta(level, sender);
            // Without arguments braces are plain text, so "{0}" is logged as it stands; a null
            // message gives an empty text.
            var text =
                arguments.Length == 0 ? $"{message}" : string.Format(CultureInfo.InvariantCulture, $"{message}", arguments);
            var callStack = stackTrace ? CurrentCallStack() : "";
            // Iterates over a copy, since a sink may add or remove sinks while it is called; such
            // a change counts from the next record on.
            foreach (var provider in logProviders.ToArray())
            {
                provider.Log(level, sender, $"{group}", text, meta, callStack);
            }
        }
    }

    public void Debug(object? message) => LogIf(debugEnabled, LogType.Debug, null, message);

    /// <summary>
    /// The source goes to the sinks as the record's group and does not replace the logger's sender.
    /// Nothing is formatted here: a format string with one argument needs DebugFormat.
    /// </summary>
    public void Debug(object? source, object? value) => LogIf(debugEnabled, LogType.Debug, source, value);

    public void Info(object? message) => LogIf(infoEnabled, LogType.Info, null, message);

    public void Info(object? source, object? value) => LogIf(infoEnabled, LogType.Info, source, value);

    public void Warn(object? message) => LogIf(warnEnabled, LogType.Warn, null, message);

    public void Error(object? message) => LogIf(errorEnabled, LogType.Error, null, message);

    public void Fatal(object? message) => LogIf(fatalEnabled, LogType.Fatal, null, message);

    public void DebugFormat(string format, params object?[] arguments) =>
        LogIf(debugEnabled, LogType.Debug, null, format, arguments);

    public void InfoFormat(string format, params object?[] arguments) =>
        LogIf(infoEnabled, LogType.Info, null, format, arguments);

    public void WarnFormat(string format, params object?[] arguments) =>
        LogIf(warnEnabled, LogType.Warn, null, format, arguments);

    public void ErrorFormat(string format, params object?[] arguments) =>
        LogIf(errorEnabled, LogType.Error, null, format, arguments);

    public void FatalFormat(string format, params object?[] arguments) =>
        LogIf(fatalEnabled, LogType.Fatal, null, format, arguments);

    /// <summary>An error record that no switch holds back.</summary>
    public void Exception(object? message, Exception exception) => Log(
        LogType.Error, sender, null, "{0}\n{1}: {2}\n{3}",
        message, exception.GetType().FullName, exception.Message, FormatCallstack(exception.StackTrace ?? ""));

    /// <summary>
    /// Expects a sender that Log has already put in brackets. With each flag set, an error from
    /// Shop starts "[Shop] ERROR, " and ends with the time and a space; with none set the result is
    /// empty. It clears the shared buffer, so it must run under the lock.
    /// </summary>
    private static string Meta(LogType level, object? senderPrefix) => builder.Clear()
        .Append(logFormat.HasFlag(LogFormat.Sender) ? senderPrefix : "")
        .Append(logFormat.HasFlag(LogFormat.Type) ? $"{level.ToString().ToUpperInvariant()}, " : "")
        .Append(logFormat.HasFlag(LogFormat.DateTime) ? $"{Timestamp()} " : "")
        .ToString();

    /// <summary>
    /// The invariant culture keeps "/" and ":" as written, where another culture could put in its
    /// own separators.
    /// </summary>
    private static string Timestamp() => Clock.Now.ToString(dateTimeFormat, CultureInfo.InvariantCulture);

    /// <summary>The logger's own frames are told by their class, since inlining changes how many there are.</summary>
    private static IEnumerable<StackFrame> CallerFrames(bool withFiles) =>
        new StackTrace(withFiles).GetFrames().SkipWhile(frame => frame.GetMethod()?.DeclaringType == typeof(GMLogger));

    /// <summary>
    /// The switch is tested only after the caller has evaluated its arguments, so a costly message
    /// is paid for even when its level is off.
    /// </summary>
    private void LogIf(bool isEnabled, LogType level, object? group, object? message, params object?[] arguments)
    {
        if (isEnabled)
        {
            Log(level, sender, group, message, arguments);
        }
    }

    // In a marked call stack, a line that leads to a source file starts with "$@", and any other with "$".
    [GeneratedRegex(
        @"(\s\s(at)\s)?((?<class>(\w|\d|\.)+):)?(?<func>(\w|\d|\.)+)\s?(?<param>\([\w\d&,\.\s\[\]]*\))?\s"
        + @"(?<adress>\[0x(\d|\w)+\]\s)?\(?(at|in)\s(?<file>(\w|\d|/|\.|\\|:)+):(?<line>\d+)\)?\s?\r?\n?",
        RegexOptions.Multiline)]
    private static partial Regex callStackRegex { get; }

    /// <summary>Marks a stack trace, dropping what follows its last stack line. A text with no such line is left alone.</summary>
    public static string FormatCallstack(string text) => callStackRegex.IsMatch(text) ? Mark(text, from: 0) : text;

    public static void BreakMessageAndFormatCallstack(string text, out string message, out string callStack) =>
        (message, callStack) = callStackRegex.Match(text) is { Success: true, Index: var start }
            ? (text[..start], Mark(text, start))
            : (text, "");

    private static string Mark(string text, int from)
    {
        var marked = new StringBuilder();
        foreach (Match line in callStackRegex.Matches(text))
        {
            if (line.Index > from)
            {
                marked.Append('$').Append(text[from..line.Index]);
            }

            marked.Append("$@").Append(line.Value);
            from = line.Index + line.Length;
        }

        return marked.ToString();
    }

    private static string CurrentCallStack()
    {
        // Overwrites what Meta built in the same buffer, which is why Meta has to return its
        // string first.
        builder.Clear();
        foreach (var frame in CallerFrames(withFiles: true))
        {
            var method = $"{frame.GetMethod()?.DeclaringType?.Name}:{frame.GetMethod()?.Name}";
            // A frame has no file name when debug symbols are missing, and then gets a plain "$"
            // line. Backslashes are turned first because SourceRoot is sought with a forward
            // slash.
            if (frame.GetFileName()?.Replace('\\', '/') is { } path)
            {
                // Shortens "C:/game/Assets/Shop.cs", where the root is found at 8, to
                // "Assets/Shop.cs".
                var start = Math.Max(0, path.IndexOf(SourceRoot, StringComparison.Ordinal));
                builder.AppendLine($"$@{method} (at {path[start..]}:{frame.GetFileLineNumber()})");
            }
            else
            {
                builder.AppendLine($"${method}");
            }
        }

        return builder.ToString();
    }

    public static ref string dateTimeFormat => ref Shared.Value.DateTimeFormat;

    public static ref LogFormat logFormat => ref Shared.Value.Format;

    /// <summary>Whether records carry a call stack.</summary>
    public static ref bool stackTrace => ref Shared.Value.StackTrace;

    public static ref bool debugEnabled => ref Shared.Value.Levels.debugEnabled;

    public static ref bool infoEnabled => ref Shared.Value.Levels.infoEnabled;

    public static ref bool warnEnabled => ref Shared.Value.Levels.warnEnabled;

    public static ref bool errorEnabled => ref Shared.Value.Levels.errorEnabled;

    public static ref bool fatalEnabled => ref Shared.Value.Levels.fatalEnabled;

    /// <summary>Kept for sinks to consult; the logger itself filters nothing.</summary>
    public static ref List<string>? includeFilters => ref Shared.Value.IncludeFilters;

    /// <inheritdoc cref="includeFilters"/>
    public static ref List<string>? excludeFilters => ref Shared.Value.ExcludeFilters;

    private static List<ILogProvider> logProviders => Shared.Value.Providers;

    /// <summary>The work buffer, and the lock under which a record is built and delivered.</summary>
    private static StringBuilder builder => Shared.Value.Builder;

    public static void AddLogProvider(ILogProvider provider)
    {
        lock (builder)
        {
            logProviders.Add(provider);
        }
    }

    public static void RemoveLogProvider(ILogProvider provider)
    {
        lock (builder)
        {
            logProviders.Remove(provider);
        }
    }

    /// <summary>
    /// The fields are public so that the ref properties can hand out references to them; the
    /// readonly ones keep their object, though its contents change.
    /// </summary>
    private sealed class SharedState
    {
        public readonly List<ILogProvider> Providers = [];
        public readonly StringBuilder Builder = new();
        public readonly LogTypeConfig Levels = new();
        public string DateTimeFormat = DefaultDateTimeFormat;
        public LogFormat Format = LogFormat.Sender | LogFormat.DateTime | LogFormat.Type;
        public bool StackTrace;
        public List<string>? IncludeFilters;
        public List<string>? ExcludeFilters;
    }
}
