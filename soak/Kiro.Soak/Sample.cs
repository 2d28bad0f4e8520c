namespace Kiro.Soak;

/// <summary>A good file, of which a reader is fed damaged copies. <paramref name="Kind"/> tells a reader's forms apart.</summary>
/// <param name="MustBeRefused">The file is itself damaged, in a way that the reader must refuse.</param>
/// <param name="IsEdit">Made by the reader's own edit, rather than damaged at random.</param>
/// <param name="Expected">What the reader must make of a file that is edited in a way that it must read past.</param>
internal sealed record Sample(
    string Name, byte[] Bytes, string Kind = "", bool MustBeRefused = false, bool IsEdit = false, string? Expected = null);
