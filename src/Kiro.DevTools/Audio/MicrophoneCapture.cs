/*
 * Records and plays back from one button. OnFirstFrame looks once for a microphone and settles the
 * sample rate; OnGui then asks Microphone at each draw whether it is recording, and offers to stop
 * or start accordingly. The object must also carry a SoundSource, which receives the clip.
 */
namespace Kiro.DevTools;

/// <summary>Records the default microphone, and then plays the recording through the source on its object.</summary>
public sealed class MicrophoneCapture : Component
{
    public const string NotConnected = "Microphone not connected!";

    private const int LoopSeconds = 20;
    private const int UsualSampleRate = 44100;

    private bool micConnected;
    private int minFreq;
    private int maxFreq;
    private SoundSource goAudioSource = null!;

    protected override void OnFirstFrame()
    {
        if (Microphone.Devices.Count == 0)
        {
            Log.Warning(NotConnected);
            // With micConnected left false, OnGui shows only the warning, even if a microphone is
            // plugged in later.
            return;
        }

        micConnected = true;
        (minFreq, maxFreq) = Microphone.RateRange;
        // A range of 0 to 0 gives no rate to use, so 44100 stands in; 8000 to 48000 would record
        // at 48000.
        if (minFreq == 0 && maxFreq == 0)
        {
            maxFreq = UsualSampleRate;
        }

        goAudioSource = Owner.Get<SoundSource>()!;
    }

    protected override void OnGui()
    {
        var (x, y) = (Gui.Width / 2, Gui.Height / 2);
        var place = new Rect(x - 100, y + 125, 250, 50);
        if (!micConnected)
        {
            Gui.TextColor = new Color(1, 0, 0);
            Gui.Label(place, NotConnected);
        }
        else if (Microphone.IsRecording(null))
        {
            Gui.Label(new Rect(x - 130, y + 190, 350, 50), "<< Recording in progress - Talk to the microphone! >>");
            if (Gui.Button(place, "Stop and Play!"))
            {
                // Recording ends before playback starts; the source has held the clip since
                // recording began.
                Microphone.End(null);
                goAudioSource.Play();
            }
        }
        else if (Gui.Button(place, "Click to record"))
        {
            goAudioSource.Clip = Microphone.Start(null, loop: true, LoopSeconds, maxFreq);
        }
    }
}
