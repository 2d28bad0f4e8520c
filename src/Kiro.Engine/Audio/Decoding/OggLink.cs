namespace Kiro.Engine;

/// <summary>The pages of one Vorbis stream, from its first to its last.</summary>
/// <param name="Frames">The length that the last page states.</param>
/// <param name="Packets">How many packets end on the pages.</param>
/// <param name="IsLengthStatedEarlier">A page before the last states a length, by which the codec places the start.</param>
internal sealed record OggLink(byte[] Pages, long Frames, Range LastPage, long Packets, bool IsLengthStatedEarlier);
