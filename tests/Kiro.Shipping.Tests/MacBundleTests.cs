/*
 * Checks how MacBundle writes Info.plist from the libraries in a bundle and how it reads one back.
 * The first test fills a MacOS folder with tiny Mach-O headers made by MachO and Fat, lets
 * WriteInfo derive the minimum system from them, and reads the result with ReadInfo. The second
 * gives ReadInfo damaged lists.
 */
using System.Buffers.Binary;
using System.Xml;
using Kiro.Engine;

namespace Kiro.Shipping.Tests;

public class MacBundleTests
{
    [Fact]
    public void The_bundle_asks_for_the_newest_system_that_any_arm64_library_was_built_for()
    {
        using var contents = new TempFolder();
        var programs = Directory.CreateDirectory(contents["MacOS"]).FullName;
        File.WriteAllBytes(Path.Join(programs, "program"), MachO(Arm64, 12, 0));
        // A library for both processors; only its arm64 half counts.
        File.WriteAllBytes(Path.Join(programs, "libboth.dylib"), Fat(MachO(X64, 15, 0), MachO(Arm64, 13, 3)));
        // A file that is not Mach-O must be passed over without an error.
        File.WriteAllBytes(Path.Join(programs, "game.dll"), "MZ"u8.ToArray());

        MacBundle.WriteInfo(contents.Path, "Kiro Tap Battle", "kiro-tap-battle.icns");
        var info = MacBundle.ReadInfo(contents["Info.plist"]);

        // The highest arm64 version wins: 13.3 beats the program's 12.0, and 15.0 would appear
        // here if the x64 half counted.
        Assert.Equal("13.3", info["LSMinimumSystemVersion"]);
        Assert.Equal(App.Identifier, info["CFBundleIdentifier"]);
        Assert.Equal("Kiro Tap Battle", info["CFBundleExecutable"]);
        Assert.Equal("true", info["NSHighResolutionCapable"]);
    }

    /// <summary>
    /// The rows are a root that is no dictionary, a key without a value, a string in a key's place,
    /// and XML that is never closed. Only the last is malformed XML, yet each must surface as
    /// XmlException.
    /// </summary>
    [Theory]
    [InlineData("<plist><array/></plist>")]
    [InlineData("<plist><dict><key>CFBundleName</key></dict></plist>")]
    [InlineData("<plist><dict><string>x</string><string>y</string></dict></plist>")]
    [InlineData("<plist><dict><key>a</key>")]
    public void A_damaged_property_list_does_not_parse(string text)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder["Info.plist"], text);

        Assert.Throws<XmlException>(() => MacBundle.ReadInfo(folder["Info.plist"]));
    }

    /// <summary>
    /// Mach-O processor types: 0x01000000 marks 64 bits, and the low part is 12 for ARM or 7 for
    /// x86.
    /// </summary>
    private const uint Arm64 = 0x0100000C;
    private const uint X64 = 0x01000007;

    /// <summary>The header of a 64-bit Mach-O file with one command: the system it was built for.</summary>
    private static byte[] MachO(uint processor, int major, int minor)
    {
        // A 32-byte header followed by one 24-byte build version command.
        var file = new byte[32 + 24];
        BinaryPrimitives.WriteUInt32LittleEndian(file, 0xFEEDFACF);
        BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(4), processor);
        BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(16), 1);
        BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(32), 0x32);
        BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(36), 24);
        BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(40), 1);
        // The version is packed as major, minor and patch in 16, 8 and 8 bits, so 13.3 becomes
        // 0x000D0300.
        BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(44), (uint)((major << 16) | (minor << 8)));
        return file;
    }

    /// <summary>Several Mach-O files in one, each at its offset.</summary>
    private static byte[] Fat(params byte[][] parts)
    {
        // Eight bytes of header and twenty for each part: two parts give 48, so the 56-byte files
        // start at 48 and 104.
        var header = 8 + (20 * parts.Length);
        var file = new byte[header + parts.Sum(part => part.Length)];
        // The outer header is big-endian although the files inside are little-endian, hence the
        // mixed reads and writes below.
        BinaryPrimitives.WriteUInt32BigEndian(file, 0xCAFEBABE);
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(4), (uint)parts.Length);
        var offset = header;
        for (var index = 0; index < parts.Length; index++)
        {
            var arch = file.AsSpan(8 + (20 * index));
            BinaryPrimitives.WriteUInt32BigEndian(arch, BinaryPrimitives.ReadUInt32LittleEndian(parts[index].AsSpan(4)));
            BinaryPrimitives.WriteUInt32BigEndian(arch[8..], (uint)offset);
            BinaryPrimitives.WriteUInt32BigEndian(arch[12..], (uint)parts[index].Length);
            parts[index].CopyTo(file, offset);
            offset += parts[index].Length;
        }

        return file;
    }
}
