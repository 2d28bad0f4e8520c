namespace Kiro.Game;

/// <summary>Pushes an emitter's particles along on the beat. No scene places it.</summary>
public sealed class SpectrumPartVelZ() : SpectrumEffect(3, 0.1f)
{
    public ParticleEmitter partEmitter = null!;
    public float particleVelocity = 50;

    protected override void OnFrame() =>
        partEmitter.VelocityOverLifetime = partEmitter.VelocityOverLifetime with { Z = IsOnBeat ? particleVelocity : 0 };
}
