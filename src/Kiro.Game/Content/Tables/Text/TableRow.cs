using System.Globalization;

namespace Kiro.Game;

/// <summary>The trimmed cells of one row. A cell that is not the number asked for reads as 0.</summary>
public readonly struct TableRow(string[] cells)
{
    public string Text(int column) => cells[column];

    public int Int(int column) => Number<int>(column, NumberStyles.Integer);

    public long Long(int column) => Number<long>(column, NumberStyles.Integer);

    public float Float(int column) => Number<float>(column, NumberStyles.Float);

    private T Number<T>(int column, NumberStyles style)
        where T : struct, INumberBase<T> =>
        T.TryParse(cells[column], style, CultureInfo.InvariantCulture, out var value) && T.IsFinite(value) ? value : T.Zero;
}
