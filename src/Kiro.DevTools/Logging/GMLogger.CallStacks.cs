/*
 * Turns stack traces into marked text, so that a reader can tell the lines with a source position
 * from the rest. Text handed in from elsewhere goes through callStackRegex and Mark, while
 * CurrentCallStack walks the live frames and writes the marks itself. CurrentCallStack works in
 * the logger's shared builder, so its caller must hold the lock on it; Mark has a buffer of its
 * own.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Tesk.DADuvurir;

// In a marked call stack, a line that leads to a source file starts with "$@", and any other with "$".
public sealed partial class GMLogger
{
    private const string SourceRoot = "Assets/";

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
        builder.Clear();
        foreach (var frame in CallerFrames(withFiles: true))
        {
            var method = $"{frame.GetMethod()?.DeclaringType?.Name}:{frame.GetMethod()?.Name}";
            if (frame.GetFileName()?.Replace('\\', '/') is { } path)
            {
                // Without "Assets/" in the path IndexOf gives -1, which Max turns into 0, so the
                // whole path is kept.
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
}
