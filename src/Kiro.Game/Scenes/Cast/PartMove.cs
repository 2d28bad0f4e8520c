namespace Kiro.Game;

/// <summary>How a part leaves its place of rest. The default is no move.</summary>
/// <param name="Shift">In the design's pixels, with y up.</param>
/// <param name="Turn">Degrees, anticlockwise.</param>
/// <param name="Growth">Added to a scale of 1.</param>
internal readonly record struct PartMove(Vector2 Shift, float Turn, Vector2 Growth)
{
    public static PartMove operator *(PartMove move, float weight) =>
        new(move.Shift * weight, move.Turn * weight, move.Growth * weight);

    /// <summary>From a design's "x y degrees [scaleX scaleY]", where y runs down and turns are clockwise.</summary>
    public static PartMove From(float[] numbers) => numbers switch
    {
        [] => default,
        [var x, var y, var turn] => new(new Vector2(x, -y), -turn, Vector2.Zero),
        [var x, var y, var turn, var wide, var tall] => new(new Vector2(x, -y), -turn, new Vector2(wide - 1, tall - 1)),
        _ => throw new InvalidDataException("A move has three or five numbers."),
    };
}
