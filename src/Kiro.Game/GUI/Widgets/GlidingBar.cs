namespace Kiro.Game;

/// <summary>Shows a slider whose value jumps as a bar that glides after it.</summary>
public sealed class GlidingBar : Component
{
    /// <summary>How quickly the gap closes, per second.</summary>
    private const float Pull = 14;

    public Slider source = null!;

    /// <summary>The visible bar, from 0 to 1.</summary>
    public Slider shown = null!;

    protected override void OnEnable() => shown.Value = source.Fraction;

    protected override void OnLateFrame() =>
        shown.Value = float.Lerp(source.Fraction, shown.Value, MathF.Exp(-Pull * Clock.Delta));
}
