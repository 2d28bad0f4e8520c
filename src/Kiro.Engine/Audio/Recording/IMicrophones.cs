namespace Kiro.Engine;

/// <summary>The host's recording devices.</summary>
public interface IMicrophones
{
    IReadOnlyList<string> Names { get; }

    /// <summary>
    /// Starts recording in mono, from the default device when <paramref name="name"/> is null. Null if that fails.
    /// </summary>
    IMicrophoneStream? Open(string? name, int sampleRate);
}
