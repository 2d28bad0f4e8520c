namespace Kiro.Game;

/// <summary>An effect that watches one bin of the spectrum.</summary>
public abstract class SpectrumEffect(int channel, float sensibility) : Component
{
    /// <summary>The bin, from 0 to 63.</summary>
    public int audioChannel = channel;

    /// <summary>The level from which the bin is on the beat.</summary>
    public float audioSensibility = sensibility;

    protected float Level => SpectrumKernel.spects[audioChannel] * SpectrumKernel.threshold;

    protected bool IsOnBeat => audioSensibility <= Level;

    /// <summary>The share of the remaining way that this frame covers, when easing at a rate per second.</summary>
    protected internal static float Step(float rate) => Math.Clamp(rate * Clock.Delta, 0, 1);
}
