using System.Diagnostics;
using SkiaSharp;

namespace Kiro.Engine;

/// <summary>Keeps rasterised vector art within a budget, dropping what has gone unused the longest.</summary>
/// <param name="patience">How long a frame may wait, in all, for art that is still being rasterised.</param>
/// <param name="rasterisers">Where art is rasterised.</param>
internal sealed class RasterCache(TimeSpan patience, TaskScheduler rasterisers) : IDisposable
{
    /// <summary>The budget, in screenfuls of pixels.</summary>
    private const int Screenfuls = 20;

    private readonly HashSet<SvgTexture> textures = [];
    private readonly List<SKImage> retired = new(capacity: 64);
    private TimeSpan patienceLeft;
    private bool hasGrown;

    public int Frame { get; private set; }

    public TaskScheduler Rasterisers => rasterisers;

    /// <summary>The draws in this frame that found their art not yet rasterised, and so drew nothing.</summary>
    public int UnreadyDraws { get; private set; }

    /// <summary>The graphics card that the frames are drawn on, if they are.</summary>
    public GRContext? GraphicsCard { get; set; }

    public void BeginFrame()
    {
        Frame++;
        UnreadyDraws = 0;
        FirstUnready = null;
        DisposeRetired();
        patienceLeft = patience;
        if (hasGrown)
        {
            hasGrown = false;
            Trim();
        }
    }

    public bool IsBusy
    {
        get
        {
            foreach (var texture in textures)
            {
                if (texture.IsRasterising)
                {
                    return true;
                }
            }

            return false;
        }
    }

    public void Track(SvgTexture texture)
    {
        textures.Add(texture);
        hasGrown = true;
    }

    /// <summary>The first picture in this frame that was drawn before it was rasterised, if any.</summary>
    public string? FirstUnready { get; private set; }

    public void NoteUnready(string name)
    {
        FirstUnready ??= name;
        UnreadyDraws++;
    }

    /// <summary>Waits as long as this frame can afford; a picture that takes longer appears in a later frame.</summary>
    public void WaitFor(Task rasterising)
    {
        if (patienceLeft > TimeSpan.Zero)
        {
            var start = Stopwatch.GetTimestamp();
#pragma warning disable RS0030 // Bounded by what is left of the frame's time.
            rasterising.Wait(patienceLeft);
#pragma warning restore RS0030
            patienceLeft -= Stopwatch.GetElapsedTime(start);
        }
    }

    /// <summary>
    /// Lets go of the art that has been neither drawn nor prepared for so many frames. It is rasterised again when it is
    /// wanted.
    /// </summary>
    public void ReleaseUnusedFor(int drawnFrames, int preparedFrames)
    {
        textures.RemoveWhere(texture =>
        {
            var isStale = texture.LastDrawnFrame < Frame - drawnFrames && texture.LastPreparedFrame < Frame - preparedFrames
                && !texture.IsRasterising;
            if (isStale)
            {
                texture.Release();
            }

            return isStale;
        });
    }

    /// <summary>Lets go of an image once the frame that may still draw it is over.</summary>
    public void Retire(SKImage? image)
    {
        if (image is not null)
        {
            retired.Add(image);
        }
    }

    public void Dispose()
    {
        DisposeRetired();
        foreach (var texture in textures)
        {
            texture.Release();
        }

        textures.Clear();
    }

    private void DisposeRetired()
    {
        foreach (var image in retired)
        {
            image.Dispose();
        }

        retired.Clear();
    }

    private void Trim()
    {
        var excess = -(long)(Screenfuls * 4 * Screen.Size.X * Screen.Size.Y * Screen.PixelDensity * Screen.PixelDensity);
        foreach (var texture in textures)
        {
            texture.Collect(this);
            excess += texture.Bytes;
        }

        while (excess > 0 && textures.MinBy(texture => texture.LastUsedFrame) is { } oldest && oldest.LastUsedFrame < Frame - 1)
        {
            excess -= oldest.Bytes;
            oldest.Release();
            textures.Remove(oldest);
        }
    }
}
