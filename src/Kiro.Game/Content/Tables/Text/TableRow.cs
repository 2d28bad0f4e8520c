using System.Globalization;

namespace Kiro.Game;

/// <summary>
/// The trimmed cells of one row. A cell that is not what its column holds still reads, as 0 or as its text, but the first
/// such cell becomes the row's <see cref="Fault"/>: a table with one is not fit to replace the table in use.
/// </summary>
public sealed class TableRow(string[] cells)
{
    private const int ShownLetters = 40;

    /// <summary>Which cell did not read cleanly, and why; null while every cell has.</summary>
    public string? Fault { get; private set; }

    public string Text(int column) => cells[column];

    /// <summary>A text that must pass <paramref name="isRight"/>, which <paramref name="what"/> describes.</summary>
    public string Text(int column, Func<string, bool> isRight, string what)
    {
        Require(column, isRight(cells[column]), what);
        return cells[column];
    }

    /// <summary>The exact name of a member of <typeparamref name="T"/>, none of <paramref name="except"/>.</summary>
    public string Name<T>(int column, params T[] except)
        where T : struct, Enum =>
        Text(column, text => EnumText.ByName<T>(text) is { } member && !except.Contains(member), $"a {typeof(T).Name} name");

    /// <summary>
    /// A member of <typeparamref name="T"/> by name or value, as the editor's tables look them up; with
    /// <paramref name="orNone"/>, an empty cell or "null" too.
    /// </summary>
    public string Id<T>(int column, bool orNone = false)
        where T : struct, Enum =>
        Text(
            column,
            text => EnumText.ByNameOrNumber<T>(text) is not null || (orNone && text is "" or "null"),
            orNone ? $"a {typeof(T).Name} name, \"null\" or nothing" : $"a {typeof(T).Name} name");

    public int Int(int column) => Number<int>(column, NumberStyles.Integer, "a whole number");

    public long Long(int column) => Number<long>(column, NumberStyles.Integer, "a whole number");

    public float Float(int column) => Number<float>(column, NumberStyles.Float, "a number");

    /// <summary>Coins or a weight: a whole number, not below zero.</summary>
    public int Amount(int column) => AtLeastZero(Int(column), column);

    /// <inheritdoc cref="Amount"/>
    public long LongAmount(int column) => AtLeastZero(Long(column), column);

    /// <summary>A number above zero.</summary>
    public float Positive(int column)
    {
        var value = Float(column);
        Require(column, value > 0, "a number above zero");
        return value;
    }

    /// <summary>The value of a member of <typeparamref name="T"/>, none of <paramref name="except"/>.</summary>
    public int Value<T>(int column, params T[] except)
        where T : struct, Enum
    {
        var value = Int(column);
        var member = (T)Enum.ToObject(typeof(T), value);
        Require(column, Enum.IsDefined(member) && !except.Contains(member), $"a {typeof(T).Name} value");
        return value;
    }

    private T AtLeastZero<T>(T value, int column)
        where T : INumber<T>
    {
        Require(column, value >= T.Zero, "an amount of zero or more");
        return value;
    }

    private T Number<T>(int column, NumberStyles style, string what)
        where T : struct, INumberBase<T>
    {
        var reads = T.TryParse(cells[column], style, CultureInfo.InvariantCulture, out var value) && T.IsFinite(value);
        Require(column, reads, what);
        return reads ? value : T.Zero;
    }

    private void Require(int column, bool isRight, string what) =>
        Fault ??= isRight ? null : $"column {column + 1} holds \"{Shown(cells[column])}\", which is not {what}";

    /// <summary>Enough of a cell to find it by, and nothing that could break the log's line.</summary>
    public static string Shown(string cell)
    {
        var shown = string.Concat(cell.Take(ShownLetters).Select(letter => char.IsControl(letter) ? '?' : letter));
        return shown.Length < cell.Length ? shown + "..." : shown;
    }
}
