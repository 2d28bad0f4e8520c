using System.Buffers.Binary;
using System.Globalization;
using System.Text;

namespace Kiro.Soak;

/// <summary>Damages a copy of a file as disks, networks and editors do: a few changes, most of them small.</summary>
internal static class Mutator
{
    private const int MostChanges = 8;
    private const int LongestChunk = 4096;

    private static readonly ulong[] Numbers =
    [
        0, 1, 2, 0x7F, 0x80, 0xFF, 0x100, 0x7FFF, 0x8000, 0xFFFF, 0x1_0000, 0x7FFF_FFFF, 0x8000_0000, 0xFFFF_FFFF,
        0x1_0000_0000, long.MaxValue, unchecked((ulong)long.MinValue), ulong.MaxValue, unchecked((ulong)-2),
    ];

    private static readonly string[] NumberWords =
    [
        "0", "-1", "1.5", "-0", "2147483647", "2147483648", "-2147483649", "4294967296", "9223372036854775808", "1e39",
        "1e309", "-1e309", "NaN", "Infinity",
    ];

    private static readonly string[] Words =
    [
        .. NumberWords, "null", "true", "\"\"", "[]", "{}", "[null]", "{\"\":null}", "[", "]", "{", "}",
        "\"", "\\", ",", ":", "\n", "\r\n", "\uFEFF", "\0", "\\uD800", "\\u0000", "\"\\uDFFF\"", "\u200B", "é", "💥", "-",
        "..",
    ];

    /// <summary>What a person might type where a number belongs. None reads as a number of any kind.</summary>
    private static readonly string[] NotNumbers = ["fast", "n/a", "TBD", "1 000", "0x10", "12px", "½", "NaN", "Infinity"];

    private static readonly byte[] TextBytes = "0123456789-.,:;\"{}[] \n\r\taeEx\\/"u8.ToArray();

    private enum Change
    {
        FlipBit,
        SetByte,
        Truncate,
        Insert,
        Duplicate,
        Delete,
        Number,
        Word,
    }

    /// <summary>A damaged copy. <paramref name="isText"/> adds words and numbers, as a person would type them.</summary>
    public static byte[] Mutate(Random random, byte[] original, bool isText)
    {
        var bytes = new List<byte>(original);
        var changes = 1;
        while (changes < MostChanges && random.Next(2) == 0)
        {
            changes++;
        }

        for (var i = 0; i < changes; i++)
        {
            Apply(random, bytes, Pick(random, isText), isText);
        }

        return [.. bytes];
    }

    /// <summary>
    /// Breaks one column of a table as a person might in another editor: names in lower case, a word where a number
    /// belongs, an amount below zero, a song that is not there. Or saves every cell in quotes, with CRLF, as some editors do.
    /// Or fills a column that the game adds up with values that each read but whose total passes what it can hold; such a
    /// table may be refused or used, as long as the game neither throws nor wraps round.
    /// </summary>
    /// <returns>The edited table, what was done to it, and whether the game must refuse it.</returns>
    public static (string Text, string What, bool MustBeRefused) EditTable(Random random, string table, TableColumns columns)
    {
        var lines = table.ReplaceLineEndings("\n").TrimEnd('\n').Split('\n');
        var rows = lines[2..].Select(line => line.Split(',')).ToArray();
        var row = rows[random.Next(rows.Length)];
        string what;
        switch (random.Next(6))
        {
            case 5 when columns.Summed is { Length: > 0 } summed:
                var (column, largest) = summed[random.Next(summed.Length)];
                Array.ForEach(rows, cells => cells[column] = NearLargest(random, largest));
                return (Join(lines, rows), $"values of {largest} or half as much in column {column + 1}, which add up past it", false);
            case 0 when columns.Names.Length > 0:
                var name = columns.Names[random.Next(columns.Names.Length)];
                Array.ForEach(rows, cells => cells[name] = cells[name].ToLowerInvariant());
                what = $"names in lower case in column {name + 1}";
                break;
            case 1:
                var quoted = lines.Select(line => string.Join(',', line.Split(',').Select(cell => $"\"{cell}\"")));
                return (string.Join("\r\n", quoted) + "\r\n", "every cell in quotes", true);
            case 3 when columns.Amounts.Length > 0:
                var amount = columns.Amounts[random.Next(columns.Amounts.Length)];
                row[amount] = row[amount] == "0" ? "-1" : $"-{row[amount]}";
                what = $"an amount below zero in column {amount + 1}";
                break;
            case 4 when columns.SongId is { } song:
                row[song] = "999";
                what = "a song that is not there";
                break;
            default:
                var number = columns.Numbers[random.Next(columns.Numbers.Length)];
                row[number] = NotNumbers[random.Next(NotNumbers.Length)];
                what = $"a word in column {number + 1}";
                break;
        }

        return (Join(lines, rows), what, true);
    }

