/*
 * Tells SoundDecoder which reader gets the bytes of a sound.
 */
namespace Kiro.Engine;

public enum SoundFormat
{
    Wav,
    OggVorbis,
    Mpeg,
}
