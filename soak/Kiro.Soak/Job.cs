namespace Kiro.Soak;

/// <summary>One damaged input of a reader; a deep one is fed to the whole game.</summary>
internal sealed record Job(Reader Reader, Sample Sample, int Index, byte[] Input, bool IsDeep = false);
