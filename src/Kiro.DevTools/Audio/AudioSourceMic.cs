namespace Kiro.DevTools;

/// <summary>Plays the first microphone live through a source, and asks for the permission to record.</summary>
public sealed class AudioSourceMic : Component
{
    private const int LoopSeconds = 10;
    private const int SampleRate = 44100;

    /// <summary>Playing stays this many seconds behind recording.</summary>
    private const double Lag = 0.1;

    public SoundSource _audiosource = null!;

    /// <summary>What the source is given when the microphone is not used.</summary>
    public SoundClip? _audioClip;
    public bool useMicrophone;
    public string? selectedDevice;

    private SceneObject? dialog;

    protected override void OnCreate()
    {
        if (!useMicrophone)
        {
            _audiosource.Clip = _audioClip;
        }
        else if (Microphone.Devices is [var first, ..])
        {
            selectedDevice = first;
            _audiosource.Clip = Microphone.Start(first, loop: true, LoopSeconds, SampleRate);
            _audiosource.Play(-Lag);
        }
    }

    protected override void OnFirstFrame()
    {
        if (!Permissions.IsGranted(Permissions.RecordAudio))
        {
            Permissions.Request(Permissions.RecordAudio);
            dialog = new SceneObject("Rationale");
        }
    }

    protected override void OnGui()
    {
        if (Permissions.IsGranted(Permissions.RecordAudio))
        {
            dialog?.Destroy();
            dialog = null;
        }
        else
        {
            dialog?.GetOrAdd<PermissionsRationaleDialog>();
        }
    }
}
