namespace Kiro.Engine;

public interface IMicrophoneStream : IDisposable
{
    /// <summary>Takes the samples that have come in since the last call, as many as fit, and says how many they were.</summary>
    int Read(Span<short> samples);
}
