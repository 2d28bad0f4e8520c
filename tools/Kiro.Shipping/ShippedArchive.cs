/*
 * Tests a packed archive by using it: Check compares its checksum, unpacks it into a temporary
 * folder and picks the Windows, Mac or Linux checks by the archive's name. These record problems
 * through Expect and Present in one shared list, so a single run can report many. Present also
 * returns whether the file is there, which lets a check skip what depends on a missing file. The
 * Linux checks start real commands through Run, among them the archive's own add-to-menu script.
 */
using System.Diagnostics;
using System.Formats.Tar;
using System.IO.Compression;
using System.Security.Cryptography;
using Kiro.Engine;

namespace Kiro.Shipping;

/// <summary>
/// Unpacks an archive of the game as a player would and reads what it holds: the program that each system starts, its
/// icon and version, the bundle's or the desktop's description of it, and the assets.
/// </summary>
public sealed class ShippedArchive
{
    /// <summary>The sides of the icons that a Linux desktop looks for.</summary>
    private static readonly int[] DesktopIconSizes = [16, 32, 48, 64, 128, 256, 512];

    /// <summary>
    /// Filled by the checks of one archive; Check makes a new instance for each call, so faults do
    /// not carry over.
    /// </summary>
    private readonly List<string> faults = [];

    private ShippedArchive()
    {
    }

    /// <summary>What is wrong with the archive; nothing when it is sound.</summary>
    public static List<string> Check(string archive)
    {
        var check = new ShippedArchive();
        var name = Path.GetFileName(archive);
        var sums = archive + ".sha256";
        // The match is exact: lower-case hex, two spaces, the bare file name and a single line
        // feed. A full path in place of the name, or a Windows line ending, counts as a fault.
        check.Expect(File.Exists(sums) && File.ReadAllText(sums) == $"{Sha256(archive)}  {name}\n",
            $"{sums} does not hold the archive's SHA-256 sum.");

        var unpacked = Directory.CreateTempSubdirectory("kiro-shipped-");
        try
        {
            // Where a player might unpack it, in a folder whose name a shell or a menu entry could misread.
            var games = Directory.CreateDirectory(Path.Join(unpacked.FullName, "Jo's \"games\" $HOME \\ 100%")).FullName;
            Unpack(archive, games);
            // The archive must hold a top folder named like itself up to the first dot:
            // "game-linux-x64.tar.gz" is looked for in "game-linux-x64". The Mac branch instead
            // expects the application bundle at the top.
            var folder = Path.Join(games, name.Split(".")[0]);
            if (name.Contains("-win-", StringComparison.Ordinal))
            {
                check.Windows(folder);
            }
            else if (name.Contains("-osx-", StringComparison.Ordinal))
            {
                check.Mac(Path.Join(games, App.Name + ".app", "Contents"));
            }
            else
            {
                check.Linux(folder);
            }
        }
        finally
        {
            // Runs after an exception too, so a broken archive leaves no unpacked copy behind. The
            // faults are plain texts and outlive the folder they mention.
            unpacked.Delete(recursive: true);
        }

        return check.faults;
    }

    private static void Unpack(string archive, string folder)
    {
        // Anything not ending in .zip is read as a gzipped tar, whose extraction on Unix also sets
        // the file modes that IsExecutable looks at.
        if (archive.EndsWith(".zip", StringComparison.Ordinal))
        {
            ZipFile.ExtractToDirectory(archive, folder);
            return;
        }

        using var file = File.OpenRead(archive);
        using var gzip = new GZipStream(file, CompressionMode.Decompress);
        TarFile.ExtractToDirectory(gzip, folder, overwriteFiles: false);
    }

    /// <summary>
    /// Hashes from the stream, so the archive is not held in memory, and gives lower-case hex to
    /// match the checksum file.
    /// </summary>
    private static string Sha256(string path)
    {
        using var file = File.OpenRead(path);
        return Convert.ToHexStringLower(SHA256.HashData(file));
    }

    /// <summary>A path as the quotes of a desktop entry's Exec line hold it.</summary>
    private static string ExecQuoted(string path) => string.Concat(path.Select(letter => letter switch
    {
        '"' or '`' or '$' => $"\\\\{letter}",
        '\\' => @"\\\\",
        '%' => "%%",
        _ => letter.ToString(),
    }));

