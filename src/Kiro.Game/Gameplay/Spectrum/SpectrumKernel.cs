namespace Kiro.Game;

/// <summary>Samples what the player hears, once a frame, for every effect that moves with the music.</summary>
public sealed class SpectrumKernel : Component
{
    public const int BinCount = 64;

    private const string MenuMusic = "MAINMENU";

    private static readonly WorldLocal<float[]> Bins = new(() => new float[BinCount]);
    private static readonly WorldLocal<float> Gain = new(() => 3);

    /// <summary>The last frame's amplitudes, lowest frequency first.</summary>
    public static ref float[] spects => ref Bins.Value;

    /// <summary>The gain applied to a bin before it is compared with an effect's sensitivity.</summary>
    public static ref float threshold => ref Gain.Value;

    /// <summary>Loops the menu's music on the music channel. The source on this object only keeps the clip.</summary>
    public void InitSourceAudio(SoundClip? audioClip)
    {
        var sounds = SoundManager.instance;
        sounds.LoadSound(MenuMusic, audioClip);
        if (Owner.Get<SoundSource>() is { } source)
        {
            source.Enabled = false;
            source.Clip = audioClip;
        }

        sounds.PlaySound(MenuMusic, SoundManager.MUSIC_CHANNEL, isLoop: true);
    }

    protected override void OnCreate() => spects = new float[BinCount];

    protected override void OnFrame() => Sound.ReadSpectrum(spects);
}
