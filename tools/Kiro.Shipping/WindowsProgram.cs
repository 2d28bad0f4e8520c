using System.Buffers.Binary;
using System.Text;

namespace Kiro.Shipping;

/// <summary>What a Windows program's headers and resources say of it.</summary>
public sealed class WindowsProgram
{
    /// <summary>The subsystem of a program that opens windows of its own and no console.</summary>
    public const int WindowedSubsystem = 2;

    private const int IconType = 3;
    private const int IconGroupType = 14;
    private const int VersionType = 16;

    private readonly byte[] file;
    private readonly (uint Address, uint Size, uint FileOffset)[] sections;
    private readonly int resources;

    /// <exception cref="InvalidDataException">It is not a Windows program.</exception>
    public WindowsProgram(byte[] file)
    {
        this.file = file;
        var header = Check(U32(0x3C), 24);
        if (!file.AsSpan(header, 4).SequenceEqual("PE\0\0"u8))
        {
            throw new InvalidDataException("It has no PE header.");
        }

        var sectionCount = U16(header + 6);
        var optional = header + 24;
        var optionalSize = U16(header + 20);
        Subsystem = U16(Check(optional + 68, 2));
        // The table of data directories starts later in a 64-bit program's header; the third is the resources'.
        var directories = optional + (U16(optional) == 0x20B ? 112 : 96);
        var resourceAddress = U32(Check(directories + 16, 8));
        sections = [.. Enumerable.Range(0, sectionCount).Select(index => optional + optionalSize + (40 * index))
            .Select(entry => (U32(Check(entry + 12, 12)), U32(entry + 16), U32(entry + 20)))];
        resources = resourceAddress == 0 ? -1 : FileOffset(resourceAddress);
    }

    public int Subsystem { get; }

    /// <summary>The sides of the pictures that the first icon group lists; 256 is stored as 0.</summary>
    public int[] IconSizes()
    {
        if (!HasResource(IconType) || First(IconGroupType) is not { } group)
        {
            return [];
        }

        var count = BinaryPrimitives.ReadUInt16LittleEndian(group.AsSpan(4));
        return [.. Enumerable.Range(0, count).Select(index => group[6 + (14 * index)] is 0 ? 256 : group[6 + (14 * index)])];
    }

    /// <summary>A text of the first version resource, such as "ProductName"; null when there is none.</summary>
    public string? VersionText(string key)
    {
        if (First(VersionType) is not { } version)
        {
            return null;
        }

        // Every block of the resource starts on four bytes; a text's value follows its key and the key's ending nul.
        var keyBytes = Encoding.Unicode.GetBytes(key + "\0");
        var at = version.AsSpan().IndexOf(keyBytes);
        if (at < 0)
        {
            return null;
        }

        var value = (at + keyBytes.Length + 3) & ~3;
        var end = value;
        while (end + 1 < version.Length && (version[end] | version[end + 1]) != 0)
        {
            end += 2;
        }

        return Encoding.Unicode.GetString(version, value, end - value);
    }

    public bool HasResource(int type) => resources >= 0 && Entry(resources, type) is not null;

    /// <summary>The data of the first resource of a type, down its name and language directories.</summary>
    private byte[]? First(int type)
    {
        if (resources < 0 || Entry(resources, type) is not { } node)
        {
            return null;
        }

        while ((node & 0x8000_0000) != 0)
        {
            var directory = Check(resources + (int)(node & 0x7FFF_FFFF), 16);
            if (U16(directory + 12) + U16(directory + 14) == 0)
            {
                return null;
            }

            node = U32(Check(directory + 16, 8) + 4);
        }

        var leaf = Check(resources + (int)node, 16);
        var (address, size) = (U32(leaf), U32(leaf + 4));
        return file.AsSpan(Check(FileOffset(address), (int)size), (int)size).ToArray();
    }

    /// <summary>The entry of a directory for a numbered name, or null.</summary>
    private uint? Entry(int directory, int id)
    {
        var entries = U16(Check(directory, 16) + 12) + U16(directory + 14);
        for (var index = 0; index < entries; index++)
        {
            var entry = Check(directory + 16 + (8 * index), 8);
            if (U32(entry) == id)
            {
                return U32(entry + 4);
            }
        }

        return null;
    }

    private int FileOffset(uint address)
    {
        foreach (var (start, size, offset) in sections)
        {
            if (address >= start && address < start + size)
            {
                return (int)(address - start + offset);
            }
        }

        throw new InvalidDataException($"No section holds the address {address:X}.");
    }

    private int Check(long offset, int length) => offset >= 0 && offset + length <= file.Length
        ? (int)offset
        : throw new InvalidDataException("It ends before its headers do.");

    private int U16(int offset) => BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(Check(offset, 2)));

    private uint U32(int offset) => BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(Check(offset, 4)));
}
