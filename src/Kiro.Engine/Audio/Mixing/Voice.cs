namespace Kiro.Engine;

/// <summary>
/// The mixer's side of a <see cref="SoundSource"/>: its clip and its one-shots, through its filters, at its volume.
/// </summary>
internal sealed class Voice
{
    /// <summary>Layer 0 is the source's own clip and the others are one-shots.</summary>
    public const int Layers = 9;

    /// <summary>
    /// A change of volume is spread over 4 ms, and a sound that is cut off dies away as fast; a step would click.
    /// </summary>
    private const float VolumeStep = 1f / 192;
    private const float CutDecay = 0.97f;

    private readonly Playback[] layers = new Playback[Layers];
    private float targetVolume;
    private float volume;
    private Vector2 lastFrame;
    private Vector2 cutTail;

    public volatile ISoundFilter[] Filters = [];
    public volatile SoundGroup? Group;

    /// <summary>What a filter threw, until the main thread has logged it.</summary>
    public volatile Exception? Fault;

    public Playback Main => layers[0];

    public void Apply(in VoiceChange change)
    {
        if (!SoundsAt(change.At))
        {
            volume = change.Volume;
        }

        if (change.Layer == 0 && change.Playback.Samples is null)
        {
            (cutTail, lastFrame) = (cutTail + lastFrame, default);
        }

        layers[change.Layer] = change.Playback;
        targetVolume = change.Volume;
    }

    /// <summary>Adds the voice to <paramref name="mix"/>, using <paramref name="scratch"/> of the same size.</summary>
    public void AddTo(Span<float> mix, Span<float> scratch, long time)
    {
        if (Filters.Length == 0 && cutTail == default && !SoundsAt(time))
        {
            return;
        }

        Render(scratch, time);
        for (var i = 0; i < mix.Length; i += 2)
        {
            if (volume != targetVolume)
            {
                volume = Math.Clamp(targetVolume, volume - VolumeStep, volume + VolumeStep);
            }

            mix[i] += scratch[i] * volume;
            mix[i + 1] += scratch[i + 1] * volume;
        }
    }

    /// <summary>Passes over a block that nobody hears. Filters still get it while a clip plays: they may be measuring.</summary>
    public void Skip(Span<float> scratch, long time)
    {
        (volume, lastFrame, cutTail) = (targetVolume, default, default);
        if (Filters.Length > 0 && SoundsAt(time))
        {
            Render(scratch, time);
        }
    }

    private bool SoundsAt(long time)
    {
        foreach (ref readonly var layer in layers.AsSpan())
        {
            if (layer.SoundsAt(time))
            {
                return true;
            }
        }

        return false;
    }

    private void Render(Span<float> block, long time)
    {
        block.Clear();
        layers[0].AddTo(block, time);
        lastFrame = layers[0].SoundsAt(time + block.Length / 2) ? new Vector2(block[^2..]) : default;
        foreach (ref readonly var oneShot in layers.AsSpan(1))
        {
            oneShot.AddTo(block, time);
        }

        for (var i = 0; i < block.Length && cutTail != default; i += 2)
        {
            cutTail = cutTail.LengthSquared() > 1e-9f ? cutTail * CutDecay : default;
            block[i] += cutTail.X;
            block[i + 1] += cutTail.Y;
        }

        foreach (var filter in Filters)
        {
            try
            {
                filter.OnSoundBuffer(block, SoundMixer.Channels);
            }
            catch (Exception error)
            {
                Fault = error;
            }
        }
    }
}
