using System.Diagnostics;

namespace Kiro.Bench;

/// <summary>
/// The resident memory of the game through a ten-minute song that is nearly silent, so that its file is small for the
/// length of its sound. The song is made by the tools that players make theirs with and fetched from a server on loopback;
/// a bot plays it through on the headless host. Each format runs in a process of its own, so that nothing else counts.
/// </summary>
internal static class LongSong
{
    private const int Seconds = 600;
    private const long MostBytes = 450L << 20;

    public static IEnumerable<Figure> Measure(string extension)
    {
        var what = $"a ten-minute {(extension == ".ogg" ? "Ogg" : "MP3")} song, resident";
        using var folder = new TempFolder();
        if (QuietSong.Make(folder, "song" + extension, Seconds) is { } missing)
        {
            return [Figure.NotMeasured(what, missing)];
        }

        using var server = new LoopbackServer();
        using var game = TestGame.AtMenu();
        var level = game.LevelOf(new Chart().Run(Seconds / 2 - 1, from: 2, every: 2));
        level.GetSongData()!.LinkMp3 = server.Serve("song" + extension, File.ReadAllBytes(folder["song" + extension]));

        var process = Process.GetCurrentProcess();
        var (atMenu, most) = (Resident(process), 0L);
        TestGame.Open(level);
        game.RunUntil(() => Sampled(Gameplay.instance.player.IsStarted), limitSeconds: 60);
        game.Bot = new Bot();
        game.RunUntil(() => Sampled(game.Shows(GUIName.GUI_UIEndGameHandler)), limitSeconds: Seconds + 60);
        process.Refresh();
        var peak = process.PeakWorkingSet64;

        return
        [
            new(
                what,
                $"{Megabytes(most)} MB at most, sampled each frame, {Megabytes(peak)} MB at the peak; {Megabytes(atMenu)} MB at the menu",
                $"{Megabytes(MostBytes)} MB",
                most <= MostBytes && peak <= MostBytes),
        ];

        bool Sampled(bool isDone)
        {
            most = Math.Max(most, Resident(process));
            return isDone;
        }
    }

    private static long Resident(Process process)
    {
        process.Refresh();
        return process.WorkingSet64;
    }

    private static long Megabytes(long bytes) => bytes >> 20;
}
