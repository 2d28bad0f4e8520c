namespace Kiro.Game;

/// <summary>A table read from comma-separated text: two header lines, then one row to a line, with no quoting.</summary>
// It names the interface again so that its own PointsInto and Fault stand for the interface's.
public abstract class TextTable<TRecord>(int columns) : ConfigBase<TRecord>, IConfigTable
    where TRecord : class
{
    private const int HeaderLines = 2;

    private string? rowFault;

    public virtual IReadOnlyList<Type> PointsInto => [];

    /// <summary>The rows, or null when the headers are missing or any row is too short.</summary>
    public override List<TRecord>? LoadDataFromText(string tx)
    {
        rowFault = null;
        var lines = tx.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n');
        if (lines.Length <= HeaderLines)
        {
            return null;
        }

        var rows = new List<TRecord>();
        for (var i = HeaderLines; i < lines.Length; i++)
        {
            if (lines[i].Length == 0)
            {
                continue;
            }

            var cells = lines[i].Split(',', StringSplitOptions.TrimEntries);
            if (cells.Length < columns)
            {
                Log.Error($"Shit!Parse error! Line {i + 1} of {GetType().Name} has {cells.Length} of {columns} cells.");
                return null;
            }

            var row = new TableRow(cells);
            rows.Add(Read(row));
            rowFault ??= row.Fault is { } fault ? $"line {i + 1}, {fault}" : null;
        }

        return rows;
    }

    public override void SetDataFromText(string tx) => records = LoadDataFromText(tx);

    public string? Fault(Func<Type, IConfigTable?> tableOf) => rowFault ?? Overflow() ?? Dangling(tableOf);

    protected abstract TRecord Read(TableRow row);

    /// <summary>
    /// The first row that takes a total which the game works out over the rows past what the total can hold, if any.
    /// Totals that 64 bits hold whatever the rows say are taken in 64 bits instead, and need no check.
    /// </summary>
    protected virtual string? Overflow() => null;

    /// <summary>The first row that names an id which the table it points into does not hold, if any.</summary>
    protected virtual string? Dangling(Func<Type, IConfigTable?> tableOf) => null;
}
