using System.Text;

namespace Kiro.Engine;

public static class Utf8Text
{
    /// <summary>Drops the byte-order mark that spreadsheets and some editors put first.</summary>
    public static string Decode(ReadOnlySpan<byte> bytes) =>
        Encoding.UTF8.GetString(bytes.StartsWith(Encoding.UTF8.Preamble) ? bytes[Encoding.UTF8.Preamble.Length..] : bytes);
}
