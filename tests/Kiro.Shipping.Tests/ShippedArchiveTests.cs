/*
 * Builds miniature Linux, macOS and Windows release archives in a temporary folder and runs
 * ShippedArchive.Check on them. Each theory row has a damage word, which changes one step of the
 * build, and a part of the message that must result; two empty texts mean a sound archive. Put
 * lays out the files, and the local Check writes the checksum file and compares the faults. The
 * remaining helpers write just the headers and tables of the PNG, Mach-O and Windows formats, so
 * no real program or picture is needed.
 */
using System.Buffers.Binary;
using System.Formats.Tar;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using Kiro.Engine;

namespace Kiro.Shipping.Tests;

/// <summary>Small archives laid out as scripts/publish lays them out, whole or with one thing wrong.</summary>
public class ShippedArchiveTests
{
    /// <summary>
    /// Octal text, parsed in base 8 by Put.
    /// </summary>
    private const string Executable = "755";

    // The numbers of the types of a Windows program's resources.
    private const int IconType = 3;
    /// <summary>
    /// A group only lists sides and picture numbers; the pictures are resources of type 3.
    /// </summary>
    private const int IconGroupType = 14;
    private const int VersionType = 16;

    [Theory]
    [InlineData("", "")]
    [InlineData("mode", "kiro-tap-battle cannot be run: the archive lost its mode.")]
    [InlineData("sum", "does not hold the archive's SHA-256 sum.")]
    [InlineData("icon", "kiro-tap-battle.png is not a PNG of 48 by 48 pixels.")]
    [InlineData("entry", "keys extending the format should start with \"X-\"")]
    [InlineData("assets", "assets/art/icon.svg is missing.")]
    public void A_linux_archive_is_sound_only_with_a_runnable_program_icons_at_each_size_and_a_valid_desktop_entry(
        string damage, string fault)
    {
        using var dist = new TempFolder();
        var folder = Path.Join(dist.Path, "kiro-tap-battle-linux-x64");
        // Mode 644 has no execute bit, which is the whole of the "mode" damage.
        Put(folder, "kiro-tap-battle", "#!/bin/sh\n", damage is "mode" ? "644" : Executable);
        Put(folder, "add-to-menu", File.ReadAllText(Path.Join(AppContext.BaseDirectory, "add-to-menu")), Executable);
        var entry = File.ReadAllText(Path.Join(AppContext.BaseDirectory, "kiro-tap-battle.desktop"));
        // The shipped entry itself is used, so the sound row checks it too. Path2 is neither a
        // standard key nor one that starts with "X-".
        Put(folder, "kiro-tap-battle.desktop", damage is "entry" ? entry + "Path2=/\n" : entry);
        foreach (var size in new[] { 16, 32, 48, 64, 128, 256, 512 })
        {
            // The picture stays in the 48x48 folder while its header says 47, so only reading the
            // file reveals the mismatch.
            var side = damage is "icon" && size == 48 ? 47 : size;
            Put(folder, $"icons/hicolor/{size}x{size}/apps/kiro-tap-battle.png", PngHeader(side));
        }

        if (damage is not "assets")
        {
            Put(folder, "assets/art/icon.svg", "<svg/>");
        }

        var archive = Path.Join(dist.Path, "kiro-tap-battle-linux-x64.tar.gz");
        // The block closes the gzip stream and the file before Check hashes the archive; left
        // open, its last bytes might not be written yet.
        using (var file = File.Create(archive))
        using (var gzip = new GZipStream(file, CompressionLevel.Fastest))
        {
            // The base directory is kept, so the entries sit under one top folder. Tar entries
            // also carry the Unix modes set by Put.
            TarFile.CreateFromDirectory(folder, gzip, includeBaseDirectory: true);
        }

        Check(archive, fault, wrongSum: damage is "sum");
    }

