using System.IO.Compression;

namespace Kiro.Engine;

/// <summary>A downloaded bundle of assets: a ZIP archive held in memory.</summary>
public sealed class AssetPack
{
    private const uint ReflectedPolynomial = 0xEDB88320;

    private readonly ZipArchive archive;

    /// <param name="checksum">The CRC-32 of the whole archive, or 0 for no check.</param>
    /// <exception cref="InvalidDataException">The checksum differs, or the bytes are no archive.</exception>
    public AssetPack(byte[] bytes, uint checksum)
    {
        if (checksum != 0 && Checksum(bytes) != checksum)
        {
            throw new InvalidDataException("The bundle's checksum does not match.");
        }

        archive = new ZipArchive(new MemoryStream(bytes, writable: false));
        Names = [.. archive.Entries.Select(entry => entry.FullName)];
    }

    public IReadOnlyList<string> Names { get; }

    public static uint Checksum(ReadOnlySpan<byte> bytes)
    {
        var crc = uint.MaxValue;
        foreach (var next in bytes)
        {
            crc ^= next;
            for (var bit = 0; bit < 8; bit++)
            {
                crc = (crc >> 1) ^ ((crc & 1) * ReflectedPolynomial);
            }
        }

        return ~crc;
    }

    /// <summary>One of <see cref="Names"/>, unpacked; null for another name, or for a file too big to hold.</summary>
    public AssetFile? Read(string name)
    {
        if (archive.GetEntry(name) is not { Length: <= WebFetch.MaxBytes } entry)
        {
            return null;
        }

        var bytes = new byte[entry.Length];
        using var stream = entry.Open();
        stream.ReadExactly(bytes);
        return new AssetFile(Path.GetFileNameWithoutExtension(name), bytes);
    }
}
