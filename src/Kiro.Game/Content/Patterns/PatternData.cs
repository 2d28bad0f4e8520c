using System.Globalization;

namespace Kiro.Game;

/// <summary>
/// Note patterns as text: a header line, then rows of id, block count, colours, locations and directions, such as
/// <c>7,2,red_red,A1_D4,2_9</c>.
/// </summary>
public sealed class PatternData
{
    private const int MaxDirection = 12;

    public List<LevelData.ConfigData> configDatas = [];
    public int numberOfWaves;

    /// <summary>The last parse error.</summary>
    public string? error;

    /// <summary>Stops at the first bad row: the rows before it stay, and <see cref="numberOfWaves"/> is left as it was.</summary>
    public void SetConfigDatas(string rawData)
    {
        configDatas.Clear();
        foreach (var line in rawData.Split('\n').Skip(1).Where(line => line.Length > 0))
        {
            if (AddRow(line.Split(',')) is { } fault)
            {
                error = $"{fault} at line {line}";
                return;
            }
        }

        numberOfWaves = configDatas.Count;
    }

    private static int? WholeNumber(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : null;

    /// <summary>Returns what is wrong with the row, or null once it is added.</summary>
    private string? AddRow(string[] cells)
    {
        if (cells.Length != 5)
        {
            return "Corrupted data";
        }

        if (WholeNumber(cells[1]) is not { } blocks)
        {
            return "Wrong number of block";
        }

        var (colors, locations, directions) = (cells[2].Split('_'), cells[3].Split('_'), cells[4].Split('_'));
        if (colors.Length != blocks || locations.Length != blocks || directions.Length != blocks)
        {
            return "Wrong number of block compare to color / location / direction";
        }

        if (Array.Find(colors, text => !text.Equals("red", StringComparison.OrdinalIgnoreCase)) is { } color)
        {
            return "Wrong color " + color;
        }

        if (Array.Find(directions, text => WholeNumber(text) is not (>= 0 and <= MaxDirection)) is { } direction)
        {
            return "Wrong direction format " + direction;
        }

        if (Array.Find(locations, text => text is not [>= 'A' and <= 'D', >= '1' and <= '4']) is { } location)
        {
            return "Wrong location format " + location;
        }

        configDatas.Add(new LevelData.ConfigData
        {
            noteID = WholeNumber(cells[0]) ?? 0,
            totalBlocks = blocks,
            colors = [.. Enumerable.Repeat(LevelData.Color.Red, blocks)],
            directions = [.. directions.Select(text => (LevelData.Direction)WholeNumber(text)!.Value)],
            locations = [.. locations.Select(Enum.Parse<LevelData.Location>)],
        });
        return null;
    }
}
