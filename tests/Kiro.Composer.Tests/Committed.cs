/*
 * Gives the tests the studio found from the test folder, the paths of its assets, and their sound
 * decoded into two channels.
 */
using NVorbis;

namespace Kiro.Composer.Tests;

/// <summary>The scores and assets of this checkout.</summary>
internal static class Committed
{
    public static Studio Studio { get; } = Studio.Above(AppContext.BaseDirectory);

    public static string PathOf(string asset) => Path.Combine(Studio.Assets, asset);

    /// <summary>Decodes with the library that the game uses.</summary>
    public static Stereo Decode(string asset)
    {
        using var reader = new VorbisReader(PathOf(asset));
        // The reader counts samples per channel and interleaves left and right, hence twice the
        // room here and half the count below.
        var both = new float[reader.TotalSamples * 2];
        var length = reader.ReadSamples(both, 0, both.Length) / 2;
        var sound = new Stereo(new float[length], new float[length]);
        for (var i = 0; i < length; i++)
        {
            (sound.Left[i], sound.Right[i]) = (both[2 * i], both[2 * i + 1]);
        }

        return sound;
    }
}
