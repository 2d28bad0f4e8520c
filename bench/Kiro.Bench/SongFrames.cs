namespace Kiro.Bench;

/// <summary>The time and the memory that each frame of the densest song takes.</summary>
internal static class SongFrames
{
    public static IEnumerable<Figure> Measure()
    {
        // The first play only gets the code compiled. The second is a new game, with nothing loaded or cached.
        Play();
        var (frames, fullCollections) = Play();

        var times = frames.ConvertAll(frame => frame.Milliseconds);
        var (median, slow) = (times.Median(), times.Percentile(99));
        yield return new(
            "densest song, a frame without rasterising",
            $"{median:F3} ms median, {slow:F3} ms at 99 %, over {frames.Count} frames",
            "0.5 ms, 1 ms",
            median <= 0.5 && slow <= 1);

        var quiet = frames.FindAll(frame => frame.IsQuiet);
        var bytes = quiet.Sum(frame => frame.Bytes);
        yield return new(
            "allocation with nothing spawned or judged",
            $"{bytes} bytes in {quiet.Count} frames, {fullCollections} full collections",
            "0 bytes, 0",
            bytes == 0 && fullCollections == 0);
    }

    private static (List<FrameCost> Frames, int FullCollections) Play()
    {
        using var drawn = new DrawnGame(new TestGame(arrange: _ => TestGame.StoreReturningPlayer()));
        drawn.Game.WaitForMenu();
        var (game, play, spawner) = (drawn.Game, Gameplay.instance, Gameplay.instance.platform);
        game.Choose(DensestSong.Level);
        drawn.RunUntil(() => play.player.IsStarted);
        game.Bot = new Bot();

        var (judged, laid) = (0, 0);
        play.sig_onScoreUpdated += (_, _, _) => judged++;
        play.sig_onEnemyScoreUpdated += (_, _, _) => judged++;

        // Each piece of a note raises the beat once as it is laid, and a hold's pieces are laid as they come into view.
        NV_VsyncAnim.instance.onSig_VsyncIdle += () => laid++;

        List<FrameCost> frames = [];
        Action frame = drawn.Frame;
        var collectionsBefore = GC.CollectionCount(GC.MaxGeneration);
        while (!DensestSong.IsOver)
        {
            var before = Happenings();
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var milliseconds = Timing.Milliseconds(frame);
            allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
            frames.Add(new(milliseconds, allocated, IsQuiet: before == Happenings()));
        }

        // The last frame builds the result screen.
        return (frames[..^1], GC.CollectionCount(GC.MaxGeneration) - collectionsBefore);

        // Besides notes, a song spawns its music, a fever's two ends, camera moves and scene switches. A star is a judgement.
        (int Judged, int Laid, int Stars, int Unspawned, bool IsFever, bool HasMusic) Happenings() => (
            judged,
            laid,
            game.Display.starIndex,
            spawner.createBallRequests.Count + spawner.createFocusCameraRequests.Count
                + spawner.createFeverModeRequests.Count + spawner.createParamRequests.Count,
            NV_EffectController.instance.IsInFeverMode,
            game.PlayTime + AutoDetectLatency.timeLatency > 0);
    }

    private readonly record struct FrameCost(double Milliseconds, long Bytes, bool IsQuiet);
}
