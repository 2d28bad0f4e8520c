using System.Buffers.Binary;
using System.Formats.Tar;
using System.IO.Compression;
using System.Security.Cryptography;
using Kiro.Engine;

namespace Kiro.Shipping.Tests;

/// <summary>Small archives laid out as scripts/publish lays them out, whole or with one thing wrong.</summary>
public class ShippedArchiveTests
{
    private const string Executable = "755";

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
        Put(folder, "kiro-tap-battle", "#!/bin/sh\n", damage is "mode" ? "644" : Executable);
        Put(folder, "add-to-menu", File.ReadAllText(Path.Join(AppContext.BaseDirectory, "add-to-menu")), Executable);
        var entry = File.ReadAllText(Path.Join(AppContext.BaseDirectory, "kiro-tap-battle.desktop"));
        Put(folder, "kiro-tap-battle.desktop", damage is "entry" ? entry + "Path2=/\n" : entry);
        foreach (var size in new[] { 16, 32, 48, 64, 128, 256, 512 })
        {
            var side = damage is "icon" && size == 48 ? 47 : size;
            Put(folder, $"icons/hicolor/{size}x{size}/apps/kiro-tap-battle.png", PngHeader(side));
        }

        if (damage is not "assets")
        {
            Put(folder, "assets/art/icon.svg", "<svg/>");
        }

        var archive = Path.Join(dist.Path, "kiro-tap-battle-linux-x64.tar.gz");
        using (var file = File.Create(archive))
        using (var gzip = new GZipStream(file, CompressionLevel.Fastest))
        {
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
            File.AppendAllText(Path.Join(contents, "Info.plist"), "<key>");
        }
        else if (damage is "system")
        {
            File.WriteAllText(Path.Join(contents, "Info.plist"),
                File.ReadAllText(Path.Join(contents, "Info.plist")).Replace("<string>14.0</string>", "<string>11.0</string>"));
        }

        var archive = Path.Join(dist.Path, "kiro-tap-battle-osx-arm64.zip");
        ZipFile.CreateFromDirectory(bundle, archive, CompressionLevel.Fastest, includeBaseDirectory: true);

        Check(archive, fault);
    }

    /// <summary>Checks the archive, with its sum beside it; a sound one must have no fault, a damaged one the fault given.</summary>
    private static void Check(string archive, string fault, bool wrongSum = false)
    {
        var sum = wrongSum ? new string('0', 64) : Convert.ToHexStringLower(SHA256.HashData(File.ReadAllBytes(archive)));
        File.WriteAllText(archive + ".sha256", $"{sum}  {Path.GetFileName(archive)}\n");

        var faults = ShippedArchive.Check(archive);

        if (fault.Length == 0)
        {
            Assert.Empty(faults);
        }
        else
        {
            Assert.Contains(faults, found => found.Contains(fault, StringComparison.Ordinal));
        }
    }

    private static void Put(string folder, string name, string text, string mode = "644") =>
        Put(folder, name, System.Text.Encoding.UTF8.GetBytes(text), mode);

    private static void Put(string folder, string name, byte[] data, string mode = "644")
    {
        var path = Path.Join(folder, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, data);
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(path, (UnixFileMode)Convert.ToInt32(mode, 8));
        }
    }

    /// <summary>The signature and header of a PNG that is <paramref name="side"/> pixels square.</summary>
    private static byte[] PngHeader(int side)
    {
        var file = new byte[33];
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
        BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(44), (uint)(major << 16));
        return file;
    }
}
