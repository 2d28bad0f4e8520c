using SkiaSharp;

namespace Kiro.Testing;

/// <summary>A picture on the processor that frames are drawn over, only where they change, as in the window.</summary>
public sealed class KeptPicture : IDisposable
{
    public KeptPicture(int height)
    {
        Bitmap = new SKBitmap((int)MathF.Round(height * Screen.Size.X / Screen.Size.Y), height);
        Canvas = new SKCanvas(Bitmap);
    }

    public SKBitmap Bitmap { get; }

    public SKCanvas Canvas { get; }

    public KeptFrame Frame { get; } = new();

    public void Dispose()
    {
        Canvas.Dispose();
        Bitmap.Dispose();
    }
}