    /// <summary>Windows keeps no modes, so there it cannot tell.</summary>
    private static bool IsExecutable(string path) =>
        OperatingSystem.IsWindows() || (File.GetUnixFileMode(path) & UnixFileMode.UserExecute) != 0;

    private void Windows(string folder)
    {
        var path = Path.Join(folder, App.Name + ".exe");
        if (Present(path))
        {
            // Throws InvalidDataException when the headers cannot be read; that leaves Check as an
            // exception and is not added to the faults.
            var program = new WindowsProgram(File.ReadAllBytes(path));
            Expect(program.Subsystem == WindowsProgram.WindowedSubsystem,
                $"{path} is not a windowed program: its subsystem is {program.Subsystem}.");
            // These sizes must be among those listed; more do no harm.
            Expect(new[] { 16, 32, 48, 256 }.All(program.IconSizes().Contains), $"{path} has no icon from 16 to 256 pixels.");
            foreach (var (key, value) in new[]
            {
                ("ProductName", App.Name), ("FileDescription", App.Name), ("ProductVersion", App.Version),
            })
            {
                var found = program.VersionText(key);
                // A missing text is null, which differs from the expected value and shows as "" in
                // the fault.
                Expect(found == value, $"{path}'s version resource gives {key} as \"{found}\", not \"{value}\".");
            }
        }

        Present(Path.Join(folder, "assets", "art", "icon.svg"));
    }

    private void Mac(string contents)
    {
        var infoPath = Path.Join(contents, "Info.plist");
        // The checks below take the names of the program and icon from this list, so without it
        // there is nothing to go on.
        if (!Present(infoPath))
        {
            return;
        }

        Dictionary<string, string> info;
        try
        {
            info = MacBundle.ReadInfo(infoPath);
        }
        catch (System.Xml.XmlException error)
        {
            // A malformed list becomes a fault of this archive, so that the archives after it are
            // still checked.
            faults.Add($"{infoPath} is not a property list: {error.Message}");
            return;
        }

        foreach (var (key, value) in new Dictionary<string, string>
        {
            ["CFBundleName"] = App.Name,
            ["CFBundleDisplayName"] = App.Name,
            ["CFBundleIdentifier"] = App.Identifier,
            ["CFBundleVersion"] = MacBundle.Version,
            ["CFBundleShortVersionString"] = MacBundle.Version,
            ["CFBundlePackageType"] = "APPL",
            ["NSHighResolutionCapable"] = "true",
        })
        {
            var found = info.GetValueOrDefault(key);
            Expect(found == value, $"{infoPath} gives {key} as \"{found}\", not \"{value}\".");
        }

        // Without the key the path is the MacOS folder itself, which File.Exists denies, so the
        // fault reads as a missing file. The icon below works the same way.
        var program = Path.Join(contents, "MacOS", info.GetValueOrDefault("CFBundleExecutable", ""));
        if (Present(program))
        {
            Expect(IsExecutable(program), $"{program} cannot be run: the archive lost its mode.");
            Present(Path.Join(contents, "MacOS", "Kiro.Desktop.dll"));
        }

        var icon = Path.Join(contents, "Resources", info.GetValueOrDefault("CFBundleIconFile", ""));
        if (Present(icon))
        {
            Expect(File.ReadAllBytes(icon).AsSpan().StartsWith("icns"u8), $"{icon} is not an icon.");
        }

        var asked = info.GetValueOrDefault("LSMinimumSystemVersion");
        var needed = MacBundle.MinimumSystem(Path.Join(contents, "MacOS"));
        // Asking for a newer system than needed passes, asking for an older one fails: with 12.3
        // needed, "13.0" is fine and "12.0" is not. A missing or unreadable version fails at
        // TryParse.
        Expect(Version.TryParse(asked, out var least) && least >= needed,
            $"{infoPath} asks for macOS {asked}, but its libraries need {needed}.");
        Present(Path.Join(contents, "Resources", "assets", "art", "icon.svg"));
    }

