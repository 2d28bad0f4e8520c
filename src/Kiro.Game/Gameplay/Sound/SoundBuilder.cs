namespace Kiro.Game;

/// <summary>The sound catalogue with its clips, and the latency probe.</summary>
public static class SoundBuilder
{
    public static void Build()
    {
        Managers.Place(new SoundManager
        {
            numberOfChannels = 6,
            numberOfShortEffectChannels = 2,
            isUseMixer = true,
            audioMixer = new SoundGroup(),
            confirmSound = Clip("confirm"),
            cancelSound = Clip("cancel"),
            intro3Sound = Clip("intro3"),
            intro2Sound = Clip("intro2"),
            intro1Sound = Clip("intro1"),
            introGoSound = Clip("intro-go"),
            strongNoteSound = Clip("strong-note"),
            bgMainMenuSound = Clip("menu"),
            dropMicSound = Clip("drop-mic"),
            bgGameOverSound = Clip("game-over"),
            missNoteSound = Clip("miss"),
            winSound = Clip("win"),
            clickButtonSound = Clip("click"),
            dailyClaimSound = Clip("daily-claim"),
            spinClaimSound = Clip("spin-claim"),
            loopSpinSound = Clip("spin-loop"),
        });

        var probe = new SceneObject("AutoDetectLatency");
        probe.Add(new SoundSource { Clip = ProbeClick(), Mute = true });
        probe.Add<AutoDetectLatency>();
    }

    private static SoundClip Clip(string name) => SoundClip.Load($"sounds/{name}.ogg");

    /// <summary>
    /// An eighth of a second, for eight passes, with sound in its first millisecond only. The mixer skips what a stalled
    /// frame made late, so such a pass measures nothing instead of the stall.
    /// </summary>
    private static SoundClip ProbeClick()
    {
        var samples = new float[Sound.SampleRate / 8];
        samples.AsSpan(0, Sound.SampleRate / 1000).Fill(0.5f);
        return new SoundClip("Latency probe", samples, channels: 1, Sound.SampleRate);
    }
}
