using System.Collections.Concurrent;
using System.Diagnostics;

namespace Kiro.Soak;

/// <summary>Reports each kind of fault once, keeps the input that showed it, and counts the inputs that show it again.</summary>
internal sealed class Findings(Soak soak)
{
    private readonly ConcurrentDictionary<string, int> seen = new();

    /// <summary>Where the inputs that showed a fault are kept, to be read again or turned into a test.</summary>
    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "kiro-soak", $"{soak.Campaign}-{soak.Seed}");

    /// <summary>The type of an exception and the method that threw it, which tell one fault from another.</summary>
    public static string SignatureOf(Exception error) => error switch
    {
        Broken => $"{error.Message}",
        _ when error.Message.StartsWith("The engine logged", StringComparison.Ordinal) => SignatureOf(error.Message),
        _ => $"{error.GetType().Name} in {ThrowerOf(error)}",
    };

    /// <summary>The same for an exception that the engine logged as text: its first line and its first frame.</summary>
    public static string SignatureOf(string logged)
    {
        var lines = logged.Split('\n', StringSplitOptions.TrimEntries);
        var type = lines[0].Split(':').ElementAtOrDefault(1)?.Trim() ?? lines[0];
        return $"{type} {lines.FirstOrDefault(line => line.StartsWith("at ", StringComparison.Ordinal)) ?? ""}";
    }

    public void Report(string reader, string signature, string detail, Sample sample, int index, byte[] input)
    {
        if (seen.AddOrUpdate($"{reader}: {signature}", 1, (_, count) => count + 1) > 1)
        {
            return;
        }

        Directory.CreateDirectory(Folder);
        var stem = string.Concat(reader.Where(letter => letter != ')').Select(letter => char.IsLetterOrDigit(letter) ? letter : '-'));
        var path = Path.Combine(Folder, $"{stem}-{index}{Path.GetExtension(sample.Name)}");
        File.WriteAllBytes(path, input);
        soak.Fault($"{reader} input {index}, from {sample.Name}: {detail} (kept as {path})");
    }

    /// <summary>One line for each fault that more than one input showed.</summary>
    public void SayRepeats()
    {
        foreach (var (fault, count) in seen.Where(entry => entry.Value > 1).OrderBy(entry => entry.Key, StringComparer.Ordinal))
        {
            soak.Say($"{count} inputs showed {fault}");
        }
    }

    private static string ThrowerOf(Exception error) =>
        new StackTrace(error).GetFrame(0)?.GetMethod() is { } method ? $"{method.DeclaringType?.Name}.{method.Name}" : "?";
}
