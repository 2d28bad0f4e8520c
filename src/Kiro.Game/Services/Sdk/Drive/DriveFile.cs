namespace Kiro.Game;

public sealed record DriveFile(string Id, string Name, string MimeType)
{
    /// <summary>Empty in a listing.</summary>
    public byte[] Content { get; init; } = [];
}
