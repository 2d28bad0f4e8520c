using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Kiro.Engine.Sdl;

/// <summary>The system's default sound output. While there is none, the game runs on silently.</summary>
internal sealed unsafe class SdlSpeaker : ISoundDevice, IDisposable
{
    /// <summary>10 ms, which leaves most of <see cref="Sound.Lead"/> to the frame.</summary>
    private const int BufferFrames = 480;
    private const int FrameBytes = SoundMixer.Channels * sizeof(float);

    private readonly float[] buffer = new float[BufferFrames * SoundMixer.Channels];
    private GCHandle<SdlSpeaker> self;
    private SDL_AudioStream* stream;

    /// <summary>The timestamp at which the device would have started, had it always run as it did at its last call.</summary>
    private long origin;

    public SdlSpeaker() => self = new(this);

    public SoundMixer Mixer { get; } = new();

    public double Delay { get; private set; }

    public double? PositionAt(long timestamp) =>
        stream is null ? null : Stopwatch.GetElapsedTime(Volatile.Read(ref origin), timestamp).TotalSeconds;

    public void Start()
    {
        AlsaChatter.Silence();
        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, $"{BufferFrames}");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO) || !Open())
        {
            Log.Warning($"There is no sound device, so the game runs silently. {SDL_GetError()}");
        }
    }

    public void OnDeviceAdded()
    {
        if (stream is null && Open())
        {
            Log.Info("A sound device has been found.");
        }
    }

    /// <summary>
    /// SDL does not say whether it was ours, and goes on pulling from a lost default device at a pace of its own.
    /// Opening the default afresh settles it.
    /// </summary>
    public void OnDeviceRemoved()
    {
        Close();
        if (!IsAnyDeviceLeft() || !Open())
        {
            Log.Warning("The sound device has gone, so the game runs on silently.");
        }
    }

    public void Dispose()
    {
        Close();
        self.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnHungry(nint self, SDL_AudioStream* stream, int missingBytes, int totalBytes) =>
        GCHandle<SdlSpeaker>.FromIntPtr(self).Target.Feed(stream, missingBytes / FrameBytes);

    private static bool IsAnyDeviceLeft()
    {
        int count;
        SDL_free(SDL_GetAudioPlaybackDevices(&count));
        return count > 0;
    }

    private void Feed(SDL_AudioStream* hungry, int frames)
    {
        MarkPosition();
        for (; frames > 0; frames -= BufferFrames)
        {
            var count = Math.Min(frames, BufferFrames);
            Mixer.Mix(buffer.AsSpan(0, count * SoundMixer.Channels));
            fixed (float* samples = buffer)
            {
                SDL_PutAudioStreamData(hungry, (nint)samples, count * FrameBytes);
            }
        }
    }

    private void MarkPosition() => Volatile.Write(
        ref origin, Stopwatch.GetTimestamp() - (long)((double)Mixer.DeviceTime / SoundMixer.SampleRate * Stopwatch.Frequency));

    private bool Open()
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = SoundMixer.Channels, freq = SoundMixer.SampleRate };
        var handle = GCHandle<SdlSpeaker>.ToIntPtr(self);
        stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &OnHungry, handle);
        if (stream is null)
        {
            return false;
        }

        int deviceFrames;
        bool isKnown = SDL_GetAudioDeviceFormat(SDL_GetAudioStreamDevice(stream), &format, &deviceFrames);
        Delay = isKnown ? (double)deviceFrames / format.freq : 0;
        MarkPosition();
        SDL_ResumeAudioStreamDevice(stream);
        return true;
    }

    /// <summary>Returns once the audio thread has left the mixer for good.</summary>
    private void Close()
    {
        SDL_DestroyAudioStream(stream);
        stream = null;
    }
}
