using System.Runtime.InteropServices;
using Kiro.Engine.Sdl;
using SkiaSharp;
using static SDL.SDL3;

namespace Kiro.Bench;

/// <summary>
/// Whole frames of the densest song in a real window, each against the replay of a recording of its drawing calls, which is
/// what it would cost if the game's own work were free.
/// </summary>
internal static class GlFrames
{
    private const int Rounds = 300;

    /// <summary>Frames that run unseen between two rounds, so that the rounds span the song.</summary>
    private const int FramesSkipped = 12;

    public static IEnumerable<Figure> Measure()
    {
        using var game = DensestSong.Start();
        using var window = new GameWindow("Benchmark", game.World);
        SDL_GL_SetSwapInterval(0);
        var waitForGl = Marshal.GetDelegateForFunctionPointer<GlFinish>(SDL_GL_GetProcAddress("glFinish"));

        var (whole, replayed, ratio) = Timing.Compare(Rounds, WholeFrame, Replay);
        yield return new(
            $"a frame on GL at {window.Viewport.Width}x{window.Viewport.Height} against its replay",
            $"{ratio:F2} times ({whole:F2} ms, {replayed:F2} ms) on {window.Describe().Name}",
            "1.25 times",
            ratio <= 1.25);

        double WholeFrame()
        {
            SDL_PumpEvents();
            game.Step(FramesSkipped);
            return Timing.Milliseconds(() =>
            {
                game.Step();
                window.Present();
                waitForGl();
            });
        }

        double Replay()
        {
            using var recorder = new SKPictureRecorder();
            window.Renderer.Draw(recorder.BeginRecording(window.Viewport), window.Viewport);
            using var picture = recorder.EndRecording();
            return Timing.Milliseconds(() =>
            {
                window.Canvas.DrawPicture(picture);
                window.Swap();
                waitForGl();
            });
        }
    }

    private delegate void GlFinish();
}
