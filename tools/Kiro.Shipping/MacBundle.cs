/*
 * Writes and reads a macOS bundle's property list and works out the least system the bundle must
 * ask for. WriteInfo takes that figure from MinimumSystem, which runs BuiltFor on each file
 * directly in Contents/MacOS, so the binaries must be there before the list is written. BuiltFor
 * walks Mach-O headers by byte offset and gives null for what it does not recognise. ReadInfo
 * turns a list back into plain texts, which ShippedArchive compares with the same App values.
 */
using System.Buffers.Binary;
using System.Xml;
using Kiro.Engine;

namespace Kiro.Shipping;

/// <summary>The Info.plist of the game's macOS application bundle.</summary>
public static class MacBundle
{
    /// <summary>
    /// Compared with a little-endian read, the order in which an arm64 file stores its fields; the
    /// fat header and its table are big-endian, so FatMagic is compared with a big-endian read.
    /// </summary>
    private const uint ThinMagic = 0xFEEDFACF;
    private const uint FatMagic = 0xCAFEBABE;
    private const uint Arm64 = 0x0100000C;
    private const uint BuildVersionCommand = 0x32;

    /// <summary>The game's version as a bundle gives it: numbers alone.</summary>
    public static string Version => App.Version.Split('-', '+')[0];

    /// <summary>
    /// Writes Contents/Info.plist for a bundle whose program and libraries are already in Contents/MacOS. It asks for
    /// the newest system that any of them was built for.
    /// </summary>
    public static void WriteInfo(string contents, string program, string iconFile)
    {
        var settings = new XmlWriterSettings { Indent = true, Encoding = new System.Text.UTF8Encoding(false) };
        using var writer = XmlWriter.Create(Path.Join(contents, "Info.plist"), settings);
        writer.WriteStartDocument();
        writer.WriteDocType("plist", "-//Apple//DTD PLIST 1.0//EN", "http://www.apple.com/DTDs/PropertyList-1.0.dtd", null);
        writer.WriteStartElement("plist");
        writer.WriteAttributeString("version", "1.0");
        writer.WriteStartElement("dict");
        // The array is complete before the loop starts, so MinimumSystem has read the MacOS folder
        // before the first key is written. Values are strings or booleans; a number would fail at
        // the cast below.
        foreach (var (key, value) in new (string, object)[]
        {
            ("CFBundleName", App.Name),
            ("CFBundleDisplayName", App.Name),
            ("CFBundleIdentifier", App.Identifier),
            ("CFBundleVersion", Version),
            ("CFBundleShortVersionString", Version),
            ("CFBundleExecutable", program),
            ("CFBundleIconFile", iconFile),
            ("CFBundlePackageType", "APPL"),
            ("CFBundleInfoDictionaryVersion", "6.0"),
            ("LSApplicationCategoryType", "public.app-category.music-games"),
            ("LSMinimumSystemVersion", MinimumSystem(Path.Join(contents, "MacOS")).ToString()),
            ("NSHighResolutionCapable", true),
        })
        {
            writer.WriteElementString("key", key);
            if (value is bool yes)
            {
                // A property list states a boolean as an empty element named true or false, not as
                // text.
                writer.WriteElementString(yes ? "true" : "false", null);
            }
            else
            {
                writer.WriteElementString("string", (string)value);
            }
        }

        writer.WriteEndDocument();
    }

    /// <summary>The keys of an Info.plist with their texts, or "true" and "false".</summary>
    /// <exception cref="XmlException">It is not a property list of one dictionary.</exception>
    public static Dictionary<string, string> ReadInfo(string path)
    {
        var document = new XmlDocument { XmlResolver = null };
        // WriteInfo's document type names a web address; ignoring it, with no resolver set, reads
        // the list without fetching anything.
        using (var reader = XmlReader.Create(path, new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore }))
        {
            document.Load(reader);
        }

        if (document.DocumentElement is not { Name: "plist" } plist
            || plist.ChildNodes.OfType<XmlElement>().ToArray() is not [{ Name: "dict" } dict])
        {
            throw new XmlException("It holds no dictionary.");
        }

        // Comments and whitespace drop out here, which leaves keys at even places and their values
        // at odd ones.
        var items = dict.ChildNodes.OfType<XmlElement>().ToArray();
        var keys = new Dictionary<string, string>();
        for (var index = 0; index < items.Length; index += 2)
        {
            // A last key without a value fails too: of five elements, the key at 4 has no partner,
            // as 4 + 1 equals the length.
            if (items[index].Name != "key" || index + 1 == items.Length)
            {
                throw new XmlException($"\"{items[index].InnerText}\" is not a key with a value.");
            }

            var value = items[index + 1];
            keys.Add(items[index].InnerText, value.Name is "true" or "false" ? value.Name : value.InnerText);
        }

        return keys;
    }

    /// <summary>The newest macOS that a folder's arm64 programs and libraries were built for.</summary>
    public static System.Version MinimumSystem(string folder) => Directory.GetFiles(folder)
        .Select(path => BuiltFor(File.ReadAllBytes(path))).OfType<System.Version>()
        .DefaultIfEmpty(new System.Version(11, 0)).Max()!;

    /// <summary>The least system of an arm64 Mach-O file, alone or among others; null for any other file.</summary>
    private static System.Version? BuiltFor(ReadOnlySpan<byte> file)
    {
        if (file.Length >= 8 && BinaryPrimitives.ReadUInt32BigEndian(file) == FatMagic)
        {
            var count = BinaryPrimitives.ReadUInt32BigEndian(file[4..]);
            // The table starts after 8 bytes and has 20 bytes an entry: the processor at 0, the
            // offset of its part at 8. The length test stops a count larger than the file can
            // hold.
            for (var index = 0; index < count && 8 + (20 * (index + 1)) <= file.Length; index++)
            {
                var arch = file[(8 + (20 * index))..];
                if (BinaryPrimitives.ReadUInt32BigEndian(arch) == Arm64)
                {
                    var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(arch[8..]);
                    // The part begins with a Mach-O header of its own, and its offsets count from
                    // there, so the same method reads it as a file alone.
                    return offset < file.Length ? BuiltFor(file[offset..]) : null;
                }
            }

            return null;
        }

        if (file.Length < 32 || BinaryPrimitives.ReadUInt32LittleEndian(file) != ThinMagic
            || BinaryPrimitives.ReadUInt32LittleEndian(file[4..]) != Arm64)
        {
            return null;
        }

        var commands = BinaryPrimitives.ReadUInt32LittleEndian(file[16..]);
        var at = 32;
        // Load commands follow the 32-byte header, each opening with its number and its size. The
        // 16 bytes required here cover the field at 12 that is read below.
        for (var index = 0; index < commands && at + 16 <= file.Length; index++)
        {
            var command = BinaryPrimitives.ReadUInt32LittleEndian(file[at..]);
            var size = BinaryPrimitives.ReadInt32LittleEndian(file[(at + 4)..]);
            if (command == BuildVersionCommand)
            {
                var least = BinaryPrimitives.ReadUInt32LittleEndian(file[(at + 12)..]);
                // The upper 16 bits are the major version, the next 8 the minor; the lowest 8, the
                // patch, are dropped. 0x000C0300 gives 12.3.
                return new System.Version((int)(least >> 16), (int)((least >> 8) & 0xFF));
            }

            // A size of 0 would otherwise keep the loop on the same command; 8 is the length of a
            // command's number and size.
            at += Math.Max(size, 8);
        }

        return null;
    }
}
