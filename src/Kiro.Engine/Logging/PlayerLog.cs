using System.Globalization;

namespace Kiro.Engine;

/// <summary>Copies a world's log into player.log in the data folder.</summary>
internal sealed class PlayerLog(IHost host) : IDisposable
{
    /// <summary>With the old file beside it, the log takes at most twice this.</summary>
    private const long MaxBytes = 2 << 20;

    /// <summary>
    /// The characters of a message that the log keeps, room for an exception and its whole stack; the rest is cut, and
    /// the log says how much. A record written whole at each save would otherwise take the log past its bound at once.
    /// </summary>
    private const int LongestMessage = 8192;

    private readonly BoundedLineFile file = new(Path.Join(host.DataFolder, "player.log"), MaxBytes);
    private bool hasComplained;

    public void Write(LogEntry entry)
    {
        var line = string.Create(
            CultureInfo.InvariantCulture,
            $"{host.Time.GetLocalNow():yyyy-MM-dd HH:mm:ss.fff} [{entry.Level}] {Shortened(entry.Message)}");
        if (!file.Append(line) && file.Error is { } reason && !hasComplained)
        {
            // The terminal is the only place left to say so, and once is enough.
            hasComplained = true;
            Console.Error.WriteLine($"The data folder cannot be written to, so progress may not be saved. {reason}");
        }
    }

    public void Dispose() => file.Dispose();

    private static string Shortened(string message)
    {
        if (message.Length <= LongestMessage)
        {
            return message;
        }

        // Half of a surrogate pair would reach the file as a replacement character.
        var kept = char.IsHighSurrogate(message[LongestMessage - 1]) ? LongestMessage - 1 : LongestMessage;
        return string.Create(
            CultureInfo.InvariantCulture, $"{message.AsSpan(0, kept)}… ({message.Length - kept:N0} more characters cut)");
    }
}
