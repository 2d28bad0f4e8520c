namespace Kiro.Engine;

/// <summary>What a world needs from the machine it runs on. The game cannot tell one host from another.</summary>
public interface IHost
{
    /// <summary>The wall clock and the calendar.</summary>
    TimeProvider Time { get; }

    Random Random { get; }

    ISoundDevice Speaker { get; }

    IMicrophones Microphones { get; }

    /// <summary>The folder that the game may write to.</summary>
    string DataFolder { get; }

    /// <summary>The read-only folder of shipped assets.</summary>
    string ContentFolder { get; }

    /// <summary>Where art is rasterised, off the main thread: at most four pictures at a time, on the thread pool.</summary>
    TaskScheduler Rasterisers => SvgTexture.Rasterisers;

    /// <summary>Shows a web page; false when nothing can.</summary>
    bool OpenAddress(Uri address) => SystemBrowser.Open(address);

    /// <summary>
    /// Hands back to the system the memory that is kept for reuse: textures that no frame draws any more, the native
    /// heap's free pages, and the collector's free space if <paramref name="compactHeap"/>, which stops every thread for
    /// some milliseconds (the rest takes a few).
    /// </summary>
    void ReleaseFreeMemory(bool compactHeap)
    {
    }
}
