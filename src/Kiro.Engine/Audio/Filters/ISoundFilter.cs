namespace Kiro.Engine;

/// <summary>
/// A component that sees, and may change, the sound of the <see cref="SoundSource"/> on its object. Filters run in the order in
/// which they were added, before the source's volume and mute.
/// </summary>
public interface ISoundFilter
{
    /// <summary>Called on the audio thread with interleaved samples: it must not allocate, wait or touch the scene.</summary>
    void OnSoundBuffer(Span<float> samples, int channels);
}