    [Theory]
    [InlineData("", "")]
    [InlineData("mode", "MacOS/Kiro Tap Battle cannot be run: the archive lost its mode.")]
    [InlineData("icon", "Resources/kiro-tap-battle.icns is missing.")]
    [InlineData("plist", "Info.plist is not a property list")]
    [InlineData("system", "asks for macOS 11.0, but its libraries need 14.0.")]
    public void A_macos_archive_is_sound_only_with_a_property_list_that_names_a_runnable_program_and_an_icon_in_the_bundle(
        string damage, string fault)
    {
        using var dist = new TempFolder();
        var bundle = Path.Join(dist.Path, "bundle", App.Name + ".app");
        var contents = Path.Join(bundle, "Contents");
        // Must exist before WriteInfo is called, which takes the minimum system, here 14.0, from
        // the programs in the bundle.
        Put(contents, "MacOS/" + App.Name, MachO(14), damage is "mode" ? "644" : Executable);
        Put(contents, "MacOS/Kiro.Desktop.dll", "MZ");
        if (damage is not "icon")
        {
            Put(contents, "Resources/kiro-tap-battle.icns", "icns");
        }

        Put(contents, "Resources/assets/art/icon.svg", "<svg/>");
        MacBundle.WriteInfo(contents, App.Name, "kiro-tap-battle.icns");
        if (damage is "plist")
        {
            // Text after the closing root element makes the file malformed XML.
            File.AppendAllText(Path.Join(contents, "Info.plist"), "<key>");
        }
        else if (damage is "system")
        {
            // Lowers only the version in the list. The program's header still says 14, so the two
            // disagree.
            File.WriteAllText(Path.Join(contents, "Info.plist"),
                File.ReadAllText(Path.Join(contents, "Info.plist")).Replace("<string>14.0</string>", "<string>11.0</string>"));
        }

        var archive = Path.Join(dist.Path, "kiro-tap-battle-osx-arm64.zip");
        // The archive lies outside the folder being packed, so it cannot include itself. The
        // "mode" row needs the zip entries to keep the Unix mode.
        ZipFile.CreateFromDirectory(bundle, archive, CompressionLevel.Fastest, includeBaseDirectory: true);

        Check(archive, fault);
    }

    [Theory]
    [InlineData("", "")]
    [InlineData("console", "Kiro Tap Battle.exe is not a windowed program: its subsystem is 3.")]
    [InlineData("icon", "Kiro Tap Battle.exe has no icon from 16 to 256 pixels.")]
    [InlineData("version", "Kiro Tap Battle.exe's version resource gives ProductName as \"\", not \"Kiro Tap Battle\".")]
    [InlineData("old version", "Kiro Tap Battle.exe's version resource gives ProductVersion as \"0.9.0\"")]
    [InlineData("assets", "assets/art/icon.svg is missing.")]
    public void A_windows_archive_is_sound_only_with_a_windowed_program_that_holds_its_icon_and_version_and_the_assets(
        string damage, string fault)
    {
        using var dist = new TempFolder();
        var folder = Path.Join(dist.Path, "kiro-tap-battle-win-x64");
        List<(int Type, byte[] Data)> resources = [];
        if (damage is not "icon")
        {
            // The "icon" row omits the picture and the group together.
            resources.Add((IconType, PngHeader(256)));
            resources.Add((IconGroupType, IconGroup(16, 32, 48, 256)));
        }

        if (damage is not "version")
        {
            resources.Add((VersionType, VersionInfo(("ProductName", App.Name), ("FileDescription", App.Name),
                ("ProductVersion", damage is "old version" ? "0.9.0" : App.Version))));
        }

        // Subsystem 3 is a console program, which would open a terminal window beside the game.
        Put(folder, App.Name + ".exe", WindowsExe(damage is "console" ? 3 : WindowsProgram.WindowedSubsystem, resources));
        if (damage is not "assets")
        {
            Put(folder, "assets/art/icon.svg", "<svg/>");
        }

        var archive = Path.Join(dist.Path, "kiro-tap-battle-win-x64.zip");
        ZipFile.CreateFromDirectory(folder, archive, CompressionLevel.Fastest, includeBaseDirectory: true);

        Check(archive, fault);
    }

