/*
 * Draws the icon set from the copy of icon.svg beside the test program and checks its PNG, Windows
 * and macOS forms. The two container tests walk the binary tables entry by entry, check that the
 * lengths account for the whole file, and read each embedded picture's size from its own header
 * rather than trusting the table.
 */
using System.Buffers.Binary;

namespace Kiro.Shipping.Tests;

public class IconSetTests
{
    /// <summary>
    /// Drawn once and shared, as the tests only read it. If drawing throws, every test here fails
    /// with a type initialisation error.
    /// </summary>
    private static readonly IconSet Committed = IconSet.Draw(Path.Join(AppContext.BaseDirectory, "icon.svg"));

    [Fact]
    public void Every_size_is_drawn_from_the_art_and_none_is_blank()
    {
        Assert.All(IconSet.Sizes, size =>
        {
            Assert.Equal((size, size), Png.SizeOf(Committed.Pngs[size]));
            // A blank picture of any size compresses to far less than this.
            Assert.True(Committed.Pngs[size].Length > 8 * size, $"The {size}-pixel icon looks blank.");
        });
        Assert.Throws<FileNotFoundException>(() => IconSet.Draw(Path.Join(AppContext.BaseDirectory, "missing.svg")));
    }

    [Fact]
    public void The_windows_icon_lists_each_picture_where_it_is_with_its_size()
    {
        var ico = Committed.Ico();

        // Two reserved zero bytes, then type 1 for an icon, in little-endian order.
        Assert.Equal([0, 0, 1, 0], ico[..4]);
        var count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
        var sides = new List<int>();
        // Where the next picture must start. With seven pictures the first lies at 6 + 16 * 7 =
        // 118, and each length moves it on, so gaps and overlaps both fail.
        var end = 6 + (16 * count);
        for (var index = 0; index < count; index++)
        {
            var entry = ico.AsSpan(6 + (16 * index), 16);
            var length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]);
            var offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            // The side has a single byte, so 256 is stored as 0.
            var side = entry[0] is 0 ? 256 : entry[0];
            Assert.Equal(entry[0], entry[1]);
            Assert.Equal(32, BinaryPrimitives.ReadUInt16LittleEndian(entry[6..]));
            Assert.Equal(end, offset);
            Assert.Equal((side, side), Png.SizeOf(ico.AsSpan(offset, length)));
            sides.Add(side);
            end += length;
        }

        Assert.Equal(ico.Length, end);
        Assert.Equal([16, 24, 32, 48, 64, 128, 256], sides);
    }

    [Fact]
    public void The_macos_icon_holds_each_type_at_the_pixels_that_the_system_expects_of_it()
    {
        var icns = Committed.Icns();
        var expected = new Dictionary<string, int>
        {
            ["icp4"] = 16,
            ["icp5"] = 32,
            ["icp6"] = 64,
            ["ic07"] = 128,
            ["ic08"] = 256,
            ["ic09"] = 512,
            ["ic10"] = 1024,
            ["ic11"] = 32,
            ["ic12"] = 64,
            ["ic13"] = 256,
            ["ic14"] = 512,
        };

        Assert.Equal("icns"u8.ToArray(), icns[..4]);
        // This length is big-endian and counts the whole file, its own eight-byte header included.
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        var found = new Dictionary<string, int>();
        for (var at = 8; at < icns.Length;)
        {
            // An element's length includes its four-byte type and four-byte length, so the picture
            // starts eight bytes in and is eight bytes shorter.
            var length = BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4));
            var size = Png.SizeOf(icns.AsSpan(at + 8, length - 8));
            Assert.NotNull(size);
            // Add throws on a repeated type, so a duplicate fails here.
            found.Add(System.Text.Encoding.ASCII.GetString(icns, at, 4), size.Value.Width);
            at += length;
        }

        Assert.Equal(expected, found);
    }
}
