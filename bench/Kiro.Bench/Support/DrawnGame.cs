using SkiaSharp;

namespace Kiro.Bench;

/// <summary>A game whose frames do all their work, up to the drawing calls, which go to a canvas that has no pixels.</summary>
internal sealed class DrawnGame(TestGame game) : IDisposable
{
    private static readonly SKRect Window = SKRect.Create(540, 960);

    private readonly FrameRenderer renderer = new(game.World, patience: TimeSpan.FromSeconds(10));
    private readonly SKNoDrawCanvas canvas = new((int)Window.Width, (int)Window.Height);

    public TestGame Game => game;

    public void Frame()
    {
        game.Step();
        renderer.Draw(canvas, Window);
    }

    /// <summary>Runs some frames, and gives the mean milliseconds of one.</summary>
    public double Time(int frames, Action? beforeEach = null)
    {
        game.World.MakeCurrent();
        return Timing.Milliseconds(() =>
        {
            for (var i = 0; i < frames; i++)
            {
                beforeEach?.Invoke();
                Frame();
            }
        }) / frames;
    }

    public void RunUntil(Func<bool> condition) => game.RunUntil(() =>
    {
        renderer.Draw(canvas, Window);
        return condition();
    });

    public void Dispose()
    {
        game.Dispose();
        renderer.Dispose();
        canvas.Dispose();
    }
}
