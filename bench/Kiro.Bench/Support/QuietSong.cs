using System.Diagnostics;

namespace Kiro.Bench;

/// <summary>
/// A song of a tone far below hearing, encoded as a player might, so that its file is small for the length of its sound.
/// </summary>
internal static class QuietSong
{
    /// <param name="file">Ends in ".ogg" (oggenc at its lowest quality) or ".mp3" (lame at its lowest).</param>
    /// <returns>The reason, when a tool is missing or fails.</returns>
    public static string? Make(TempFolder folder, string file, int seconds, int sampleRate = 44100, int channels = 2)
    {
        var wave = folder[Path.ChangeExtension(file, ".wav")];
        string[][] steps =
        [
            [
                "sox", "-D", "-n", "-r", $"{sampleRate}", "-c", $"{channels}", "-b", "16", wave,
                "synth", $"{seconds}", "sine", "440", "vol", "0.0003",
            ],
            Path.GetExtension(file) == ".ogg"
                ? ["oggenc", "--quiet", "-q", "-1", wave, "-o", folder[file]]
                : ["lame", "--quiet", "-V", "9", wave, folder[file]],
        ];
        foreach (var step in steps)
        {
            try
            {
                using var tool = Process.Start(new ProcessStartInfo(step[0], step[1..]) { RedirectStandardError = true })!;
                var error = tool.StandardError.ReadToEnd();
                tool.WaitForExit();
                if (tool.ExitCode != 0)
                {
                    return $"{step[0]} failed: {error.Trim()}";
                }
            }
            catch (System.ComponentModel.Win32Exception)
            {
                return $"{step[0]} is not installed";
            }
        }

        File.Delete(wave);
        return null;
    }
}
