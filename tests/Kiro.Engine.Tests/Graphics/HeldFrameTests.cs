using SkiaSharp;

namespace Kiro.Engine.Tests;

public sealed class HeldFrameTests : IDisposable
{
    /// <summary>What the picture holds before any frame is shown on it.</summary>
    private static readonly SKColor Unshown = SKColors.Empty;

    private readonly TestWorld world = new();
    private readonly SceneObject sheet = Ui.Sheet();
    private readonly FrameRenderer renderer;

    public HeldFrameTests()
    {
        renderer = world.ShowFrames(height: 192);
        world.Host.RasterisingTime = TimeSpan.FromSeconds(0.5);
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_frame_whose_art_is_not_ready_leaves_the_last_whole_one_shown()
    {
        var red = sheet.Child("red").Place(-200, 0, 200, 200);
        red.Add(new Image(Ui.Square("red")));
        world.Run(0.4);
        Assert.Equal(Unshown, Pixel(-200, 0));

        world.Run(0.2);
        Assert.Equal(SKColors.Red, Pixel(-200, 0));
        Assert.Equal(0, renderer.DrawsBeforeArt);

        // The move comes with new art, and so waits for it.
        red.LocalPosition += new Vector3(0, 400, 0);
        sheet.Child("blue").Place(200, 0, 200, 200).Add(new Image(Ui.Square("blue")));
        world.Run(0.4);
        Assert.Equal((SKColors.Red, SKColors.Black, SKColors.Black), (Pixel(-200, 0), Pixel(-200, 400), Pixel(200, 0)));

        world.Run(0.2);
        Assert.Equal((SKColors.Black, SKColors.Red, SKColors.Blue), (Pixel(-200, 0), Pixel(-200, 400), Pixel(200, 0)));
        Assert.Equal(0, renderer.DrawsBeforeArt);
        Assert.InRange(renderer.FramesHeldBack, 2 * 24, 2 * 31);
    }

    [Fact]
    public void Frames_are_shown_without_art_that_takes_too_long_and_counted()
    {
        world.Host.RasterisingTime = TimeSpan.FromSeconds(5);
        sheet.Child("red").Place(-200, 0, 200, 200).Add(new Image(Ui.Square("red")));
        sheet.Child("blue").Place(200, 0, 200, 200).Add(new Image(Ui.Square("blue")));
        sheet.Child("plain").Place(0, -400, 200, 200).Add(new Image { Color = new Color(0, 1, 0) });
        world.Run(FrameRenderer.LongestHold.TotalSeconds - 0.05);
        Assert.Equal((0, Unshown), (renderer.DrawsBeforeArt, Pixel(0, -400)));

        world.Step(10);
        Assert.Equal(SKColors.Lime, Pixel(0, -400));
        Assert.InRange(renderer.DrawsBeforeArt, 2 * 6, 2 * 10);

        // Each frame without the two pictures counts them, until they come; then the count stands.
        world.Run(4.5);
        Assert.Equal((SKColors.Red, SKColors.Blue), (Pixel(-200, 0), Pixel(200, 0)));
        var count = renderer.DrawsBeforeArt;
        Assert.Equal(0, count % 2);
        world.Run(1);
        Assert.Equal(count, renderer.DrawsBeforeArt);
    }

    /// <summary>A point of the last frame shown, in screen pixels from the middle of the screen, with y up.</summary>
    private SKColor Pixel(int x, int y) => world.Shown!.Bitmap.GetPixel(54 + (x / 10), 96 - (y / 10));
}
