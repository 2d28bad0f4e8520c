namespace Kiro.Game;

/// <summary>Particles born on the beat are twice the size, and of another colour. No scene places it.</summary>
public sealed class SpectrumPartStartColor() : SpectrumEffect(3, 0.1f)
{
    public ParticleEmitter partEmitter = null!;
    public Color beatColor = new(1, 0, 0);
    public Color normalColor = new(0.5f, 0.5f, 0.5f);

    protected override void OnFrame() =>
        (partEmitter.StartColor, partEmitter.StartSize) = IsOnBeat ? (beatColor, 2) : (normalColor, 1);
}
