namespace Kiro.Game;

/// <summary>
/// Pairs of bars that jump with the lowest bins of the spectrum. Each bin is measured against its own recent peak, since the
/// treble is far fainter than the bass and would otherwise not move at all.
/// </summary>
public sealed class Equaliser((UiRect Left, UiRect Right)[] bars, float shortest, float tallest) : Component
{
    /// <summary>Below this a bin counts as silent.</summary>
    private const float QuietestPeak = 0.0002f;
    private const float PeakFadePerSecond = 0.6f;
    private const float FallPerSecond = 2.2f;

    private readonly float[] peaks = new float[bars.Length];
    private readonly float[] levels = new float[bars.Length];

    protected override void OnFrame()
    {
        var fade = MathF.Exp(-PeakFadePerSecond * Clock.Delta);
        for (var i = 0; i < bars.Length; i++)
        {
            var bin = SpectrumKernel.spects[i];
            peaks[i] = Math.Max(QuietestPeak, Math.Max(bin, peaks[i] * fade));
            levels[i] = Math.Max(bin / peaks[i], levels[i] - (FallPerSecond * Clock.Delta));
            bars[i].Left.Height = bars[i].Right.Height = float.Lerp(shortest, tallest, levels[i]);
        }
    }
}
