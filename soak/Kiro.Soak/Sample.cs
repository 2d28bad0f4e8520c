namespace Kiro.Soak;

/// <summary>A good file, of which a reader is fed damaged copies. <paramref name="Kind"/> tells a reader's forms apart.</summary>
/// <param name="MustBeRefused">The file is itself damaged, in a way that the reader must refuse.</param>
internal sealed record Sample(string Name, byte[] Bytes, string Kind = "", bool MustBeRefused = false);
