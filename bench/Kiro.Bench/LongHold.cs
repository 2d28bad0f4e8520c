using System.Diagnostics;

namespace Kiro.Bench;

/// <summary>
/// The longest holds that the checks accept: an hour long, as long as a level may last, over a song of an hour, on the
/// player's lane and on all four of the opponent's, which laid out whole would take 180,000 pieces. The bot holds the
/// player's through. Beside it, the shipped song with the longest hold, measured alike. Each runs in a process of its own,
/// after a first play in another game that only gets the code compiled. A line gives the worst frame of play, timed with
/// its drawing calls but no rasterising; the resident memory, sampled every tenth frame and at its peak; the pieces of
/// notes alive at most; and the ticks of the player's holds.
/// </summary>
internal static class LongHold
{
    private const int HourSeconds = 3600;
    private const double HoldFrom = 2;
    private const double HoldSeconds = HourSeconds - HoldFrom - 1;
    private const int SongWithTheLongestHold = 1014;
    private const double MostMilliseconds = 33;
    private const long MostBytes = 450L << 20;
    private const int FramesPerSample = 10;

    public static IEnumerable<Figure> Measure(bool isAnHour)
    {
        var what = isAnHour ? "five holds of an hour, a frame and resident" : "the song with the longest hold, the same";
        using var folder = new TempFolder();
        if (isAnHour && QuietSong.Make(folder, "hour.ogg", HourSeconds, sampleRate: 8000, channels: 1) is { } missing)
        {
            return [Figure.NotMeasured(what, missing)];
        }

        using var server = new LoopbackServer();
        var song = isAnHour ? server.Serve("hour.ogg", File.ReadAllBytes(folder["hour.ogg"])) : null;
        var warmUp = new Chart().Hold(TypeAnim.Down, at: 1, seconds: 2).Opponent(TypeAnim.Up, at: 1, seconds: 2);
        using (var first = TestGame.Playing(warmUp))
        {
            first.PlayToResult();
        }

        using var drawn = new DrawnGame(TestGame.AtMenu());
        var (game, platform) = (drawn.Game, Gameplay.instance.platform);
        var level = LevelManager.LevelTable.GetLevelDataByLevelDataID(SongWithTheLongestHold)!;
        if (isAnHour)
        {
            var chart = new Chart().Hold(TypeAnim.Down, at: HoldFrom, seconds: HoldSeconds);
            foreach (var lane in Enum.GetValues<TypeAnim>())
            {
                chart.Opponent(lane, at: HoldFrom, seconds: HoldSeconds);
            }

            level = game.LevelOf(chart);
            level.GetSongData()!.LinkMp3 = song!;
        }

        var process = Process.GetCurrentProcess();
        var (frames, most, mostAlive) = (new List<double>(), 0L, 0);
        game.Choose(level);
        drawn.RunUntil(() => Sampled(Gameplay.instance.player.IsStarted));
        game.Bot = new Bot();
        Action frame = drawn.Frame;
        while (!Sampled(game.Shows(GUIName.GUI_UIEndGameHandler)))
        {
            frames.Add(Timing.Milliseconds(frame));
            mostAlive = Math.Max(mostAlive, platform.ballList.Count(piece => piece.Owner.IsActive));
        }

        process.Refresh();
        var (worst, peak) = (frames[..^1].Max(), process.PeakWorkingSet64);
        var ticks = game.Judgements.Count(tier => tier == ScoreTier.UNKNOWN);
        return
        [
            new(
                what,
                $"{worst:F2} ms at worst, {frames.Median():F3} ms median, over {frames.Count - 1} frames; {Megabytes(most)} MB"
                    + $" at most, sampled, {Megabytes(peak)} MB at the peak; {mostAlive} pieces alive at most; {ticks} ticks",
                $"{MostMilliseconds} ms, {Megabytes(MostBytes)} MB",
                worst <= MostMilliseconds && most <= MostBytes && peak <= MostBytes),
        ];

        bool Sampled(bool isDone)
        {
            if (isDone || Clock.FrameCount % FramesPerSample == 0)
            {
                process.Refresh();
                most = Math.Max(most, process.WorkingSet64);
            }

            return isDone;
        }
    }

    private static long Megabytes(long bytes) => bytes >> 20;
}
