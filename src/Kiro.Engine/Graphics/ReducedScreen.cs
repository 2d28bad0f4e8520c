using SkiaSharp;

namespace Kiro.Engine;

/// <summary>A picture with fewer pixels than the window: a frame is drawn into it, and it is then stretched to fit.</summary>
internal sealed class ReducedScreen(GRRecordingContext? graphicsCard, SKSizeI size) : IDisposable
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly SKSurface surface = graphicsCard is null
        ? SKSurface.Create(new SKImageInfo(size.Width, size.Height))
        : SKSurface.Create(graphicsCard, budgeted: false, new SKImageInfo(size.Width, size.Height));

    public SKCanvas Canvas => surface.Canvas;

    public bool Suits(SKCanvas target, SKSizeI wanted) => wanted == size && target.Context == graphicsCard;

    public void StretchOver(SKCanvas target, SKRect area)
    {
        using var picture = surface.Snapshot();
        target.Clear(SKColors.Black);
        target.DrawImage(picture, area, Smooth);
    }

    public void Dispose() => surface.Dispose();
}
