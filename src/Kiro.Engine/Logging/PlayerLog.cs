using System.Globalization;

namespace Kiro.Engine;

/// <summary>Copies a world's log into player.log in the data folder.</summary>
internal sealed class PlayerLog(IHost host) : IDisposable
{
    private const long MaxBytes = 2 << 20;

    private readonly BoundedLineFile file = new(Path.Join(host.DataFolder, "player.log"), MaxBytes);
    private bool hasComplained;

    public void Write(LogEntry entry)
    {
        var line = string.Create(
            CultureInfo.InvariantCulture, $"{host.Time.GetLocalNow():yyyy-MM-dd HH:mm:ss.fff} [{entry.Level}] {entry.Message}");
        if (!file.Append(line) && file.Error is { } reason && !hasComplained)
        {
            // The terminal is the only place left to say so, and once is enough.
            hasComplained = true;
            Console.Error.WriteLine($"The data folder cannot be written to, so progress may not be saved. {reason}");
        }
    }

    public void Dispose() => file.Dispose();
}
