using System.Runtime.InteropServices;
using Kiro.Engine.Sdl;
using Kiro.LocalServices;
using static SDL.SDL3;

namespace Kiro.Bench;

/// <summary>
/// The game on the desktop host, in real time, with its sound output going to a file. It chooses the densest song, and plays
/// the start of it over a track of clicks, which can be found in that file afterwards. Among the other benchmarks it runs in
/// a process of its own, as the game does: their worlds would otherwise lengthen its collections.
/// </summary>
internal sealed class LiveRun(string soundFile) : Component
{
    private const int SecondsPlayed = 12;
    private const int FrameBytes = SoundMixer.Channels * sizeof(float);

    private readonly List<double> loadingFrames = [];

    /// <summary>For each frame of play: the play clock, and the seconds of sound that had been written by then.</summary>
    private readonly List<(double Clock, double Written)> marks = [];
    private double deviceDelay;

    public static IEnumerable<Figure> Measure()
    {
        using var folder = new TempFolder();
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", folder.Path);
        SDL_SetHintWithPriority(SDL_HINT_AUDIO_DRIVER, "disk", SDL.SDL_HintPriority.SDL_HINT_OVERRIDE);
        SDL_SetHint(SDL_HINT_AUDIO_DISK_OUTPUT_FILE, folder["sound"]);
        SDL_SetLogPriorities(SDL.SDL_LogPriority.SDL_LOG_PRIORITY_COUNT);
        var run = new LiveRun(folder["sound"]);
        DesktopHost.Run("Benchmark", "data", () =>
        {
            LocalSdks.Install();
            TestGame.StoreReturningPlayer();
            GameScene.Load();
            new SceneObject(nameof(LiveRun)).Add(run);
        });

        return run.marks.Count == 0 ? [Figure.NotMeasured("live", "the game did not reach the song")] : [run.Choosing(), run.Sync()];
    }

    protected override void OnFirstFrame() => StartRoutine(Play());

    private Steps Play()
    {
        After(Wait.RealSeconds(40), World.Current.Quit);
        LevelManager.instance.AOADelayTime = -LevelManager.AppOpenAdSeconds;
        yield return Wait.Until(() => AutoDetectLatency.detectCompleted && GUIManager.instance.IsShowed(GUIName.GUI_UIMainMenuNewHandler));

        // The game is precompiled and this is not: a first trip to the song and home again compiles what the choice runs.
        TestGame.Open(DensestSong.Level);
        yield return Wait.Until(() => Gameplay.instance.player.IsStarted);
        Gameplay.instance.OnHomeButton();
        yield return Wait.RealSeconds(2);

        // The frames from the one that chooses the song to the first of its countdown, each with its drawing.
        var frameStart = Clock.RealTime;
        TestGame.Open(DensestSong.Level);
        for (var isCounting = false; !isCounting; frameStart = Clock.RealTime)
        {
            isCounting = GUIManager.instance.IsShowed(GUIName.GUI_UIMainGameHandler);
            yield return Wait.Frame;
            loadingFrames.Add(1000 * (Clock.RealTime - frameStart));
        }

        var player = Gameplay.instance.player;
        SoundManager.instance.LoadSound(NSystem.MAIN_SOUND_NAME, Tape.Clicks(SecondsPlayed, Sound.SampleRate));
        SoundManager.instance.LoadSound(SoundManager.STRONG_NOTE_CLIP, Tape.Tone(hertz: 0));
        SoundManager.instance.LoadSound(SoundManager.MISS_NOTE_CLIP, Tape.Tone(hertz: 0));
        yield return Wait.Until(() => player.IsStarted);

        var bot = new Bot();
        deviceDelay = World.Current.Host.Speaker.Delay;
        while (player.playerTime < SecondsPlayed)
        {
            marks.Add((player.playerTime, (double)new FileInfo(soundFile).Length / FrameBytes / Sound.SampleRate));
            bot.Act(World.Current.Input, Clock.Delta);
            yield return Wait.Frame;
        }

        World.Current.Quit();
    }

    private Figure Choosing()
    {
        var (total, longest) = (loadingFrames.Sum(), loadingFrames.Max());
        return new(
            "choosing a song, to its countdown",
            $"{total:F0} ms, the longest of {loadingFrames.Count} frames {longest:F1} ms",
            "1000 ms, 33 ms",
            total <= 1000 && longest <= 33);
    }

    private Figure Sync()
    {
        var sound = MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(soundFile)).ToArray();
        var gaps = Enumerable.Range(1, SecondsPlayed - 1).Select(second => 1000 * GapAt(second, sound)).ToList();
        var worst = gaps.Max(Math.Abs);
        return new(
            "music in a real output against the clock",
            $"{worst:F1} ms at worst, {gaps.Average():+0.0;-0.0} ms on average, over {gaps.Count} clicks",
            "10 ms",
            worst <= 10);
    }

    /// <summary>The seconds by which the click of a given second is heard before the play clock gets there.</summary>
    private double GapAt(int second, float[] sound)
    {
        // The file grows a buffer at a time, so on average its end is half a buffer past what the device is taking just then.
        // That in turn is heard one device delay later.
        var around = marks.Where(mark => Math.Abs(mark.Clock - second) < 0.25);
        var heard = second + around.Average(mark => mark.Written - mark.Clock) - (deviceDelay / 2) - deviceDelay;

        var searchFrom = (int)((heard - 0.5) * Sound.SampleRate) * SoundMixer.Channels;
        var click = Array.FindIndex(sound, searchFrom, sample => sample > 0.4f);
        return heard - ((double)click / SoundMixer.Channels / Sound.SampleRate);
    }
}
