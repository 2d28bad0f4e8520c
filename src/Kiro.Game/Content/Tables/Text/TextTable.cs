namespace Kiro.Game;

/// <summary>A table read from comma-separated text: two header lines, then one row to a line, with no quoting.</summary>
public abstract class TextTable<TRecord>(int columns) : ConfigBase<TRecord>
    where TRecord : class
{
    private const int HeaderLines = 2;

    /// <summary>The rows, or null when the headers are missing or any row is too short.</summary>
    public override List<TRecord>? LoadDataFromText(string tx)
    {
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

            rows.Add(Read(new TableRow(cells)));
        }

        return rows;
    }

    public override void SetDataFromText(string tx) => records = LoadDataFromText(tx);

    protected abstract TRecord Read(TableRow row);
}
