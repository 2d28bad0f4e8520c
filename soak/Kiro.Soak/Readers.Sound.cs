namespace Kiro.Soak;

// The three sound decoders.
internal static partial class Readers
{
    private static Reader SoundReader(string name, SoundFormat format, Sample[] samples, int threads = 1) => new()
    {
        Name = name,
        Samples = samples,
        Repair = format == SoundFormat.OggVorbis ? OggPages.Reseal : null,
        Threads = threads,
        Read = (_, _, input) =>
        {
            // The check that a download passes first, and then the decoding that plays it.
            try
            {
                SoundDecoder.Check(input, format);
            }
            catch (InvalidDataException)
            {
            }

            SoundDecoder.Decode(input, format);
        },
        IsClean = error => error is InvalidDataException,
    };
}
