namespace Kiro.Game;

/// <summary>
/// The wheel table as six slots, numbered clockwise from the pointer. A table that is too short is repeated around the
/// wheel, and one whose rows do not name each slot once is laid out in row order, so that no slot is left empty.
/// </summary>
public sealed class PrizeWheel
{
    public const int SlotCount = 6;
    public const float SlotDegrees = 360f / SlotCount;

    private readonly LuckyWheelDataData[] rows;

    public PrizeWheel(LuckyWheelDataCollection table)
    {
        rows = table.Count == 0 ? [] : [.. Enumerable.Range(0, SlotCount).Select(i => table[i % table.Count]!)];
        var bySlot = rows.OrderBy(row => row.Slot).ToArray();
        Prizes = bySlot.Select(row => row.Slot).SequenceEqual(Enumerable.Range(1, SlotCount)) ? bySlot : rows;
        TotalRate = rows.Concat(table.Skip(SlotCount)).Sum(row => (long)row.Rate);
    }

    /// <summary>By slot. Empty when the table is.</summary>
    public IReadOnlyList<LuckyWheelDataData> Prizes { get; }

    /// <summary>In 64 bits: each weight is a 32-bit number, and no table has anywhere near 2^32 rows.</summary>
    public long TotalRate { get; }

    /// <summary>The slot under the pointer when the wheel is turned anticlockwise by an angle.</summary>
    public static int SlotAt(float degrees) => (((int)MathF.Round(degrees / SlotDegrees) % SlotCount) + SlotCount) % SlotCount;

    /// <summary>The slots from the smallest prize to the largest.</summary>
    public IEnumerable<int> SlotsByAmount() => Enumerable.Range(0, Prizes.Count).Reverse().OrderBy(slot => Prizes[slot].Amount);

    /// <summary>
    /// Draws how far clockwise the wheel comes to rest, or nothing when the draw falls on none of the six rows. Turning
    /// clockwise brings up the slots in reverse, so the weights are mirrored: row 1's wins slot 5 and row 2's slot 4.
    /// </summary>
    public int? DrawAngle()
    {
        var draw = Rng.Range(1, Math.Max(1, TotalRate) + 1);
        var sum = 0L;
        return Array.FindIndex(rows, row => (sum += row.Rate) >= draw) switch
        {
            0 => Rng.Range(-10, 10),
            1 => Rng.Range(50, 60),
            2 => Rng.Range(110, 130),
            3 => Rng.Value < 0.5f ? Rng.Range(-170, -179) : Rng.Range(170, 179),
            4 => Rng.Range(-110, -130),
            5 => Rng.Range(-50, -60),
            _ => null,
        };
    }
}
