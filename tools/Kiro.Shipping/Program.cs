/*
 * Picks one of three jobs by the shape of the arguments: drawing icons into a folder, writing a
 * bundle's Info.plist, or checking finished archives. The exit code tells the caller the outcome:
 * 0 for success, 1 for faults found or a file error caught below, 2 for arguments that fit no job.
 */
using Kiro.Shipping;

// The steps of scripts/publish that need more than a shell: the icons, the bundle's Info.plist, and the checks of
// what each archive holds.
try
{
    switch (args)
    {
        case ["icons", var art, var folder]:
            var icons = IconSet.Draw(art);
            Directory.CreateDirectory(folder);
            foreach (var (size, png) in icons.Pngs)
            {
                File.WriteAllBytes(Path.Join(folder, $"{size}.png"), png);
            }

            File.WriteAllBytes(Path.Join(folder, "kiro-tap-battle.ico"), icons.Ico());
            File.WriteAllBytes(Path.Join(folder, "kiro-tap-battle.icns"), icons.Icns());
            return 0;
        case ["info-plist", var contents, var program, var icon]:
            MacBundle.WriteInfo(contents, program, icon);
            return 0;
        case ["check", .. var archives] when archives.Length > 0:
            // ToList runs the checks to their end, so the faults are printed together afterwards.
            // A bare "check" fails the length condition above and gets the usage text.
            var faults = archives.SelectMany(archive => ShippedArchive.Check(archive)).ToList();
            faults.ForEach(Console.Error.WriteLine);
            return faults.Count == 0 ? 0 : 1;
        default:
            Console.Error.WriteLine("""
                Usage: Kiro.Shipping icons ART FOLDER                     the icon in every size, .ico and .icns
                       Kiro.Shipping info-plist CONTENTS PROGRAM ICON     a bundle's Info.plist
                       Kiro.Shipping check ARCHIVE...                     what a player unpacks
                """);
            return 2;
    }
}
catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidDataException)
{
    Console.Error.WriteLine(error.Message);
    return 1;
}