    /// <summary>Checks the archive, with its sum beside it; a sound one must have no fault, a damaged one the fault given.</summary>
    private static void Check(string archive, string fault, bool wrongSum = false)
    {
        // Hashed from the finished file, so the archive must not change after this. The wrong sum
        // has the right length of 64 digits and fails on its value alone.
        var sum = wrongSum ? new string('0', 64) : Convert.ToHexStringLower(SHA256.HashData(File.ReadAllBytes(archive)));
        // One line as the sha256sum tool writes it: the digest, two spaces and the bare file name.
        File.WriteAllText(archive + ".sha256", $"{sum}  {Path.GetFileName(archive)}\n");

        var faults = ShippedArchive.Check(archive);

        if (fault.Length == 0)
        {
            Assert.Empty(faults);
        }
        else
        {
            // A damaged archive may have further faults; one that contains the text is enough. A
            // sound archive may have none at all.
            Assert.Contains(faults, found => found.Contains(fault, StringComparison.Ordinal));
        }
    }

    private static void Put(string folder, string name, string text, string mode = "644") =>
        Put(folder, name, Encoding.UTF8.GetBytes(text), mode);

    /// <summary>
    /// Creates missing parent folders and overwrites an existing file.
    /// </summary>
    private static void Put(string folder, string name, byte[] data, string mode = "644")
    {
        var path = Path.Join(folder, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, data);
        // SetUnixFileMode throws on Windows, so the mode is ignored there.
        if (!OperatingSystem.IsWindows())
        {
            // "755" in base 8 is 493, which the enum reads as rwxr-xr-x.
            File.SetUnixFileMode(path, (UnixFileMode)Convert.ToInt32(mode, 8));
        }
    }

