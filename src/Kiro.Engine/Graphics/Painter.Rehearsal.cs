using SkiaSharp;

namespace Kiro.Engine;

// A rehearsal draws nothing, but has the rasters, tints and text made that the real drawing is going to need.
public sealed partial class Painter
{
    internal void Rehearse(IEnumerable<Drawable> drawables)
    {
        Begin(new DrawList(capacity: 64), SKRect.Create(1, 1), Screen.Size);
        (pixelsToDevice, isRehearsing) = (Matrix3x2.CreateScale(Screen.PixelDensity), true);
        try
        {
            foreach (var drawable in drawables)
            {
                var isOnStage = drawable.Owner.GetAbove<Canvas>() is null;
                Enter(drawable.Owner, Matrix3x2.CreateScale(isOnStage ? Sprite.PixelsPerUnit : 1));
                drawable.Rehearse(this);
            }
        }
        finally
        {
            End();
            isRehearsing = false;
        }
    }
}
