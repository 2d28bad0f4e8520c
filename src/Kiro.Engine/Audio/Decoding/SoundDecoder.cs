namespace Kiro.Engine;

/// <summary>
/// Turns the bytes of a sound file into a clip. A song takes a good part of a second: stay off the main thread.
/// </summary>
public static class SoundDecoder
{
    /// <exception cref="InvalidDataException">The file is damaged, too long, or not of that format.</exception>
    public static SoundClip Decode(byte[] bytes, SoundFormat format, string name = "") => new(name, DecodeSamples(bytes, format));

    /// <summary>Whether a file is sound, for one that is not wanted yet. Checksums, where it has them, spare the decoding.</summary>
    /// <inheritdoc cref="Decode" path="/exception"/>
    public static void Check(byte[] bytes, SoundFormat format) => DecodeSamples(bytes, format, onlyToCheck: true);

    /// <summary>The format that a file's extension stands for; an unknown one is taken for MPEG.</summary>
    public static SoundFormat FormatOf(string path) => Path.GetExtension(path).ToLowerInvariant() switch
    {
        ".wav" => SoundFormat.Wav,
        ".ogg" => SoundFormat.OggVorbis,
        _ => SoundFormat.Mpeg,
    };

    internal static SoundSamples DecodeSamples(byte[] bytes, SoundFormat format, bool onlyToCheck = false)
    {
        try
        {
            return format switch
            {
                SoundFormat.Wav => WavReader.Read(bytes),
                SoundFormat.OggVorbis => OggReader.Read(bytes, onlyItsStart: onlyToCheck),
                _ => MpegReader.Read(bytes),
            };
        }
        catch (Exception error) when (error is not InvalidDataException)
        {
            // The codecs meet bad data with whatever exception their arithmetic runs into.
            throw new InvalidDataException($"The {format} sound is damaged: {error.Message}", error);
        }
    }
}
