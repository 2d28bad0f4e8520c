namespace Kiro.Game;

/// <summary>One piece of a cut-out figure.</summary>
/// <param name="Layer">Its place from back to front.</param>
/// <param name="Parent">The layer of the part it hangs from.</param>
/// <param name="Pivot">In the design's pixels from between the feet, with y up.</param>
/// <param name="Sprites">By <see cref="CastPose"/>; null where it shows nothing.</param>
/// <param name="Moves">By <see cref="CastPose"/>; the idle one is the bob.</param>
internal sealed record RigPart(string Name, int Layer, int? Parent, Vector2 Pivot, Sprite?[] Sprites, PartMove[] Moves);
