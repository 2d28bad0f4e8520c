namespace Kiro.Soak;

/// <summary>A good file, of which a reader is fed damaged copies. <paramref name="Kind"/> tells a reader's forms apart.</summary>
internal sealed record Sample(string Name, byte[] Bytes, string Kind = "");
