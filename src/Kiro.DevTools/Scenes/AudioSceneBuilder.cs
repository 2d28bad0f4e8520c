/*
 * Fills a page for each sound tool. A separate scene object carries the sound source and the
 * components that work on it, while wells on the page show the spectrum and, for the microphone
 * tools, the log. The source is added before the components that use it.
 */
namespace Kiro.DevTools;

/// <summary>The scenes of the sound and microphone tools. Each shows the spectrum of what is heard.</summary>
internal static class AudioSceneBuilder
{
    public static void Tone(SceneObject page)
    {
        var speaker = new SceneObject("Tone");

        // Filters run while their source plays, and the tone overwrites whatever that is.
        speaker.Add(new SoundSource { Clip = MenuMusic(), Loop = true, PlaysOnEnable = true, Volume = 0.6f });
        var tone = speaker.Add<ProceduralAudio>();
        // Added after the tone that it is there to filter.
        speaker.Add<LowPassFilter>();

        page.Well(top: 620, bottom: -490).SpectrumBars(gain: 2);
        // With no action given the switch flips itself, and this handler copies the new state to
        // the tone.
        page.Switch("Open the filter", null, -590).sig_onStateChanged += (_, isOn) => tone.cutOff = isOn;
        page.Switch("Sine alone", null, -750).sig_onStateChanged += (_, isOn) => tone.noiseRatio = isOn ? 0 : 0.5f;
    }

    public static void Channels(SceneObject page)
    {
        new SceneObject("Music").Add(new SoundSource { Clip = MenuMusic(), Loop = true, PlaysOnEnable = true });
        page.Well(top: 60, bottom: -700).SpectrumBars(gain: 0.4f);
        page.Add(new ChannelDebug { theObject = page.Icon(UiArt.Record, x: 0, y: 350, width: 270).Owner, audioChannel = 1 });
    }

    public static void LiveMicrophone(SceneObject page)
    {
        var speaker = new SceneObject("Live microphone");
        // The inner Add runs first, so the source is already on the object when the component that
        // refers to it is added.
        speaker.Add(new AudioSourceMic { _audiosource = speaker.Add(new SoundSource { Loop = true }), useMicrophone = true });
        ShowMicrophone(page);
        page.LogPane(top: 100);
    }

    public static void Recorder(SceneObject page)
    {
        var speaker = new SceneObject("Recorder");
        speaker.Add<SoundSource>();
        speaker.Add<MicrophoneCapture>();
        ShowMicrophone(page);
        page.Well(top: -200, bottom: -520);
        page.Icon(UiArt.Record, x: 0, y: -45, width: 250).Owner.Spins(30);
        page.LogPane(top: -550);
    }

    private static SoundClip? MenuMusic() => SoundClip.Load("sounds/menu.ogg");

    private static void ShowMicrophone(SceneObject page)
    {
        page.Well(top: 620, bottom: 240).SpectrumBars(gain: 0.4f);
        // Shows the first device in the list, or the text for no microphone when the list is
        // empty.
        page.Chip(
            Icons.Microphone, Microphone.Devices is [var first, ..] ? first : MicrophoneCapture.NotConnected, x: 0, y: 170,
            width: 900);
    }
}
