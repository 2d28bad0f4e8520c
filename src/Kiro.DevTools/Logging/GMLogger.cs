using System.Diagnostics;
using System.Globalization;

namespace Tesk.DADuvurir;

/// <summary>A leveled logger that hands its records to sinks. Without a sink it does no work at all.</summary>
public sealed partial class GMLogger(object? sender)
{
    private static readonly ThreadLocal<GMLogger> OfThread = new(() => new GMLogger());

    public GMLogger()
        : this((object?)null)
    {
    }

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
        if (logProviders.Count == 0)
        {
            return;
        }

        lock (builder)
        {
            if (logFormat.HasFlag(LogFormat.Sender))
            {
                sender = $"[{sender ?? CallerFrames(withFiles: false).FirstOrDefault()?.GetMethod()?.DeclaringType?.Name}] ";
            }

            var meta = Meta(level, sender);
            var text =
                arguments.Length == 0 ? $"{message}" : string.Format(CultureInfo.InvariantCulture, $"{message}", arguments);
            var callStack = stackTrace ? CurrentCallStack() : "";
            foreach (var provider in logProviders.ToArray())
            {
                provider.Log(level, sender, $"{group}", text, meta, callStack);
            }
        }
    }

    public void Debug(object? message) => LogIf(debugEnabled, LogType.Debug, null, message);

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

    private static string Meta(LogType level, object? senderPrefix) => builder.Clear()
        .Append(logFormat.HasFlag(LogFormat.Sender) ? senderPrefix : "")
        .Append(logFormat.HasFlag(LogFormat.Type) ? $"{level.ToString().ToUpperInvariant()}, " : "")
        .Append(logFormat.HasFlag(LogFormat.DateTime) ? $"{Timestamp()} " : "")
        .ToString();

    private static string Timestamp() => Clock.Now.ToString(dateTimeFormat, CultureInfo.InvariantCulture);

    /// <summary>The logger's own frames are told by their class, since inlining changes how many there are.</summary>
    private static IEnumerable<StackFrame> CallerFrames(bool withFiles) =>
        new StackTrace(withFiles).GetFrames().SkipWhile(frame => frame.GetMethod()?.DeclaringType == typeof(GMLogger));

    private void LogIf(bool isEnabled, LogType level, object? group, object? message, params object?[] arguments)
    {
        if (isEnabled)
        {
            Log(level, sender, group, message, arguments);
        }
    }
}
