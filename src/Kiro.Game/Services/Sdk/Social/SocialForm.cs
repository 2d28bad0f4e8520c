namespace Kiro.Game;

/// <summary>The body of a post: text fields and files, each by field name.</summary>
public sealed class SocialForm
{
    public Dictionary<string, string> Texts { get; } = [];

    public Dictionary<string, (string FileName, byte[] Bytes)> Files { get; } = [];
}
