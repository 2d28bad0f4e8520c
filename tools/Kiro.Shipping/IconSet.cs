using Kiro.Engine;

namespace Kiro.Shipping;

/// <summary>The game's icon at every size that a system asks for, drawn from the art of the window's icon.</summary>
public sealed class IconSet
{
    /// <summary>Sides in pixels, smallest first.</summary>
    public static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256, 512, 1024];

    private readonly Dictionary<int, byte[]> pngs;

    private IconSet(Dictionary<int, byte[]> pngs) => this.pngs = pngs;

    /// <summary>A square PNG of each size.</summary>
    public IReadOnlyDictionary<int, byte[]> Pngs => pngs;

    /// <exception cref="FileNotFoundException">There is no such art.</exception>
    public static IconSet Draw(string svgPath)
    {
        if (!File.Exists(svgPath))
        {
            throw new FileNotFoundException($"There is no icon art at {svgPath}.", svgPath);
        }

        var art = SvgTexture.FromFile(svgPath);
        return new IconSet(Sizes.AsParallel().ToDictionary(size => size, art.EncodePng));
    }

    /// <summary>
    /// A Windows icon, 16 to 256 pixels, its pictures as PNG. Each entry: width, height (0 for 256), no palette, one
    /// plane, 32 bits, then the picture's length and offset.
    /// </summary>
    public byte[] Ico()
    {
        int[] sizes = [16, 24, 32, 48, 64, 128, 256];
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write((ushort)0);
        writer.Write((ushort)1);
        writer.Write((ushort)sizes.Length);
        var offset = 6 + (16 * sizes.Length);
        foreach (var size in sizes)
        {
            writer.Write((byte)(size % 256));
            writer.Write((byte)(size % 256));
            writer.Write((ushort)0);
            writer.Write((ushort)1);
            writer.Write((ushort)32);
            writer.Write(pngs[size].Length);
            writer.Write(offset);
            offset += pngs[size].Length;
        }

        foreach (var size in sizes)
        {
            writer.Write(pngs[size]);
        }

        return file.ToArray();
    }

    /// <summary>
    /// A macOS icon: "icns" and the file's length, then for each picture its type, its length with that header, and
    /// the PNG. Lengths are big-endian. The @2x types hold the same pixels as the plain ones twice the size.
    /// </summary>
    public byte[] Icns()
    {
        (string Type, int Size)[] entries =
        [
            ("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024),
            ("ic11", 32), ("ic12", 64), ("ic13", 256), ("ic14", 512),
        ];
        var body = entries.SelectMany(entry => Chunk(entry.Type, pngs[entry.Size])).ToArray();
        return [.. Chunk("icns", body)];
    }

    private static IEnumerable<byte> Chunk(string type, byte[] data)
    {
        var length = new byte[4];
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(length, 8 + data.Length);
        return [.. System.Text.Encoding.ASCII.GetBytes(type), .. length, .. data];
    }
}
