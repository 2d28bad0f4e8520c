namespace Kiro.Game;

/// <summary>Shows a slider whose value jumps as a bar that glides after it.</summary>
public sealed class GlidingBar : Component
{
    /// <summary>How quickly the gap closes, per second.</summary>
    private const float Pull = 14;

    public Slider source = null!;

    /// <summary>The visible bar, from 0 to 1.</summary>
    public Slider shown = null!;

    /// <summary>
    /// A screen is enabled before its view sets it up, so the value found then may be the last showing's: until its first
    /// late frame the bar follows the slider exactly instead of gliding from there. A screen opened after the late frames,
    /// as an ad's answer may open one, is drawn before the bar gets any.
    /// </summary>
    private bool isFirstFrame;

    protected override void OnCreate() => source.Changed += _ =>
    {
        if (isFirstFrame)
        {
            shown.Value = source.Fraction;
        }
    };

    protected override void OnEnable()
    {
        shown.Value = source.Fraction;
        isFirstFrame = true;
    }

    protected override void OnLateFrame()
    {
        shown.Value = isFirstFrame ? source.Fraction : float.Lerp(source.Fraction, shown.Value, MathF.Exp(-Pull * Clock.Delta));
        isFirstFrame = false;
    }
}
