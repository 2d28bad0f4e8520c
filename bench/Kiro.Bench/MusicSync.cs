namespace Kiro.Bench;

/// <summary>
/// The music that is heard against the play clock, in every frame of a rough play: uneven frames, stalls and pauses, on a
/// sound device that is late and runs fast.
/// </summary>
internal static class MusicSync
{
    private const int FramesBetweenMishaps = 120;

    public static IEnumerable<Figure> Measure()
    {
        using var game = DensestSong.Start(starting => (starting.Host.Speaker.Delay, starting.Host.Speaker.ClockError) = (0.02, 0.001));
        game.Host.Speaker.Capture = _ => { };
        game.Bot = null;
        LevelManager.instance.enableAutoPlay = true;
        game.Display.health = int.MaxValue;
        game.RunTo(0.5);

        var music = Scene.FindAll<SoundSource>().Single(source => source is { IsPlaying: true, Clip.Length: > 30 });
        var random = new Random(1);
        List<double> gaps = [];
        for (var frame = 1; game.PlayTime < music.Clip!.Length - 2 && !DensestSong.IsOver; frame++)
        {
            if (frame % (2 * FramesBetweenMishaps) == 0)
            {
                PauseFor(game, seconds: 0.5 + random.NextDouble());
            }

            var isStall = frame % (2 * FramesBetweenMishaps) == FramesBetweenMishaps;
            game.Frame(isStall ? 0.1 + (0.4 * random.NextDouble()) : 0.008 + (0.017 * random.NextDouble()));
            gaps.Add(1000 * ((music.HeardTime ?? double.PositiveInfinity) - game.PlayTime));
        }

        var worst = gaps.Max(Math.Abs);
        var drift = Math.Abs(gaps.TakeLast(100).Average() - gaps.Take(100).Average());
        yield return new(
            "music against notes, stalls and pauses",
            $"{worst:F2} ms at worst, {drift:F2} ms of drift in {game.PlayTime:F0} s",
            "10 ms, 2 ms",
            worst <= 10 && drift <= 2);
    }

    private static void PauseFor(TestGame game, double seconds)
    {
        game.Click(game.Display.pauseBtn);
        game.Run(seconds);
        game.Click("Resume");
        game.WaitForPlay();

        // Nothing is heard until the first sample after the pause has made its way to the speaker.
        game.Run(Sound.Lead + game.Host.Speaker.Delay);
    }
}
