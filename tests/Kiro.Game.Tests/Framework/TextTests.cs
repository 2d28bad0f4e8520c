/*
 * Feeds fixed inputs to the text helpers and compares the results: comma-separated lines,
 * number-aware sorting, vector parsing, colour tags, type lookup, and encryption with and without
 * a checksum. Nearly all of it runs without a scene; only the failed-decryption test builds a
 * TestWorld, to read the log. Decryption outcomes are gathered in a list through the callback, so
 * a missing or doubled report fails as surely as a wrong one.
 */
using System.ComponentModel;
using System.Text;
using NFramework;

namespace Kiro.Game.Tests;

public class TextTests
{
    [Theory]
    [InlineData("a,\"b,\"\"c\"\"\"\n", "0:a|b,\"c\"")]
    [InlineData("a,b\r\n\r\nc,d\r", "0:a|b 1: 2:c|d")]
    [InlineData("a,b,", "0:a|b")]
    [InlineData("\"a\nb\",\"c\"", "0:a\nb|c")]
    [InlineData("a,\"open,", "0:a|open,")]
    [InlineData("", "")]
    public void Comma_separated_text_is_passed_on_line_by_line_to_its_very_end(string text, string expected)
    {
        List<string> lines = [];

        // Records each line as its index and its fields joined by a bar. A blank line still uses
        // up an index ("1:"), a trailing comma adds no field, an unclosed quote runs to the end of
        // the text, and empty text causes no call, or "0:" would appear.
        CSVReader.LoadFromString(text, (index, line) => lines.Add($"{index}:{string.Join('|', line)}"));

        Assert.Equal(expected, string.Join(' ', lines));
    }

    [Fact]
    public void Names_sort_by_the_value_of_their_digits_however_long()
    {
        // The two longest numbers exceed a 64-bit integer, so the comparer can't rely on parsing
        // digits into one. Plain character order would also put file10 before file2.
        string[] sorted = ["file2", "file10", "file10a", "file9999999999999999999999", "file10000000000000000000000", "g"];

        Assert.Equal(sorted, sorted.Reverse().Order(new AlphanumComparatorFast()));
    }

    [Theory]
    [InlineData("at 1.5; -2 m", true, 1.5f, -2f)]
    [InlineData("1.5", false, 0f, 0f)]
    [InlineData("1;--", false, 0f, 0f)]
    public void A_vector_is_two_numbers_around_a_semicolon(string text, bool parses, float x, float y)
    {
        // Text that doesn't parse must still convert, to a zero vector rather than an exception.
        // The first row shows that words around the numbers are ignored.
        var converted = (ParsableVector2)TypeDescriptor.GetConverter(typeof(ParsableVector2)).ConvertFrom(text)!;

        Assert.Equal((parses, new Vector2(x, y)), (ParsableVector2.TryParse(text, out _), converted.Value));
    }

    /// <summary>
    /// The alpha of 0.5 becomes 0.5 × 255 = 127.5, rounded to 128, which is the 80 at the end of
    /// the tag.
    /// </summary>
    [Fact]
    public void A_colour_tag_holds_eight_digits() =>
        Assert.Equal("<color=#FFEB0480>x</color>", "x".ToColor(Color.Hex(0xFFEB04, 0.5f)));

    [Fact]
    public void A_type_is_found_in_an_assembly_that_the_caller_references()
    {
        // The name carries no assembly, so the lookup has to search beyond the calling one. An
        // unknown name gives null.
        Assert.Equal(typeof(World), Types.GetType("Kiro.Engine.World"));
        Assert.Null(Types.GetType("No.Such.Type"));
    }

    /// <summary>
    /// The cipher texts are those of <c>openssl enc -aes-128-cbc</c> with the filled or cut key as key and vector.
    /// </summary>
    [Theory]
    [InlineData("key", "Tqlkyrla0+uXXBQhJw8x9Q==")]
    [InlineData("a key of more than sixteen bytes", "yvE6DqDSWZ6+25bGSeLKvw==")]
    public void The_text_cipher_keeps_its_format(string key, string cipherText)
    {
        List<bool> reports = [];

        // The é is encoded differently by different text encodings, so a change of encoding would
        // change the cipher text too.
        Assert.Equal(cipherText, Encryption.Encrypt("héllo", key));
        Assert.Equal("héllo", Encryption.Decrypt(cipherText, key, reports.Add));
        Assert.Equal([true], reports);
    }

    /// <summary>
    /// Three ways to fail: text that isn't base 64, three bytes where the cipher needs blocks of
    /// sixteen, and a well-formed cipher text made with the longer key of the test above.
    /// </summary>
    [Theory]
    [InlineData("not base 64")]
    [InlineData("AAAA")]
    [InlineData("yvE6DqDSWZ6+25bGSeLKvw==")]
    public void A_failed_decryption_reports_once_and_says_why(string cipherText)
    {
        using var world = new TestWorld();
        List<bool> reports = [];

        Assert.Equal("", Encryption.Decrypt(cipherText, "key", reports.Add));

        Assert.Equal([false], reports);
        Assert.Single(world.LogLines, line => line.StartsWith("Decode Exception: "));
    }

    [Fact]
    public void The_checksum_lets_no_damaged_text_through()
    {
        const string Text = "coins,120";
        var sealedText = Encryption.EncryptWithChecksum(Text, "key");

        Assert.True(Encryption.DecryptWithChecksum(sealedText, "key", out var opened));
        Assert.Equal(Text, opened);
        // Well encrypted, but carrying the digest of another text, so only the comparison of
        // checksums can reject it.
        Assert.False(Encryption.DecryptWithChecksum(Encryption.Encrypt($"{Encryption.GetMD5Hash("coins,999")},{Text}", "key"),
            "key", out _));
        // Damage may happen to leave the meaning intact, so a success is accepted as long as it
        // yields the original text.
        Assert.All(Midi.Damaged(Encoding.ASCII.GetBytes(sealedText), mutations: 500), damaged =>
            Assert.True(
                !Encryption.DecryptWithChecksum(Encoding.ASCII.GetString(damaged), "key", out var result) || result == Text));
    }
}