    private void Linux(string folder)
    {
        var program = Path.Join(folder, "kiro-tap-battle");
        if (Present(program))
        {
            Expect(IsExecutable(program), $"{program} cannot be run: the archive lost its mode.");
        }

        foreach (var size in DesktopIconSizes)
        {
            var icon = Path.Join(folder, "icons", "hicolor", $"{size}x{size}", "apps", "kiro-tap-battle.png");
            if (Present(icon))
            {
                // SizeOf gives null for a file that is no PNG, which never equals the pair, so one
                // test covers both the format and the size.
                Expect(Png.SizeOf(File.ReadAllBytes(icon)) == (size, size), $"{icon} is not a PNG of {size} by {size} pixels.");
            }
        }

        var entry = Path.Join(folder, "kiro-tap-battle.desktop");
        if (Present(entry))
        {
            Validate(entry);
        }

        // Puts the game in the menu of a made-up user, whose entry must validate too and start this copy of the game.
        var home = Path.Join(Path.GetDirectoryName(folder), "home");
        // The made-up home lies beside the unpacked game inside the temporary folder, so the real
        // user's menu stays as it is and Check's cleanup removes it.
        var added = Path.Join(home, "applications", "kiro-tap-battle.desktop");
        var addToMenu = Path.Join(folder, "add-to-menu");
        // The order matters: the script must exist, then succeed, before its result is looked for,
        // so a failure early on adds one fault and not a string of them. A silent success gives an
        // empty text, hence the test for null alone.
        if (Present(addToMenu) && Run(addToMenu, [], home) is not null && Present(added))
        {
            Validate(added);
            // The whole line must match. The folder's awkward name exercises the quoting: "100%"
            // has to appear as "100%%", and the dollar sign after two backslashes.
            Expect(File.ReadAllLines(added).Contains($"Exec=\"{ExecQuoted(program)}\""), $"{added} does not start {program}.");
            Present(Path.Join(home, "icons", "hicolor", "256x256", "apps", "kiro-tap-battle.png"));
        }

        Present(Path.Join(folder, "assets", "art", "icon.svg"));
    }

    /// <summary>An entry passes when the validator has nothing at all to say of it, not even a hint.</summary>
    private void Validate(string entry)
    {
        // Null means that Run has already recorded the failure, so only remarks from a successful
        // run are added here.
        if (Run("desktop-file-validate", [entry], null) is { Length: > 0 } said)
        {
            faults.Add(said);
        }
    }

    /// <summary>What a command wrote; null, and a fault, when it failed.</summary>
    private string? Run(string command, string[] arguments, string? dataHome)
    {
        var start = new ProcessStartInfo(command, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        if (dataHome is not null)
        {
            // Set for the child process alone; with null it inherits the variable unchanged.
            start.Environment["XDG_DATA_HOME"] = dataHome;
        }

        try
        {
            using var process = Process.Start(start)!;
            // Both outputs are drained at once. Reading one to its end first could hang: the child
            // would block on the other's full pipe and never close the first.
            var output = process.StandardOutput.ReadToEndAsync();
            var errors = process.StandardError.ReadToEnd();
            process.WaitForExit();
            var said = (output.Result + errors).Trim();
            // A failure's output goes into the fault, since the caller only gets null.
            Expect(process.ExitCode == 0, $"{command} {string.Join(' ', arguments)} failed. {said}");
            return process.ExitCode == 0 ? said : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Process.Start throws this when the command cannot be started, which is recorded as a
            // fault so that the remaining checks go on.
            faults.Add($"There is no {command} to run; desktop-file-validate comes with Debian's desktop-file-utils.");
            return null;
        }
    }

    /// <summary>
    /// A folder at the path counts as missing, since File.Exists accepts files only.
    /// </summary>
    private bool Present(string path)
    {
        var there = File.Exists(path);
        Expect(there, $"{path} is missing.");
        return there;
    }

    /// <summary>
    /// The fault's text is an argument, so it is built even when the condition holds; whatever it
    /// mentions must be readable in both cases.
    /// </summary>
    private void Expect(bool holds, string fault)
    {
        if (!holds)
        {
            faults.Add(fault);
        }
    }
}
