namespace Kiro.Engine;

/// <summary>The pages of one Vorbis stream, from its first to its last.</summary>
/// <param name="Frames">The length that the last page states.</param>
/// <param name="Packets">How many packets end on the pages.</param>
internal sealed record OggLink(byte[] Pages, long Frames, Range LastPage, long Packets);