    private static string Join(string[] lines, string[][] rows) =>
        string.Join('\n', [.. lines[..2], .. rows.Select(cells => string.Join(',', cells))]) + "\n";

    /// <summary>
    /// A value that reads in a column whose largest is <paramref name="largest"/>, and is at least half of it: two such
    /// values pass it when added up. A float's largest is written with an exponent.
    /// </summary>
    private static string NearLargest(Random random, string largest)
    {
        if (largest.Contains('e', StringComparison.OrdinalIgnoreCase))
        {
            var most = float.Parse(largest, CultureInfo.InvariantCulture);
            return (most - (random.NextSingle() * most / 2)).ToString("R", CultureInfo.InvariantCulture);
        }

        var whole = long.Parse(largest, CultureInfo.InvariantCulture);
        return (whole - random.NextInt64((whole / 2) + 1)).ToString(CultureInfo.InvariantCulture);
    }

    private static Change Pick(Random random, bool isText) => random.Next(100) switch
    {
        < 20 => Change.FlipBit,
        < 34 => Change.SetByte,
        < 40 => Change.Truncate,
        < 50 => Change.Insert,
        < 60 => Change.Duplicate,
        < 67 => Change.Delete,
        < 84 => isText ? Change.Word : Change.Number,
        _ => isText ? Change.Number : Change.SetByte,
    };

    private static void Apply(Random random, List<byte> bytes, Change change, bool isText)
    {
        if (bytes.Count == 0 && change is not (Change.Insert or Change.Word))
        {
            change = Change.Insert;
        }

        var at = random.Next(bytes.Count + 1);
        var inside = Math.Min(at, bytes.Count - 1);
        switch (change)
        {
            case Change.FlipBit:
                bytes[inside] ^= (byte)(1 << random.Next(8));
                break;
            case Change.SetByte:
                bytes[inside] = isText && random.Next(2) == 0 ? TextBytes[random.Next(TextBytes.Length)] : (byte)random.Next(256);
                break;
            case Change.Truncate:
                bytes.RemoveRange(at, bytes.Count - at);
                break;
            case Change.Insert:
                bytes.InsertRange(at, Enumerable.Range(0, 1 + random.Next(16)).Select(_ => (byte)random.Next(256)));
                break;
            case Change.Duplicate:
                var (from, length) = Chunk(random, bytes.Count);
                bytes.InsertRange(at, bytes.GetRange(from, length));
                break;
            case Change.Delete:
                var (start, count) = Chunk(random, bytes.Count);
                bytes.RemoveRange(start, count);
                break;
            case Change.Number when isText:
                ReplaceDigits(random, bytes, at);
                break;
            case Change.Number:
                Overwrite(bytes, inside, Number(random));
                break;
            case Change.Word:
                bytes.InsertRange(at, Encoding.UTF8.GetBytes(Words[random.Next(Words.Length)]));
                break;
        }
    }

    /// <summary>A chunk of at most a quarter of the file, or of a few kilobytes.</summary>
    private static (int Start, int Length) Chunk(Random random, int size)
    {
        var length = 1 + random.Next(Math.Clamp(size / 4, 1, LongestChunk));
        length = Math.Min(length, size);
        return (random.Next(size - length + 1), length);
    }

    /// <summary>An edge of a number type, in 1, 2, 4 or 8 bytes of either order.</summary>
    private static byte[] Number(Random random)
    {
        var value = Numbers[random.Next(Numbers.Length)];
        var size = 1 << random.Next(4);
        var bytes = new byte[8];
        if (random.Next(2) == 0)
        {
            BinaryPrimitives.WriteUInt64LittleEndian(bytes, value);
            return bytes[..size];
        }

        BinaryPrimitives.WriteUInt64BigEndian(bytes, value);
        return bytes[(8 - size)..];
    }

    private static void Overwrite(List<byte> bytes, int at, byte[] value)
    {
        for (var i = 0; i < value.Length && at + i < bytes.Count; i++)
        {
            bytes[at + i] = value[i];
        }
    }

    /// <summary>Writes an edge of a number in place of the run of digits nearest after <paramref name="at"/>.</summary>
    private static void ReplaceDigits(Random random, List<byte> bytes, int at)
    {
        var start = bytes.FindIndex(Math.Min(at, bytes.Count), IsDigit);
        if (start < 0)
        {
            start = bytes.FindIndex(IsDigit);
        }

        var word = Encoding.UTF8.GetBytes(NumberWords[random.Next(NumberWords.Length)]);
        if (start < 0)
        {
            bytes.InsertRange(Math.Min(at, bytes.Count), word);
            return;
        }

        var end = start;
        while (end < bytes.Count && (IsDigit(bytes[end]) || bytes[end] is (byte)'.' or (byte)'e' or (byte)'-'))
        {
            end++;
        }

        bytes.RemoveRange(start, end - start);
        bytes.InsertRange(start, word);
    }

    private static bool IsDigit(byte value) => value is >= (byte)'0' and <= (byte)'9';
}
