using System.Runtime.InteropServices;

namespace Kiro.Engine;

/// <summary>
/// Plays a clip. Whatever it is told takes effect on the sample that belongs to the frame's time plus
/// <see cref="Sound.Lead"/>, however late in the frame it is told. Disabling the source stops it.
/// </summary>
public sealed class SoundSource : Component
{
    private readonly Voice voice = new();
    private readonly Playback[] layers = new Playback[Voice.Layers];
    private readonly List<ISoundFilter> filters = [];
    private double restingTime;
    private int lastOneShot;

    /// <summary>Changing the clip stops the source.</summary>
    public SoundClip? Clip
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Rest(0);
            }
        }
    }

    public bool PlaysOnEnable { get; set; }

    public bool Loop { get; set => Adjust(ref field, value); }

    public bool Mute { get; set => Adjust(ref field, value); }

    public float Volume { get; set => Adjust(ref field, float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1)); } = 1;

    /// <summary>The speed of play, which moves tempo and pitch together.</summary>
    public float Pitch { get; set => Adjust(ref field, float.IsNaN(value) ? 1 : Math.Clamp(value, 0, 16)); } = 1;

    public SoundGroup? Group
    {
        get => voice.Group;
        set
        {
            if (value is not null)
            {
                World.Current.Sound.Mixer.Add(value);
            }

            voice.Group = value;
        }
    }

    /// <summary>Whether the clip is under way: not paused, stopped or at its end. One-shots do not count.</summary>
    public bool IsPlaying => IsRunning && layers[0].SoundsAt(Output.Now);

    /// <summary>The position in the clip, in seconds.</summary>
    public double Time
    {
        get => IsStarted ? Math.Min(Position, Clip!.Length) : restingTime;
        set
        {
            if (IsPlaying)
            {
                Play(value);
            }
            else
            {
                Rest(value);
            }
        }
    }

    /// <summary>
    /// The position that is coming out of the speaker, or null if none is. It is read from the mixer, so it is exact only
    /// where the mixer has no thread of its own.
    /// </summary>
    public double? HeardTime => voice.Main is { Samples: { } samples } main && main.SoundsAt(Output.Mixer.OutputTime)
        ? main.PositionAt(Output.Mixer.OutputTime - Output.DelayFrames) / samples.SampleRate
        : null;

    private SoundOutput Output => Owner.World.Sound;

    private bool IsStarted => layers[0].Samples is not null;

    /// <summary>The seconds into the clip, which count on past its end.</summary>
    private double Position => layers[0].PositionAt(Output.Now) / layers[0].Samples!.SampleRate;

    /// <summary>Plays the clip from a position in seconds. A negative one starts it after that much silence.</summary>
    public void Play(double from = 0)
    {
        if (Clip?.Samples is { Frames: > 0 } samples && double.IsFinite(from))
        {
            FindFilters();
            Send(0, new Playback(samples, Output.Now, from * samples.SampleRate, StepOf(samples), Loop, Gain: 1));
        }
    }

    public void Pause()
    {
        if (IsStarted)
        {
            Rest(Position);
        }
    }

    /// <summary>Goes on from <see cref="Time"/>; a source that is playing already is left alone.</summary>
    public void Resume()
    {
        if (!IsStarted)
        {
            Play(restingTime);
        }
    }

    /// <summary>Ends the clip and every one-shot, and goes back to the beginning.</summary>
    public void Stop()
    {
        Rest(0);
        for (var layer = 1; layer < layers.Length; layer++)
        {
            if (layers[layer].Samples is not null)
            {
                Send(layer, default);
            }
        }
    }

    /// <summary>Plays another clip once, on top of whatever the source is playing.</summary>
    public void PlayOneShot(SoundClip clip, float volume = 1)
    {
        lastOneShot = lastOneShot % (layers.Length - 1) + 1;
        Send(lastOneShot, new Playback(clip.Samples, Output.Now, 0, StepOf(clip.Samples), Loop: false, volume));
    }

    protected internal override void OnEnable()
    {
        Output.Mixer.Add(voice);
        Send(0, default);
        if (PlaysOnEnable)
        {
            Play();
        }
    }

    protected internal override void OnLateFrame()
    {
        FindFilters();
        if (voice.Fault is { } fault)
        {
            voice.Fault = null;
            Log.Exception(fault);
        }
    }

    protected internal override void OnDisable()
    {
        Output.Mixer.Remove(voice);
        restingTime = 0;
        Array.Clear(layers);
        for (var layer = 0; layer < layers.Length; layer++)
        {
            Output.Mixer.Changes.Add(new VoiceChange(Output.Now, voice, layer, default, 0));
        }
    }

    private double StepOf(SoundSamples samples) => (double)Pitch * samples.SampleRate / SoundMixer.SampleRate;

    private void Rest(double time)
    {
        restingTime = time;
        if (IsStarted)
        {
            Send(0, default);
        }
    }

    private void Adjust<T>(ref T setting, T value)
        where T : IEquatable<T>
    {
        var changed = !setting.Equals(value);
        setting = value;
        if (changed && IsRunning)
        {
            var (main, now) = (layers[0], Output.Now);
            Send(0, IsPlaying
                ? main with { Since = now, From = main.PositionAt(now), Step = StepOf(main.Samples!), Loop = Loop }
                : main);
        }
    }

    private void Send(int layer, in Playback playback)
    {
        if (IsRunning)
        {
            layers[layer] = playback;
            Output.Mixer.Changes.Add(new VoiceChange(Output.Now, voice, layer, playback, Mute ? 0 : Volume));
        }
    }

    private void FindFilters()
    {
        filters.Clear();
        for (var i = 0; i < Owner.Components.Count; i++)
        {
            if (Owner.Components[i] is ISoundFilter filter and Component { IsRunning: true })
            {
                filters.Add(filter);
            }
        }

        if (!CollectionsMarshal.AsSpan(filters).SequenceEqual(voice.Filters))
        {
            voice.Filters = [.. filters];
        }
    }
}