    /// <summary>The signature and header of a PNG that is <paramref name="side"/> pixels square.</summary>
    private static byte[] PngHeader(int side)
    {
        // Eight bytes of signature and a 25-byte IHDR chunk. The bit depth and checksum stay zero
        // and no pixels follow, so this serves a reader of the size but not a decoder.
        var file = new byte[33];
        // The last four bytes are the length of the IHDR data, 13, in big-endian order.
        new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13 }.CopyTo(file, 0);
        "IHDR"u8.CopyTo(file.AsSpan(12));
        BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(16), side);
        BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(20), side);
        return file;
    }

    /// <summary>An arm64 Mach-O header whose one command says the system it was built for.</summary>
    private static byte[] MachO(int major)
    {
        var file = new byte[32 + 24];
        BinaryPrimitives.WriteUInt32LittleEndian(file, 0xFEEDFACF);
        BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(4), 0x0100000C);
        BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(16), 1);
        BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(32), 0x32);
        BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(36), 24);
        // Only the major version is set: 14 becomes 0x000E0000, read as 14.0.
        BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(44), (uint)(major << 16));
        return file;
    }

    /// <summary>
    /// A 64-bit Windows program without code: its headers, and one section holding the resources, each the first of its
    /// type, in English.
    /// </summary>
    private static byte[] WindowsExe(int subsystem, List<(int Type, byte[] Data)> resources)
    {
        // The optional header follows a 4-byte signature and a 20-byte file header, and ends in
        // sixteen 8-byte directory slots. All headers end at 0x170, below 0x200, where the section
        // starts in the file. Address is where the section is loaded.
        const int PeHeader = 0x40, Optional = PeHeader + 24, OptionalSize = 112 + (16 * 8), Section = 0x200, Address = 0x1000;

        // The resources: a directory of types, and below each a directory of names and one of languages, then the data.
        var types = resources.OrderBy(resource => resource.Type).ToList();
        // Each type takes 64 bytes after the root: two directories of 24 and a data entry of 16.
        // Three types give a root of 40 and a tree of 232 bytes.
        var root = 16 + (8 * types.Count);
        var tree = new byte[root + (64 * types.Count)];
        // Offset 14 counts the entries with numbers; the count of named entries before it stays
        // zero.
        BinaryPrimitives.WriteUInt16LittleEndian(tree.AsSpan(14), (ushort)types.Count);
        var data = tree.Length;
        for (var index = 0; index < types.Count; index++)
        {
            var names = root + (64 * index);
            BinaryPrimitives.WriteUInt32LittleEndian(tree.AsSpan(16 + (8 * index)), (uint)types[index].Type);
            // The high bit says that the offset leads to another directory. Offsets within the
            // tree count from the start of the section.
            BinaryPrimitives.WriteUInt32LittleEndian(tree.AsSpan(20 + (8 * index)), 0x8000_0000 | (uint)names);
            OneEntry(tree, names, 1, 0x8000_0000 | (uint)(names + 24));
            // 0x409 is US English. The high bit is absent because this entry leads to the data
            // entry, the end of the path.
            OneEntry(tree, names + 24, 0x409, (uint)(names + 48));
            // A data entry holds a load address, not an offset in the section: the first data
            // after a 232-byte tree is at 0x1000 + 232 = 0x10E8.
            BinaryPrimitives.WriteUInt32LittleEndian(tree.AsSpan(names + 48), (uint)(Address + data));
            BinaryPrimitives.WriteUInt32LittleEndian(tree.AsSpan(names + 52), (uint)types[index].Data.Length);
            // Rounds up to eight bytes, so a 33-byte picture takes 40. The copying loop below must
            // round alike, or the recorded addresses miss their data.
            data += (types[index].Data.Length + 7) & ~7;
        }

        // Rounded up to 512 bytes, the usual file alignment, while data keeps the unpadded size
        // for the headers.
        var section = new byte[(data + 0x1FF) & ~0x1FF];
        tree.CopyTo(section, 0);
        var at = tree.Length;
        foreach (var (_, bytes) in types)
        {
            bytes.CopyTo(section, at);
            at += (bytes.Length + 7) & ~7;
        }

        var file = new byte[Section + section.Length];
        "MZ"u8.CopyTo(file);
        // Offset 0x3C of the old DOS header says where the PE header begins.
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(0x3C), PeHeader);
        "PE\0\0"u8.CopyTo(file.AsSpan(PeHeader));
        // The file header: an x64 machine, one section, the optional header's size, and flags for
        // an executable that can use large addresses.
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(PeHeader + 4), 0x8664);
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(PeHeader + 6), 1);
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(PeHeader + 20), OptionalSize);
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(PeHeader + 22), 0x22);
        // 0x20B marks the 64-bit form of the optional header, on which the offsets 68, 108 and 112
        // below depend.
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(Optional), 0x20B);
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(Optional + 68), (ushort)subsystem);
        BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(Optional + 108), 16);
        // Resources have the third directory slot, hence 2 * 8 = 16 bytes past the first; the size
        // follows at 20.
        BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(Optional + 112 + 16), Address);
        BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(Optional + 112 + 20), (uint)data);
        var header = file.AsSpan(Optional + OptionalSize, 40);
        ".rsrc"u8.CopyTo(header);
        // The size in memory is the unpadded one, and the size in the file, at offset 16, the
        // padded one. A reader needs both, with the two positions, to turn load addresses into
        // file offsets.
        BinaryPrimitives.WriteUInt32LittleEndian(header[8..], (uint)data);
        BinaryPrimitives.WriteUInt32LittleEndian(header[12..], Address);
        BinaryPrimitives.WriteUInt32LittleEndian(header[16..], (uint)section.Length);
        BinaryPrimitives.WriteUInt32LittleEndian(header[20..], Section);
        // Marks the section as readable, initialised data.
        BinaryPrimitives.WriteUInt32LittleEndian(header[36..], 0x4000_0040);
        section.CopyTo(file, Section);
        return file;
    }

    /// <summary>A directory of one entry, for a numbered name.</summary>
    private static void OneEntry(byte[] tree, int directory, int id, uint target)
    {
        // The directory has a 16-byte head and one 8-byte entry, 24 bytes in all, which is why the
        // caller places the next table 24 further on.
        BinaryPrimitives.WriteUInt16LittleEndian(tree.AsSpan(directory + 14), 1);
        BinaryPrimitives.WriteUInt32LittleEndian(tree.AsSpan(directory + 16), (uint)id);
        BinaryPrimitives.WriteUInt32LittleEndian(tree.AsSpan(directory + 20), target);
    }

    /// <summary>An icon group that lists a picture of each side, the pictures themselves being resources of their own.</summary>
    private static byte[] IconGroup(params int[] sides)
    {
        var group = new byte[6 + (14 * sides.Length)];
        BinaryPrimitives.WriteUInt16LittleEndian(group.AsSpan(2), 1);
        BinaryPrimitives.WriteUInt16LittleEndian(group.AsSpan(4), (ushort)sides.Length);
        for (var index = 0; index < sides.Length; index++)
        {
            // Sides are single bytes, so 256 % 256 stores 0, the format's way of writing 256;
            // smaller sides are unchanged.
            var entry = group.AsSpan(6 + (14 * index));
            (entry[0], entry[1]) = ((byte)(sides[index] % 256), (byte)(sides[index] % 256));
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32);
            // Pictures are numbered from 1 in the order of the sides.
            BinaryPrimitives.WriteUInt16LittleEndian(entry[12..], (ushort)(index + 1));
        }

        return group;
    }

    /// <summary>A version resource: the fixed part, then the texts in one table, for any language.</summary>
    private static byte[] VersionInfo(params (string Key, string Value)[] texts)
    {
        // Only the signature is filled in; the numeric version fields stay zero, so the version
        // can be read only from the texts.
        var fixedPart = new byte[52];
        BinaryPrimitives.WriteUInt32LittleEndian(fixedPart, 0xFEEF04BD);
        // Each value includes its closing null, which then counts in the value's length.
        var strings = texts.Select(text => VersionBlock(text.Key, Encoding.Unicode.GetBytes(text.Value + "\0"), isText: true));
        // The blocks nest as root, StringFileInfo, table and texts. The table's key is
        // hexadecimal: language 0000, then code page 04b0, which is 1200, UTF-16.
        return VersionBlock("VS_VERSION_INFO", fixedPart, isText: false,
            VersionBlock("StringFileInfo", [], isText: true, VersionBlock("000004b0", [], isText: true, [.. strings])));
    }

    /// <summary>
    /// One block of a version resource: its length, its value's length (in characters for a text), its type, its key,
    /// its value and the blocks within it, each on four bytes.
    /// </summary>
    private static byte[] VersionBlock(string key, byte[] value, bool isText, params byte[][] children)
    {
        var keyBytes = Encoding.Unicode.GetBytes(key + "\0");
        // Six bytes of lengths and type come before the key. "ProductName" with its null takes 24
        // bytes, so the key ends at 30 and the value starts at 32; the value "0.9.0" with its null
        // fills 12 more, to 44.
        var valueAt = (6 + keyBytes.Length + 3) & ~3;
        var childrenAt = (valueAt + value.Length + 3) & ~3;
        // Each child is counted with its padding, just as the loop below advances, so the last one
        // fits exactly.
        var block = new byte[childrenAt + children.Sum(child => (child.Length + 3) & ~3)];
        // The length covers the nested blocks and must fit in 16 bits, since the cast would drop
        // anything above 65535.
        BinaryPrimitives.WriteUInt16LittleEndian(block, (ushort)block.Length);
        // UTF-16 uses two bytes a character, so the 12 bytes of "0.9.0" and its null are written
        // as 6.
        BinaryPrimitives.WriteUInt16LittleEndian(block.AsSpan(2), (ushort)(isText ? value.Length / 2 : value.Length));
        BinaryPrimitives.WriteUInt16LittleEndian(block.AsSpan(4), (ushort)(isText ? 1 : 0));
        keyBytes.CopyTo(block, 6);
        value.CopyTo(block, valueAt);
        var at = childrenAt;
        foreach (var child in children)
        {
            child.CopyTo(block, at);
            at += (child.Length + 3) & ~3;
        }

        return block;
    }
}
